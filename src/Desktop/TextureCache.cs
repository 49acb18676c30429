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
    readonly Dictionary<string, BarColours> _edges = new(StringComparer.Ordinal);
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
            _edges[file] = EdgeColours(image);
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

    /// <summary>The average colours along a loaded picture's top, bottom and side edges (what lies around it when it is a screen's background); null before it loads.</summary>
    public BarColours? Edge(string file) => _edges.TryGetValue(file, out var c) ? c : null;

    /// <summary>Samples each edge at 32 points: enough for a background's sky, ground or night.</summary>
    static BarColours EdgeColours(Image image)
    {
        const int Points = 32;
        var (w, h) = (image.Width, image.Height);
        Color Average(Func<int, (int X, int Y)> at)
        {
            long r = 0, g = 0, b = 0;
            for (var i = 0; i < Points; i++)
            {
                var (x, y) = at(i);
                var c = GetImageColor(image, x, y);
                (r, g, b) = (r + c.R, g + c.G, b + c.B);
            }
            return new Color((byte)(r / Points), (byte)(g / Points), (byte)(b / Points), (byte)255);
        }
        int Along(int length, int i) => (int)((length - 1) * (i / (float)(Points - 1)));
        var left = Average(i => (0, Along(h, i)));
        var right = Average(i => (w - 1, Along(h, i)));
        var sides = new Color((byte)((left.R + right.R) / 2), (byte)((left.G + right.G) / 2), (byte)((left.B + right.B) / 2), (byte)255);
        return new BarColours(Average(i => (Along(w, i), 0)), Average(i => (Along(w, i), h - 1)), sides);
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
        _edges.Clear();
    }
}
