/*
 * Checks the canvas size chosen for a window and how a scene takes on a new layout. The order
 * matters to listeners: LayoutChanging comes while the scene still has its old layout, then the
 * rules run in the order they were added, then LayoutChanged.
 */
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Engine.Tests;

public class CanvasLayoutTests
{
    // The canvas each window shape gets: 16:9 is the design itself; landscape holds 1920 x 1080,
    // portrait holds 1080 x 1440, both at the window's shape.
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1366, 768, 1920, 1080)]
    [InlineData(1680, 1050, 1920, 1200)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2560, 1080, 2560, 1080)]
    [InlineData(1000, 1000, 1920, 1920)]
    [InlineData(768, 1024, 1080, 1440)]
    [InlineData(1080, 1920, 1080, 1920)]
    [InlineData(1000, 1100, 1309, 1440)]
    public void A_window_gets_a_canvas_of_its_own_shape_that_holds_the_design(int w, int h, float cw, float ch)
    {
        var layout = CanvasLayout.ForWindow(w, h);
        // For 1000 x 1100 the height is held at 1440, and the width is 1440 * 1000 / 1100 =
        // 1309.09, given as 1309.
        Assert.Equal(new Vector2(cw, ch), layout.Size);
        // A square window is not portrait, so 1000 x 1000 gets the landscape width of 1920.
        Assert.Equal(h > w, layout.Portrait);
    }

    [Fact]
    public void A_change_of_shape_resizes_the_root_runs_the_rules_in_order_and_a_second_alike_does_nothing()
    {
        using var world = new EngineWorld();
        var scene = world.Scene;
        var seen = new List<string>();
        scene.LayoutChanging += l => seen.Add("changing " + l + " from " + scene.Layout);
        scene.AddLayoutRule(l => seen.Add("rule 1 " + l));
        // Prints the root's size to show that it has already been resized when the rules run.
        scene.AddLayoutRule(l => seen.Add("rule 2 " + l + " root " + scene.Root.Size));
        scene.LayoutChanged += l => seen.Add("changed " + l);

        scene.ChangeLayout(CanvasLayout.ForWindow(1080, 1920));
        // Built by hand but equal to the layout in force, so it must add nothing to the list.
        scene.ChangeLayout(new CanvasLayout(1080, 1920));

        Assert.Equal(["changing 1080x1920 from 1920x1080", "rule 1 1080x1920", "rule 2 1080x1920 root <1080, 1920>", "changed 1080x1920"], seen);
        Assert.Empty(world.Trace.Records);
        Assert.Throws<ArgumentOutOfRangeException>(() => new CanvasLayout(0, 1080));
    }
}
