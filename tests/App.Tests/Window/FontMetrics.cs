using BalloonNumbers.Tests.Shared;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>
/// How far the pen moves for each letter of a TrueType font, at size 1, measured as the window's
/// baked font measures it: the advance width scaled to the pixel height (ascender − descender of
/// "hhea") at the bake size, whole pixels, then back to size 1. Read from the file, so text can be
/// measured without opening a window.
/// </summary>
sealed class FontMetrics
{
    /// <summary>The size the window bakes every font at.</summary>
    const int BakeSize = 96;

    readonly Dictionary<int, float> _advance = new();
    readonly float _fallback;

    FontMetrics(TrueTypeFile font)
    {
        var hhea = font.Table("hhea") ?? throw new InvalidDataException("no hhea table");
        var hmtx = font.Table("hmtx") ?? throw new InvalidDataException("no hmtx table");
        var ascender = (short)font.U16(hhea + 4);
        var descender = (short)font.U16(hhea + 6);
        var metrics = font.U16(hhea + 34);
        var scale = BakeSize / (float)(ascender - descender);
        foreach (var (codepoint, glyph) in font.CharacterMap())
        {
            var width = font.U16(hmtx + 4 * Math.Min(glyph, metrics - 1));
            _advance[codepoint] = (int)(width * scale) / (float)BakeSize;
        }
        // A letter the font lacks is drawn as '?'.
        _fallback = _advance.GetValueOrDefault('?', 0.5f);
    }

    static readonly Dictionary<string, FontMetrics> Read = new(StringComparer.Ordinal);

    public static FontMetrics Of(string file)
    {
        lock (Read)
        {
            if (!Read.TryGetValue(file, out var metrics)) Read[file] = metrics = new FontMetrics(TrueTypeFile.Open(file));
            return metrics;
        }
    }

    public float Advance(int codepoint) => _advance.TryGetValue(codepoint, out var a) ? a : _fallback;
}
