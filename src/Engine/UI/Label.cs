namespace BalloonNumbers.Engine;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Text with colour tags, a colour, a font, a size, an alignment and wrapping, inside the object's rectangle.</summary>
public sealed class Label : Component
{
    float _lineSpacing = 1.15f;
    Color? _outline;
    bool _bestFit = true;
    bool _wrap = true;
    TextAlign _alignment = TextAlign.Center;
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

    public TextAlign Alignment
    {
        get => _alignment;
        set { if (_alignment != value) { _alignment = value; MarkChanged(); } }
    }

    public bool Wrap
    {
        get => _wrap;
        set { if (_wrap != value) { _wrap = value; MarkChanged(); } }
    }

    /// <summary>Shrink the text to fit the rectangle instead of overflowing it.</summary>
    public bool BestFit
    {
        get => _bestFit;
        set { if (_bestFit != value) { _bestFit = value; MarkChanged(); } }
    }

    /// <summary>An outline drawn around the glyphs, for text over pictures.</summary>
    public Color? Outline
    {
        get => _outline;
        set { if (_outline != value) { _outline = value; MarkChanged(); } }
    }

    /// <summary>Line spacing as a multiple of the font size.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set { if (_lineSpacing != value) { _lineSpacing = value; MarkChanged(); } }
    }
}
