/*
 * Fills an in-memory event store with events of known age, starts a game on it and reads back
 * which lines are left. The test and the game hold the same store object, so what the game drops
 * or appends is visible at once. Ages are counted back from GameHarness.StartTime, which keeps the
 * outcome independent of the real date.
 */
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game.Tests.GrownUps;

/// <summary>How long the history is kept: older events go when the game starts and when the choice changes.</summary>
public class HistoryKeptTests
{
    static string Song(TimeSpan before, int n) => AnalyticsEventLine.Format(GameHarness.StartTime - before, "song_" + n, []);

    static MemoryEventStore Store()
    {
        // Oldest first, with ages on both sides of the seven-day limit: 30 and 8 days must go, 6
        // days and 1 hour must stay. The line that does not parse has no readable time, and the
        // tests expect it to survive.
        var store = new MemoryEventStore();
        store.Append(Song(TimeSpan.FromDays(30), 30));
        store.Append(Song(TimeSpan.FromDays(8), 8));
        store.Append("damaged {");
        store.Append(Song(TimeSpan.FromDays(6), 6));
        store.Append(Song(TimeSpan.FromHours(1), 0));
        return store;
    }

    static List<string> Names(IEventStore store) =>
        store.ReadLines().Select(l => AnalyticsEventLine.TryParse(l, out var e) ? e!.Name : "damaged").ToList();

    [Fact]
    public void Kept_seven_days_events_eight_days_old_are_gone_after_a_start_and_six_days_old_stay()
    {
        var store = Store();
        // The constructor has already started the game, so the dropping is over when it returns.
        // The session_start at the end of the list is the new game's own event.
        using var g = new GrownUpsGame(stored: new Dictionary<string, int> { ["historyDays"] = 7 }, events: store);
        Assert.Equal(["damaged", "song_6", "song_0", "session_start"], Names(store));
    }

    [Fact]
    public void Kept_always_nothing_is_dropped_and_a_choice_on_the_panel_drops_at_once()
    {
        var store = Store();
        using var g = new GrownUpsGame(events: store);
        Assert.Equal(["song_30", "song_8", "damaged", "song_6", "song_0", "session_start"], Names(store));
        g.OpenPanel();
        // One press moves from "always" to 7 days, and the store is read again without a restart.
        g.Game.Run("tap NextSetting:historyDays");
        Assert.Equal("7 days", g.Game.LabelText("Value:historyDays"));
        Assert.Equal(["damaged", "song_6", "song_0", "session_start"], Names(store));
    }
}
