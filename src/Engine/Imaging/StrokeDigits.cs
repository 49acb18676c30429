/*
 * Lays out and draws short numeric text on a PixelImage using polylines instead of a font.
 * DrawCentred scales the glyph grid to the wanted height, uses Measure to find the left edge, then
 * walks the characters, stroking each one's lines and moving x along. The glyph table is built
 * once, and the advances in Measure and DrawCentred must stay equal or the text will drift off
 * centre.
 */
namespace BalloonNumbers.Engine.Imaging;

/// <summary>
/// Digits drawn as round-ended strokes, for pictures made without a font rasteriser (the printed
/// page): 0 to 9, the point and the dash. Each glyph lies on a grid 4 wide and 6 high; the advance
/// leaves a gap of 1.6 between glyphs.
/// </summary>
public static class StrokeDigits
{
    const float GlyphWidth = 4, GlyphHeight = 6, Gap = 1.6f, PointAdvance = 1.6f;

    /// <summary>How wide <paramref name="text"/> is drawn <paramref name="height"/> pixels high.</summary>
    public static float Measure(string text, float height)
    {
        var unit = height / GlyphHeight;
        var width = 0f;
        // At height 60 a unit is 10 pixels, so "12" adds up to 112 and, less the last gap of 16,
        // measures 96.
        foreach (var c in text) width += (c == '.' ? PointAdvance : GlyphWidth + Gap) * unit;
        // Without the floor, empty text would come out as minus one gap.
        return Math.Max(0, width - Gap * unit);
    }

    /// <summary>Draws <paramref name="text"/> centred on (<paramref name="centreX"/>, <paramref name="centreY"/>); characters it has no glyph for are left as a space.</summary>
    public static void DrawCentred(PixelImage image, string text, float centreX, float centreY, float height, Color color)
    {
        var unit = height / GlyphHeight;
        var x = centreX - Measure(text, height) / 2;
        var top = centreY - height / 2;
        // The pen is 0.72 of a unit but at least 1.2 pixels, so small digits stay visible: height
        // 60 gives 7.2, height 6 gives 1.2.
        var thickness = Math.Max(1.2f, unit * 0.72f);
        foreach (var c in text)
        {
            if (c == '.')
            {
                var dot = thickness * 1.25f;
                // The dot's centre sits 0.3 units right of x and its lower edge rests on the base
                // of the digits.
                image.FillEllipse(x + (PointAdvance - Gap) * unit / 2 - dot / 2 + unit * 0.3f, top + height - dot, dot, dot, color);
                x += PointAdvance * unit;
                continue;
            }
            foreach (var stroke in Strokes(c))
            {
                var points = new (float X, float Y)[stroke.Length];
                // Grid y runs downwards like the image's, 0 at the top and 6 at the base. These
                // are centre lines, so the ink reaches half a thickness beyond them.
                for (var i = 0; i < stroke.Length; i++) points[i] = (x + stroke[i].X * unit, top + stroke[i].Y * unit);
                image.StrokeLine(points, color, thickness);
            }
            x += (GlyphWidth + Gap) * unit;
        }
    }

    /// <summary>
    /// Indexed by digit, then stroke, then point.
    /// </summary>
    static readonly (float X, float Y)[][][] Glyphs = MakeGlyphs();

    static (float X, float Y)[][] Strokes(char c) =>
        c is >= '0' and <= '9' ? Glyphs[c - '0'] : c == '-' ? [[(0.6f, 3.2f), (3.4f, 3.2f)]] : [];

    static (float X, float Y)[][][] MakeGlyphs()
    {
        (float X, float Y)[] six =
        [
            (3.5f, 0.5f), (2.4f, 0f), (1.4f, 0.2f), (0.5f, 1.1f), (0.15f, 2.8f), (0.15f, 4.4f), (0.6f, 5.5f), (1.5f, 6f),
            (2.6f, 6f), (3.5f, 5.4f), (3.85f, 4.4f), (3.5f, 3.3f), (2.6f, 2.75f), (1.5f, 2.75f), (0.6f, 3.3f), (0.15f, 4.2f),
        ];
        // The order is the lookup key, so entry n must draw digit n. Nine is six turned half round
        // within the 4 by 6 grid: (3.5, 0.5) becomes (0.5, 5.5).
        return
        [
            [Ellipse(2, 3, 1.85f, 3f)],
            [[(0.8f, 1.3f), (2.3f, 0f), (2.3f, 6f)]],
            [[(0.25f, 1.4f), (0.8f, 0.35f), (2f, 0f), (3.2f, 0.35f), (3.75f, 1.4f), (3.4f, 2.6f), (0.2f, 6f), (3.85f, 6f)]],
            [
                [(0.3f, 0.7f), (1.3f, 0f), (2.7f, 0f), (3.6f, 0.7f), (3.6f, 1.9f), (2.7f, 2.8f), (1.5f, 2.8f)],
                [(2.7f, 2.8f), (3.8f, 3.7f), (3.8f, 5.1f), (2.8f, 6f), (1.2f, 6f), (0.2f, 5.3f)],
            ],
            [[(3f, 6f), (3f, 0f), (0.1f, 4.2f), (3.95f, 4.2f)]],
            [[(3.7f, 0f), (0.7f, 0f), (0.4f, 2.8f), (1.5f, 2.4f), (2.7f, 2.4f), (3.7f, 3.3f), (3.8f, 4.9f), (2.9f, 5.9f), (1.3f, 6f), (0.2f, 5.3f)]],
            [six],
            [[(0.1f, 0f), (3.9f, 0f), (1.5f, 6f)]],
            [Ellipse(2, 1.45f, 1.55f, 1.45f), Ellipse(2, 4.35f, 1.85f, 1.65f)],
            [six.Select(p => (4 - p.X, 6 - p.Y)).ToArray()],
        ];
    }

    /// <summary>
    /// Starts at the top and goes clockwise on screen: step 0 is (cx, cy - ry), step 7 is (cx + rx,
    /// cy). Step 28 comes back to the start, hence the extra point that closes the ring.
    /// </summary>
    static (float X, float Y)[] Ellipse(float cx, float cy, float rx, float ry)
    {
        const int Steps = 28;
        var points = new (float X, float Y)[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            var a = i * 2 * MathF.PI / Steps;
            points[i] = (cx + rx * MathF.Sin(a), cy - ry * MathF.Cos(a));
        }
        return points;
    }
}
