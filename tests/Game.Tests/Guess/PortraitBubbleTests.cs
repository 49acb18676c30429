/*
 * Follows the free bubbles of BubbleField and then the guessing picture in one running game,
 * measuring both against the scene's layout after the window has been turned upright.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Guess;

/// <summary>The guessing games' bubbles with the tablet held upright: inside the canvas, and a tap takes them.</summary>
public class PortraitBubbleTests
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(768, 1024)]
    public void Bubbles_float_inside_the_upright_canvas_and_the_picture_bubble_answers_a_tap(int w, int h)
    {
        using var g = new GuessGame();
        g.Game.Run($"window {w}x{h}", "tap BubbleSwitch");
        var canvas = g.Game.Scene.Layout;
        for (var frame = 0; frame < 240; frame++)
        {
            // Checking after each single frame catches a bubble that drifts out and comes back.
            g.Game.Frames(1);
            foreach (var b in g.Game.Object("BubbleField").Children.Where(b => !b.IsDestroyed))
                Assert.True(WindowShapes.Inside(canvas, g.Game.Scene.PlacementOf(b)), $"a bubble at {g.Game.Scene.PlacementOf(b).Center} leaves the {canvas} canvas");
        }
        // The second tap on the switch ends the free bubbles before the picture question starts.
        g.Game.Run("tap BubbleSwitch", "wait 3");

        g.Game.Run("tap Start_UgadaiKartinku", "wait 1.5");
        var drawn = g.Gm.chey_i;
        var bubble = g.PictureBubble!;
        Assert.True(WindowShapes.Inside(canvas, g.Game.Scene.PlacementOf(bubble)));
        // The number clip proves that the tap reached the bubble.
        var since = g.Tap("sharik");
        Assert.Equal([$"Music/{drawn}_en"], g.Prompted(since).Select(p => p.Clip));
    }
}
