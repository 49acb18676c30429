using System.Runtime.CompilerServices;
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
    // Typed loosely so that this class loads without the bus library.
    IDisposable? _connection;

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
        else if (!OperatingSystem.IsLinux() || !HasSessionBus() || !awake.TryInhibit(log))
            log.Write("screen awake: no way to keep this screen on here");
        return awake;
    }

    /// <summary>Kept out of <see cref="Start"/>, so that compiling it does not load the bus library.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    bool TryInhibit(DebugLog log)
    {
        if (DBusAddress.Session is not { Length: > 0 } address) return false;
        // The inhibit lasts as long as our connection to the bus: keep it open until quit.
        _ = InhibitAsync(address, log);
        return true;
    }

    /// <summary>
    /// Whether a session bus is announced (its address in the environment, or the user bus socket),
    /// looked at before the bus library loads: without a bus it would cost memory for nothing.
    /// </summary>
    static bool HasSessionBus()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"))) return true;
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtimeDir) && File.Exists(Path.Combine(runtimeDir, "bus"));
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
