using BalloonNumbers.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Fonts baked on first use, large and bilinear-filtered, with the letters of the texts drawn in
/// them (see <see cref="GlyphSet"/>). Labels without a font (or whose font will not load) use a
/// default: DejaVu Sans when the system has it, else Raylib's own small font. A file that will not
/// load is tried once.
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

    sealed class Entry
    {
        public required string File;
        public GlyphSet Glyphs = new();
        public BakedFont? Baked;
        /// <summary>Baked ahead of the window, not yet uploaded.</summary>
        public FontAtlas? Pending;
        public bool Failed;
    }

    readonly Dictionary<string, Entry> _byFile = new(StringComparer.Ordinal);
    readonly List<Entry> _loadOrder = new();
    readonly Action<string> _warn;
    Entry? _default;
    bool _defaultLooked;
    BakedFont? _builtIn;

    public FontCache(Action<string> warn) => _warn = warn;

    /// <summary>The font as baked now (its letters may not cover a text it has not been asked for).</summary>
    public BakedFont Get(FontAsset? asset) => Get(asset, "");

    /// <summary>The font with every letter of <paramref name="text"/> it has, baked again first if the text brings new ones.</summary>
    public BakedFont Get(FontAsset? asset, string text)
    {
        if (asset != null && Ready(EntryFor(asset.File), text) is { } own) return own;
        if (Ready(DefaultEntry(), text) is { } fallback) return fallback;
        return _builtIn ??= new BakedFont(GetFontDefault(), owned: false);
    }

    BakedFont? Ready(Entry? entry, string text)
    {
        if (entry == null || entry.Failed) return null;
        var grew = entry.Glyphs.Cover(text);
        if (entry.Baked == null || grew) Bake(entry);
        return entry.Baked;
    }

    Entry EntryFor(string file)
    {
        if (_byFile.TryGetValue(file, out var entry)) return entry;
        entry = new Entry { File = file, Failed = !File.Exists(file) };
        if (entry.Failed) _warn("font could not be loaded: " + file);
        _byFile[file] = entry;
        return entry;
    }

    Entry? DefaultEntry()
    {
        if (_defaultLooked) return _default;
        _defaultLooked = true;
        return DefaultFontFile() is { } file ? _default = EntryFor(file) : null;
    }

    /// <summary>
    /// Hands over a font baked ahead of the window (the first screen's, baked while the window
    /// opened) with the letters it was baked for; the next draw in it uploads it instead of baking,
    /// and a text with other letters bakes it again with their blocks.
    /// </summary>
    public void AddBaked(string file, GlyphSet glyphs, FontAtlas atlas)
    {
        var entry = EntryFor(file);
        if (entry.Failed || entry.Baked != null || entry.Pending != null)
        {
            atlas.Dispose();
            return;
        }
        entry.Glyphs = glyphs.Copy();
        entry.Pending = atlas;
    }

    /// <summary>The file a label in <paramref name="asset"/> is drawn with, when it exists: its own, else the default.</summary>
    public static string? FileFor(FontAsset? asset)
    {
        if (asset != null && File.Exists(asset.File)) return asset.File;
        return DefaultFontFile();
    }

    static string? DefaultFontFile()
    {
        foreach (var file in DefaultFontFiles)
            if (File.Exists(file)) return file;
        return null;
    }

    void Bake(Entry entry)
    {
        var codepoints = entry.Glyphs.ToArray();
        var atlas = entry.Pending;
        entry.Pending = null;
        if (atlas == null || !atlas.Codepoints.AsSpan().SequenceEqual(codepoints))
        {
            atlas?.Dispose();
            atlas = FontAtlas.Bake(entry.File, codepoints, BakeSize);
        }
        var font = atlas?.Upload() ?? default;
        if (!IsFontValid(font) || font.GlyphCount == 0)
        {
            if (atlas != null) UnloadFont(font);
            // Keep what was baked before, if anything; a file that never baked is not tried again.
            if (entry.Baked == null)
            {
                entry.Failed = true;
                _warn("font could not be loaded: " + entry.File);
            }
            return;
        }
        if (entry.Baked is { } old)
        {
            Rebaked++;
            // Text queued in this frame may still use the old atlas: draw it before letting go.
            Rlgl.DrawRenderBatchActive();
            UnloadFont(old.Font);
        }
        else _loadOrder.Add(entry);
        entry.Baked = new BakedFont(font, owned: true);
    }

    /// <summary>
    /// How many times a font was baked again: its new atlas has another size, so bilinear filtering
    /// samples the same letters a hair differently (a few edge pixels by one step of colour), and
    /// letters drawn before then no longer match the same letters drawn now.
    /// </summary>
    public int Rebaked { get; private set; }

    /// <summary>How many baked fonts are held now (a long game must not keep adding to them).</summary>
    public int Held => _loadOrder.Count;

    public void Dispose()
    {
        for (var i = _loadOrder.Count - 1; i >= 0; i--)
            if (_loadOrder[i].Baked is { } baked) UnloadFont(baked.Font);
        foreach (var entry in _byFile.Values)
        {
            entry.Pending?.Dispose();
            entry.Pending = null;
        }
        _loadOrder.Clear();
        _byFile.Clear();
        _default = null;
        _defaultLooked = false;
        _builtIn = null;
    }
}
