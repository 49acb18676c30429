using System.Runtime.CompilerServices;
using Tmds.DBus.Protocol;

namespace BalloonNumbers.Desktop;

/// <summary>The screensaver service on a bus: one inhibit call, held while the connection is open.</summary>
[AfterFirstFrame]
internal interface IScreenSaverBus : IDisposable
{
    /// <summary>Asks the screensaver to stay off; the answer is the inhibit's cookie.</summary>
    Task<uint> InhibitAsync(string application, string reason);
}

/// <summary>The session bus's screensaver, over the D-Bus library.</summary>
[AfterFirstFrame]
internal sealed class SessionScreenSaverBus : IScreenSaverBus
{
    readonly string _address;
    DBusConnection? _connection;

    SessionScreenSaverBus(string address) => _address = address;

    /// <summary>
    /// The session bus when one is announced (its address in the environment, or the user bus
    /// socket), else null. Looked at before the bus library loads: without a bus it would cost
    /// memory for nothing.
    /// </summary>
    public static IScreenSaverBus? OpenIfAnnounced()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"))) return Open();
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtimeDir) && File.Exists(Path.Combine(runtimeDir, "bus")) ? Open() : null;
    }

    // Kept apart, so that compiling the check above does not load the bus library.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static SessionScreenSaverBus? Open() =>
        DBusAddress.Session is { Length: > 0 } address ? new SessionScreenSaverBus(address) : null;

    public async Task<uint> InhibitAsync(string application, string reason)
    {
        var connection = new DBusConnection(_address);
        _connection = connection;
        await connection.ConnectAsync().ConfigureAwait(false);
        return await connection.CallMethodAsync(InhibitCall(connection, application, reason),
            static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
    }

    static MessageBuffer InhibitCall(DBusConnection connection, string application, string reason)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(
            destination: "org.freedesktop.ScreenSaver",
            path: "/org/freedesktop/ScreenSaver",
            @interface: "org.freedesktop.ScreenSaver",
            member: "Inhibit",
            signature: "ss");
        writer.WriteString(application);
        writer.WriteString(reason);
        return writer.CreateMessage();
    }

    public void Dispose()
    {
        _connection?.Dispose();
        _connection = null;
    }
}
