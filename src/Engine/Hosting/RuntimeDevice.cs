using System.Diagnostics;

namespace BalloonNumbers.Engine.Hosting;

/// <summary>
/// The device as the game sees it. Links and quitting are always reported to the trace; only a
/// window's runtime opens links and keeps the screen awake for real.
/// </summary>
internal sealed class RuntimeDevice : IDevice
{
    readonly RuntimeOptions _options;
    readonly TraceHub _trace;
    readonly DebugLog _log;
    readonly Action _quit;
    IDisposable? _awake;
    bool _awakeAsked, _firstFrameShown;

    public RuntimeDevice(RuntimeOptions options, TraceHub trace, DebugLog log, Action quit)
    {
        _options = options;
        _trace = trace;
        _log = log;
        _quit = quit;
        SystemLanguageCode = options.SystemLanguage;
        SystemLanguageName = LanguageNames.English(options.SystemLanguage);
    }

    public string SystemLanguageCode { get; }
    public string SystemLanguageName { get; }

    public void KeepScreenAwake()
    {
        if (!_options.RealDevice)
        {
            _log.Write("screen kept awake (headless)");
            return;
        }
        // The game asks while it is being built, off the window's thread: the request waits for
        // the first screen, so the first frame does not wait for the session bus, and the keep-awake
        // state (held per thread on Windows) belongs to the thread that lives as long as the game.
        _awakeAsked = true;
        KeepAwakeWhenDue();
    }

    /// <summary>The window shows its first frame: a waiting request to keep the screen awake goes out now.</summary>
    public void FirstFrameShown()
    {
        _firstFrameShown = true;
        KeepAwakeWhenDue();
    }

    void KeepAwakeWhenDue()
    {
        if (_awakeAsked && _firstFrameShown) _awake ??= (_options.KeepScreenAwake ?? ScreenAwake.Start)(_log);
    }

    public void OpenLink(string url)
    {
        _trace.Write("link", ("url", url));
        if (!_options.RealDevice) return;
        LinkOpener.Open(url, _log);
    }

    public void Quit()
    {
        _trace.Write("quit");
        _awake?.Dispose();
        _quit();
    }
}

/// <summary>Opens a link with the desktop's handler, never through a shell.</summary>
internal static class LinkOpener
{
    static readonly string[] AllowedSchemes = ["http", "https", "mailto"];

    public static void Open(string url, DebugLog log)
    {
        // Only web and mail links leave the game; anything else could start a program.
        var colon = url.IndexOf(':');
        var scheme = colon > 0 ? url[..colon].ToLowerInvariant() : "";
        if (Array.IndexOf(AllowedSchemes, scheme) < 0)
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
