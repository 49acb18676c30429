using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game.Tests.GrownUps;

/// <summary>
/// A started game with the catalogue open, on a settings folder that outlives it (so a second game
/// on the same folder is a restart), with short clips for the songs, the prompts and the goodbyes.
/// </summary>
public sealed class GrownUpsGame : IDisposable
{
    public const double SongSeconds = 0.5;

    static readonly string[] Prompts =
    [
        "PLAY", "DM-CGS-02", "victory", "aplodis", "button2", "Click2", "good1", "good2", "xlop1", "xlop2", "en", "ru", "ger", "fr", "es",
        "goodbye", "goodbye_en", "goodbye_de", "goodbye_fr", "goodbye_es",
    ];

    // A restart shares its first game's folders; the first game removes them.
    readonly bool _ownsFolder, _ownsContent;

    public GrownUpsGame(string system = "en", string? settingsDirectory = null, IReadOnlyDictionary<string, int>? stored = null,
        IEventStore? events = null, DateTimeOffset? startTime = null, string? settingsOverride = null, ContentFixture? content = null)
    {
        _ownsFolder = settingsDirectory == null;
        _ownsContent = content == null;
        SettingsDirectory = settingsDirectory ?? Directory.CreateTempSubdirectory("bn-grownups-").FullName;
        Content = content ?? MakeContent();
        Game = new GameHarness(Content.Root, system, settingsDirectory: SettingsDirectory, storedSettings: stored, events: events,
            startTime: startTime, settingsOverride: settingsOverride);
        Game.Frames(1);
        Game.OpenCatalogue();
        Assert.False(Gm.BuildRunning, "the grid build did not end");
    }

    public static ContentFixture MakeContent() =>
        new ContentFixture().WithCatalogue(101).WithClips(0.2, Prompts.Select(e => "Music/" + e).ToArray())
            .WithClips(SongSeconds, Enumerable.Range(0, 101).SelectMany(n => (string[])["Music/" + n, "Music/" + n + "_en"]).ToArray());

    public ContentFixture Content { get; }
    public GameHarness Game { get; }
    public gamemanager Gm => Game.Gm;
    public string SettingsDirectory { get; }
    public string SettingsFile => Path.Combine(SettingsDirectory, "settings.json");

    public bool Shown(string name) => Game.Object(name).ActiveInHierarchy;

    /// <summary>Back key, the corner's 1.5 s hold, then the corner's "GrownUps" button.</summary>
    public void OpenPanel()
    {
        if (!Shown("Pn_Exit")) Game.Run("key Escape");
        Game.Run("down ParentsCornerGate", "frames 89", "up ParentsCornerGate", "frames 1", "tap GrownUps", "frames 1");
        Assert.True(Shown("Pn_GrownUps"), "the grown-ups' panel did not open");
    }

    /// <summary>The back key twice: the panel, then the parents' corner, close.</summary>
    public void ClosePanel()
    {
        Game.Run("key Escape", "frames 1", "key Escape", "frames 1");
        Assert.False(Shown("Pn_Parents"));
    }

    /// <summary>The same settings folder in a new game: a restart.</summary>
    public GrownUpsGame Restart(string system = "en", IEventStore? events = null, DateTimeOffset? startTime = null) =>
        new(system, SettingsDirectory, events: events, startTime: startTime, content: Content);

    /// <summary>The trace's sound lines of one channel as "op clip value".</summary>
    public List<(string Op, string Clip, string Value)> Sounds(string channel) =>
        Game.Records("sound").Where(r => r.Get("channel") == channel).Select(r => (r.Get("op"), r.Get("clip"), r.Get("value"))).ToList();

    public void Dispose()
    {
        if (_ownsContent) Content.Dispose();
        if (_ownsFolder)
            try { Directory.Delete(SettingsDirectory, true); } catch (IOException) { }
    }
}
