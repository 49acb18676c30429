using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game.Tests.Services;

/// <summary>The parents' corner: its 1.5 s gate, the figures a session's events add up to, damaged history, clearing.</summary>
public class ParentsCornerTests
{
    static string Line(TimeSpan before, string name, params EventParameter[] parameters) =>
        AnalyticsEventLine.Format(GameHarness.StartTime - before, name, parameters);

    static string Moment(TimeSpan before, string id) => Line(before, "level_up", new EventParameter("level", id));

    static readonly TimeSpan Yesterday = TimeSpan.FromDays(1);
    static readonly TimeSpan AWeekAgo = TimeSpan.FromDays(7);

    /// <summary>Yesterday's play, the same day a week ago, which is out of the week, and two damaged lines among them.</summary>
    static MemoryEventStore History()
    {
        var store = new MemoryEventStore();
        foreach (var _ in Enumerable.Range(0, 10)) store.Append(Line(AWeekAgo, MomentNames.PlayMinute));
        foreach (var _ in Enumerable.Range(0, 5)) store.Append(Line(AWeekAgo, "song_1"));
        store.Append(Line(AWeekAgo, "song_1"));
        store.Append(Moment(AWeekAgo, "balloons/12"));
        foreach (var _ in Enumerable.Range(0, 4)) store.Append(Line(Yesterday, MomentNames.PlayMinute));
        foreach (var _ in Enumerable.Range(0, 3)) store.Append(Line(Yesterday, "song_9"));
        store.Append(Moment(Yesterday, "exercise/addition/1-10/right"));
        // A line a crash cut short, then garbage, and the history goes on after them.
        store.Append(Moment(Yesterday, "exercise/addition/1-10/right")[..30]);
        store.Append("\u0001\u0002 garbage {\"time\": 3 \uFFFD");
        store.Append(Moment(Yesterday, "exercise/addition/1-10/right"));
        store.Append(Moment(Yesterday, "exercise/addition/1-10/wrong"));
        store.Append(Moment(Yesterday, "digit/3"));
        // Number path games: the child won one of 10 squares, the bunny one of 20.
        store.Append(Moment(Yesterday, "path/10/child"));
        store.Append(Moment(Yesterday, "path/20/animal"));
        store.Append(Moment(AWeekAgo, "path/10/child"));
        return store;
    }

    /// <summary>
    /// A figure as the corner writes it: "_" stands for the space that never breaks, so a number
    /// and its counts ("addition 2 / 1") stay on one line.
    /// </summary>
    static string Kept(string text) => text.Replace('_', '\u00A0');

    /// <summary>Holds the corner's gate on the exit panel for <paramref name="frames"/> frames.</summary>
    static void HoldGate(ServicesGame g, int frames)
    {
        if (!g.Shown("Pn_Exit")) g.Game.Run("key Escape");
        g.Game.Run("down ParentsCornerGate", "frames " + (frames - 1), "up ParentsCornerGate");
    }

    static void PopAll(ServicesGame g)
    {
        for (var i = 0; i < 600 && !g.Gm.xlop; i++) g.Game.Frames(1);
        Assert.True(g.Gm.xlop, "the pop gate never opened");
        for (var i = 0; i < 1200 && g.Game.Scene.FindAllWithTag("Respawn").Count > 0; i++)
        {
            if (g.Gm.xlop) g.Game.Run("tap-tag Respawn 0");
            g.Game.Frames(1);
        }
        Assert.Empty(g.Game.Scene.FindAllWithTag("Respawn"));
    }

    /// <summary>A press on item <paramref name="id"/> as its button makes it (the balloon games' digit cards lie over the grid).</summary>
    static void Press(ServicesGame g, int id) => g.Game.Object("Level" + id).GetComponent<ButMusic>()!.PlaySndButton(ButMusic.PlainPress);

    [Fact]
    public void A_scripted_session_shows_what_its_events_add_up_to_today_and_over_the_week()
    {
        using var g = new ServicesGame(events: History());
        // Songs 3 and 2 with a balloon game each, song 8; a guess right, a guess wrong; a minute and more of play.
        g.Game.Run("tap Level3", "wait 0.3", "tap Level3");
        PopAll(g);
        g.Game.Run("tap Level2", "wait 0.3", "tap Level2");
        PopAll(g);
        Press(g, 8);
        g.Game.Wait(1);
        g.Gm.azbuka2.Clear();
        g.Gm.azbuka2.AddRange([5, 6]);
        g.Gm.chey_i = 5;
        Press(g, 5);
        g.Game.Wait(6);
        g.Gm.chey_i = 6;
        Press(g, 4);
        g.Game.Wait(3);
        while (g.Game.Runtime.Clock.Time < 61) g.Game.Frames(60);

        HoldGate(g, 90);
        Assert.True(g.Shown("Pn_Parents"));
        Assert.False(g.Shown("Pn_Exit"));

        var figures = g.Gm.ParentsFigures!;
        Assert.Equal([0, 0, 0, 0, 0, 4, 1], figures.DailyMinutes);
        Assert.Equal(2, figures.Skipped);
        Assert.Equal(Kept(
            "Minutes played: 1\n" +
            "Numbers heard most: 2_(1×), 3_(1×), 4_(1×)\n" +
            "Balloon games (N × times): 2_×_1, 3_×_1\n" +
            "Guesses, right / wrong: sound_1_/_1\n" +
            "Exercises, right / wrong: —\n" +
            "Digits unlocked: —\n" +
            "Number path, games / won: 0_/_0"), g.Game.LabelText("ParentsToday"));
        Assert.Equal(Kept(
            "Minutes played: 5\n" +
            "Numbers heard most: 9_(3×), 2_(1×), 3_(1×)\n" +
            "Balloon games (N × times): 2_×_1, 3_×_1\n" +
            "Guesses, right / wrong: sound_1_/_1\n" +
            "Exercises, right / wrong: addition_2_/_1\n" +
            "Digits unlocked: 3\n" +
            "Number path, games / won: 2_/_1"), g.Game.LabelText("ParentsWeek"));
        Assert.Equal("Damaged history lines skipped: 2", g.Game.LabelText("ParentsSkipped"));
        Assert.Equal(["18.12", "19.12", "20.12", "21.12", "22.12", "23.12", "24.12"], g.Gm.ParentsBarDays.Select(d => d.Text));
        Assert.Equal(["0", "0", "0", "0", "0", "4", "1"], g.Gm.ParentsBarMinutes.Select(d => d.Text));
        // The busiest day's bar is the tallest; the others by their share of it.
        Assert.Equal(gamemanager.ParentsBarHeight, g.Gm.ParentsBars[5].Size.Y);
        Assert.Equal(gamemanager.ParentsBarHeight / 4, g.Gm.ParentsBars[6].Size.Y);

        // The back key closes the corner, and does not open the exit panel under it.
        g.Game.Run("key Escape");
        Assert.False(g.Shown("Pn_Parents") || g.Shown("Pn_Exit"));
    }

    // A hold of exactly 90 frames (1.5 s) opens the corner; a frame less, or a tap, does not.
    [Theory]
    [InlineData(1, false)]
    [InlineData(89, false)]
    [InlineData(90, true)]
    [InlineData(91, true)]
    [InlineData(600, true)]
    public void The_gate_opens_after_a_hold_of_90_frames(int frames, bool opens)
    {
        using var g = new ServicesGame();
        HoldGate(g, frames);
        Assert.Equal(opens, g.Shown("Pn_Parents"));
        Assert.Equal(opens ? 1 : 0, g.Game.Traced("show", "Pn_Parents"));
        Assert.Equal("Parents", g.Game.LabelText("ParentsGateCaption"));
    }

    [Fact]
    public void The_exit_panels_hint_counts_the_seconds_while_the_gate_is_held()
    {
        using var g = new ServicesGame();
        g.Game.Run("key Escape", "down ParentsCornerGate", "frames 60");
        Assert.Equal("For grown-ups: hold the button for 1.5 seconds (1.0)", g.Game.LabelText("ExitHoldHint"));
        g.Game.Run("up ParentsCornerGate");
        Assert.Equal("For grown-ups: hold the button for 1.5 seconds", g.Game.LabelText("ExitHoldHint"));
        Assert.Equal("Parents", g.Game.LabelText("ParentsGateCaption"));
    }

    [Fact]
    public void Clearing_asks_first_and_only_yes_empties_the_history()
    {
        var store = History();
        using var g = new ServicesGame(events: store);
        HoldGate(g, 90);
        var before = store.ReadLines().Count;

        g.Game.Run("tap AskClearHistory");
        Assert.True(g.Shown("Pn_ParentsConfirm"));
        g.Game.Run("tap CancelClearHistory");
        Assert.False(g.Shown("Pn_ParentsConfirm"));
        Assert.Equal(before, store.ReadLines().Count);

        g.Game.Run("tap AskClearHistory", "tap ClearHistory");
        Assert.Empty(store.ReadLines());
        Assert.False(g.Shown("Pn_ParentsConfirm"));
        Assert.True(g.Shown("Pn_Parents"));
        Assert.Equal(new int[7], g.Gm.ParentsFigures!.DailyMinutes);
        Assert.StartsWith("Minutes played: 0\nNumbers heard most: —", g.Game.LabelText("ParentsWeek"));
        Assert.Equal("", g.Game.LabelText("ParentsSkipped"));
    }

    [Fact]
    public void On_a_Russian_computer_the_corner_speaks_Russian()
    {
        using var g = new ServicesGame(system: "ru", events: History());
        HoldGate(g, 90);
        Assert.Equal("Уголок для родителей", g.Game.LabelText("ParentsTitle"));
        Assert.Equal(("Сегодня", "Последние 7 дней"), (g.Game.LabelText("ParentsTodayHeader"), g.Game.LabelText("ParentsWeekHeader")));
        Assert.StartsWith(Kept("Минут в игре: 4\nЧаще всего звучали: 9_(3×)"), g.Game.LabelText("ParentsWeek"));
        Assert.Contains(Kept("Упражнения, верно / неверно: сложение_2_/_1"), g.Game.LabelText("ParentsWeek"));
        Assert.Equal("Пропущено повреждённых строк истории: 2", g.Game.LabelText("ParentsSkipped"));
        Assert.Equal(("Очистить историю", "Родителям"), (g.Game.LabelText("ParentsClearCaption"), g.Game.LabelText("ParentsGateCaption")));
    }

    [Fact]
    public void With_the_history_off_the_corner_says_so()
    {
        using var g = new ServicesGame(events: History(), settingsOverride: """{ "analytics": "off" }""");
        HoldGate(g, 90);
        Assert.Equal("No play history is being kept now.", g.Game.LabelText("ParentsSkipped"));
        // What was kept before still shows.
        Assert.StartsWith("Minutes played: 4", g.Game.LabelText("ParentsWeek"));
    }

    [Fact]
    public void With_the_history_off_the_break_card_still_counts_this_runs_minutes()
    {
        using var g = new ServicesGame(events: History(), settingsOverride: """{ "analytics": "off" }""");
        while (g.Game.Runtime.Clock.Time < 181) g.Game.Frames(60);
        g.Gm.Play_ReklamaBig();
        Assert.Equal("Played today: 3 min", g.Game.LabelText("AdToday"));
    }

    [Fact]
    public void The_break_card_tells_the_minutes_played_today()
    {
        using var g = new ServicesGame(events: History());
        while (g.Game.Runtime.Clock.Time < 121) g.Game.Frames(60);
        g.Gm.Play_ReklamaBig();
        Assert.Equal("Played today: 2 min", g.Game.LabelText("AdToday"));
    }
}
