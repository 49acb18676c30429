using System.Runtime.InteropServices;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Keeps the screen from dimming or locking while the game runs: the freedesktop screensaver's
/// inhibit call over the session bus on Linux, the thread execution state on Windows. Where neither
/// is there it says so in the debug log and the game goes on.
/// </summary>
[AfterFirstFrame]
internal sealed partial class ScreenAwake : IDisposable
{
    IScreenSaverBus? _bus;

    ScreenAwake() { }

    /// <param name="openBus">The session bus, or null when none is announced.</param>
    public static ScreenAwake Start(DebugLog log, Func<IScreenSaverBus?> openBus)
    {
        var awake = new ScreenAwake();
        if (OperatingSystem.IsWindows())
        {
            // ES_CONTINUOUS | ES_DISPLAY_REQUIRED | ES_SYSTEM_REQUIRED
            var ok = SetThreadExecutionState(0x80000000u | 0x00000002u | 0x00000001u) != 0;
            log.Write(ok ? "screen kept awake" : "screen awake: not available");
        }
        else if (!OperatingSystem.IsLinux() || openBus() is not { } bus)
            log.Write("screen awake: no way to keep this screen on here");
        else
        {
            awake._bus = bus;
            _ = awake.InhibitAsync(bus, log);
        }
        return awake;
    }

    // The inhibit lasts as long as the connection to the bus: it stays open until quit.
    async Task InhibitAsync(IScreenSaverBus bus, DebugLog log)
    {
        try
        {
            var cookie = await bus.InhibitAsync("Balloon Numbers", "a child is playing").ConfigureAwait(false);
            log.Post("screen kept awake (" + cookie + ")");
        }
        catch (Exception e)
        {
            // No screensaver service on the bus, no bus at all: the game runs on regardless.
            log.Post("screen awake: not available (" + e.GetType().Name + ")");
        }
    }

    public void Dispose()
    {
        _bus?.Dispose();
        _bus = null;
        // ES_CONTINUOUS alone: the display and the system may sleep again.
        if (OperatingSystem.IsWindows()) SetThreadExecutionState(0x80000000u);
    }

    [LibraryImport("kernel32.dll")]
    private static partial uint SetThreadExecutionState(uint flags);
}
