using System.Runtime.InteropServices;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Asks the X server whether it will take a window, before the window library tries: the bundled
/// library draws through X11 (XWayland on a Wayland desktop), and opening a window on a display
/// that does not answer ends the process instead of returning an error.
/// </summary>
static partial class X11Display
{
    public static bool Answers()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X client library: the window library could not use X either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
