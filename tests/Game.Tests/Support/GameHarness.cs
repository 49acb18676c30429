using BalloonNumbers.Engine;
using BalloonNumbers.Engine.Hosting;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game.Tests;

/// <summary>
/// Starts the real game scene in the headless host on a content folder, steps the clock and keeps
/// the trace. Tests drive it with script lines or direct calls and assert on fields and the trace.
/// </summary>
public sealed class GameHarness : IDisposable
{
    readonly string _settings;

    /// <summary>The wall clock's reading at frame 0 of every harness game: a Thursday morning.</summary>
    public static readonly DateTimeOffset StartTime = new(2026, 12, 24, 9, 0, 0, TimeSpan.FromHours(1));

    public GameHarness(string contentRoot, string systemLanguage = "en", int seed = 1,
        IAnalyticsService? analytics = null, IReadOnlyDictionary<string, int>? storedSettings = null, string? settingsDirectory = null,
        IEventStore? events = null, IAdvertisingService? adverts = null, string? settingsOverride = null, DateTimeOffset? startTime = null,
        ICaptureDevice? capture = null, IFamilyFiles? family = null, IPrintShelf? prints = null, (int Width, int Height)? window = null)
    {
        _settings = settingsDirectory ?? Directory.CreateTempSubdirectory("bn-settings-").FullName;
        if (storedSettings != null)
        {
            var s = new StoredSettings(_settings);
            foreach (var (k, v) in storedSettings) s.SetInt(k, v);
        }
        Runtime = new GameRuntime(new RuntimeOptions
        {
            ContentRoot = contentRoot,
            SettingsDirectory = _settings,
            Seed = seed,
            SystemLanguage = systemLanguage,
        });
        Trace = new MemoryTrace();
        Scene.Trace.AddSink(Trace);
        // The wall clock moves with the game's clock, so a scripted session's events are stamped the same every run.
        var start = startTime ?? StartTime;
        DateTimeOffset Now() => start.AddSeconds(Runtime.Clock.Time);
        Events = events ?? new MemoryEventStore();
        Platform = new GamePlatform
        {
            // With none given, the platform's own: events go to the history of the child playing.
            Analytics = analytics!,
            Events = Events,
            Family = family ?? new MemoryFamilyFiles(),
            Now = Now,
            Adverts = adverts ?? new HouseAdverts(),
            SettingsOverride = settingsOverride,
            // A family's recordings beside the settings, as the data folder keeps them.
            Voice = new VoiceFolder(Path.Combine(_settings, VoiceFolder.Name)),
            Capture = capture,
            Prints = prints,
        };
        Analytics = Platform.Analytics;
        Gm = BalloonNumbersGame.Create(Scene, Platform);
        // As --window does: the screens take that window's shape before the first frame.
        if (window is var (w, h)) Scene.ChangeLayout(CanvasLayout.ForWindow(w, h));
    }

    /// <summary>The repository's own content folder.</summary>
    public static string RealContent
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BalloonNumbers.slnx"))) dir = dir.Parent;
            return Path.Combine(dir?.FullName ?? throw new InvalidOperationException("repository root not found"), "content");
        }
    }

    public GameRuntime Runtime { get; }
    public Scene Scene => Runtime.Scene;
    public gamemanager Gm { get; }
    public MemoryTrace Trace { get; }
    public IAnalyticsService Analytics { get; }
    /// <summary>The first child's history (today's events.jsonl).</summary>
    public IEventStore Events { get; }
    public GamePlatform Platform { get; }
    public string SettingsDirectory => _settings;

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Runtime.RunFrame();
    }

    public void Wait(double seconds) => Frames((int)Math.Round(seconds * 60));

    /// <summary>What the first tap does on an English device: the catalogue screen and its first build, run to its end.</summary>
    public void OpenCatalogue()
    {
        Gm.Pn_Help.SetActive(false);
        Gm.Pn_Start.SetActive(true);
        Gm.StartBuildCat(1, false);
        FinishBuild();
    }

    /// <summary>Runs frames until no grid build runs (at most a few seconds), and one more.</summary>
    public void FinishBuild()
    {
        for (var i = 0; i < 300 && Gm.BuildRunning; i++) Frames(1);
        Frames(1);
    }

    /// <summary>Runs script lines (tap, wait, key, type ...) as the headless host would.</summary>
    public void Run(params string[] lines)
    {
        var runner = new ScriptRunner(Script.Parse(lines, "test script"), _ => { });
        foreach (var input in runner.Frames(Runtime)) Runtime.RunFrame(input);
    }

    public IEnumerable<TraceRecord> Records(string kind) => Trace.Records.Where(r => r.Kind == kind);

    public List<string> Logs => Records("log").Select(r => r.Get("text")).ToList();

    /// <summary>
    /// The moments the analytics counted so far (the level-up events' "level"), in order: "balloons/5"
    /// when a balloon game of five ends, "guess/sound/right/4" for a right guess of item 4.
    /// </summary>
    public List<string> Moments => Records("analytics").Where(r => r.Get("event") == "level_up")
        .Select(r => ((IEnumerable<KeyValuePair<string, string>>)r["params"]!).Single(p => p.Key == "level").Value).ToList();

    /// <summary>Shows ("show") or hides ("hide") of the object named <paramref name="name"/> in the trace so far.</summary>
    public int Traced(string kind, string name) => Records(kind).Count(r => r.Get("object") == name);

    /// <summary>Clips started on a channel ("audio_src" or "music_src"), in order.</summary>
    public List<string> Played(string channel) =>
        Records("sound").Where(r => r.Get("channel") == channel && r.Get("op") == "play").Select(r => r.Get("clip")).ToList();

    public GameObject Object(string name) =>
        Scene.FindIncludingHidden(name) ?? throw new InvalidOperationException($"no object named {name}");

    /// <summary>Objects with a button that are shown under <paramref name="root"/> (the whole scene by default), in tree order.</summary>
    public List<GameObject> ShownButtons(GameObject? root = null)
    {
        var found = new List<GameObject>();
        void Walk(GameObject o)
        {
            if (!o.ActiveInHierarchy) return;
            if (o.GetComponent<Button>() != null) found.Add(o);
            foreach (var child in o.Children) Walk(child);
        }
        Walk(root ?? Scene.Root);
        return found;
    }

    public string LabelText(string name) => Object(name).GetComponent<Label>()?.Text ?? throw new InvalidOperationException($"{name} has no label");

    public void Dispose()
    {
        try { Directory.Delete(_settings, true); } catch (IOException) { }
    }
}
