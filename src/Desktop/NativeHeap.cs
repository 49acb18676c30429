using System.Runtime.InteropServices;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Gives the C heap's free pages back to the system. Opening the window, compiling the drawing
/// programs and baking the first screen's letters and pictures (partly on a worker thread, whose
/// heap the C library keeps apart) leave megabytes freed but still held; the game holds them for
/// no reason once the first screen is up.
/// </summary>
static partial class NativeHeap
{
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without malloc_trim (musl): nothing to give back this way.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
