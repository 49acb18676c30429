using BalloonNumbers.Engine;
using BalloonNumbers.Engine.Hosting;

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

    /// <param name="prepare">
    /// Checks the input and builds the game; runs on a worker thread while the window opens, unseen,
    /// and touches nothing of the window. What it throws comes out of here, and the window never shows.
    /// </param>
    public static void Run(Func<DesktopGame> prepare, DesktopOptions options)
    {
        // Raylib reports every picture and font it loads; the worker below loads some before the
        // window exists, so hush those lines before it starts.
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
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
            Run(window, prepared, options);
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
        }
    }

    sealed record PreparedGame(DesktopGame Game, FirstScreenPreload Preload);

    static void Run(Window window, StartupWork<PreparedGame> prepared, DesktopOptions options)
    {
        // --- initialise: caches, sound (unloaded in reverse order below; the sound device opens after the first frame) ---
        // Until the game is built, only this thread writes to the log: keep warnings until then.
        var early = new List<string>();
        Scene? built = null;
        void Warn(string line)
        {
            if (built != null) built.Log.Write(line);
            else early.Add(line);
        }
        using var textures = new TextureCache(Warn);
        using var fonts = new FontCache(Warn);
        using var sound = new SoundMirror(options.Mute, Warn);

        var (game, preload) = prepared.Result;
        var runtime = game.Runtime;
        var scene = runtime.Scene;
        preload.HandTo(textures, fonts);
        built = scene;
        foreach (var line in early) scene.Log.Write(line);
        window.Show(options.Fullscreen);
        var renderer = new SceneRenderer(textures, new TextRenderer(fonts));
        using var painter = new CanvasPainter(renderer);
        var input = new InputReader();
        var pacer = new FramePacer(60);
        var frames = game.Script is { } script
            ? new ScriptRunner(script, file => SaveScreenshot(file, renderer, scene, Warn)).Frames(runtime).GetEnumerator()
            : null;

        // --- the loop: input, one engine frame, draw if anything changed, wait for the next frame ---
        var width = window.Width;
        var height = window.Height;
        var markFirstFrame = Environment.GetEnvironmentVariable(FrameMarkVariable) == "1";
        var markClock = Environment.GetEnvironmentVariable(ClockMarkVariable) == "1";
        var shown = false;
        var redraw = new WindowRedraw();
        try
        {
            while (!runtime.QuitRequested)
            {
                var events = input.Read(width, height);
                if (input.FullscreenToggled) window.ToggleFullscreen();
                if (window.CloseRequested)
                {
                    runtime.RequestQuit();
                    break;
                }
                var pressed = HasPress(events);
                // The first frame ran with the game's build: show it before running the next.
                if (shown)
                {
                    if (frames != null)
                    {
                        if (!frames.MoveNext())
                        {
                            // A script that ends in the window ends the game.
                            runtime.RequestQuit();
                            break;
                        }
                        var scripted = frames.Current;
                        pressed |= scripted.Length > 0;
                        events.AddRange(scripted);
                    }
                    runtime.RunFrame(AsSpan(events));
                    if (markClock && runtime.FramesRun % 10 == 0) Console.Error.WriteLine("frame " + (runtime.FramesRun - 1));
                }
                if (runtime.QuitRequested) break;

                width = window.Width;
                height = window.Height;
                // Coming back to the window (restored, focused, resized) and a still screen now and
                // then draw the canvas afresh, in case the window system lost what was on screen.
                var windowAsks = redraw.WindowAsksForDraw(width, height, window.IsFocused, window.IsMinimised);
                if (scene.Changed || pressed || windowAsks || !shown)
                {
                    if (!shown) painter.PaintWhole(scene, width, height);
                    else painter.Paint(scene, width, height);
                    scene.ClearChanged();
                    redraw.Drawn();
                }
                // Nothing to show: only take in the window's events, then sleep to the next frame.
                else Raylib_cs.Raylib.PollInputEvents();
                if (!shown)
                {
                    shown = true;
                    if (markFirstFrame) Console.Error.WriteLine("first frame");
                    // No engine frame has run since the first: the clips it started sound from their start.
                    OpenSound(sound, scene, Warn);
                    NativeHeap.Trim();
                    runtime.FirstFrameShown();
                }
                pacer.WaitForNextFrame();
            }
        }
        finally
        {
            frames?.Dispose();
        }
    }

    static void OpenSound(SoundMirror sound, Scene scene, Action<string> warn)
    {
        sound.Open();
        sound.Follow(scene.Audio);
        if (sound.Silence is { } silence)
        {
            warn(silence);
            if (sound.NoDevice) Console.Error.WriteLine("balloon-numbers: warning: " + silence);
        }
    }

    static ReadOnlySpan<InputEvent> AsSpan(List<InputEvent> events) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(events);

    /// <summary>Pointer moves alone do not redraw: what they change (nothing, mostly) sets the mark itself.</summary>
    static bool HasPress(List<InputEvent> events)
    {
        foreach (var e in events)
            if (e.Kind != InputKind.PointerMove) return true;
        return false;
    }

    static void SaveScreenshot(string file, SceneRenderer renderer, Scene scene, Action<string> warn)
    {
        try
        {
            if (!CanvasView.SaveScreenshot(file, renderer.Collect(scene), renderer.DrawCollected)) warn("screenshot not saved: " + file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"screenshot not saved: {file}: {e.Message}");
        }
    }
}

