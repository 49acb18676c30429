using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Redraw;

/// <summary>A screen on which nothing moves asks for no redraw, frame after frame.</summary>
public class StillScreenTests
{
    [Fact]
    public void The_first_screen_marks_its_first_frame_and_then_stays_clear()
    {
        using var game = new GameHarness(GameHarness.RealContent);

        Assert.True(RedrawWatch.FrameMarks(game), "the first frame shows the screen");
        Assert.Empty(RedrawWatch.MarkedFrames(game, 600));
        // Still, not blank: the greeting is up.
        Assert.True(game.Object("Text_Begin").ActiveInHierarchy);
        Assert.NotEqual("", game.LabelText("Text_Begin"));
    }

    [Fact]
    public void The_catalogue_at_rest_marks_only_while_a_looping_animation_moves_and_is_still_without_it()
    {
        using var game = new GameHarness(GameHarness.RealContent);
        game.Frames(1);
        game.Run("tap StartButton", "tap StartGame", "wait 3");
        Assert.Equal(12, game.Scene.FindAllWithTag("Player").Count);

        // What still marks at rest is an animation that loops while the catalogue shows (the
        // scene's invitations: the title and the continuous-play button wiggle), nothing else.
        for (var i = 0; i < 300; i++)
        {
            var marks = RedrawWatch.FrameMarks(game);
            Assert.True(!marks || RedrawWatch.MovingAnimators(game.Scene).Count > 0, $"frame {game.Runtime.FramesRun - 1} marked with nothing moving");
        }
        var moving = RedrawWatch.MovingAnimators(game.Scene);

        // Without them nothing else asks for a redraw: no setter fires on a same value, no grid
        // lays itself out anew, no sequence or timer touches what is drawn.
        foreach (var a in moving) a.Enabled = false;
        game.Frames(1);
        Assert.Empty(RedrawWatch.MarkedFrames(game, 600));
    }
}
