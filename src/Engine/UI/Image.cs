namespace BalloonNumbers.Engine;

public enum ImageShape { Rectangle, Rounded, Ellipse }

/// <summary>
/// A picture with a colour tint, filling the object's rectangle. With no picture it draws a plain
/// (rounded) panel in its colour; a clear colour draws nothing but still takes presses.
/// </summary>
public sealed class Image : Component
{
    Sprite? _sprite;
    Color _color = Color.White;

    public Sprite? Sprite
    {
        get => _sprite;
        set { if (_sprite != value) { _sprite = value; MarkChanged(); } }
    }

    public Color Color
    {
        get => _color;
        set { if (_color != value) { _color = value; MarkChanged(); } }
    }

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius in canvas pixels for <see cref="ImageShape.Rounded"/>.</summary>
    public float CornerRadius { get; set; } = 24;

    /// <summary>Keep the picture's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; } = true;

    /// <summary>Takes (and so blocks) presses.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>An outline around a plain panel.</summary>
    public Color? Border { get; set; }

    public float BorderWidth { get; set; } = 4;
}
