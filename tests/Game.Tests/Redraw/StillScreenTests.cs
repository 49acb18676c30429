using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Redraw;

/// <summary>A screen on which nothing moves asks for no redraw, frame after frame.</summary>
public class StillScreenTests
{
    [Fact]
    public void The_first_screen_moves_only_while_its_balloons_greet_and_then_stays_clear()
    {
        using var game = new GameHarness(GameHarness.RealContent);

        Assert.True(RedrawWatch.FrameMarks(game), "the first frame shows the screen");
        // Six balloons bob three times each (periods 2.6 s to 3.5 s), then keep still.
        Assert.NotEmpty(RedrawWatch.MovingAnimators(game.Scene));
        game.Wait(11);
        Assert.Empty(RedrawWatch.MovingAnimators(game.Scene));
        Assert.Empty(RedrawWatch.MarkedFrames(game, 600));
        // Still, not blank: the greeting is up.
        Assert.True(game.Object("Text_Begin").ActiveInHierarchy);
        Assert.NotEqual("", game.LabelText("Text_Begin"));
    }

    [Fact]
    public void The_catalogue_at_rest_moves_only_for_its_short_invitation_and_then_stays_clear()
    {
        using var game = new GameHarness(GameHarness.RealContent);
        game.Frames(1);
        game.Run("tap StartButton", "tap StartGame", "wait 3");
        Assert.Equal(12, game.Scene.FindAllWithTag("Player").Count);

        // The continuous-play button sways to invite a press for a few seconds after the screen opens.
        Assert.NotEmpty(RedrawWatch.MovingAnimators(game.Scene));
        game.Wait(3);
        Assert.Empty(RedrawWatch.MovingAnimators(game.Scene));

        // Then nothing asks for a redraw: no setter fires on a same value, no grid lays itself out
        // anew, no sequence or timer touches what is drawn, the title keeps still without a song.
        Assert.Empty(RedrawWatch.MarkedFrames(game, 600));
    }

    [Fact]
    public void The_title_dances_while_a_song_plays_and_keeps_still_when_it_ends()
    {
        using var game = new GameHarness(GameHarness.RealContent);
        game.Frames(1);
        game.Run("tap StartButton", "tap StartGame", "wait 6", "tap Level3", "wait 0.2");
        var title = game.Object("NamePesnia").GetComponent<Animator>()!;
        Assert.True(game.Gm.audio_src.IsPlaying);
        Assert.True(title.IsMoving);

        game.Wait(5);
        Assert.False(game.Gm.audio_src.IsPlaying);
        Assert.False(title.IsMoving);
        Assert.Empty(RedrawWatch.MarkedFrames(game, 300));
    }
}
