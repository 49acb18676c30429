using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Pictures decoded on first draw and kept, one texture per file. A file that fails to load is
/// remembered as missing, so it is tried once, not every frame. The first screen's pictures may be
/// decoded ahead (while the window opens) and handed over with <see cref="AddDecoded"/>.
/// </summary>
sealed class TextureCache : IDisposable
{
    readonly Dictionary<string, Texture2D?> _byFile = new(StringComparer.Ordinal);
    readonly Dictionary<string, Image> _decoded = new(StringComparer.Ordinal);
    readonly List<Texture2D> _loadOrder = new();
    readonly Action<string> _warn;

    public TextureCache(Action<string> warn) => _warn = warn;

    /// <summary>
    /// Decodes a picture with its mipmaps (pictures are drawn much smaller than their files: the
    /// mipmaps keep them smooth). Touches no graphics state, so any thread may call it. The mipmaps
    /// are made here rather than by the graphics driver, which under software rendering first
    /// compiles a program for it and makes the first picture of a run cost a tenth of a second.
    /// </summary>
    public static bool TryDecode(string file, out Image image)
    {
        image = default;
        if (!File.Exists(file)) return false;
        image = LoadImage(file);
        if (!IsImageValid(image)) return false;
        ImageMipmaps(ref image);
        return true;
    }

    /// <summary>Takes over a picture decoded with <see cref="TryDecode"/>; it is uploaded when first drawn.</summary>
    public void AddDecoded(string file, Image image)
    {
        if (_byFile.ContainsKey(file) || !_decoded.TryAdd(file, image)) UnloadImage(image);
    }

    public Texture2D? Get(string file)
    {
        if (_byFile.TryGetValue(file, out var known)) return known;
        Texture2D? texture = null;
        if (_decoded.Remove(file, out var image) || TryDecode(file, out image))
        {
            var t = LoadTextureFromImage(image);
            UnloadImage(image);
            if (IsTextureValid(t))
            {
                SetTextureFilter(t, TextureFilter.Trilinear);
                _loadOrder.Add(t);
                texture = t;
            }
        }
        if (texture == null) _warn("picture could not be loaded: " + file);
        _byFile[file] = texture;
        return texture;
    }

    /// <summary>How many pictures on the graphics card are held now (a long game must not keep adding to them).</summary>
    public int Held => _loadOrder.Count;

    public void Dispose()
    {
        for (var i = _loadOrder.Count - 1; i >= 0; i--) UnloadTexture(_loadOrder[i]);
        foreach (var image in _decoded.Values) UnloadImage(image);
        _decoded.Clear();
        _loadOrder.Clear();
        _byFile.Clear();
    }
}
