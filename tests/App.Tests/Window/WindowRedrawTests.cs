/*
 * Feeds WindowRedraw one made-up frame at a time and checks when it asks for a draw. Each test
 * takes a first look, reports it with Drawn, and then goes on with further frames, calling Drawn
 * again after a draw that was asked for. The last argument says whether the window system sends
 * damage notices: with them a still window is left alone, without them it is drawn again every 60
 * frames.
 */
using BalloonNumbers.Desktop;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>When the window is drawn afresh though the game's scene did not change.</summary>
public class WindowRedrawTests
{
    // Each step is one frame: size, focus, minimised and the window system's damage notice; the
    // window was last drawn at the first frame.
    [Theory]
    [InlineData("steady", false)]
    [InlineData("minimised,restored", true)]
    [InlineData("unfocused,focused", true)]
    [InlineData("unfocused", false)]
    [InlineData("resized", true)]
    [InlineData("minimised", false)]
    [InlineData("damaged", true)]
    [InlineData("damaged,steady", false)]
    [InlineData("minimised,damaged while minimised", false)]
    public void The_window_is_drawn_again_when_it_comes_back_or_its_picture_is_lost(string steps, bool drawnAtLastStep)
    {
        var watch = new WindowRedraw();
        Assert.True(watch.WindowAsksForDraw(1280, 720, true, false, false, hearsDamage: true), "the first look draws");
        watch.Drawn();
        // Holds the answer of the latest step alone, so "damaged,steady" expects false: the damage
        // is answered by a draw at the first step and the second has nothing left to ask for.
        var asked = false;
        foreach (var step in steps.Split(','))
        {
            // The arguments are width, height, focused, minimised, damaged and hearsDamage.
            // "restored" leaves the window unfocused, so the draw expected after
            // "minimised,restored" cannot come from regained focus.
            asked = step switch
            {
                "steady" or "focused" => watch.WindowAsksForDraw(1280, 720, true, false, false, true),
                "restored" => watch.WindowAsksForDraw(1280, 720, false, false, false, true),
                "minimised" => watch.WindowAsksForDraw(1280, 720, false, true, false, true),
                "unfocused" => watch.WindowAsksForDraw(1280, 720, false, false, false, true),
                "resized" => watch.WindowAsksForDraw(1000, 700, true, false, false, true),
                "damaged" => watch.WindowAsksForDraw(1280, 720, true, false, true, true),
                "damaged while minimised" => watch.WindowAsksForDraw(1280, 720, false, true, true, true),
                _ => throw new ArgumentException(step),
            };
            if (asked) watch.Drawn();
        }
        Assert.Equal(drawnAtLastStep, asked);
    }

    [Fact]
    public void A_still_window_that_hears_damage_is_never_drawn_on_a_timer()
    {
        var watch = new WindowRedraw();
        watch.WindowAsksForDraw(1280, 720, true, false, false, true);
        watch.Drawn();
        // Ten minutes of a still screen at 60 frames a second.
        for (var frame = 1; frame <= 36_000; frame++)
            Assert.False(watch.WindowAsksForDraw(1280, 720, true, false, false, true), $"drawn at frame {frame}");
    }

    [Fact]
    public void Without_damage_notices_a_still_window_is_drawn_once_a_second_and_a_minimised_one_not_at_all()
    {
        var watch = new WindowRedraw();
        watch.WindowAsksForDraw(1280, 720, true, false, false, false);
        watch.Drawn();
        var draws = new List<int>();
        // The 180 frames are three seconds at 60 a second. Drawn is reported inside the loop, so
        // each wait is counted from the draw before it: 60, 120, 180.
        for (var frame = 1; frame <= 180; frame++)
            if (watch.WindowAsksForDraw(1280, 720, true, false, false, false))
            {
                draws.Add(frame);
                watch.Drawn();
            }
        Assert.Equal([60, 120, 180], draws);

        // 200 frames are longer than three of the one-second waits, so a timer still running while
        // minimised would show up here.
        for (var frame = 0; frame < 200; frame++) Assert.False(watch.WindowAsksForDraw(1280, 720, false, true, false, false));
    }
}
