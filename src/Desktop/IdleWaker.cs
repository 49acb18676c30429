using System.Runtime.InteropServices;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Lets a still window wait in the window system's own event wait, as an idle program does, and
/// still wake in time for the game's next step: a thread of its own, on a display connection of
/// its own, sends the window a harmless message when the rest is over. Any real event (a press, a
/// key, an expose) ends the wait sooner. Only on X11, and only once the window's id is confirmed by
/// its title; elsewhere <see cref="Open"/> gives null and the window paces its frames as before.
/// </summary>
sealed partial class IdleWaker : IDisposable
{
    readonly IntPtr _display;
    readonly nuint _window;
    readonly nuint _wakeType;
    readonly Thread _thread;
    readonly object _gate = new();
    long _wakeAt = long.MaxValue;
    bool _stopping;

    IdleWaker(IntPtr display, nuint window)
    {
        _display = display;
        _window = window;
        _wakeType = XInternAtom(display, "BALLOON_NUMBERS_WAKE", 0);
        _thread = new Thread(Loop) { IsBackground = true, Name = "idle waker" };
        _thread.Start();
    }

    /// <summary>A waker for the window with this X id and title, or null when it cannot be had.</summary>
    public static IdleWaker? Open(nuint window, string title)
    {
        if (!OperatingSystem.IsLinux() || window == 0 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (NameOf(display, window) == title) return new IdleWaker(display, window);
            XCloseDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return null;
    }

    /// <summary>Makes the window's event wait end by <paramref name="seconds"/> from now at the latest.</summary>
    public void WakeAfter(double seconds)
    {
        lock (_gate)
        {
            _wakeAt = Environment.TickCount64 + (long)(seconds * 1000);
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>The wait ended: no message is needed any more.</summary>
    public void Woke()
    {
        lock (_gate) _wakeAt = long.MaxValue;
    }

    void Loop()
    {
        while (true)
        {
            lock (_gate)
            {
                while (!_stopping)
                {
                    var left = _wakeAt - Environment.TickCount64;
                    if (left <= 0) break;
                    Monitor.Wait(_gate, left > int.MaxValue ? Timeout.Infinite : (int)left);
                }
                if (_stopping) return;
                _wakeAt = long.MaxValue;
            }
            Send();
        }
    }

    unsafe void Send()
    {
        // A client message of the library's own type, which the window library reads and ignores.
        var e = new XClientMessageEvent
        {
            Type = ClientMessage,
            Display = _display,
            Window = _window,
            MessageType = _wakeType,
            Format = 32,
        };
        XSendEvent(_display, _window, 0, 0, &e);
        XFlush(_display);
    }

    static unsafe string? NameOf(IntPtr display, nuint window)
    {
        IntPtr name;
        if (XFetchName(display, window, &name) == 0 || name == IntPtr.Zero) return null;
        var text = Marshal.PtrToStringUTF8(name);
        XFree(name);
        return text;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.Pulse(_gate);
        }
        _thread.Join(1000);
        XCloseDisplay(_display);
    }

    const int ClientMessage = 33;

    /// <summary>Xlib's XClientMessageEvent, padded to the size of an XEvent (24 longs).</summary>
    [StructLayout(LayoutKind.Sequential)]
    unsafe struct XClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public fixed long Data[5];
        public fixed long Pad[12];
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XFetchName(IntPtr display, nuint window, IntPtr* name);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XSendEvent(IntPtr display, nuint window, int propagate, nint mask, XClientMessageEvent* e);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);
}
