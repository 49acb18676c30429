using System.Runtime.InteropServices;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Mesa's software renderer starts one drawing thread per processor, and a frame of this game is
/// too small to share out among them: with fifteen, nearly all of a moving screen's CPU went to
/// handing out and waiting for work. It reads how many to start from <c>LP_NUM_THREADS</c> when the
/// window's drawing context is made, so the window sets that for the moment the context is made,
/// unless the user has set it (then theirs stands). Graphics hardware ignores the variable.
/// </summary>
static partial class RendererThreads
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>Threads a frame of the game needs: two keep the busiest screens at 60 frames a second.</summary>
    public const int ForAFrame = 2;

    /// <summary>Sets the variable for <paramref name="makeContext"/> when the user has not, and takes it away after.</summary>
    public static void While(Action makeContext)
    {
        var ours = OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(Variable) == null && Set(ForAFrame.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            makeContext();
        }
        finally
        {
            // Programs started later (the browser for a link) pick their own.
            if (ours) Unset();
        }
    }

    static bool Set(string value)
    {
        try
        {
            return SetEnv(Variable, value, 0) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    static void Unset()
    {
        try
        {
            UnsetEnv(Variable);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    // The C library's own environment: the renderer reads it, not .NET's copy.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}
