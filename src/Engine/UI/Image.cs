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
        set => SetDrawn(ref _sprite, value);
    }

    public Color Color
    {
        get => _color;
        set => SetDrawn(ref _color, value);
    }

    public ImageShape Shape
    {
        get => _shape;
        set => SetDrawn(ref _shape, value);
    }

    /// <summary>Corner radius in canvas pixels for <see cref="ImageShape.Rounded"/>.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => SetDrawn(ref _cornerRadius, value);
    }

    /// <summary>Keep the picture's proportions inside the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => SetDrawn(ref _preserveAspect, value);
    }

    /// <summary>Takes (and so blocks) presses.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>An outline around a plain panel.</summary>
    public Color? Border
    {
        get => _border;
        set => SetDrawn(ref _border, value);
    }

    public float BorderWidth
    {
        get => _borderWidth;
        set => SetDrawn(ref _borderWidth, value);
    }
}
