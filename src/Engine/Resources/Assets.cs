namespace BalloonNumbers.Engine;

/// <summary>A picture by resource path. Only its size is read up front; hosts decode it on first draw.</summary>
public sealed class Sprite
{
    public Sprite(string path, string file, int width, int height)
    {
        Path = path;
        File = file;
        Width = width;
        Height = height;
    }

    /// <summary>The resource path it was asked by.</summary>
    public string Path { get; }

    /// <summary>The file on disk.</summary>
    public string File { get; }

    public int Width { get; }
    public int Height { get; }

    public override string ToString() => Path;
}

/// <summary>A sound by resource path. Its length comes from the file's header (frames / sample rate).</summary>
public sealed class AudioClip
{
    public AudioClip(string path, string file, double lengthSeconds)
    {
        Path = path;
        File = file;
        Length = lengthSeconds;
    }

    public string Path { get; }
    public string File { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public double Length { get; }

    public override string ToString() => Path;
}

/// <summary>A text resource.</summary>
public sealed class TextAsset
{
    public TextAsset(string path, string text)
    {
        Path = path;
        Text = text;
    }

    public string Path { get; }
    public string Text { get; }

    public override string ToString() => Path;
}

/// <summary>A font file by resource path; hosts bake it once.</summary>
public sealed class FontAsset
{
    public FontAsset(string path, string file)
    {
        Path = path;
        File = file;
    }

    public string Path { get; }
    public string File { get; }

    public override string ToString() => Path;
}
