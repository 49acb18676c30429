namespace BalloonNumbers.Game.Platform;

/// <summary>
/// What the host hands the game beside the engine: the analytics and advertising services, the
/// store the local events live in, the game's settings (links and advert ids) and the wall clock.
/// The game reads no file itself; a host sets what it has and the rest keeps a safe default
/// (events in memory, the house adverts, the built-in settings, the system clock).
/// </summary>
public sealed class GamePlatform
{
    public GamePlatform() { }

    public GamePlatform(IAnalyticsService analytics) => Analytics = analytics;

    /// <summary>
    /// Where the analytics events are kept: the history of the child playing now (the first child's
    /// store, as the host gives it, until another child is picked); the parents' corner reads and
    /// clears them here.
    /// </summary>
    public IEventStore Events
    {
        get => History;
        init => _firstEvents = value;
    }

    /// <summary>The first child's store: today's analytics/events.jsonl.</summary>
    public IEventStore FirstChildEvents => _firstEvents;

    /// <summary>The switch between the children's histories that <see cref="Events"/> is.</summary>
    public ChildHistory History => _history ??= new ChildHistory(_firstEvents);

    /// <summary>The list of children and each child's own files (in memory where the host keeps none).</summary>
    public IFamilyFiles Family { get; init; } = new MemoryFamilyFiles();

    /// <summary>The wall clock the events are stamped with (a test gives a fixed one).</summary>
    public Func<DateTimeOffset> Now { get; init; } = static () => DateTimeOffset.Now;

    public IAnalyticsService Analytics
    {
        get => _analytics ??= new LocalAnalytics(Events, Now);
        init => _analytics = value;
    }

    public IAdvertisingService Adverts { get; init; } = new HouseAdverts();

    /// <summary>The text of game-settings.json in the user's settings folder, when there is one; it overrides the built-in values.</summary>
    public string? SettingsOverride { get; init; }

    public GameSettings Settings => _settings ??= GameSettings.Parse(SettingsOverride);

    /// <summary>Where a family's own recordings are kept (the data folder's "voice"); null where the host keeps none.</summary>
    public Engine.VoiceFolder? Voice { get; init; }

    /// <summary>The sound input recordings are made with; null where there is none.</summary>
    public Engine.ICaptureDevice? Capture { get; init; }

    /// <summary>Where "Save for printing" writes its picture and table; null where the host keeps none.</summary>
    public IPrintShelf? Prints { get; init; }

    IEventStore _firstEvents = new MemoryEventStore();
    ChildHistory? _history;
    IAnalyticsService? _analytics;
    GameSettings? _settings;
}
