/*
 * Follows the sleep timer from typed minutes to the end of the night: the label counts down, the
 * volume fades, then the sound stops and the volume is restored. Singing starts a song that
 * outlasts the tested nights of a minute or two, and CountingFor adds a one-minute countdown
 * already under way. TimeShown and ItemVolumes pull the label and volume changes from the trace,
 * from a given moment on. Waits often end in .05 so that checks fall just after a tick and not on
 * its edge.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Catalogue;

public class SleepTimerTests
{
    // Item 1 sings for five minutes, long enough to fall asleep to.
    static CatalogueGame Singing()
    {
        var c = new CatalogueGame(content: f => f.WithClips(300, "Music/1_en"));
        c.Press(1);
        return c;
    }

    // A one-minute night already counting for some seconds.
    static CatalogueGame CountingFor(double seconds)
    {
        var c = Singing();
        c.StartTimer("1");
        c.Game.Wait(seconds);
        return c;
    }

    /// <summary>
    /// The bound is inclusive, so a caller that reads the time just before StartTimer also gets the
    /// label written at that same instant.
    /// </summary>
    static List<TraceRecord> TimeShown(GameHarness g, double since) =>
        g.Records("text").Where(r => r.Get("object") == "Text_TImer2" && r.Time >= since).ToList();

    static List<float> ItemVolumes(GameHarness g, double since) =>
        g.Records("sound").Where(r => r.Get("channel") == "audio_src" && r.Get("op") == "volume" && r.Time >= since)
            .Select(r => (float)r["value"]!).ToList();

    [Fact]
    public void One_minute_counts_down_each_second_fades_in_sixty_equal_steps_then_stops_the_sound_and_restores_the_volume()
    {
        using var c = Singing();
        var g = c.Game;
        // Must be read before StartTimer, or the opening "1:00" could fall outside the collected
        // labels.
        var t0 = g.Scene.Time.Time;
        c.StartTimer("1");

        Assert.Equal("1:00", g.LabelText("Text_TImer2"));
        Assert.Equal(c.Gm.colorar[4], c.Gm.Text_TImer2.Color);
        Assert.False(c.Gm.Pn_Timer.ActiveSelf);
        Assert.Equal(60, c.Gm.TimerSon);

        g.Wait(61);
        var shown = TimeShown(g, t0).Select(r => r.Get("text")).ToList();
        // The opening label has no spaces round the colon, while each tick writes them: "1:00",
        // then "0 : 59" down to "0 : 0", 61 labels in all.
        var expected = new List<string> { "1:00" };
        for (var left = 59; left >= 0; left--) expected.Add("0 : " + left);
        Assert.Equal(expected, shown);
        // The opening label is dropped, leaving only ticks. Neighbouring ticks lie at least one
        // second apart and at most one frame of 1/60 s more, with 1e-6 for rounding.
        var ticks = TimeShown(g, t0).Skip(1).ToList();
        for (var i = 1; i < ticks.Count; i++) Assert.InRange(ticks[i].Time - ticks[i - 1].Time, 1 - 1e-6, 1 + 1 / 60.0 + 1e-6);

        var volumes = ItemVolumes(g, t0);
        // Sixty fade steps and one restoring step. After k seconds the volume is 1 - k/60, for
        // example 0.5 at k = 30; the sixtieth step reaches about 0 and the last sets it back to 1.
        Assert.Equal(61, volumes.Count);
        for (var k = 1; k < 60; k++) Assert.Equal(1 - k / 60f, volumes[k - 1], 1e-4f);
        Assert.InRange(volumes[59], 0f, 1e-4f);
        Assert.Equal(1f, volumes[60]);

        var stop = g.Records("sound").Last(r => r.Get("channel") == "audio_src" && r.Get("op") == "stop");
        Assert.True(stop.Time > ticks[^1].Time - 1e-6, "the song stops once the time is up");
        Assert.False(c.Gm.audio_src.IsPlaying);
        Assert.Equal(1f, c.Gm.audio_src.Volume);
        Assert.False(c.Gm.ButAnimRandom.Enabled);
        Assert.False(c.Gm.IsSequenceRunning("PlaySndPesnia"));
        Assert.Equal("0 : 0", g.LabelText("Text_TImer2"));
        Assert.Equal(c.Gm.colorar[4], c.Gm.Text_TImer2.Color);
    }

    // Each refusal says why, under the field.
    [Theory]
    [InlineData("", null, "Type how many minutes")]
    [InlineData("abc", null, "Type the minutes in digits")]
    [InlineData("0", 0, "At least 1 minute")]
    [InlineData("-5", -5, "At least 1 minute")]
    [InlineData("2.5", null, "Type the minutes in digits")]
    // Past the most minutes whose seconds a whole-number clock can hold.
    [InlineData("35791395", null, "At most 35791394 minutes")]
    [InlineData("999999999", null, "At most 35791394 minutes")]
    public void Input_that_is_no_positive_count_of_minutes_starts_nothing_and_says_why(string typed, int? stored, string why)
    {
        using var c = Singing();
        // For the empty case the field is left untouched: the panel is only opened and confirmed.
        if (typed == "") c.Game.Run("tap ShowTimer", "tap TimerOn");
        else c.StartTimer(typed);
        c.Game.Wait(2);
        Assert.True(c.Gm.Pn_Timer.ActiveSelf, "the panel stays open");
        Assert.Equal(why, c.Game.LabelText("TimerNote"));
        Assert.Equal("00:00", c.Game.LabelText("Text_TImer2"));
        Assert.False(c.Gm.IsSequenceRunning("Night"));
        Assert.DoesNotContain(c.Game.Logs, l => l.StartsWith("Время паузы"));
        // A number below 1 is still stored although it is refused, so -5 leaves -5. Text that does
        // not parse, or a number too large, leaves 0.
        Assert.Equal(stored ?? 0, c.Gm.TimerSon);
        Assert.Equal(1f, c.Gm.audio_src.Volume);
        Assert.True(c.Gm.audio_src.IsPlaying);
    }

    [Theory]
    [InlineData("en", "minutes", "At least 1 minute")]
    [InlineData("ru", "мин.", "Не меньше 1 минуты")]
    public void The_field_names_its_unit_and_a_refusal_goes_when_the_field_changes_or_the_panel_closes(string system, string unit, string why)
    {
        using var c = new CatalogueGame(system: system);
        c.StartTimer("0");
        Assert.Equal(unit, c.Game.LabelText("TimerUnit"));
        Assert.Equal(why, c.Game.LabelText("TimerNote"));
        c.Game.Run("tap Preset:5");
        Assert.Equal("", c.Game.LabelText("TimerNote"));
        // The zero is refused again to bring the note back, so that closing and reopening the
        // panel is what clears it.
        c.Game.Run("type InputText 0", "tap TimerOn", "tap CloseTimer", "tap ShowTimer");
        Assert.Equal("", c.Game.LabelText("TimerNote"));
        // A good value starts the countdown in its own format, the note left empty.
        c.Game.Run("type InputText 2", "tap TimerOn", "wait 1.05");
        Assert.Equal("1 : 59", c.Game.LabelText("Text_TImer2"));
        Assert.Equal("", c.Game.LabelText("TimerNote"));
    }

    /// <summary>
    /// The running countdown reads the new value only at its next tick. After ten ticks the label
    /// stands at 0 : 50; the eleventh writes 0 : 49 and ends the night, with the volume restored.
    /// </summary>
    [Fact]
    public void Zero_typed_while_counting_ends_the_night_at_the_next_second()
    {
        using var c = CountingFor(10.05);
        c.StartTimer("0");
        Assert.True(c.Gm.audio_src.IsPlaying);
        c.Game.Wait(1);
        Assert.False(c.Gm.audio_src.IsPlaying);
        Assert.Equal(1f, c.Gm.audio_src.Volume);
        Assert.Equal("0 : 49", c.Game.LabelText("Text_TImer2"));
    }

    [Fact]
    public void The_longest_time_the_clock_can_hold_still_counts()
    {
        using var c = Singing();
        c.StartTimer(gamemanager.MaxSleepMinutes.ToString());
        c.Game.Wait(1.1);
        Assert.Equal("35791393 : 59", c.Game.LabelText("Text_TImer2"));
        // The product is 2147483640, seven below the largest int, so one more minute would no
        // longer fit.
        Assert.Equal(35791394 * 60, c.Gm.TimerSon);
    }

    [Fact]
    public void A_new_time_while_counting_replaces_the_countdown_and_fades_on_from_where_the_volume_is()
    {
        // Thirty ticks have passed, so the volume is 1 - 30/60 = 0.5.
        using var c = CountingFor(30.05);
        var g = c.Game;
        var reached = c.Gm.audio_src.Volume;
        Assert.Equal(0.5f, reached, 1e-3f);

        var t1 = g.Scene.Time.Time;
        c.StartTimer("2");
        Assert.Equal("2:00", g.LabelText("Text_TImer2"));
        g.Wait(10);
        // One countdown only: one label and one volume step a second.
        Assert.Equal(11, TimeShown(g, t1).Count);
        Assert.Equal("1 : 50", g.LabelText("Text_TImer2"));
        Assert.Equal(10, ItemVolumes(g, t1).Count);
        // The new fade spreads the remaining volume over 120 steps: 0.5 * 110/120 is about 0.458.
        Assert.Equal(reached * (1 - 10 / 120f), c.Gm.audio_src.Volume, 1e-4f);

        // Fifty seconds after the change, well past the thirty the first minute had left.
        g.Wait(40);
        Assert.True(c.Gm.audio_src.IsPlaying, "the first minute no longer ends the night");
        // Brings the total to 121 seconds, one past the new two minutes.
        g.Wait(71);
        Assert.False(c.Gm.audio_src.IsPlaying);
        Assert.Equal(1f, c.Gm.audio_src.Volume);
    }

    [Fact]
    public void Switching_off_mid_countdown_shows_zeros_gives_the_full_volume_back_and_the_song_goes_on()
    {
        // Twenty ticks leave 1 - 20/60, about 0.667.
        using var c = CountingFor(20.05);
        Assert.True(c.Gm.audio_src.Volume < 0.7f);
        c.Game.Run("tap ShowTimer", "tap TimerOFF");
        Assert.Equal("00:00", c.Game.LabelText("Text_TImer2"));
        Assert.Equal(c.Gm.colorar[0], c.Gm.Text_TImer2.Color);
        Assert.Equal(1f, c.Gm.audio_src.Volume);
        Assert.Equal(0, c.Gm.TimerSon);
        Assert.False(c.Gm.Pn_Timer.ActiveSelf);
        // Runs past the forty seconds that were left, so a countdown still alive would have
        // stopped the song.
        c.Game.Wait(50);
        Assert.Equal("00:00", c.Game.LabelText("Text_TImer2"));
        Assert.True(c.Gm.audio_src.IsPlaying);
    }

    [Theory]
    [InlineData("Stop")]
    [InlineData("SndRandom")]
    [InlineData("RndColor")]
    public void The_countdown_outlives_what_stops_everything_else_and_its_label_keeps_telling_the_time(string control)
    {
        // The control is tapped with about 30 seconds left. Five seconds later 25 remain, so the
        // volume is 25/60, and the further 26 seconds pass the end.
        using var c = CountingFor(30.05);
        c.Game.Run("tap " + control);
        c.Game.Wait(5);
        Assert.True(c.Gm.IsSequenceRunning("Night"));
        Assert.Equal("0 : 25", c.Game.LabelText("Text_TImer2"));
        Assert.Equal(25 / 60f, c.Gm.audio_src.Volume, 1e-3f);

        c.Game.Wait(26);
        Assert.False(c.Gm.IsSequenceRunning("Night"));
        Assert.Equal("0 : 0", c.Game.LabelText("Text_TImer2"));
        Assert.False(c.Gm.audio_src.IsPlaying);
        Assert.Equal(1f, c.Gm.audio_src.Volume);
        // The night is over for good: nothing plays on a second later.
        c.Game.Wait(3);
        Assert.False(c.Gm.audio_src.IsPlaying);
    }

    [Fact]
    public void A_night_that_falls_during_a_page_build_leaves_the_pages_and_songs_working()
    {
        // The last tick is due about 0.4 s after the page turn, while the grid is still being
        // filled. That is why between 1 and 11 of the page's twelve items are found.
        using var c = CountingFor(59.6);
        c.Game.Run("tap RightPesni");
        c.Game.Wait(1);
        Assert.InRange(c.GridIds().Count, 1, 11);
        Assert.False(c.Gm.BuildRunning);

        // The night picture covers the game until a tap brings it back.
        c.Game.Run("tap Pn_Bedtime", "tap RightPesni");
        c.FinishBuild();
        // The interrupted turn still counted as a move to page 2, so this second one leads to page
        // 3, items 25 to 36.
        Assert.Equal(Enumerable.Range(25, 12), c.GridIds());
        c.Press(30);
        Assert.Equal("Music/30_en", c.Game.Played("audio_src").Last());
    }
}
