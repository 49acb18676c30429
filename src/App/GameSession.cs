using System.Diagnostics;
using BalloonNumbers.Engine.Hosting;
using BalloonNumbers.Game;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.App;

/// <summary>
/// One run of the game, made from checked input: the content folder and its catalogue, the
/// script, the runtime with its trace and debug log attached, and the game built into its scene.
/// Input it cannot use is a <see cref="BadInputException"/>, and nothing is left open.
/// </summary>
internal sealed class GameSession : IDisposable
{
    readonly TraceFile? _trace;
    readonly StreamWriter? _log;

    GameSession(GameRuntime runtime, Script? script, TraceFile? trace, StreamWriter? log)
    {
        Runtime = runtime;
        Script = script;
        _trace = trace;
        _log = log;
    }

    public GameRuntime Runtime { get; }
    public Script? Script { get; }

    /// <param name="stderr">Takes the one warning a run may give here: a window's default log cannot be written.</param>
    public static GameSession Open(LaunchOptions options, TextWriter stderr)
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

        var headless = options.Headless;
        var settingsDir = options.SettingsDir is { } settings ? Path.GetFullPath(settings) : DefaultSettingsDirectory();
        var clock = Stopwatch.StartNew();
        var runtime = new GameRuntime(new RuntimeOptions
        {
            ContentRoot = content,
            SettingsDirectory = settingsDir,
            Seed = options.Seed ?? Environment.TickCount,
            SystemLanguage = options.SystemLanguage ?? DeviceLanguage.Read(),
            RealDevice = !headless,
            RealClock = headless ? null : () => clock.Elapsed.TotalSeconds,
        });

        TraceFile? trace = null;
        StreamWriter? log = null;
        try
        {
            if (options.Trace is { } traceFile)
            {
                // A window run writes each line through at once: it can be followed while the game
                // runs, and a window that is killed loses nothing. Headless runs go as fast as they can.
                trace = new TraceFile(Path.GetFullPath(traceFile), lineByLine: !headless);
                runtime.Scene.Trace.AddSink(trace);
            }
            // A window run keeps its debug log beside the settings, so a parent can send it along with a report.
            if (options.Log is { } logFile) log = OpenLog(Path.GetFullPath(logFile));
            else if (!headless)
            {
                try { log = OpenLog(Path.Combine(settingsDir, "balloon-numbers.log")); }
                catch (BadInputException e) { stderr.WriteLine("balloon-numbers: " + e.Message + "; running without a log"); }
            }
            if (log != null) runtime.Scene.Log.AddWriter(log.WriteLine);

            BalloonNumbersGame.Create(runtime.Scene, new GamePlatform(new LocalAnalytics(Path.Combine(settingsDir, "analytics"))));
            return new GameSession(runtime, script, trace, log);
        }
        catch
        {
            trace?.Dispose();
            log?.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        _trace?.Dispose();
        _log?.Dispose();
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

    /// <summary>The user's config folder: ~/.config/balloon-numbers on Linux, %APPDATA%\balloon-numbers on Windows.</summary>
    static string DefaultSettingsDirectory() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "balloon-numbers");
}
