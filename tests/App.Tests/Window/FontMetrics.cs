using System.Buffers.Binary;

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

    FontMetrics(byte[] data)
    {
        var hhea = Table(data, "hhea") ?? throw new InvalidDataException("no hhea table");
        var hmtx = Table(data, "hmtx") ?? throw new InvalidDataException("no hmtx table");
        var ascender = (short)U16(data, hhea + 4);
        var descender = (short)U16(data, hhea + 6);
        var metrics = U16(data, hhea + 34);
        var scale = BakeSize / (float)(ascender - descender);
        foreach (var (codepoint, glyph) in Glyphs(data))
        {
            var width = U16(data, hmtx + 4 * Math.Min(glyph, metrics - 1));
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
            if (!Read.TryGetValue(file, out var metrics)) Read[file] = metrics = new FontMetrics(File.ReadAllBytes(file));
            return metrics;
        }
    }

    public float Advance(int codepoint) => _advance.TryGetValue(codepoint, out var a) ? a : _fallback;

    static int? Table(byte[] data, string tag)
    {
        for (var i = 0; i < U16(data, 4); i++)
        {
            var entry = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(data, entry, 4) == tag) return (int)U32(data, entry + 8);
        }
        return null;
    }

    /// <summary>Codepoint and glyph pairs from the Unicode subtables of "cmap" (formats 4 and 12).</summary>
    static IEnumerable<(int Codepoint, int Glyph)> Glyphs(byte[] data)
    {
        var cmap = Table(data, "cmap") ?? throw new InvalidDataException("no cmap table");
        for (var i = 0; i < U16(data, cmap + 2); i++)
        {
            var record = cmap + 4 + i * 8;
            int platform = U16(data, record), encoding = U16(data, record + 2);
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10))) continue;
            var sub = cmap + (int)U32(data, record + 4);
            var format = U16(data, sub);
            if (format == 4)
            {
                var segments = U16(data, sub + 6) / 2;
                var ends = sub + 14;
                var starts = ends + segments * 2 + 2;
                var deltas = starts + segments * 2;
                var offsets = deltas + segments * 2;
                for (var s = 0; s < segments; s++)
                {
                    int end = U16(data, ends + s * 2), start = U16(data, starts + s * 2);
                    var delta = (short)U16(data, deltas + s * 2);
                    var rangeOffset = U16(data, offsets + s * 2);
                    for (var c = start; c <= end && c != 0xFFFF; c++)
                    {
                        var glyph = rangeOffset == 0 ? (c + delta) & 0xFFFF : U16(data, offsets + s * 2 + rangeOffset + (c - start) * 2);
                        if (rangeOffset != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                        if (glyph != 0) yield return (c, glyph);
                    }
                }
            }
            else if (format == 12)
            {
                for (var g = 0; g < U32(data, sub + 12); g++)
                {
                    var at = sub + 16 + (int)g * 12;
                    uint start = U32(data, at), end = U32(data, at + 4), glyph = U32(data, at + 8);
                    for (var c = start; c <= end; c++) yield return ((int)c, (int)(glyph + c - start));
                }
            }
        }
    }

    static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
    static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
}
