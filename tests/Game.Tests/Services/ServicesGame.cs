using BalloonNumbers.Game.Ad;
using BalloonNumbers.Game.Analytics;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game.Tests.Services;

/// <summary>
/// A started game on a small catalogue with the catalogue screen open, for the adverts, analytics
/// and parents' corner tests; its events are kept in memory (or in the store given).
/// </summary>
public sealed class ServicesGame : IDisposable
{
    public const double SongSeconds = 0.5;

    static readonly string[] Effects = ["PLAY", "DM-CGS-02", "victory", "aplodis", "button2", "good1", "good2", "xlop1", "xlop2"];

    public ServicesGame(string system = "en", IReadOnlyDictionary<string, int>? stored = null, IEventStore? events = null,
        IAnalyticsService? analytics = null, string? settingsOverride = null, DateTimeOffset? startTime = null,
        IPrintShelf? prints = null)
    {
        Content = new ContentFixture().WithCatalogue(101).WithClips(0.2, Effects.Select(e => "Music/" + e).ToArray())
            .WithClips(SongSeconds, Enumerable.Range(0, 101).Select(n => "Music/" + n + "_en").ToArray());
        Game = new GameHarness(Content.Root, system, storedSettings: stored, events: events, analytics: analytics,
            settingsOverride: settingsOverride, startTime: startTime, prints: prints);
        Game.Frames(1);
        Game.OpenCatalogue();
        Assert.False(Gm.BuildRunning, "the grid build did not end");
    }

    public ContentFixture Content { get; }
    public GameHarness Game { get; }
    public gamemanager Gm => Game.Gm;
    public AdHandler Ads => AdHandler.InstanceIn(Game.Scene)!;
    public GameAnalytics Analytics => GameAnalytics.In(Game.Scene)!;

    /// <summary>The <c>what</c> of every ad line, in order.</summary>
    public List<string> AdLines => Game.Records("ad").Select(r => r.Get("what")).ToList();

    public bool Shown(string name) => Game.Object(name).ActiveInHierarchy;

    /// <summary>Presses item <paramref name="id"/> on page 1 and lets its song start.</summary>
    public void Press(int id) => Game.Run("tap Level" + id);

    /// <summary>Starts the songs of items 1, 2, ... <paramref name="count"/>, one after another.</summary>
    public void StartSongs(int count, int first = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Press(first + i);
            Game.Wait(0.2);
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        Content.Dispose();
    }
}
