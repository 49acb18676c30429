using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Desktop;

/// <summary>
/// A font's letters rasterised and packed into one picture, still in memory. Baking touches no
/// graphics state, so it can run on any thread (the first screen's fonts are baked while the
/// window opens); only <see cref="Upload"/> needs the window's thread.
/// </summary>
sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Space around each glyph in the atlas, so bilinear filtering never bleeds a neighbour in.</summary>
    const int Padding = 4;

    GlyphInfo* _glyphs;
    Rectangle* _recs;
    Image _atlas;

    FontAtlas(int[] codepoints, int size, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        Codepoints = codepoints;
        Size = size;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    /// <summary>The letters baked, in the order asked.</summary>
    public int[] Codepoints { get; }

    public int Size { get; }

    /// <summary>Rasterises <paramref name="codepoints"/> from the font file at <paramref name="size"/> pixels; null when the file will not load.</summary>
    public static FontAtlas? Bake(string file, int[] codepoints, int size)
    {
        var length = 0;
        var data = LoadFileData(file, ref length);
        if (data == null) return null;
        if (!FontFileCheck.LooksWhole(new ReadOnlySpan<byte>(data, length)))
        {
            UnloadFileData(data);
            return null;
        }
        GlyphInfo* glyphs;
        try
        {
            fixed (int* cps = codepoints)
                glyphs = LoadFontData(data, length, size, cps, codepoints.Length, FontType.Default);
        }
        finally
        {
            UnloadFileData(data);
        }
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // The atlas holds the letters now: the per-glyph pictures are dead weight.
        for (var i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (atlas.Data == null)
        {
            UnloadFontData(glyphs, codepoints.Length);
            MemFree(recs);
            return null;
        }
        // The atlas comes square, sized for the worst case, with its lower rows often empty: keep
        // only the rows the glyphs fill (the first screen's few letters fill under a third of it).
        var used = 0f;
        for (var i = 0; i < codepoints.Length; i++) used = MathF.Max(used, recs[i].Y + recs[i].Height);
        var height = Math.Min(atlas.Height, (int)MathF.Ceiling(used) + Padding);
        if (height > 0 && height < atlas.Height) ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, height));
        return new FontAtlas(codepoints, size, glyphs, recs, atlas);
    }

    /// <summary>The atlas as a drawable font, bilinear-filtered; this object gives up what it held to it.</summary>
    public Font Upload()
    {
        if (_glyphs == null) throw new InvalidOperationException("font atlas already used");
        var texture = LoadTextureFromImage(_atlas);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        var font = new Font
        {
            BaseSize = Size,
            GlyphCount = Codepoints.Length,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
        UnloadImage(_atlas);
        _atlas = default;
        _glyphs = null;
        _recs = null;
        return font;
    }

    public void Dispose()
    {
        if (_glyphs == null) return;
        UnloadImage(_atlas);
        UnloadFontData(_glyphs, Codepoints.Length);
        MemFree(_recs);
        _atlas = default;
        _glyphs = null;
        _recs = null;
    }
}
