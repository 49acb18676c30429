namespace BalloonNumbers.Engine.Hosting;

/// <summary>A window size as written on the command line and in scripts: WxH, e.g. 1080x1920.</summary>
public static class WindowSize
{
    public const int LeastWidth = 320, LeastHeight = 240, Most = 16384;

    /// <summary>The default window: 1280 x 720, a 16:9 canvas.</summary>
    public static readonly (int Width, int Height) Default = (1280, 720);

    public static bool TryParse(string? text, out int width, out int height)
    {
        width = height = 0;
        if (string.IsNullOrEmpty(text)) return false;
        var parts = text.ToLowerInvariant().Split('x');
        return parts.Length == 2
               && int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out width)
               && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out height)
               && width >= LeastWidth && height >= LeastHeight && width <= Most && height <= Most;
    }
}
