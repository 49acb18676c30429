using System.Numerics;
using BalloonNumbers.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Desktop;

/// <summary>
/// The 1920 x 1080 canvas as a render texture, shown letterboxed in the window. Maps window
/// pixels back to canvas coordinates (y up, origin at the centre) with the same offset and scale.
/// </summary>
sealed class CanvasView : IDisposable
{
    public const int Width = (int)Scene.CanvasWidth;
    public const int Height = (int)Scene.CanvasHeight;

    /// <summary>The bars beside or above the canvas: a calm dark blue, not black.</summary>
    static readonly Raylib_cs.Color Bars = new(24, 32, 56, 255);

    RenderTexture2D _target;
    bool _loaded;

    public CanvasView()
    {
        _target = LoadRenderTexture(Width, Height);
        _loaded = true;
        SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Where the canvas lies in a window of this size: scale and top-left offset.</summary>
    public static (float Scale, Vector2 Offset) Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / (float)Width, windowHeight / (float)Height);
        if (scale <= 0) scale = 1;
        var offset = new Vector2((windowWidth - Width * scale) / 2, (windowHeight - Height * scale) / 2);
        return (scale, offset);
    }

    /// <summary>A window pixel as a canvas point.</summary>
    public static Vector2 ToCanvas(Vector2 windowPoint, int windowWidth, int windowHeight)
    {
        var (scale, offset) = Fit(windowWidth, windowHeight);
        var p = (windowPoint - offset) / scale;
        return new Vector2(p.X - Width / 2f, Height / 2f - p.Y);
    }

    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>Starts drawing into the canvas, cleared to <paramref name="background"/>.</summary>
    public void BeginCanvas(Raylib_cs.Color background)
    {
        BeginTextureMode(_target);
        ClearBackground(background);
        // Colours blend as usual, but coverage adds up: a translucent panel over the opaque
        // background leaves the canvas opaque, so it neither lets the bars show through nor
        // saves a half-transparent screenshot.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void EndCanvas()
    {
        EndBlendMode();
        EndTextureMode();
    }

    /// <summary>Shows the canvas in the window between the bars.</summary>
    public void Present(int windowWidth, int windowHeight)
    {
        var (scale, offset) = Fit(windowWidth, windowHeight);
        BeginDrawing();
        ClearBackground(Bars);
        // Render textures are stored bottom-up: a negative source height flips them upright.
        var source = new Rectangle(0, 0, Width, -Height);
        var dest = new Rectangle(offset.X, offset.Y, Width * scale, Height * scale);
        DrawTexturePro(_target.Texture, source, dest, Vector2.Zero, 0, Raylib_cs.Color.White);
        EndDrawing();
    }

    /// <summary>Saves the canvas as last drawn to a PNG file; false when it cannot be written.</summary>
    public bool SaveScreenshot(string file)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = LoadImageFromTexture(_target.Texture);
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

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        UnloadRenderTexture(_target);
    }
}
