using System.Text;

namespace BalloonNumbers.Desktop;

/// <summary>
/// The letters a font is baked with: those of the texts drawn in it so far, taken a whole block
/// at a time (Basic Latin; Latin-1 with the French ligatures; Cyrillic; punctuation), so a
/// font is baked again only when a text brings a block it has not had yet (a few times a run at
/// most) and a first English screen never pays for Cyrillic. The first screen's fonts are baked
/// with just the letters it shows (see <see cref="LettersOf"/>); the first other letter brings its
/// whole block.
/// </summary>
sealed class GlyphSet
{
    static readonly int[] Punctuation = [0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2116];

    readonly SortedSet<int> _codepoints = new();

    public GlyphSet() => AddRange(0x20, 0x7E);

    GlyphSet(bool basicLatin)
    {
        if (basicLatin) AddRange(0x20, 0x7E);
    }

    /// <summary>
    /// Exactly the letters of <paramref name="texts"/>, with the space and the '?' drawn for a
    /// letter the font lacks: a smaller picture to keep than whole blocks.
    /// </summary>
    public static GlyphSet LettersOf(IEnumerable<string> texts)
    {
        var set = new GlyphSet(basicLatin: false);
        set._codepoints.UnionWith([' ', '?']);
        foreach (var text in texts)
            foreach (var rune in text.EnumerateRunes())
                if (rune.Value >= 0x20) set._codepoints.Add(rune.Value);
        return set;
    }

    public GlyphSet Copy()
    {
        var copy = new GlyphSet(basicLatin: false);
        copy._codepoints.UnionWith(_codepoints);
        return copy;
    }

    public int Count => _codepoints.Count;

    public bool Contains(int codepoint) => _codepoints.Contains(codepoint);

    public int[] ToArray()
    {
        var codepoints = new int[_codepoints.Count];
        _codepoints.CopyTo(codepoints);
        return codepoints;
    }

    /// <summary>Adds the block of every letter of <paramref name="text"/> not yet here; true when the set grew.</summary>
    public bool Cover(string text)
    {
        var grew = false;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp < 0x20 || _codepoints.Contains(cp)) continue;
            AddBlockOf(cp);
            grew = true;
        }
        return grew;
    }

    void AddBlockOf(int cp)
    {
        if (cp is >= 0x20 and <= 0x7E) AddRange(0x20, 0x7E);
        else if (cp is >= 0xA0 and <= 0xFF or 0x152 or 0x153 or 0x178)
        {
            AddRange(0xA0, 0xFF);
            _codepoints.UnionWith([0x152, 0x153, 0x178]);
        }
        else if (cp is >= 0x400 and <= 0x45F or 0x490 or 0x491)
        {
            AddRange(0x400, 0x45F);
            _codepoints.UnionWith([0x490, 0x491]);
        }
        else if (Array.IndexOf(Punctuation, cp) >= 0) _codepoints.UnionWith(Punctuation);
        // Anything else (an emoji, a rare letter) comes alone; a font without it draws '?'.
        else _codepoints.Add(cp);
    }

    void AddRange(int from, int to)
    {
        for (var c = from; c <= to; c++) _codepoints.Add(c);
    }

    public override string ToString()
    {
        var sb = new StringBuilder();
        foreach (var c in _codepoints) sb.Append(char.ConvertFromUtf32(c));
        return sb.ToString();
    }
}
