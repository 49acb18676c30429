using Raylib_cs;

namespace BalloonNumbers.Desktop;

/// <summary>A font baked into a texture at one large size, with the advance of each glyph for layout.</summary>
sealed unsafe class BakedFont
{
    readonly Dictionary<int, float> _advance = new();
    readonly float _fallbackAdvance;

    public BakedFont(Font font, bool owned)
    {
        Font = font;
        Owned = owned;
        BaseSize = font.BaseSize > 0 ? font.BaseSize : 10;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            _advance[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
        }
        // Raylib draws a codepoint it does not have as '?'; measure it the same way.
        _fallbackAdvance = _advance.GetValueOrDefault('?', BaseSize * 0.5f);
    }

    public Font Font { get; }

    /// <summary>False for Raylib's built-in font, which Raylib unloads itself.</summary>
    public bool Owned { get; }

    public int BaseSize { get; }

    /// <summary>How far the pen moves for a codepoint at size 1.</summary>
    public float Advance(int codepoint) => _advance.TryGetValue(codepoint, out var a) ? a / BaseSize : _fallbackAdvance / BaseSize;
}
