namespace BalloonNumbers.Engine;

/// <summary>Something from the content folder, known by the resource path it was asked by.</summary>
public abstract class Resource(string path)
{
    /// <summary>The resource path it was asked by.</summary>
    public string Path { get; } = path;

    public override string ToString() => Path;
}

/// <summary>A resource that hosts read from its file themselves (to decode, play or bake it).</summary>
public abstract class FileResource(string path, string file) : Resource(path)
{
    /// <summary>The file on disk.</summary>
    public string File { get; } = file;
}

/// <summary>A picture by resource path. Only its size is read up front; hosts decode it on first draw.</summary>
public sealed class Sprite(string path, string file, int width, int height) : FileResource(path, file)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
}

/// <summary>A sound by resource path. Its length comes from the file's header (frames / sample rate).</summary>
public sealed class AudioClip(string path, string file, double lengthSeconds) : FileResource(path, file)
{
    /// <summary>Seconds at pitch 1.</summary>
    public double Length { get; } = lengthSeconds;
}

/// <summary>A text resource.</summary>
public sealed class TextAsset(string path, string text) : Resource(path)
{
    public string Text { get; } = text;
}

/// <summary>A font file by resource path; hosts bake it once.</summary>
public sealed class FontAsset(string path, string file) : FileResource(path, file);
