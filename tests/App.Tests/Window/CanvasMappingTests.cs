using System.Numerics;
using BalloonNumbers.Desktop;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>Window pixels (y down, from the top-left) back to the letterboxed canvas (y up, from the centre).</summary>
public class CanvasMappingTests
{
    [Theory]
    [InlineData(1280, 720, 640, 360, 0, 0)]            // same shape as the canvas: no bars
    [InlineData(1280, 720, 0, 0, -960, 540)]
    [InlineData(1280, 720, 1280, 720, 960, -540)]
    [InlineData(1000, 1000, 500, 218.75, 0, 540)]      // a square window: bars above and below
    [InlineData(1000, 1000, 0, 781.25, -960, -540)]
    [InlineData(2000, 1080, 40, 1080, -960, -540)]     // a wide window: bars left and right
    [InlineData(2000, 1080, 1960, 0, 960, 540)]
    public void Window_points_map_into_the_canvas_through_the_bars(int w, int h, float x, float y, float cx, float cy)
    {
        var p = CanvasView.ToCanvas(new Vector2(x, y), w, h);
        Assert.Equal(cx, p.X, 0.01f);
        Assert.Equal(cy, p.Y, 0.01f);
    }

    // The canvas a window really gets has the window's shape: its corners are the canvas's corners.
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(768, 1024)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void A_window_of_any_shape_maps_its_corners_to_the_corners_of_its_own_canvas(int w, int h)
    {
        var canvas = BalloonNumbers.Engine.CanvasLayout.ForWindow(w, h);
        var topLeft = CanvasView.ToCanvas(Vector2.Zero, w, h, canvas);
        var bottomRight = CanvasView.ToCanvas(new Vector2(w, h), w, h, canvas);
        Assert.Equal(-canvas.HalfWidth, topLeft.X, 0.5f);
        Assert.Equal(canvas.HalfHeight, topLeft.Y, 0.5f);
        Assert.Equal(canvas.HalfWidth, bottomRight.X, 0.5f);
        Assert.Equal(-canvas.HalfHeight, bottomRight.Y, 0.5f);
    }

    [Fact]
    public void A_point_on_a_bar_lies_outside_the_canvas()
    {
        var p = CanvasView.ToCanvas(new Vector2(500, 100), 1000, 1000);
        Assert.True(p.Y > 540);
    }
}
