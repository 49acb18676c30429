using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BalloonNumbers.Engine;
using Raylib_cs;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Raylib's own warnings (a damaged picture, clip or font) go to the game's debug log, one line
/// each, instead of the terminal. Lines that come before the game is built wait for it.
/// </summary>
static unsafe class NativeLog
{
    /// <summary>Lines kept before the log is attached; a start never gets near this many.</summary>
    const int MostEarly = 1000;

    static readonly object Gate = new();
    static readonly List<string> Early = new();
    static DebugLog? s_log;
    static bool s_routed;

    public static void Route()
    {
        lock (Gate)
        {
            if (s_routed) return;
            s_routed = true;
        }
        Raylib.SetTraceLogCallback(&Receive);
    }

    public static void AttachTo(DebugLog log)
    {
        lock (Gate)
        {
            s_log = log;
            foreach (var line in Early) log.Post(line);
            Early.Clear();
        }
    }

    /// <summary>The window has gone: later lines wait again (a test may open another).</summary>
    public static void Detach()
    {
        lock (Gate) s_log = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Receive(int level, sbyte* text, sbyte* args)
    {
        string line;
        try
        {
            line = "raylib " + Name(level) + ": " + Logging.GetLogMessage((nint)text, (nint)args).TrimEnd();
        }
        catch (Exception)
        {
            // A callback from native code must not throw; a line that cannot be formatted is dropped.
            return;
        }
        lock (Gate)
        {
            // Posted: the line may come from the worker that decodes pictures ahead of the window.
            if (s_log != null) s_log.Post(line);
            else if (Early.Count < MostEarly) Early.Add(line);
        }
    }

    static string Name(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Warning => "WARNING",
        TraceLogLevel.Error => "ERROR",
        TraceLogLevel.Fatal => "FATAL",
        TraceLogLevel.Info => "INFO",
        _ => "DEBUG",
    };
}
