/*
 * Plays the game through the end of a one-minute sleep timer and then wakes it, once by a tap and
 * once by the back key. Panels and labels show what the child sees, and the headless platform's
 * log lines show what was asked of the screen.
 */
namespace BalloonNumbers.Game.Tests.GrownUps;

/// <summary>Bedtime: the sleep timer's end dims the game to a night picture and lets the screen sleep; a tap brings it back.</summary>
public class BedtimeTests
{
    [Fact]
    public void When_the_sleep_timer_ends_the_night_picture_shows_and_the_screen_may_sleep_until_a_tap()
    {
        using var g = new GrownUpsGame();
        // 59 seconds stop just short of the minute and the next 1.5 pass it, so a night picture
        // that came early would be caught.
        g.Game.Run("tap Level1", "tap ShowTimer", "type InputText 1", "tap TimerOn", "wait 59");
        Assert.False(g.Shown("Pn_Bedtime"));
        g.Game.Run("wait 1.5");
        Assert.True(g.Shown("Pn_Bedtime"));
        Assert.Equal("Good night", g.Game.LabelText("BedtimeText"));
        Assert.Contains("screen may sleep (headless)", g.Game.Logs);
        // Counted before the tap because the log may already hold such lines; waking must add
        // exactly one.
        var awake = g.Game.Logs.Count(l => l == "screen kept awake (headless)");

        g.Game.Run("tap Pn_Bedtime", "frames 1");
        Assert.False(g.Shown("Pn_Bedtime"));
        Assert.Equal(awake + 1, g.Game.Logs.Count(l => l == "screen kept awake (headless)"));
        g.Game.Run("tap Level2");
        Assert.Equal("Music/2_en", g.Game.Played("audio_src")[^1]);
    }

    [Fact]
    public void The_back_key_wakes_the_game_too_without_opening_the_exit_panel()
    {
        using var g = new GrownUpsGame("ru");
        g.Game.Run("tap ShowTimer", "type InputText 1", "tap TimerOn", "wait 61");
        Assert.Equal("Спокойной ночи", g.Game.LabelText("BedtimeText"));
        g.Game.Run("key Escape", "frames 1");
        Assert.False(g.Shown("Pn_Bedtime"));
        // Escape normally opens this panel, so the press that wakes the game must be used up by
        // waking it.
        Assert.False(g.Shown("Pn_Exit"));
    }
}
