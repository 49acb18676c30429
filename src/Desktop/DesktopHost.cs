namespace BalloonNumbers.Desktop;

/// <summary>
/// Runs the game in a window. The engine runs 60 frames a second; the window is redrawn only
/// when something drawn changed (or the window did), so a still screen costs almost nothing.
/// Returns when the game quits, the window is closed, or the script ends. The input is checked, the
/// game built and its first frame run on a worker thread while the window opens, unseen, so the
/// first screen shows sooner; the window shows once the game is ready.
/// </summary>
public static class DesktopHost
{
    /// <summary>Set to 1, the host says "first frame" on stderr once its first frame is on screen (the window bench waits for it).</summary>
    public const string FrameMarkVariable = "BALLOON_NUMBERS_FRAME_MARK";

    /// <summary>
    /// Set to 1, the host says "frame F" on stderr after every tenth engine frame, so a test that
    /// records the sound card can tell when a traced frame ran.
    /// </summary>
    public const string ClockMarkVariable = "BALLOON_NUMBERS_CLOCK_MARK";

    /// <summary>Set to 1, the host says "drawn N" on stderr after every tenth frame it draws, so a bench can count the frames it paid for.</summary>
    public const string DrawMarkVariable = "BALLOON_NUMBERS_DRAW_MARK";

    /// <param name="prepare">
    /// Checks the input and builds the game; runs on a worker thread while the window opens, unseen,
    /// and touches nothing of the window. What it throws comes out of here, and the window never shows.
    /// </param>
    public static void Run(Func<DesktopGame> prepare, DesktopOptions options)
    {
        // Raylib reports every picture and font it loads; the worker below loads some before the
        // window exists, so hush those lines before it starts.
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        NativeLog.Route();
        // The first frame runs before any input or script line, as in the headless host.
        var prepared = new StartupWork<PreparedGame>(() =>
        {
            var game = prepare();
            game.Runtime.RunFrame();
            return new PreparedGame(game, FirstScreenPreload.Make(game.Runtime.Scene));
        }, "game build");
        DrawPathWarmUp.Start();
        try
        {
            // The window opens before the loop's code is first called: the warm-up compiles it meanwhile.
            using var window = new Window(options.Width, options.Height);
            using var loop = WindowLoop.StartUp(window, prepared, options);
            loop.Run();
        }
        catch (DesktopUnavailableException)
        {
            // Input the game cannot use is the first thing to mend, display or not.
            if (prepared.Failure is { } inputError) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(inputError);
            throw;
        }
        finally
        {
            // A window that would not open must not leave the game half-built behind our back,
            // nor what was made for its first screen.
            if (prepared.Failure == null) prepared.Result.Preload.Dispose();
            NativeLog.Detach();
        }
    }

    internal sealed record PreparedGame(DesktopGame Game, FirstScreenPreload Preload);
}
