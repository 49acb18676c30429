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
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            stderr.WriteLine("balloon-numbers: " + e.Message + " (see --help)");
            return BadInput;
        }
        if (options.Help)
        {
            stdout.Write(CommandLine.Help());
            return 0;
        }
        if (options.Version)
        {
            stdout.WriteLine(CommandLine.Version());
            return 0;
        }
        try
        {
            return Start(options, stderr);
        }
        catch (BadInputException e)
        {
            stderr.WriteLine("balloon-numbers: " + e.Message);
            return BadInput;
        }
    }

    static int Start(LaunchOptions options, TextWriter stderr)
    {
        var content = options.Content is { } dir ? Path.GetFullPath(dir) : Path.Combine(AppContext.BaseDirectory, "content");
        if (!Directory.Exists(content)) throw new BadInputException($"content folder {content} does not exist");
        var catalogueError = CatalogueFile.Check(content);
        if (catalogueError != null) throw new BadInputException(catalogueError);

        Script? script = null;
        if (options.Script is { } scriptFile)
        {
            try { script = Engine.Hosting.Script.Load(Path.GetFullPath(scriptFile)); }
            catch (ScriptException e) { throw new BadInputException(e.Message); }
        }

        var (width, height) = WindowSize(options.Window);
        var headless = options.Headless;
        var settingsDir = options.SettingsDir is { } settings ? Path.GetFullPath(settings) : DefaultSettingsDirectory();
        var clock = Stopwatch.StartNew();
        var runtime = new GameRuntime(new RuntimeOptions
        {
            ContentRoot = content,
            SettingsDirectory = settingsDir,
            Seed = options.Seed ?? Environment.TickCount,
            SystemLanguage = options.SystemLanguage ?? DeviceLanguage(),
            RealDevice = !headless,
            RealClock = headless ? null : () => clock.Elapsed.TotalSeconds,
        });

        using var trace = options.Trace is { } traceFile ? new TraceFile(Path.GetFullPath(traceFile)) : null;
        if (trace != null) runtime.Scene.Trace.AddSink(trace);
        // A window run keeps its debug log beside the settings, so a parent can send it along with a report.
        StreamWriter? log;
        if (options.Log is { } logFile) log = OpenLog(Path.GetFullPath(logFile));
        else if (headless) log = null;
        else
        {
            try { log = OpenLog(Path.Combine(settingsDir, "balloon-numbers.log")); }
            catch (BadInputException e) { stderr.WriteLine("balloon-numbers: " + e.Message + "; running without a log"); log = null; }
        }
        using var _ = log;
        if (log != null) runtime.Scene.Log.AddWriter(log.WriteLine);

        try
        {
            if (headless)
            {
                BuildGame();
                HeadlessHost.Run(runtime, script);
            }
            // The window host builds the game while its window opens.
            else DesktopHost.Run(runtime, BuildGame, new DesktopOptions(options.Fullscreen, width, height, options.Mute, script));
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
