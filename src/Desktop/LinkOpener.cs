using System.Diagnostics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Desktop;

/// <summary>Opens a link with the desktop's handler, never through a shell.</summary>
[AfterFirstFrame]
internal static class LinkOpener
{
    static readonly string[] AllowedSchemes = ["http", "https", "mailto"];

    /// <summary>Whether a link may leave the game: only web and mail links; anything else could start a program.</summary>
    public static bool Allowed(string url)
    {
        var colon = url.IndexOf(':');
        var scheme = colon > 0 ? url[..colon].ToLowerInvariant() : "";
        return Array.IndexOf(AllowedSchemes, scheme) >= 0;
    }

    public static void Open(string url, DebugLog log)
    {
        if (!Allowed(url))
        {
            log.Write("link not opened: " + (url.Length == 0 ? "(empty)" : url));
            return;
        }
        try
        {
            var start = new ProcessStartInfo { UseShellExecute = false };
            if (OperatingSystem.IsWindows())
            {
                start.FileName = "rundll32";
                start.ArgumentList.Add("url.dll,FileProtocolHandler");
            }
            else start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            start.ArgumentList.Add(url);
            using var _ = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Write("link not opened: " + e.Message);
        }
    }
}
