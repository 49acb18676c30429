using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using BalloonNumbers.Desktop;
using BalloonNumbers.Engine;
using BalloonNumbers.Engine.Hosting;
using BalloonNumbers.Game;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.App;

/// <summary>Reads the command line, makes the runtime and the game, and hands them to a host.</summary>
public static class Launcher
{
    /// <summary>Exit code for input the game cannot use: a bad option, content folder, catalogue or script.</summary>
    public const int BadInput = 2;

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        StartupWarmUp.Begin();
        var cli = new CommandLine();
        var parsed = cli.Root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            stderr.WriteLine("balloon-numbers: " + parsed.Errors[0].Message + " (see --help)");
            return BadInput;
        }
        if (parsed.Action is not null && parsed.CommandResult.Command == cli.Root && IsHelpOrVersion(args))
            return parsed.Invoke(new InvocationConfiguration { Output = stdout, Error = stderr });
        try
        {
            return Start(cli, parsed, stderr);
        }
        catch (BadInputException e)
        {
            stderr.WriteLine("balloon-numbers: " + e.Message);
            return BadInput;
        }
    }

    static bool IsHelpOrVersion(string[] args) =>
        args.Any(a => a is "--help" or "-h" or "-?" or "--version");

    static int Start(CommandLine cli, ParseResult parsed, TextWriter stderr)
    {
        var content = parsed.GetValue(cli.Content)?.FullName ?? Path.Combine(AppContext.BaseDirectory, "content");
        if (!Directory.Exists(content)) throw new BadInputException($"content folder {content} does not exist");
        var catalogueError = CatalogueFile.Check(content);
        if (catalogueError != null) throw new BadInputException(catalogueError);

        Script? script = null;
        if (parsed.GetValue(cli.Script) is { } scriptFile)
        {
            try { script = Engine.Hosting.Script.Load(scriptFile.FullName); }
            catch (ScriptException e) { throw new BadInputException(e.Message); }
        }

        var (width, height) = WindowSize(parsed.GetValue(cli.Window));
        var headless = parsed.GetValue(cli.Headless);
        var settingsDir = parsed.GetValue(cli.SettingsDir)?.FullName ?? DefaultSettingsDirectory();
        var clock = Stopwatch.StartNew();
        var runtime = new GameRuntime(new RuntimeOptions
        {
            ContentRoot = content,
            SettingsDirectory = settingsDir,
            Seed = parsed.GetValue(cli.Seed) ?? Environment.TickCount,
            SystemLanguage = parsed.GetValue(cli.SystemLanguage) ?? DeviceLanguage(),
            RealDevice = !headless,
            RealClock = headless ? null : () => clock.Elapsed.TotalSeconds,
        });

        using var trace = parsed.GetValue(cli.Trace) is { } traceFile ? new TraceFile(traceFile.FullName) : null;
        if (trace != null) runtime.Scene.Trace.AddSink(trace);
        // A window run keeps its debug log beside the settings, so a parent can send it along with a report.
        StreamWriter? log;
        if (parsed.GetValue(cli.Log) is { } logFile) log = OpenLog(logFile.FullName);
        else if (headless) log = null;
        else
        {
            try { log = OpenLog(Path.Combine(settingsDir, "balloon-numbers.log")); }
            catch (BadInputException e) { stderr.WriteLine("balloon-numbers: " + e.Message + "; running without a log"); log = null; }
        }
        using var _ = log;
        if (log != null) runtime.Scene.Log.AddWriter(log.WriteLine);

        void BuildGame() => BalloonNumbersGame.Create(runtime.Scene, new GamePlatform(new LocalAnalytics(Path.Combine(settingsDir, "analytics"))));

        try
        {
            if (headless)
            {
                BuildGame();
                HeadlessHost.Run(runtime, script);
            }
            // The window host builds the game while its window opens.
            else DesktopHost.Run(runtime, BuildGame, new DesktopOptions(parsed.GetValue(cli.Fullscreen), width, height, parsed.GetValue(cli.Mute), script));
        }
        catch (ScriptException e)
        {
            throw new BadInputException(e.Message);
        }
        catch (DesktopUnavailableException e)
        {
            throw new BadInputException(e.Message);
        }
        return 0;
    }

    static StreamWriter OpenLog(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            return new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BadInputException($"cannot write the log {path}: {e.Message}");
        }
    }

    static (int, int) WindowSize(string? text)
    {
        if (string.IsNullOrEmpty(text)) return (1280, 720);
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w >= 320 && h >= 240 && w <= 16384 && h <= 16384)
            return (w, h);
        throw new BadInputException($"--window takes WxH, e.g. 1280x720 (got '{text}')");
    }

    /// <summary>The user's config folder: ~/.config/balloon-numbers on Linux, %APPDATA%\balloon-numbers on Windows.</summary>
    public static string DefaultSettingsDirectory() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "balloon-numbers");

    /// <summary>The operating system's language: the UI culture, else LANG.</summary>
    static string DeviceLanguage()
    {
        var ui = CultureInfo.CurrentUICulture.Name;
        if (!string.IsNullOrEmpty(ui)) return ui;
        var lang = Environment.GetEnvironmentVariable("LC_ALL") ?? Environment.GetEnvironmentVariable("LANG");
        if (!string.IsNullOrEmpty(lang) && lang != "C" && lang != "POSIX") return lang.Split('.')[0].Replace('_', '-');
        return "en";
    }
}

/// <summary>Input the game cannot use; reported as one line, exit code 2.</summary>
internal sealed class BadInputException : Exception
{
    public BadInputException(string message) : base(message) { }
}
