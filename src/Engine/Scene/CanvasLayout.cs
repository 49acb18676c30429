using System.Numerics;

namespace BalloonNumbers.Engine;

/// <summary>
/// The canvas's shape, in canvas units (y up, origin at the centre), which follows the window's
/// shape instead of being letterboxed into it. A landscape window gets the smallest canvas of its
/// shape that holds the 1920 x 1080 design (16:9 is that design exactly, so scripts and traces keep
/// their units); a portrait window gets the smallest one that holds 1080 x 1440, so its short side
/// keeps the 1080 units a control needs. A control is then never smaller in window pixels than
/// it was when the 16:9 canvas was letterboxed into the same window.
/// </summary>
public readonly record struct CanvasLayout
{
    /// <summary>The landscape design the screens are drawn for, and the canvas of a 16:9 window.</summary>
    public static readonly CanvasLayout Default = new(1920, 1080);

    /// <summary>What a portrait canvas holds at least: 1080 across, 1440 high (3:4).</summary>
    public static readonly Vector2 PortraitLeast = new(1080, 1440);

    public CanvasLayout(float width, float height)
    {
        if (!(width > 0) || !(height > 0) || float.IsInfinity(width) || float.IsInfinity(height))
            throw new ArgumentOutOfRangeException(nameof(width), $"a canvas of {width} x {height}");
        Width = width;
        Height = height;
    }

    public float Width { get; }
    public float Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>Taller than wide: a tablet held upright.</summary>
    public bool Portrait => Height > Width;

    public float HalfWidth => Width / 2;
    public float HalfHeight => Height / 2;

    /// <summary>The canvas for a window of this many pixels (a square window is landscape).</summary>
    public static CanvasLayout ForWindow(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return Default;
        var aspect = windowWidth / (double)windowHeight;
        var least = windowHeight > windowWidth ? PortraitLeast : Default.Size;
        // The smallest canvas of the window's shape that holds the least size; rounded to whole
        // units so that a window one pixel off 16:9 still gets exactly the design canvas.
        var width = Math.Max(least.X, least.Y * aspect);
        var height = width / aspect;
        return new CanvasLayout(MathF.Round((float)width), MathF.Round((float)height)).Snapped();
    }

    // A window a pixel or two off 16:9 (1366 x 768) should not move anything: within half a percent, the design canvas.
    CanvasLayout Snapped() =>
        MathF.Abs(Width - Default.Width) <= Default.Width * 0.005f && MathF.Abs(Height - Default.Height) <= Default.Height * 0.005f ? Default : this;

    public override string ToString() => $"{Width}x{Height}";
}
