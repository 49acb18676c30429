using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game.Tests.GrownUps;

/// <summary>The daily play budget on the simulated clock: the soft sign, the goodbye and the calm screen, the grown-ups' ten more minutes, a fresh day.</summary>
public class PlayBudgetTests
{
    static readonly Dictionary<string, int> TenMinutes = new() { ["dailyMinutes"] = 10 };

    /// <summary>Runs the game until <paramref name="seconds"/> of game time have passed since it started.</summary>
    static void Until(GrownUpsGame g, double seconds)
    {
        while (g.Game.Runtime.Clock.Time + 1e-9 < seconds) g.Game.Frames(1);
    }

    static List<string> Prompts(GrownUpsGame g) => g.Game.Played("music_src");

    [Fact]
    public void At_ten_minutes_the_goodbye_plays_and_the_calm_screen_shows_taps_do_nothing_and_the_hold_gives_ten_more()
    {
        using var g = new GrownUpsGame(stored: TenMinutes);
        g.Game.Run("tap Level1");
        Until(g, 4 * 60 + 59);
        Assert.False(g.Shown("BudgetSign"));
        Until(g, 5 * 60 + 1);
        // Five minutes before the end, a soft sign says how little is left.
        Assert.True(g.Shown("BudgetSign"));
        Assert.Equal("5 min", g.Game.LabelText("BudgetSignText"));

        // A song plays as the budget runs out: it ends there.
        Until(g, 10 * 60 - 2);
        g.Game.Run("tap Level3");
        Assert.False(g.Shown("Pn_Tomorrow"));
        Assert.DoesNotContain("Music/goodbye_en", Prompts(g));
        Until(g, 10 * 60 + 0.05);
        Assert.True(g.Shown("Pn_Tomorrow"));
        Assert.False(g.Shown("BudgetSign"));
        Assert.Equal("Music/goodbye_en", Prompts(g)[^1]);
        Assert.False(g.Gm.audio_src.IsPlaying);
        Assert.Equal("See you tomorrow!", g.Game.LabelText("TomorrowTitle"));
        var goodbyeAt = g.Game.Records("sound").Last(r => r.Get("clip") == "Music/goodbye_en").Time;
        var shownAt = g.Game.Records("show").Last(r => r.Get("object") == "Pn_Tomorrow").Time;
        Assert.Equal(goodbyeAt, shownAt);

        // Taps do nothing: nothing under the calm screen can be hit, a tap on the grown-ups' control is no hold, the back key does nothing.
        var mark = g.Game.Trace.Records.Count;
        Assert.Throws<BalloonNumbers.Engine.Hosting.ScriptException>(() => g.Game.Run("tap Level5"));
        foreach (var point in (System.Numerics.Vector2[])[new(0, 0), new(0, 150), new(-700, -400), new(700, 400)])
            g.Game.Runtime.RunFrame([BalloonNumbers.Engine.InputEvent.Down(point), BalloonNumbers.Engine.InputEvent.Up(point)]);
        g.Game.Run("tap TomorrowMore", "key Escape", "wait 1");
        Assert.True(g.Shown("Pn_Tomorrow"));
        Assert.False(g.Shown("Pn_Exit"));
        Assert.DoesNotContain(g.Game.Trace.Records.Skip(mark), r => r.Kind == "sound" && r.Get("op") == "play");

        // The grown-ups' hold: ten more minutes from now, then the goodbye again.
        g.Game.Run("down TomorrowMore", "frames 89", "up TomorrowMore", "frames 1");
        Assert.False(g.Shown("Pn_Tomorrow"));
        var heldAt = g.Game.Runtime.Clock.Time;
        g.Game.Run("tap Level2");
        Until(g, heldAt + 10 * 60 - 0.5);
        Assert.False(g.Shown("Pn_Tomorrow"));
        Until(g, heldAt + 10 * 60 + 0.5);
        Assert.True(g.Shown("Pn_Tomorrow"));
        Assert.Equal(2, Prompts(g).Count(c => c == "Music/goodbye_en"));
    }

    [Fact]
    public void The_next_day_starts_with_the_whole_budget()
    {
        // 23:45 on the game's wall clock: the budget ends at 23:55, the new day begins at midnight.
        var evening = new DateTimeOffset(2026, 12, 24, 23, 45, 0, TimeSpan.FromHours(1));
        using var g = new GrownUpsGame(stored: TenMinutes, startTime: evening);
        Until(g, 10 * 60 + 0.1);
        Assert.True(g.Shown("Pn_Tomorrow"));
        Until(g, 15 * 60 - 1);
        Assert.True(g.Shown("Pn_Tomorrow"));
        Until(g, 15 * 60 + 0.1);
        Assert.False(g.Shown("Pn_Tomorrow"));
        g.Game.Run("tap Level1");
        Until(g, 25 * 60 - 1);
        Assert.False(g.Shown("Pn_Tomorrow"));
        Until(g, 25 * 60 + 0.1);
        Assert.True(g.Shown("Pn_Tomorrow"));
    }

    static string Minute(DateTimeOffset at) => AnalyticsEventLine.Format(at, MomentNames.PlayMinute, []);

    [Fact]
    public void Todays_minutes_from_the_history_count_after_a_restart_and_yesterdays_do_not()
    {
        var store = new MemoryEventStore();
        for (var i = 0; i < 30; i++) store.Append(Minute(GameHarness.StartTime.AddDays(-1).AddMinutes(i)));
        for (var i = 0; i < 8; i++) store.Append(Minute(GameHarness.StartTime.AddHours(-1).AddMinutes(i)));
        using var g = new GrownUpsGame(stored: TenMinutes, events: store);
        Until(g, 2 * 60 - 1);
        Assert.False(g.Shown("Pn_Tomorrow"));
        Until(g, 2 * 60 + 0.1);
        Assert.True(g.Shown("Pn_Tomorrow"));
    }

    [Theory]
    [InlineData("ru", "Music/goodbye")]
    [InlineData("en", "Music/goodbye_en")]
    [InlineData("de", "Music/goodbye_de")]
    [InlineData("fr", "Music/goodbye_fr")]
    [InlineData("es", "Music/goodbye_es")]
    public void The_goodbye_is_said_in_the_voice_language(string language, string clip)
    {
        using var g = new GrownUpsGame(stored: TenMinutes);
        g.Gm.lng = language;
        Until(g, 10 * 60 + 0.1);
        Assert.Equal(clip, Prompts(g)[^1]);
    }

    [Fact]
    public void Without_a_budget_nothing_ends_and_no_sign_shows()
    {
        using var g = new GrownUpsGame();
        Until(g, 61 * 60);
        Assert.DoesNotContain(g.Game.Trace.Records, r => r.Get("object") is "Pn_Tomorrow" or "BudgetSign" or "BudgetSignText");
        Assert.DoesNotContain(Prompts(g), c => c.StartsWith("Music/goodbye"));
    }
}
