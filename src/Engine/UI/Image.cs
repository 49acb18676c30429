namespace BalloonNumbers.Engine;

public enum ImageShape { Rectangle, Rounded, Ellipse }

/// <summary>
/// A picture with a colour tint, filling the object's rectangle. With no picture it draws a plain
/// (rounded) panel in its colour; a clear colour draws nothing but still takes presses.
/// </summary>
public sealed class Image : Component
{
    float _borderWidth = 4;
    Color? _border;
    bool _preserveAspect = true;
    float _cornerRadius = 24;
    ImageShape _shape = ImageShape.Rectangle;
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

    public ImageShape Shape
    {
        get => _shape;
        set { if (_shape != value) { _shape = value; MarkChanged(); } }
    }

    /// <summary>Corner radius in canvas pixels for <see cref="ImageShape.Rounded"/>.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set { if (_cornerRadius != value) { _cornerRadius = value; MarkChanged(); } }
    }

    /// <summary>Keep the picture's proportions inside the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set { if (_preserveAspect != value) { _preserveAspect = value; MarkChanged(); } }
    }

    /// <summary>Takes (and so blocks) presses.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>An outline around a plain panel.</summary>
    public Color? Border
    {
        get => _border;
        set { if (_border != value) { _border = value; MarkChanged(); } }
    }

    public float BorderWidth
    {
        get => _borderWidth;
        set { if (_borderWidth != value) { _borderWidth = value; MarkChanged(); } }
    }
}
