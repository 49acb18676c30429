using BalloonNumbers.Engine;
using BalloonNumbers.Engine.Hosting;

namespace BalloonNumbers.Desktop;

/// <summary>
/// The window's device: links open in the desktop's browser or mail program, and the screen is
/// kept awake for real. The game asks for that while it is being built, off the window's thread;
/// the request waits for the first screen, so the first frame does not wait for the session bus,
/// and the keep-awake state (held per thread on Windows) belongs to the window's thread, which
/// lives as long as the game.
/// </summary>
[AfterFirstFrame]
public sealed class DesktopDevice : IHostDevice
{
    readonly Func<IScreenSaverBus?> _openBus;
    readonly object _gate = new();
    DebugLog? _log;
    bool _firstFrameShown;
    ScreenAwake? _awake;

    public DesktopDevice() : this(SessionScreenSaverBus.OpenIfAnnounced) { }

    internal DesktopDevice(Func<IScreenSaverBus?> openBus) => _openBus = openBus;

    public void KeepScreenAwake(DebugLog log)
    {
        lock (_gate)
        {
            _log = log;
            KeepAwakeWhenDue();
        }
    }

    /// <summary>The window shows its first frame: a waiting request to keep the screen awake goes out now.</summary>
    public void FirstFrameShown()
    {
        lock (_gate)
        {
            _firstFrameShown = true;
            KeepAwakeWhenDue();
        }
    }

    void KeepAwakeWhenDue()
    {
        if (_log != null && _firstFrameShown) _awake ??= ScreenAwake.Start(_log, _openBus);
    }

    /// <summary>Bedtime: the inhibit is let go; the next keep-awake request takes it again.</summary>
    public void LetScreenSleep(DebugLog log)
    {
        lock (_gate)
        {
            _awake?.Dispose();
            _awake = null;
            log.Write("screen may sleep");
        }
    }

    public void OpenLink(string url, DebugLog log) => LinkOpener.Open(url, log);

    public void Release()
    {
        lock (_gate)
        {
            _awake?.Dispose();
        }
    }
}
