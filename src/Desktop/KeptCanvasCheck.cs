using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Desktop;

/// <summary>
/// With <see cref="Variable"/> set to 1, every <see cref="Every"/>th frame painted compares the
/// kept canvas, as the partial redraws and the still layer left it, with the same screen drawn
/// whole, and says on stderr how many pixels differ: a check that redrawing only what changed
/// shows what a full redraw would. Costs nothing when the variable is not set.
/// </summary>
[AfterFirstFrame]
static class KeptCanvasCheck
{
    public const string Variable = "BALLOON_NUMBERS_CHECK_CANVAS";

    const int Every = 30;

    public static readonly bool On = Environment.GetEnvironmentVariable(Variable) == "1";

    static long _painted;

    /// <summary>Compares, every <see cref="Every"/>th call, the kept canvas with <paramref name="drawWhole"/> drawn on a fresh one of its size.</summary>
    /// <param name="layerItems">How many items the still layer held this frame (said in the line).</param>
    public static unsafe void After(RenderTexture2D kept, Raylib_cs.Color clear, int layerItems, Action drawWhole)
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
            var a = LoadImageFromTexture(whole.Texture);
            var b = LoadImageFromTexture(kept.Texture);
            try
            {
                var pa = (uint*)a.Data;
                var pb = (uint*)b.Data;
                var differ = 0;
                for (var i = 0; i < w * h; i++)
                    if (pa[i] != pb[i]) differ++;
                Console.Error.WriteLine($"canvas check: {differ} pixels differ of {w * h}, still layer {layerItems} items");
            }
            finally
            {
                UnloadImage(a);
                UnloadImage(b);
            }
        }
        finally
        {
            UnloadRenderTexture(whole);
        }
    }
}
