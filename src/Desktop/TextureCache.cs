using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Pictures decoded on first draw and kept, one texture per file. A file that fails to load is
/// remembered as missing, so it is tried once, not every frame.
/// </summary>
sealed class TextureCache : IDisposable
{
    readonly Dictionary<string, Texture2D?> _byFile = new(StringComparer.Ordinal);
    readonly List<Texture2D> _loadOrder = new();
    readonly Action<string> _warn;

    public TextureCache(Action<string> warn) => _warn = warn;

    public Texture2D? Get(string file)
    {
        if (_byFile.TryGetValue(file, out var known)) return known;
        Texture2D? texture = null;
        if (File.Exists(file))
        {
            var t = LoadTexture(file);
            if (IsTextureValid(t))
            {
                // Pictures are drawn much smaller than their files: mipmaps keep them smooth.
                GenTextureMipmaps(ref t);
                SetTextureFilter(t, TextureFilter.Trilinear);
                _loadOrder.Add(t);
                texture = t;
            }
        }
        if (texture == null) _warn("picture could not be loaded: " + file);
        _byFile[file] = texture;
        return texture;
    }

    public void Dispose()
    {
        for (var i = _loadOrder.Count - 1; i >= 0; i--) UnloadTexture(_loadOrder[i]);
        _loadOrder.Clear();
        _byFile.Clear();
    }
}
