using BalloonNumbers.Desktop;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>When the window is drawn afresh though the game's scene did not change.</summary>
public class WindowRedrawTests
{
    // Each step is one frame: size, focus and minimised; the window was last drawn at the first frame.
    [Theory]
    [InlineData("steady", false)]
    [InlineData("minimised,restored", true)]
    [InlineData("unfocused,focused", true)]
    [InlineData("unfocused", false)]
    [InlineData("resized", true)]
    [InlineData("minimised", false)]
    public void The_window_is_drawn_again_when_it_comes_back(string steps, bool drawnAtLastStep)
    {
        var watch = new WindowRedraw();
        Assert.True(watch.WindowAsksForDraw(1280, 720, true, false), "the first look draws");
        watch.Drawn();
        var asked = false;
        foreach (var step in steps.Split(','))
        {
            asked = step switch
            {
                "steady" or "focused" => watch.WindowAsksForDraw(1280, 720, true, false),
                "restored" => watch.WindowAsksForDraw(1280, 720, false, false),
                "minimised" => watch.WindowAsksForDraw(1280, 720, false, true),
                "unfocused" => watch.WindowAsksForDraw(1280, 720, false, false),
                "resized" => watch.WindowAsksForDraw(1000, 700, true, false),
                _ => throw new ArgumentException(step),
            };
        }
        Assert.Equal(drawnAtLastStep, asked);
    }

    [Fact]
    public void A_still_window_is_drawn_once_a_second_and_a_minimised_one_not_at_all()
    {
        var watch = new WindowRedraw();
        watch.WindowAsksForDraw(1280, 720, true, false);
        watch.Drawn();
        var draws = new List<int>();
        for (var frame = 1; frame <= 180; frame++)
            if (watch.WindowAsksForDraw(1280, 720, true, false))
            {
                draws.Add(frame);
                watch.Drawn();
            }
        Assert.Equal([60, 120, 180], draws);

        for (var frame = 0; frame < 200; frame++) Assert.False(watch.WindowAsksForDraw(1280, 720, false, true));
    }
}
