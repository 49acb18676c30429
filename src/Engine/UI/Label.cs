namespace BalloonNumbers.Engine;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Text with colour tags, a colour, a font, a size, an alignment and wrapping, inside the object's rectangle.</summary>
public sealed class Label : Component
{
    float _lineSpacing = 1.15f;
    bool _underlineTinted;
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
            if (SetDrawn(ref _text, value ?? "") && IsAttached) GameObject.Scene.OnTextChanged(this);
        }
    }

    public Color Color
    {
        get => _color;
        set => SetDrawn(ref _color, value);
    }

    public FontAsset? Font
    {
        get => _font;
        set => SetDrawn(ref _font, value);
    }

    public float FontSize
    {
        get => _fontSize;
        set => SetDrawn(ref _fontSize, value);
    }

    public TextAlign Alignment
    {
        get => _alignment;
        set => SetDrawn(ref _alignment, value);
    }

    public bool Wrap
    {
        get => _wrap;
        set => SetDrawn(ref _wrap, value);
    }

    /// <summary>Shrink the text to fit the rectangle instead of overflowing it.</summary>
    public bool BestFit
    {
        get => _bestFit;
        set => SetDrawn(ref _bestFit, value);
    }

    /// <summary>An outline drawn around the glyphs, for text over pictures.</summary>
    public Color? Outline
    {
        get => _outline;
        set => SetDrawn(ref _outline, value);
    }

    /// <summary>
    /// Words given a colour of their own by a tag are also underlined in it, so what the colour
    /// picks out (the number added, the answer) still stands out to a child who cannot tell the colours apart.
    /// </summary>
    public bool UnderlineTinted
    {
        get => _underlineTinted;
        set => SetDrawn(ref _underlineTinted, value);
    }

    /// <summary>Line spacing as a multiple of the font size.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetDrawn(ref _lineSpacing, value);
    }
}
