using System.Runtime.InteropServices;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Puts only the changed rectangles of the window's back buffer on screen, where the window system
/// allows it (GLX's <c>GLX_MESA_copy_sub_buffer</c>, which Mesa offers). Under software rendering a
/// full present copies every pixel of the window to the X server each frame, which is most of an
/// empty window's cost; two bobbing balloons then cost their own rectangles. Where the extension is
/// missing, <see cref="Open"/> gives null and every frame is presented whole.
/// </summary>
sealed unsafe partial class PartialPresent
{
    readonly IntPtr _display;
    readonly nuint _drawable;
    readonly delegate* unmanaged[Cdecl]<IntPtr, nuint, int, int, int, int, void> _copy;

    PartialPresent(IntPtr display, nuint drawable, delegate* unmanaged[Cdecl]<IntPtr, nuint, int, int, int, int, void> copy)
    {
        _display = display;
        _drawable = drawable;
        _copy = copy;
    }

    /// <summary>For the drawing context current on this thread; null when it cannot copy part of its buffer.</summary>
    public static PartialPresent? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == 0) return null;
            var extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, 0)) ?? "";
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return null;
            var copy = glXGetProcAddressARB("glXCopySubBufferMESA");
            return copy == IntPtr.Zero ? null : new PartialPresent(display, drawable, (delegate* unmanaged[Cdecl]<IntPtr, nuint, int, int, int, int, void>)copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Copies one rectangle of the back buffer to the window (x, y from the window's top-left).</summary>
    public void Copy(int x, int y, int width, int height, int windowHeight)
    {
        if (width <= 0 || height <= 0) return;
        // The buffer's rows count from its bottom edge.
        _copy(_display, _drawable, x, windowHeight - (y + height), width, height);
    }

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXGetCurrentDisplay();

    [LibraryImport("libGL.so.1")]
    private static partial nuint glXGetCurrentDrawable();

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    [LibraryImport("libGL.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr glXGetProcAddressARB(string name);
}
