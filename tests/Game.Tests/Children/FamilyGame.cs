using BalloonNumbers.Game.Platform;
using BalloonNumbers.Game.Tests.GrownUps;

namespace BalloonNumbers.Game.Tests.Children;

/// <summary>
/// A game on an English computer with the family's files in memory, started on day
/// <c>day</c> of the harness's week (day 1 is its Thursday), so that a second game on the same
/// files is the next day's play.
/// </summary>
public sealed class FamilyGame : IDisposable
{
    readonly bool _ownsContent;

    public const string TwoChildren = """[{"id": "1", "picture": 3, "name": "Anna"}, {"id": "b7", "picture": 5, "name": "Bo"}]""";

    public FamilyGame(MemoryFamilyFiles family, int day = 1, ContentFixture? content = null, int seed = 1,
        IReadOnlyDictionary<string, int>? stored = null, IEnumerable<string>? firstChildsLines = null)
    {
        _ownsContent = content == null;
        Content = content ?? MakeContent();
        Family = family;
        foreach (var line in firstChildsLines ?? []) FirstEvents.Append(line);
        Game = new GameHarness(Content.Root, "en", seed, events: FirstEvents, startTime: GameHarness.StartTime.AddDays(day - 1), family: family,
            storedSettings: stored);
        Game.Frames(1);
    }

    public static ContentFixture MakeContent() =>
        GrownUpsGame.MakeContent().WithPictures(ContentManifest.ChildPictures).WithClips(0.2, "Music/gde", "Music/DM-CGS-21");

    public ContentFixture Content { get; }
    public MemoryFamilyFiles Family { get; }
    public MemoryEventStore FirstEvents { get; } = new();
    public GameHarness Game { get; }
    public gamemanager Gm => Game.Gm;

    public bool Shown(string name) => Game.Object(name).ActiveInHierarchy;

    /// <summary>The first tap, the pick of child <paramref name="child"/> when the picker asks, then "KIDS GAME": page 1 built.</summary>
    public void Start(int? child = null)
    {
        Game.Run("tap StartButton", "frames 1");
        if (child is { } k) Game.Run($"tap Child:{k}", "frames 1");
        Game.Run("tap StartGame", "wait 3");
        Assert.False(Gm.BuildRunning);
    }

    /// <summary>The ear's question, answered with item <paramref name="pressed"/>; the number asked.</summary>
    public int Ear(Func<int, int> pressed)
    {
        Game.Run("tap Start_UgadaiZvuk", "wait 0.5");
        var asked = Gm.chey_i;
        Game.Run("tap Level" + pressed(asked), "wait 6");
        return asked;
    }

    /// <summary>The names of the events in a history, in order.</summary>
    public static List<string> Names(IEventStore store) =>
        store.ReadLines().Select(l => AnalyticsEventLine.TryParse(l, out var e) ? e!.Name + Level(e) : "damaged").ToList();

    static string Level(AnalyticsEvent e) => e.Parameter("level") is { Length: > 0 } level ? ":" + level : "";

    public void Dispose()
    {
        Game.Dispose();
        if (_ownsContent) Content.Dispose();
    }
}
