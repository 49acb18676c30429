using System.Numerics;
using BalloonNumbers.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Desktop;

/// <summary>
/// The canvas, drawn straight into the window at the window's own shape (1920 x 1080 units for a
/// 16:9 window; see <see cref="CanvasLayout"/>), scaled to the size it takes there, so no pixel is drawn that the window does not show, a small window costs less, and
/// no picture of the whole canvas is kept beside the window's own (under software rendering that
/// would be megabytes of memory and a full copy every frame). Maps window pixels back to canvas
/// coordinates (y up, origin at the centre) with the same offset and scale. A screenshot draws the
/// canvas once more, at its full size, into a picture of its own.
/// </summary>
static class CanvasView
{
    static CanvasLayout _layout = CanvasLayout.Default;

    /// <summary>The canvas's width in canvas units, as the scene's layout has it.</summary>
    public static int Width => (int)_layout.Width;

    /// <summary>The canvas's height in canvas units.</summary>
    public static int Height => (int)_layout.Height;

    /// <summary>Draws and maps presses for this canvas shape from now on (the window's loop sets it, on the game's thread).</summary>
    public static void Use(CanvasLayout layout) => _layout = layout;

    /// <summary>Where the canvas lies in a window of this size: scale and top-left offset.</summary>
    public static (float Scale, Vector2 Offset) Fit(int windowWidth, int windowHeight) => Fit(windowWidth, windowHeight, _layout);

    /// <summary>Where a canvas of this shape lies in a window of this size (bars only where the shapes differ by rounding).</summary>
    public static (float Scale, Vector2 Offset) Fit(int windowWidth, int windowHeight, CanvasLayout canvas)
    {
        var scale = MathF.Min(windowWidth / canvas.Width, windowHeight / canvas.Height);
        if (scale <= 0) scale = 1;
        var offset = new Vector2((windowWidth - canvas.Width * scale) / 2, (windowHeight - canvas.Height * scale) / 2);
        return (scale, offset);
    }

    /// <summary>A window pixel as a canvas point.</summary>
    public static Vector2 ToCanvas(Vector2 windowPoint, int windowWidth, int windowHeight) =>
        ToCanvas(windowPoint, windowWidth, windowHeight, _layout);

    /// <summary>A window pixel as a point of a canvas of this shape.</summary>
    public static Vector2 ToCanvas(Vector2 windowPoint, int windowWidth, int windowHeight, CanvasLayout canvas)
    {
        var (scale, offset) = Fit(windowWidth, windowHeight, canvas);
        var p = (windowPoint - offset) / scale;
        return new Vector2(p.X - canvas.HalfWidth, canvas.HalfHeight - p.Y);
    }

    /// <summary>The canvas's size in window pixels, and where its top-left corner lies.</summary>
    public static (int Width, int Height, int X, int Y) Viewport(int windowWidth, int windowHeight)
    {
        var (scale, _) = Fit(windowWidth, windowHeight);
        var w = Math.Max(1, (int)MathF.Round(Width * scale));
        var h = Math.Max(1, (int)MathF.Round(Height * scale));
        return (w, h, (windowWidth - w) / 2, (windowHeight - h) / 2);
    }

    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>
    /// Starts a frame of the window with the canvas cleared to <paramref name="background"/> between
    /// the bars; draw in canvas pixels. The bars beside or above the canvas take the screen's own
    /// background colour, so a portrait or odd-sized window shows one screen, not a strip.
    /// </summary>
    public static void BeginCanvas(Raylib_cs.Color background, BarColours bars, int windowWidth, int windowHeight)
    {
        var (w, h, x, y) = Viewport(windowWidth, windowHeight);
        BeginDrawing();
        // A clear costs the software renderer far less than a filled rectangle.
        bars.Fill(windowWidth, windowHeight, x, y, w, h);
        // Nothing drawn on the canvas spills into the bars.
        BeginScissorMode(x, y, w, h);
        ClearBackground(background);
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0);
        BeginCanvasSpace(w, h);
    }

    /// <summary>
    /// Shows a kept picture of the canvas (made at the canvas's size in this window) between the
    /// bars. It is copied pixel for pixel from its frame buffer to the window's, which costs the
    /// software renderer little more than a memory copy; drawn as a picture it would be sampled and
    /// shaded pixel by pixel.
    /// </summary>
    public static void Show(RenderTexture2D canvas, BarColours bars, int windowWidth, int windowHeight)
    {
        var (w, h, x, y) = Viewport(windowWidth, windowHeight);
        BeginDrawing();
        bars.Fill(windowWidth, windowHeight, x, y, w, h);
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, canvas.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        // Both are stored bottom up; the window's rows are counted from its bottom edge.
        var bottom = windowHeight - (y + h);
        NativeBlit.Framebuffer(0, 0, canvas.Texture.Width, canvas.Texture.Height, x, bottom, x + w, bottom + h, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
        EndDrawing();
    }

    const uint GlFramebuffer = 0x8D40, GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9;
    const int GlColorBufferBit = 0x4000;

    /// <summary>Ends the canvas and shows the frame.</summary>
    public static void EndCanvas()
    {
        EndCanvasSpace();
        Rlgl.PopMatrix();
        EndScissorMode();
        EndDrawing();
    }

    public static void BeginCanvasSpace(int width, int height)
    {
        Rlgl.PushMatrix();
        Rlgl.Scalef(width / (float)Width, height / (float)Height, 1);
        // Colours blend as usual, but coverage adds up: a translucent panel over the opaque
        // background leaves the canvas opaque, so a screenshot is never half transparent.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void EndCanvasSpace()
    {
        EndBlendMode();
        Rlgl.PopMatrix();
    }

    /// <summary>
    /// A colour-only target: the canvas is drawn back to front and never needs depth, so it goes
    /// without the depth buffer a render texture would carry (as much memory again).
    /// </summary>
    public static unsafe RenderTexture2D LoadColourTarget(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Mipmaps = 1,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    /// <summary>Draws the canvas at its full size in canvas units with <paramref name="draw"/> and saves it as a PNG file; false when it cannot be written.</summary>
    public static bool SaveScreenshot(string file, Raylib_cs.Color background, Action draw)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var full = LoadColourTarget(Width, Height);
        try
        {
            BeginTextureMode(full);
            ClearBackground(background);
            BeginCanvasSpace(Width, Height);
            draw();
            EndCanvasSpace();
            EndTextureMode();
            var image = LoadImageFromTexture(full.Texture);
            try
            {
                ImageFlipVertical(ref image);
                return ExportImage(image, file);
            }
            finally
            {
                UnloadImage(image);
            }
        }
        finally
        {
            UnloadRenderTexture(full);
        }
    }
}
