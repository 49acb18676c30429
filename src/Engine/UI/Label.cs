namespace BalloonNumbers.Engine;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Text with colour tags, a colour, a font, a size, an alignment and wrapping, inside the object's rectangle.</summary>
public sealed class Label : Component
{
    string _text = "";
    Color _color = Color.Black;
    FontAsset? _font;
    float _fontSize = 48;

    /// <summary>The label's text; a change is reported to the trace.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_text == value) return;
            _text = value;
            MarkChanged();
            if (IsAttached) GameObject.Scene.OnTextChanged(this);
        }
    }

    public Color Color
    {
        get => _color;
        set { if (_color != value) { _color = value; MarkChanged(); } }
    }

    public FontAsset? Font
    {
        get => _font;
        set { if (_font != value) { _font = value; MarkChanged(); } }
    }

    public float FontSize
    {
        get => _fontSize;
        set { if (_fontSize != value) { _fontSize = value; MarkChanged(); } }
    }

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; } = true;

    /// <summary>Shrink the text to fit the rectangle instead of overflowing it.</summary>
    public bool BestFit { get; set; } = true;

    /// <summary>An outline drawn around the glyphs, for text over pictures.</summary>
    public Color? Outline { get; set; }

    /// <summary>Line spacing as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;
}
