using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Desktop;

/// <summary>
/// With <see cref="Variable"/> set to 1, every <see cref="Every"/>th frame painted in part compares
/// the canvas as the partial redraws and the still layer left it (in the window's back buffer
/// where only changed rectangles are put on screen, else in the kept canvas) with the same screen
/// drawn whole in the same kind of buffer, and says on stderr how many pixels differ: a check that
/// redrawing only what changed shows what a full redraw would. Costs nothing when it is not set.
/// </summary>
[AfterFirstFrame]
static class KeptCanvasCheck
{
    public const string Variable = "BALLOON_NUMBERS_CHECK_CANVAS";

    const int Every = 30;

    public static readonly bool On = Environment.GetEnvironmentVariable(Variable) == "1";

    static long _painted;

    /// <summary>
    /// An edge pixel of a shape copied from a picture of its own, or of letters filtered from an
    /// atlas of another size, can come out one or two levels of colour away from the same pixel
    /// drawn directly; what was left stale differs by far more.
    /// </summary>
    const int HairLevels = 2;

    /// <summary>Compares the kept canvas with <paramref name="drawWhole"/> drawn on a fresh one of its size.</summary>
    /// <param name="layerItems">How many items the still layer held this frame (said in the line).</param>
    public static void After(RenderTexture2D kept, Raylib_cs.Color clear, int layerItems, Action drawWhole)
    {
        if (++_painted % Every != 0) return;
        var (w, h) = (kept.Texture.Width, kept.Texture.Height);
        var whole = CanvasView.LoadColourTarget(w, h);
        try
        {
            BeginTextureMode(whole);
            CanvasView.BeginCanvasSpace(w, h);
            ClearBackground(clear);
            drawWhole();
            CanvasView.EndCanvasSpace();
            EndTextureMode();
            var drawn = LoadImageFromTexture(whole.Texture);
            var shown = LoadImageFromTexture(kept.Texture);
            try
            {
                Count(drawn, shown, 0, 0, w, h, layerItems);
            }
            finally
            {
                UnloadImage(drawn);
                UnloadImage(shown);
            }
        }
        finally
        {
            UnloadRenderTexture(whole);
        }
    }

    /// <summary>
    /// Compares the canvas in the window's back buffer (at <paramref name="x"/>, <paramref name="y"/>,
    /// <paramref name="w"/> x <paramref name="h"/>) with <paramref name="drawWhole"/> drawn whole over
    /// it in the same buffer: drawn into the window, the same shapes fill the same pixels, where a
    /// picture's buffer, stored the other way up, may give a pixel on an edge to the other side.
    /// </summary>
    public static void InWindow(int x, int y, int w, int h, Raylib_cs.Color clear, int layerItems, Action drawWhole)
    {
        if (++_painted % Every != 0) return;
        var shown = LoadImageFromScreen();
        try
        {
            BeginScissorMode(x, y, w, h);
            ClearBackground(clear);
            Rlgl.PushMatrix();
            Rlgl.Translatef(x, y, 0);
            CanvasView.BeginCanvasSpace(w, h);
            drawWhole();
            CanvasView.EndCanvasSpace();
            Rlgl.PopMatrix();
            EndScissorMode();
            var drawn = LoadImageFromScreen();
            try
            {
                Count(drawn, shown, x, y, w, h, layerItems);
            }
            finally
            {
                UnloadImage(drawn);
            }
        }
        finally
        {
            UnloadImage(shown);
        }
    }

    /// <summary>Counts the pixels of the canvas (at <paramref name="x"/>, <paramref name="y"/> in both pictures, which are alike in size and order) whose colour differs.</summary>
    static unsafe void Count(Image drawn, Image shown, int x, int y, int w, int h, int layerItems)
    {
        // Both are read back as 8-bit RGBA (what Raylib reads a frame buffer or a colour picture as).
        if (drawn.Format != PixelFormat.UncompressedR8G8B8A8 || shown.Format != drawn.Format || shown.Width != drawn.Width)
        {
            Console.Error.WriteLine("canvas check: pictures not comparable");
            return;
        }
        var a = (byte*)drawn.Data;
        var b = (byte*)shown.Data;
        var (differ, clearly) = (0, 0);
        for (var row = y; row < y + h; row++)
            for (var col = x; col < x + w; col++)
            {
                var i = (row * shown.Width + col) * 4;
                // Colour only: a window's buffer may keep no alpha of its own.
                var most = Math.Max(Math.Abs(a[i] - b[i]), Math.Max(Math.Abs(a[i + 1] - b[i + 1]), Math.Abs(a[i + 2] - b[i + 2])));
                if (most > 0) differ++;
                if (most > HairLevels) clearly++;
            }
        Console.Error.WriteLine($"canvas check: {differ} pixels differ of {w * h} ({clearly} by more than {HairLevels} levels), still layer {layerItems} items");
    }
}
