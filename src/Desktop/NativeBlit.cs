using System.Runtime.InteropServices;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Raylib's frame-buffer copy, called directly: the binding in the Raylib-cs version used here
/// takes no arguments. The native library is the one Raylib-cs ships and loads.
/// </summary>
static partial class NativeBlit
{
    /// <summary>Copies the bound read frame buffer's rectangle (corners x0, y0 to x1, y1, bottom up) onto the bound draw frame buffer's, nearest pixel.</summary>
    public static void Framebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask) =>
        rlBlitFramebuffer(srcX0, srcY0, srcX1, srcY1, dstX0, dstY0, dstX1, dstY1, mask);

    [LibraryImport("raylib")]
    private static partial void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
