/*
 * Checks that the banner strip and the screen's buttons follow the window from wide to upright and
 * back, within one running game. Button placements are recorded first, then tested against the
 * strip in the upright window, and finally compared with that record. The order matters, since the
 * last check means something only after the turn.
 */
using BalloonNumbers.Engine;
using BalloonNumbers.Game.Platform;
using BalloonNumbers.Game.Tests.Services;

namespace BalloonNumbers.Game.Tests;

/// <summary>The banner's strip and the room the screens make for it, when the window turns while it shows.</summary>
public class BannerShapeTests
{
    [Fact]
    public void Turned_upright_while_the_banner_shows_the_strip_runs_along_the_new_bottom_and_turned_back_all_is_where_it_was()
    {
        using var g = new ServicesGame();
        g.StartSongs(6);
        g.Game.Frames(1);
        var scene = g.Game.Scene;
        var before = g.Game.ShownButtons().ToDictionary(b => b, b => scene.PlacementOf(b));

        g.Game.Run("window 1080x1920", "frames 1");
        var strip = scene.PlacementOf(g.Game.Object("BannerStrip"));
        // The canvas origin is its middle, so a height of 1920 puts the bottom edge at -960.
        Assert.Equal(-960 + HouseAdStage.BannerHeight / 2, strip.Center.Y, 0.01f);
        Assert.Equal(1080, strip.Size.X, 0.01f);
        var top = strip.Center.Y + strip.Size.Y / 2;
        foreach (var b in g.Game.ShownButtons().Where(b => !b.Name.StartsWith("CloseAd")))
        {
            var p = scene.PlacementOf(b);
            Assert.True(p.Center.Y - MathF.Abs(p.Size.Y) / 2 >= top - 0.01f, $"{b.Name} reaches into the banner");
            Assert.True(WindowShapes.Inside(scene.Layout, p), $"{b.Name} leaves the canvas");
        }

        g.Game.Run("window 1280x720", "frames 1");
        Assert.Equal(before, g.Game.ShownButtons().ToDictionary(b => b, b => scene.PlacementOf(b)));
    }
}
