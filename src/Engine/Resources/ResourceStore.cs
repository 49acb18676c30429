using System.Text;

namespace BalloonNumbers.Engine;

/// <summary>
/// Clips, pictures, texts and fonts by path relative to the content folder, extension optional.
/// Each lookup is cached, misses included, so a missing resource is looked for once. A path that is
/// rooted or climbs out of the folder is missing too. A game may keep some resources in files named
/// otherwise than their paths (see <see cref="UseFileNames"/>); the path asked by stays the resource's name.
/// </summary>
public sealed class ResourceStore
{
    static readonly string[] ClipExtensions = [".ogg", ".wav"];
    static readonly string[] PictureExtensions = [".png"];
    static readonly string[] TextExtensions = [".txt", ".json"];
    static readonly string[] FontExtensions = [".ttf", ".otf"];

    readonly string _root;
    readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    readonly Dictionary<string, TextAsset?> _texts = new(StringComparer.Ordinal);
    readonly Dictionary<string, FontAsset?> _fonts = new(StringComparer.Ordinal);
    IReadOnlyDictionary<string, string> _fileNames = new Dictionary<string, string>();

    readonly IReadOnlyList<string> _allowedRoots;

    public ResourceStore(string contentRoot)
    {
        _root = Path.GetFullPath(contentRoot);
        _allowedRoots = ContentLinks.AllowedRoots(RealPath(_root) ?? _root);
    }

    public string Root => _root;

    /// <summary>
    /// Resource paths whose file has another name (path to file path, both relative to the content
    /// folder, extension optional): two paths that differ only in case cannot both be files on a
    /// file system that ignores case. Earlier lookups are forgotten.
    /// </summary>
    public void UseFileNames(IReadOnlyDictionary<string, string> fileNames)
    {
        _fileNames = fileNames;
        _clips.Clear();
        _sprites.Clear();
        _texts.Clear();
        _fonts.Clear();
    }

    // The loaders are static and take the store as an argument: a lambda that captured the store
    // would be a new delegate on every lookup, hits included.
    public AudioClip? LoadClip(string path) => (path != null ? ClipSource?.Invoke(path) : null) ?? Cached(_clips, path, ReadClip);

    /// <summary>
    /// Asked first for every clip: a clip it gives (a family's own recording) stands in for the
    /// content folder's. It keeps its own cache; null when there is none.
    /// </summary>
    public Func<string, AudioClip?>? ClipSource { get; set; }

    public Sprite? LoadSprite(string path) => Cached(_sprites, path, ReadSprite);

    public TextAsset? LoadText(string path) => Cached(_texts, path, ReadText);

    public FontAsset? LoadFont(string path) => Cached(_fonts, path, FindFont);

    readonly HashSet<string> _missedClips = new(StringComparer.Ordinal);

    /// <summary>Clips asked for that are not there (or cannot be read): a missing clip is silent, and this is how a test hears it.</summary>
    public IReadOnlyCollection<string> MissedClips => _missedClips;

    static AudioClip? ReadClip(ResourceStore store, string path)
    {
        var file = store.Locate(path, ClipExtensions);
        var length = file == null ? null : MediaHeaders.TryReadClipLength(file);
        if (length is null)
        {
            store._missedClips.Add(path);
            return null;
        }
        return new AudioClip(path, file!, length.Value);
    }

    static Sprite? ReadSprite(ResourceStore store, string path)
    {
        var file = store.Locate(path, PictureExtensions);
        if (file == null || !MediaHeaders.TryReadPngSize(file, out var w, out var h)) return null;
        return new Sprite(path, file, w, h);
    }

    static TextAsset? ReadText(ResourceStore store, string path)
    {
        var file = store.Locate(path, TextExtensions);
        return file == null ? null : new TextAsset(path, File.ReadAllText(file, Encoding.UTF8));
    }

    static FontAsset? FindFont(ResourceStore store, string path)
    {
        var file = store.Locate(path, FontExtensions);
        return file == null ? null : new FontAsset(path, file);
    }

    T? Cached<T>(Dictionary<string, T?> cache, string? path, Func<ResourceStore, string, T?> load) where T : class
    {
        if (path == null) return null;
        if (cache.TryGetValue(path, out var hit)) return hit;
        T? value = null;
        try
        {
            value = load(this, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            value = null;
        }
        cache[path] = value;
        return value;
    }

    /// <summary>The file for a resource path, trying the path as given and then with each extension.</summary>
    string? Locate(string path, string[] extensions)
    {
        if (_fileNames.TryGetValue(path, out var renamed)) path = renamed;
        if (!IsSafe(path)) return null;
        var full = Path.GetFullPath(Path.Combine(_root, path));
        if (!full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        if (File.Exists(full) && HasExtension(full, extensions)) return Inside(full);
        foreach (var ext in extensions)
            if (File.Exists(full + ext)) return Inside(full + ext);
        return null;
    }

    /// <summary>
    /// The file when its real place (links followed) is inside the content folder or a shared data
    /// folder a packager may link to (<see cref="ContentLinks"/>); a link that leads elsewhere is missing.
    /// </summary>
    string? Inside(string file)
    {
        var real = RealPath(file);
        return real != null && ContentLinks.IsInside(real, _allowedRoots) ? file : null;
    }

    /// <summary>The path with every symbolic link along it followed; null for a loop or a link that cannot be read.</summary>
    internal static string? RealPath(string path, int depth = 0)
    {
        if (depth > 32) return null;
        var root = Path.GetPathRoot(path) ?? "";
        var current = root;
        foreach (var part in path[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(current, part);
            FileSystemInfo info = Directory.Exists(next) ? new DirectoryInfo(next) : new FileInfo(next);
            if (info.LinkTarget is { } target)
            {
                next = RealPath(Path.GetFullPath(target, current), depth + 1);
                if (next == null) return null;
            }
            current = next;
        }
        return current;
    }

    static bool HasExtension(string file, string[] extensions)
    {
        var ext = Path.GetExtension(file);
        foreach (var e in extensions)
            if (string.Equals(e, ext, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    internal static bool IsSafe(string path)
    {
        if (path.Length == 0 || Path.IsPathRooted(path) || path.Contains('\0')) return false;
        foreach (var part in path.Split('/', '\\'))
            if (part == "..") return false;
        return true;
    }
}
