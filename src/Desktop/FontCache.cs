using BalloonNumbers.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Each font file baked once, large and bilinear-filtered, with the letters the game writes:
/// Basic Latin, Latin-1 (German, French, Spanish) and Cyrillic, plus common punctuation.
/// Labels without a font (or whose font will not load) use a default: DejaVu Sans when the
/// system has it, else Raylib's own small font.
/// </summary>
sealed class FontCache : IDisposable
{
    /// <summary>Glyphs are baked at this pixel size and scaled down when drawn.</summary>
    public const int BakeSize = 96;

    static readonly string[] DefaultFontFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
    ];

    static readonly int[] Codepoints = BuildCodepoints();

    readonly Dictionary<string, BakedFont?> _byFile = new(StringComparer.Ordinal);
    readonly List<BakedFont> _loadOrder = new();
    readonly Action<string> _warn;
    BakedFont? _default;

    public FontCache(Action<string> warn) => _warn = warn;

    public BakedFont Get(FontAsset? asset)
    {
        if (asset != null && Load(asset.File) is { } font) return font;
        return Default();
    }

    BakedFont Default()
    {
        if (_default != null) return _default;
        foreach (var file in DefaultFontFiles)
        {
            if (!File.Exists(file)) continue;
            if (Load(file) is { } font) return _default = font;
        }
        return _default = new BakedFont(GetFontDefault(), owned: false);
    }

    BakedFont? Load(string file)
    {
        if (_byFile.TryGetValue(file, out var known)) return known;
        BakedFont? baked = null;
        if (File.Exists(file))
        {
            var font = LoadFontEx(file, BakeSize, Codepoints, Codepoints.Length);
            if (IsFontValid(font) && font.GlyphCount > 0)
            {
                SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                baked = new BakedFont(font, owned: true);
                _loadOrder.Add(baked);
            }
        }
        if (baked == null) _warn("font could not be loaded: " + file);
        _byFile[file] = baked;
        return baked;
    }

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);     // Basic Latin
        for (var c = 0xA0; c <= 0xFF; c++) list.Add(c);     // Latin-1: ä ö ü ß é è ç ñ ¿ ¡ « »
        for (var c = 0x400; c <= 0x45F; c++) list.Add(c);   // Cyrillic: Russian, Ukrainian, Belarusian
        list.AddRange([0x490, 0x491]);                       // Ґ ґ
        list.AddRange([0x152, 0x153, 0x178]);                // Œ œ Ÿ (French)
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2116]);
        return list.ToArray();
    }

    public void Dispose()
    {
        for (var i = _loadOrder.Count - 1; i >= 0; i--)
            if (_loadOrder[i].Owned) UnloadFont(_loadOrder[i].Font);
        _loadOrder.Clear();
        _byFile.Clear();
        _default = null;
    }
}
