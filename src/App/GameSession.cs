using System.Diagnostics;
using BalloonNumbers.Engine;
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
    readonly LogFile? _log;

    GameSession(GameRuntime runtime, Script? script, TraceFile? trace, LogFile? log)
    {
        Runtime = runtime;
        Script = script;
        _trace = trace;
        _log = log;
    }

    /// <summary>The window run's own log, beside the settings.</summary>
    public const string DefaultLogName = "balloon-numbers.log";

    public GameRuntime Runtime { get; }
    public Script? Script { get; }

    /// <param name="stderr">Takes the one warning a run may give here: a window's default log cannot be written.</param>
    /// <param name="device">The window's device; null for the headless host, whose device only records.</param>
    /// <param name="microphone">The window's sound input; prepared files (--voice-input) stand in for it, and headless there is none.</param>
    public static GameSession Open(LaunchOptions options, TextWriter stderr, IHostDevice? device = null, ICaptureDevice? microphone = null)
    {
        var content = options.Content is { } dir ? Path.GetFullPath(dir) : Path.Combine(AppContext.BaseDirectory, "content");
        if (!Directory.Exists(content)) throw new BadInputException($"content folder {content} does not exist");
        var catalogueError = CatalogueCheck.Check(content);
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
            HostDevice = device,
            RealClock = headless ? null : () => clock.Elapsed.TotalSeconds,
            // Given a seed, the window draws what a headless run with it draws.
            FreshSeedsFromGameTime = options.Seed != null,
        });

        TraceFile? trace = null;
        LogFile? log = null;
        try
        {
            if (options.Trace is { } traceFile)
            {
                // A window run writes each line through at once: it can be followed while the game
                // runs, and a window that is killed loses nothing. Headless runs go as fast as they can.
                trace = OpenTrace(Path.GetFullPath(traceFile), lineByLine: !headless);
                runtime.Scene.Trace.AddSink(trace);
            }
            // A window run keeps its debug log beside the settings, so a parent can send it along with a report.
            // It replaces the last run's log only once the window shows: a start that fails keeps the old one.
            if (options.Log is { } logFile) log = LogFile.OpenNow(Path.GetFullPath(logFile));
            else if (!headless)
            {
                var held = LogFile.Held(Path.Combine(settingsDir, DefaultLogName));
                runtime.WindowShown += () => held.Release(stderr);
                log = held;
            }
            if (log != null) runtime.Scene.Log.AddWriter(log.WriteLine);
            // A link in the content folder that leads elsewhere is not followed: say so, naming it.
            foreach (var line in Engine.ContentLinks.Refused(content))
            {
                stderr.WriteLine("balloon-numbers: warning: " + line);
                runtime.Scene.Log.Write(line);
            }

            BalloonNumbersGame.Create(runtime.Scene, MakePlatform(options, settingsDir, runtime, microphone));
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

    /// <summary>
    /// What the game gets beside the engine: the analytics events in a file of the user's data
    /// folder (beside the settings when --settings-dir is given), the house adverts, and the text
    /// of game-settings.json from the settings folder when there is one.
    /// </summary>
    static GamePlatform MakePlatform(LaunchOptions options, string settingsDir, GameRuntime runtime, ICaptureDevice? microphone)
    {
        var log = runtime.Scene.Log;
        var dataDir = options.SettingsDir != null ? settingsDir : DefaultDataDirectory();
        var voice = new VoiceFolder(Path.Combine(dataDir, VoiceFolder.Name));
        voice.Problem += log.Post;
        return new GamePlatform
        {
            Events = new EventFile(Path.Combine(dataDir, "analytics"), problem: log.Post),
            Family = new FamilyFolder(dataDir, log.Post),
            SettingsOverride = ReadSettingsOverride(settingsDir, log.Post),
            Voice = voice,
            Capture = options.VoiceInput is { } input ? new FileCaptureDevice(Path.GetFullPath(input)) : microphone,
            Prints = new PrintFolder(log.Post),
        };
    }

    /// <summary>A game-settings.json holds a few short values; one past this is not one.</summary>
    internal const int MostSettingsOverrideBytes = 64 * 1024;

    /// <summary>Where a game-settings.json of the wrong kind (a link, a FIFO, a folder, far too large) is kept.</summary>
    internal const string DamagedSettingsOverrideName = "game-settings.damaged.json";

    /// <summary>
    /// The user's game-settings.json, or null when there is none (or it cannot be read, which the log
    /// says). A link, a FIFO, a folder or a file far too large in its place is moved aside once and the
    /// built-in values are used: it is never followed, waited on or read whole.
    /// </summary>
    static string? ReadSettingsOverride(string settingsDir, Action<string> log)
    {
        var file = Path.Combine(settingsDir, GameSettings.FileName);
        try
        {
            var read = KeptFile.Read(file, MostSettingsOverrideBytes);
            if (read.Kind == KeptFileKind.Regular)
            {
                using var reader = new StreamReader(new MemoryStream(read.Bytes!), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
                return reader.ReadToEnd();
            }
            if (read.Damaged)
            {
                KeptFile.SetAside(file, Path.Combine(settingsDir, DamagedSettingsOverrideName));
                log($"game-settings: {GameSettings.FileName} was {read.What}; kept as {DamagedSettingsOverrideName}, using the built-in settings");
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log("game-settings: could not read " + GameSettings.FileName);
            return null;
        }
    }

    static TraceFile OpenTrace(string path, bool lineByLine)
    {
        try
        {
            return new TraceFile(path, lineByLine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BadInputException($"cannot write the trace {path}: {e.Message}");
        }
    }

    /// <summary>The user's data folder: ~/.local/share/balloon-numbers on Linux, %LOCALAPPDATA%\balloon-numbers on Windows.</summary>
    static string DefaultDataDirectory() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "balloon-numbers");

    /// <summary>The user's config folder: ~/.config/balloon-numbers on Linux, %APPDATA%\balloon-numbers on Windows.</summary>
    static string DefaultSettingsDirectory() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "balloon-numbers");
}
