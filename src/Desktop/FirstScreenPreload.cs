using BalloonNumbers.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Image = Raylib_cs.Image;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Decodes the pictures and bakes the fonts that the first screen shows, on the worker that builds
/// the game while the window opens, so the first frame only uploads them. Only what that screen
/// draws is made: the rest of the game's pictures load when they first show.
/// </summary>
sealed class FirstScreenPreload : IDisposable
{
    readonly Dictionary<string, Image> _pictures = new(StringComparer.Ordinal);
    readonly Dictionary<string, (GlyphSet Glyphs, FontAtlas Atlas)> _fonts = new(StringComparer.Ordinal);

    /// <summary>The picture files the scene shows now, and the letters each font file draws in it (only those).</summary>
    public static (List<string> Pictures, Dictionary<string, GlyphSet> Fonts) NeedsOf(Scene scene)
    {
        var items = new List<DrawItem>();
        scene.CollectDrawItems(items);
        var pictures = new List<string>();
        var texts = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var item in items)
        {
            // What the renderer would skip, this skips too.
            if (item.Placement.Alpha <= 0) continue;
            if (item.Image is { Sprite: { } sprite } image)
            {
                if (image.Color.A > 0 && !pictures.Contains(sprite.File)) pictures.Add(sprite.File);
            }
            else if (item.Label is { Text.Length: > 0 } label && FontCache.FileFor(label.Font) is { } file)
            {
                if (!texts.TryGetValue(file, out var list)) texts[file] = list = new List<string>();
                list.Add(label.Text);
            }
        }
        var fonts = new Dictionary<string, GlyphSet>(StringComparer.Ordinal);
        foreach (var (file, list) in texts) fonts[file] = GlyphSet.LettersOf(list);
        return (pictures, fonts);
    }

    /// <summary>Runs on the worker, once the game's first frame has run; touches no graphics state.</summary>
    public static FirstScreenPreload Make(Scene scene)
    {
        var preload = new FirstScreenPreload();
        var (pictures, fonts) = NeedsOf(scene);
        foreach (var file in pictures)
            if (TextureCache.TryDecode(file, out var decoded)) preload._pictures[file] = decoded;
        foreach (var (file, set) in fonts)
            if (FontAtlas.Bake(file, set.ToArray(), FontCache.BakeSize) is { } atlas)
                preload._fonts[file] = (set, atlas);
        return preload;
    }

    /// <summary>Gives what was made to the window's caches (on the window's thread).</summary>
    public void HandTo(TextureCache textures, FontCache fonts)
    {
        foreach (var (file, image) in _pictures) textures.AddDecoded(file, image);
        foreach (var (file, (set, atlas)) in _fonts) fonts.AddBaked(file, set, atlas);
        _pictures.Clear();
        _fonts.Clear();
    }

    /// <summary>Lets go of anything not handed over (the window did not open).</summary>
    public void Dispose()
    {
        foreach (var image in _pictures.Values) UnloadImage(image);
        foreach (var (_, atlas) in _fonts.Values) atlas.Dispose();
        _pictures.Clear();
        _fonts.Clear();
    }
}
