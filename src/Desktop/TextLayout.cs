using System.Text;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Desktop;

/// <summary>A stretch of text in one colour, placed with its top-left corner in the label's box, and how far it reaches.</summary>
readonly record struct GlyphRun(int[] Codepoints, float X, float Y, Engine.Color? Color, float Width);

/// <summary>
/// Lays out a label's text in its box: colour runs, words wrapped at spaces, explicit line breaks,
/// alignment, line spacing, and (with best fit) the largest size up to the label's own that fits, down to
/// a share of it, and below that the lines that fit, cut with an ellipsis.
/// Coordinates are the box's, origin at its centre, y down, in canvas pixels before scaling.
/// </summary>
sealed class TextLayout
{
    /// <summary>Best fit never goes below this size, so text stays a readable smudge at worst.</summary>
    public const float MinBestFitSize = 8;

    /// <summary>Best fit shrinks a text to this share of its size at most; what still does not fit is cut with an ellipsis.</summary>
    public const float SmallestShare = 0.4f;

    /// <summary>The end of a cut text: three full stops, which every baked font has.</summary>
    const string Ellipsis = "...";

    enum Kind { Word, Space, Break }

    readonly record struct Token(Kind Kind, int[] Codepoints, Engine.Color? Color, float Width);

    TextLayout(float fontSize, List<GlyphRun> runs, List<string> lines, CanvasRect ink)
    {
        FontSize = fontSize;
        Runs = runs;
        Lines = lines;
        Ink = ink;
    }

    /// <summary>Where the lines lie in the box's coordinates (they may reach past the box): what a redraw of the label must cover.</summary>
    public CanvasRect Ink { get; }

    /// <summary>The size the text is drawn at (smaller than asked when best fit shrank it).</summary>
    public float FontSize { get; }

    public IReadOnlyList<GlyphRun> Runs { get; }

    /// <summary>The text of each line as laid out, without its colour tags.</summary>
    public IReadOnlyList<string> Lines { get; }

    /// <summary>The text did not fit even at its smallest size: lines or letters were left out for an ellipsis.</summary>
    public bool WasCut { get; private set; }

    /// <param name="advance">How far the pen moves for a codepoint at size 1.</param>
    public static TextLayout Build(string text, Func<int, float> advance, float fontSize, float boxWidth, float boxHeight,
        TextAlign align, bool wrap, bool bestFit, float lineSpacing)
    {
        var tokens = Tokenize(text, advance);
        var size = Math.Max(fontSize, 0.01f);
        var lines = Wrap(tokens, wrap ? boxWidth / size : float.PositiveInfinity);
        var smallest = Math.Max(MinBestFitSize, size * SmallestShare);
        if (bestFit && !Fits(lines, size, boxWidth, boxHeight, lineSpacing) && size > smallest)
        {
            // The largest size that fits: widths scale with size, but wrapping changes with it too.
            float lo = smallest, hi = size;
            for (var i = 0; i < 14; i++)
            {
                var mid = (lo + hi) / 2;
                if (Fits(Wrap(tokens, wrap ? boxWidth / mid : float.PositiveInfinity), mid, boxWidth, boxHeight, lineSpacing)) lo = mid;
                else hi = mid;
            }
            size = lo;
            lines = Wrap(tokens, wrap ? boxWidth / size : float.PositiveInfinity);
        }
        var cut = bestFit && !Fits(lines, size, boxWidth, boxHeight, lineSpacing);
        if (cut) (tokens, lines) = Cut(tokens, lines, advance, size, boxWidth, boxHeight, lineSpacing);
        var layout = Place(tokens, lines, size, boxWidth, boxHeight, align, lineSpacing);
        layout.WasCut = cut;
        return layout;
    }

    /// <summary>
    /// A text that does not fit even at its smallest: the lines the box holds, each cut to the
    /// box's width, and an ellipsis where text was left out.
    /// </summary>
    static (List<Token>, List<(int First, int End, float Width)>) Cut(List<Token> tokens, List<(int First, int End, float Width)> lines,
        Func<int, float> advance, float size, float boxWidth, float boxHeight, float lineSpacing)
    {
        var kept = 1;
        while (kept < lines.Count && BlockHeight(kept + 1, size, lineSpacing) <= boxHeight + 0.5f) kept++;
        var maxWidth = (boxWidth + 0.5f) / size;
        var ellipsisWidth = 0f;
        foreach (var c in Ellipsis) ellipsisWidth += advance(c);
        var outTokens = new List<Token>();
        var outLines = new List<(int, int, float)>();
        for (var l = 0; l < kept; l++)
        {
            var (first, end, width) = lines[l];
            var from = outTokens.Count;
            if (width <= maxWidth && (l < kept - 1 || kept == lines.Count))
            {
                for (var i = first; i < end; i++) outTokens.Add(tokens[i]);
                outLines.Add((from, outTokens.Count, width));
                continue;
            }
            // Cut: whole tokens while they fit beside the ellipsis, then the letters of the next.
            float used = 0;
            Engine.Color? color = null;
            for (var i = first; i < end; i++)
            {
                var t = tokens[i];
                color = t.Color;
                if (used + t.Width + ellipsisWidth <= maxWidth) { outTokens.Add(t); used += t.Width; continue; }
                var part = new List<int>();
                float partWidth = 0;
                foreach (var cp in t.Codepoints)
                {
                    var w = advance(cp);
                    if (used + partWidth + w + ellipsisWidth > maxWidth) break;
                    part.Add(cp);
                    partWidth += w;
                }
                if (part.Count > 0 && t.Kind == Kind.Word) { outTokens.Add(t with { Codepoints = part.ToArray(), Width = partWidth }); used += partWidth; }
                break;
            }
            // "word..." rather than "word ...": spaces before the cut are dropped.
            while (outTokens.Count > from && outTokens[^1].Kind == Kind.Space)
            {
                used -= outTokens[^1].Width;
                outTokens.RemoveAt(outTokens.Count - 1);
            }
            var dots = new int[Ellipsis.Length];
            for (var d = 0; d < dots.Length; d++) dots[d] = Ellipsis[d];
            outTokens.Add(new Token(Kind.Word, dots, color, ellipsisWidth));
            outLines.Add((from, outTokens.Count, used + ellipsisWidth));
        }
        return (outTokens, outLines);
    }

    static List<Token> Tokenize(string text, Func<int, float> advance)
    {
        var tokens = new List<Token>();
        var codepoints = new List<int>();
        foreach (var run in RichText.Parse(text))
        {
            var kind = Kind.Word;
            float width = 0;
            foreach (var rune in run.Text.EnumerateRunes())
            {
                var cp = rune.Value;
                if (cp == '\r') continue;
                var k = cp == '\n' ? Kind.Break : cp == ' ' || cp == '\t' ? Kind.Space : Kind.Word;
                if (cp == '\t') cp = ' ';
                // A no-break space holds its word together and is drawn as a plain space (fonts often lack it).
                if (cp == 0xA0) cp = ' ';
                if (codepoints.Count > 0 && (k != kind || k == Kind.Break)) Flush();
                kind = k;
                codepoints.Add(cp);
                if (k != Kind.Break) width += advance(cp);
            }
            Flush();

            void Flush()
            {
                if (codepoints.Count == 0) return;
                tokens.Add(new Token(kind, codepoints.ToArray(), run.Color, width));
                codepoints.Clear();
                width = 0;
            }
        }
        return tokens;
    }

    /// <summary>Lines as token ranges with their width at size 1; a word never splits.</summary>
    static List<(int First, int End, float Width)> Wrap(List<Token> tokens, float maxWidth)
    {
        var lines = new List<(int, int, float)>();
        int first = 0, end = 0;
        float width = 0;
        var i = 0;
        while (i < tokens.Count)
        {
            var t = tokens[i];
            if (t.Kind == Kind.Break)
            {
                lines.Add((first, end, width));
                first = end = i + 1;
                width = 0;
                i++;
                continue;
            }
            // The spaces before the next word, then the word: runs of different colours glued together.
            var spacesFrom = i;
            float spaces = 0;
            while (i < tokens.Count && tokens[i].Kind == Kind.Space) spaces += tokens[i++].Width;
            var wordFrom = i;
            float word = 0;
            while (i < tokens.Count && tokens[i].Kind == Kind.Word) word += tokens[i++].Width;
            if (wordFrom == i)
            {
                // Spaces at the end of a line or before a break are not drawn and do not count.
                continue;
            }
            if (end > first && width + spaces + word > maxWidth + 1e-4f)
            {
                lines.Add((first, end, width));
                first = wordFrom;
                width = word;
            }
            else
            {
                if (end == first) first = spacesFrom;
                width += spaces + word;
            }
            end = i;
        }
        lines.Add((first, end, width));
        return lines;
    }

    static float BlockHeight(int lineCount, float size, float lineSpacing) => size * (1 + (lineCount - 1) * lineSpacing);

    static bool Fits(List<(int First, int End, float Width)> lines, float size, float boxWidth, float boxHeight, float lineSpacing)
    {
        if (BlockHeight(lines.Count, size, lineSpacing) > boxHeight + 0.5f) return false;
        foreach (var line in lines)
            if (line.Width * size > boxWidth + 0.5f) return false;
        return true;
    }

    static TextLayout Place(List<Token> tokens, List<(int First, int End, float Width)> lines, float size,
        float boxWidth, float boxHeight, TextAlign align, float lineSpacing)
    {
        var height = BlockHeight(lines.Count, size, lineSpacing);
        var top = align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => -boxHeight / 2,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => boxHeight / 2 - height,
            _ => -height / 2,
        };
        var runs = new List<GlyphRun>();
        var texts = new List<string>(lines.Count);
        float left = float.MaxValue, right = float.MinValue;
        var line = new StringBuilder();
        for (var l = 0; l < lines.Count; l++)
        {
            var (first, end, unitWidth) = lines[l];
            var width = unitWidth * size;
            var x = align switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => -boxWidth / 2,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => boxWidth / 2 - width,
                _ => -width / 2,
            };
            var y = top + l * size * lineSpacing;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + width);
            line.Clear();
            for (var i = first; i < end; i++)
            {
                var t = tokens[i];
                foreach (var cp in t.Codepoints) line.Append(char.ConvertFromUtf32(cp));
                if (t.Kind == Kind.Word) runs.Add(new GlyphRun(t.Codepoints, x, y, t.Color, t.Width * size));
                x += t.Width * size;
            }
            texts.Add(line.ToString());
        }
        return new TextLayout(size, runs, texts, new CanvasRect(left, top, right, top + height));
    }
}
