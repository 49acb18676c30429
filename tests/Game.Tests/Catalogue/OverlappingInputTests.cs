/*
 * Drives the catalogue with presses and taps that land during a page build, continuous play or a
 * looped song, then checks which songs sounded and whether a balloon game began. Each test creates
 * its own CatalogueGame, steps it by waits or frames, and reads the evidence from the recorded
 * sounds and logs. Songs turns clip paths into bare item numbers, and BalloonsUp searches the
 * whole log, so one early start is enough to fail a later check.
 */
namespace BalloonNumbers.Game.Tests.Catalogue;

/// <summary>Presses that land while something else is going on do what the child asked, nothing more.</summary>
public class OverlappingInputTests
{
    static List<string> Songs(CatalogueGame c) => c.Game.Played("audio_src").Select(p => p.Replace("Music/", "").Replace("_en", "")).ToList();

    /// <summary>
    /// Gives up silently after 100 rounds of 30 frames, leaving the caller's assertion to report
    /// missing songs. The count is read between rounds, so it can overshoot, which is why callers
    /// compare with Take.
    /// </summary>
    static void RunUntilSongs(CatalogueGame c, int songs)
    {
        for (var i = 0; i < 100 && c.Game.Played("audio_src").Count < songs; i++) c.Game.Frames(30);
    }

    // A balloon game has started at some point.
    static bool BalloonsUp(CatalogueGame c) => c.Game.Logs.Any(l => l.StartsWith("Тип шаров", StringComparison.Ordinal));

    [Fact]
    public void An_item_pressed_while_the_page_is_built_sings_once_the_build_is_done_and_a_second_tap_counts_balloons()
    {
        using var c = new CatalogueGame();
        c.Gm.StartBuildCat(1, false);
        c.Game.Wait(0.3);
        c.Press(2);
        // Silence here shows that the press landed before the build was done and was held back.
        Assert.Empty(Songs(c));
        c.FinishBuild();
        c.Game.Frames(2);
        Assert.Equal(["2"], Songs(c));
        Assert.False(BalloonsUp(c));

        c.Game.Wait(3);
        c.Press(2);
        Assert.True(BalloonsUp(c), "a real second press");
    }

    [Fact]
    public void A_page_turn_during_continuous_play_does_not_play_the_new_pages_items_out_of_turn()
    {
        using var c = new CatalogueGame();
        c.Game.Run("tap Stop");
        RunUntilSongs(c, 2);
        c.Game.Run("tap RightPesni");
        RunUntilSongs(c, 5);
        Assert.Equal(["1", "2", "3", "4", "5"], Songs(c).Take(5));
        Assert.Equal(2, c.Gm.TypePesnia);
        Assert.False(BalloonsUp(c));
    }

    [Fact]
    public void Turning_away_and_back_while_continuous_play_builds_starts_no_balloon_game_and_play_goes_on()
    {
        using var c = new CatalogueGame();
        c.Game.Run("tap Stop");
        RunUntilSongs(c, 3);
        c.Game.Run("tap RightPesni", "wait 0.3", "tap LeftPesni", "wait 0.3");
        RunUntilSongs(c, 6);
        Assert.False(BalloonsUp(c));
        Assert.Equal(["1", "2", "3", "4", "5", "6"], Songs(c).Take(6));
        Assert.True(c.Gm.bsound);
        Assert.Equal(2, c.Gm.TypePesnia);
    }

    [Fact]
    public void A_pause_while_continuous_play_builds_its_first_page_wins()
    {
        using var c = new CatalogueGame();
        c.Game.Run("tap Stop", "wait 0.3", "tap Stop");
        Assert.False(c.Gm.bsound);
        // Long enough for the build to end, so a pause that only delayed the start would be heard.
        c.Game.Wait(5);
        Assert.Empty(Songs(c));
        Assert.False(c.Gm.bsound);
    }

    [Fact]
    public void With_looping_on_the_balloons_last_number_is_said_once()
    {
        using var c = new CatalogueGame();
        c.Press(2);
        c.Game.Run("tap SndLoop");
        Assert.True(c.Gm.audio_src.Loop);
        c.Press(2);
        c.Game.Wait(2.5);
        c.Game.Run("tap-tag Respawn 0", "wait 0.7", "tap-tag Respawn 1");
        Assert.Equal(["2", "1", "2"], Songs(c));
        // A loop left on would keep the channel playing past this wait.
        c.Game.Wait(3);
        Assert.False(c.Gm.audio_src.IsPlaying);
        Assert.False(c.Gm.audio_src.Loop);
        Assert.Equal(c.Gm.colorar[0], c.Gm.Text_TImer1.Color);
    }
}
