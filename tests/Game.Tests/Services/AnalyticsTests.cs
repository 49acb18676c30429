/*
 * Drives GameAnalytics through a started game over an in-memory event store and reads back what
 * was kept. The usual path is to build a MemoryEventStore, hand it to ServicesGame, act, then
 * compare the events from Kept by name and by their Flat parameters. Starting the game keeps a
 * session start of its own, so a test that expects an exact list either clears the store first or
 * counts that event in. HeldCheck replaces the service where a test must decide when the
 * dependency check ends.
 */
using BalloonNumbers.Game.Analytics;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game.Tests.Services;

/// <summary>The analytics wrapper over the local service: what each operation keeps, and when nothing is kept.</summary>
public class AnalyticsTests
{
    /// <summary>
    /// Each row holds a key for Call, the event name expected and the parameters as Flat writes
    /// them, "" for none. Two tests walk this table, so a new row needs its case in Call and is
    /// then checked both for being kept and for being held back.
    /// </summary>
    public static TheoryData<string, string, string> Operations => new()
    {
        { "InterstitialAd", "ad_impression", "Ad_Type=Interstitial_Ad" },
        { "RewardedAd", "ad_impression", "Ad_Type=Rewarded_Video_Ad" },
        { "BannerAd", "ad_impression", "Ad_Type=Banner_Ad" },
        { "CountPuzzles", "level_up", "level=balloons/7" },
        { "LogEvent", "song_7", "" },
        { "InAppPurchaseEvent", "purchase", "" },
    };

    static void Call(GameAnalytics a, string operation)
    {
        switch (operation)
        {
            case "InterstitialAd": a.InterstitialAd(); break;
            case "RewardedAd": a.RewardedAd(); break;
            case "BannerAd": a.BannerAd(); break;
            case "CountPuzzles": a.CountPuzzles("balloons/7"); break;
            case "LogEvent": a.LogEvent("song_7"); break;
            case "InAppPurchaseEvent": a.InAppPurchaseEvent(); break;
            // A row without a case must throw: a silent return would pass the test that expects
            // nothing to be kept.
            default: throw new ArgumentException("no such operation: " + operation);
        }
    }

    static List<AnalyticsEvent> Kept(IEventStore store) => EventHistory.Read(store).Events.ToList();

    /// <summary>
    /// Joins the parameters in their kept order, such as "level=balloons/7"; an event without
    /// parameters gives "".
    /// </summary>
    static string Flat(AnalyticsEvent e) => string.Join(",", e.Parameters.Select(p => p.Name + "=" + p.Value));

    [Theory]
    [MemberData(nameof(Operations))]
    public async Task Each_operation_keeps_one_event_with_exactly_its_parameters_and_traces_it(string operation, string name, string parameters)
    {
        var store = new MemoryEventStore();
        using var g = new ServicesGame(events: store);
        await g.Analytics.DependencyCheck;
        // The check has ended by now, so clearing the store and the trace leaves only the
        // operation's own event for the Single assertions.
        store.Clear();
        g.Game.Trace.Clear();

        Call(g.Analytics, operation);

        var e = Assert.Single(Kept(store));
        Assert.Equal((name, parameters), (e.Name, Flat(e)));
        // Stamped with the wall clock, to the millisecond, in local time with its offset.
        Assert.Equal(GameHarness.StartTime.AddSeconds(g.Game.Runtime.Clock.Time), e.Time, TimeSpan.FromMilliseconds(1));
        // Two DateTimeOffset values are equal when they are the same instant, whatever their
        // offsets, so the offset needs an assertion of its own.
        Assert.Equal(GameHarness.StartTime.Offset, e.Time.Offset);
        var line = Assert.Single(g.Game.Records("analytics"));
        // The trace keeps the parameters as pairs; joined the way Flat does it, they match the
        // same expected text.
        var traced = (IEnumerable<KeyValuePair<string, string>>)line["params"]!;
        Assert.Equal((name, parameters), (line.Get("event"), string.Join(",", traced.Select(p => p.Key + "=" + p.Value))));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public async Task With_the_switch_set_or_after_a_failed_check_nothing_is_kept(bool disabled, bool checkSucceeds)
    {
        // Prepared decides how the dependency check ends: with false, CanUseAnalytics stays false.
        var store = new MemoryEventStore { Prepared = checkSucceeds };
        using var g = new ServicesGame(events: store);
        // The switch is set on a game already running, which has had time to keep events, so the
        // store is cleared only after this.
        g.Analytics.disableAnalytics = disabled;
        await g.Analytics.DependencyCheck;
        store.Clear();
        g.Game.Trace.Clear();

        foreach (var row in Operations) Call(g.Analytics, (string)row[0]);
        // Beyond the table: an empty text, a moment logged by the game manager, and 61 seconds,
        // enough to pass the full minute at which a play minute would be kept.
        g.Analytics.CountPuzzles("");
        g.Gm.LogBalloonsFinished(3);
        g.Game.Wait(61);

        // The raw lines are checked here, not the parsed events, so even a line that could not be
        // read would fail the test.
        Assert.Empty(store.ReadLines());
        Assert.Empty(g.Game.Records("analytics"));
        // CanUseAnalytics follows the check alone: with the switch set and the check passed it is
        // still true, though nothing is kept.
        Assert.Equal(checkSucceeds, g.Analytics.CanUseAnalytics);
    }

    /// <summary>The local service, with a dependency check that completes when the test says so.</summary>
    sealed class HeldCheck(IEventStore store) : IAnalyticsService
    {
        readonly LocalAnalytics _inner = new(store);
        // Completing it runs the game's completion steps at once, on the test's thread, as a service would on its own.
        public readonly TaskCompletionSource<DependencyStatus> Outcome = new();
        /// <summary>
        /// Hands the same task to every caller, so one SetResult ends the wait for all of them.
        /// </summary>
        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Outcome.Task;
        public void GetDefaultInstance() { }
        public string EventAdImpression => _inner.EventAdImpression;
        public string EventLevelUp => _inner.EventLevelUp;
        public string EventPurchase => _inner.EventPurchase;
        public string ParameterLevel => _inner.ParameterLevel;
        /// <summary>
        /// Events go straight to the inner service, whose own check is never run, so keeping them
        /// does not wait for Outcome.
        /// </summary>
        public void LogEvent(string name) => _inner.LogEvent(name);
        public void LogEvent(string name, params EventParameter[] parameters) => _inner.LogEvent(name, parameters);
    }

    [Fact]
    public async Task Events_before_the_check_completes_are_kept_and_none_after_it_fails()
    {
        var store = new MemoryEventStore();
        var service = new HeldCheck(store);
        using var g = new ServicesGame(events: store, analytics: service);
        g.Analytics.LogEvent("before");
        service.Outcome.SetResult(DependencyStatus.UnavailableDisabled);
        await g.Analytics.DependencyCheck;
        g.Analytics.LogEvent("after");
        g.Game.Frames(2);

        // The session start comes first because it was logged at start-up, while the check was
        // still pending.
        Assert.Equal([MomentNames.SessionStart, "before"], Kept(store).Select(e => e.Name));
        Assert.False(g.Analytics.CanUseAnalytics);
        // The game manager's own check at start-up logs the failure, and that is all it does.
        Assert.Contains("Could not resolve all analytics dependencies: UnavailableDisabled", g.Game.Logs);
    }

    // A parent who wants no history at all says so in game-settings.json: the switch is set from the first frame.
    [Theory]
    [InlineData("""{ "analytics": "off" }""", true)]
    [InlineData("""{ "analytics": "on" }""", false)]
    [InlineData("""{ "analytics": "no" }""", true)]
    [InlineData("""{ "analytics": "maybe" }""", false)]
    public void Game_settings_can_switch_the_history_off(string userFile, bool off)
    {
        var store = new MemoryEventStore();
        using var g = new ServicesGame(events: store, settingsOverride: userFile);
        g.Press(7);
        Assert.Equal(off, g.Analytics.disableAnalytics);
        // The store is not cleared after start-up, so "off" must hold back even the session start
        // as well as the pressed song. A word that is not understood, such as "maybe", leaves the
        // history on.
        Assert.Equal(off, store.ReadLines().Count == 0);
    }

    [Fact]
    public void CountPuzzles_with_an_empty_text_keeps_a_level_up_with_an_empty_level()
    {
        var store = new MemoryEventStore();
        using var g = new ServicesGame(events: store);
        store.Clear();
        // Empty text is passed on as a value, not dropped: the parameter is there, and Flat gives
        // "level=" with nothing after it.
        g.Analytics.CountPuzzles("");
        var e = Assert.Single(Kept(store));
        Assert.Equal(("level_up", "level="), (e.Name, Flat(e)));
    }

    [Fact]
    public void A_second_analytics_object_destroys_itself()
    {
        using var g = new ServicesGame();
        var second = Ui.Node(g.Game.Scene, g.Game.Scene.Root, "GameAnalytics2");
        // ServicesGame already has one GameAnalytics in its scene. The second gets a store of its
        // own and one frame to run, after which its whole node must be gone, not just the
        // component.
        second.AddComponent<GameAnalytics>().Service = new LocalAnalytics(new MemoryEventStore());
        g.Game.Frames(1);
        Assert.True(second.IsDestroyed);
    }

    // The game's own moments, as a parent would read them back.
    [Fact]
    public void The_games_moments_are_kept_with_their_numbers()
    {
        var store = new MemoryEventStore();
        using var g = new ServicesGame(events: store);
        store.Clear();
        g.Gm.LogGuess("picture", false, 12);
        // Exercise kind 1 is written as "addition" in the kept id.
        g.Gm.TypeGame = 1;
        g.Gm.LogExercise(g.Gm.TypeGame, "1-10", true);
        g.Gm.LogDigitUnlocked(4);
        g.Press(7);
        // A song has no parameters, so its entry ends at the colon.
        Assert.Equal(["level_up:level=guess/picture/wrong/12", "level_up:level=exercise/addition/1-10/right", "level_up:level=digit/4", "song_7:"],
            Kept(store).Select(e => e.Name + ":" + Flat(e)));
    }

    // A judged guess is kept with its kind, its result and the item pressed.
    [Theory]
    [InlineData(true, 5, "guess/picture/right/5")]
    [InlineData(true, 6, "guess/picture/wrong/6")]
    [InlineData(false, 5, "guess/sound/right/5")]
    [InlineData(false, 4, "guess/sound/wrong/4")]
    public void A_judged_guess_is_kept(bool picture, int pressed, string id)
    {
        var store = new MemoryEventStore();
        using var g = new ServicesGame(events: store);
        g.Gm.azbuka2.Clear();
        g.Gm.azbuka2.AddRange([5, 7]);
        // Item 5 is the one asked for; setting pictureAsked to it as well turns the kept kind from
        // sound to picture. The id ends with the item pressed, not the one asked: a press on 6
        // gives "wrong/6".
        g.Gm.chey_i = 5;
        if (picture) g.Gm.pictureAsked = 5;
        store.Clear();
        g.Press(pressed);
        g.Game.Wait(2);
        // Only level_up events are compared, so a song event from the same press does not matter.
        Assert.Equal([id], Kept(store).Where(e => e.Name == "level_up").Select(e => e.Parameter("level")));
    }

    [Fact]
    public void A_minute_of_play_is_kept_at_every_full_minute()
    {
        var store = new MemoryEventStore();
        using var g = new ServicesGame(events: store);
        // 125 seconds hold two full minutes, at 60 and 120; the third would come at 180.
        g.Game.Wait(125);
        Assert.Equal(2, Kept(store).Count(e => e.Name == MomentNames.PlayMinute));
        Assert.Equal(1, Kept(store).Count(e => e.Name == MomentNames.SessionStart));
    }
}
