using System.Runtime.InteropServices;
using Tmds.DBus.Protocol;

namespace BalloonNumbers.Engine.Hosting;

/// <summary>
/// Keeps the screen from dimming or locking while the game runs: the freedesktop screensaver's
/// inhibit call over the session bus on Linux, the thread execution state on Windows. Where neither
/// is there it says so in the debug log and the game goes on.
/// </summary>
internal sealed partial class ScreenAwake : IDisposable
{
    DBusConnection? _connection;

    ScreenAwake() { }

    public static ScreenAwake Start(DebugLog log)
    {
        var awake = new ScreenAwake();
        if (OperatingSystem.IsWindows())
        {
            // ES_CONTINUOUS | ES_DISPLAY_REQUIRED | ES_SYSTEM_REQUIRED
            var ok = SetThreadExecutionState(0x80000000u | 0x00000002u | 0x00000001u) != 0;
            log.Write(ok ? "screen kept awake" : "screen awake: not available");
        }
        else if (OperatingSystem.IsLinux() && DBusAddress.Session is { Length: > 0 } address)
        {
            // The inhibit lasts as long as our connection to the bus: keep it open until quit.
            _ = awake.InhibitAsync(address, log);
        }
        else log.Write("screen awake: no way to keep this screen on here");
        return awake;
    }

    async Task InhibitAsync(string address, DebugLog log)
    {
        try
        {
            var connection = new DBusConnection(address);
            await connection.ConnectAsync().ConfigureAwait(false);
            _connection = connection;
            var cookie = await connection.CallMethodAsync(InhibitCall(connection),
                static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
            log.Post("screen kept awake (" + cookie + ")");
        }
        catch (Exception e)
        {
            // No screensaver service on the bus, no bus at all: the game runs on regardless.
            log.Post("screen awake: not available (" + e.GetType().Name + ")");
        }
    }

    static MessageBuffer InhibitCall(DBusConnection connection)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(
            destination: "org.freedesktop.ScreenSaver",
            path: "/org/freedesktop/ScreenSaver",
            @interface: "org.freedesktop.ScreenSaver",
            member: "Inhibit",
            signature: "ss");
        writer.WriteString("Balloon Numbers");
        writer.WriteString("a child is playing");
        return writer.CreateMessage();
    }

    public void Dispose()
    {
        _connection?.Dispose();
        _connection = null;
    }

    [LibraryImport("kernel32.dll")]
    private static partial uint SetThreadExecutionState(uint flags);
}
