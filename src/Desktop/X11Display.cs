using System.Runtime.InteropServices;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Asks the X server whether it will take a window, before the window library tries: the bundled
/// library draws through X11 (XWayland on a Wayland desktop), and opening a window on a display
/// that does not answer ends the process instead of returning an error.
/// </summary>
static partial class X11Display
{
    /// <summary>
    /// A connection to the display when it answers, else null. Close it once the window is open:
    /// closing it just before the window library connects makes the window open tens of
    /// milliseconds later.
    /// </summary>
    public static Connection? Open()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            return display == IntPtr.Zero ? null : new Connection(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X client library: the window library could not use X either.
            return null;
        }
    }

    public sealed class Connection : IDisposable
    {
        IntPtr _display;

        internal Connection(IntPtr display) => _display = display;

        public void Dispose()
        {
            if (_display == IntPtr.Zero) return;
            XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
