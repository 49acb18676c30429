using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Hushes what native libraries print while a device is probed: without a sound card the Linux
/// sound library writes dozens of lines to stderr, and the game says it once in its own words.
/// </summary>
static partial class QuietNativeOutput
{
    const int StandardError = 2;
    const int WriteOnly = 1;

    public static void While(Action probe)
    {
        SetTraceLogLevel(TraceLogLevel.Error);
        var saved = -1;
        try
        {
            if (OperatingSystem.IsLinux())
            {
                var devNull = Open("/dev/null", WriteOnly);
                if (devNull >= 0)
                {
                    saved = Dup(StandardError);
                    if (saved >= 0) Dup2(devNull, StandardError);
                    Close(devNull);
                }
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            saved = -1;
        }
        try
        {
            probe();
        }
        finally
        {
            if (saved >= 0)
            {
                Dup2(saved, StandardError);
                Close(saved);
            }
            SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
