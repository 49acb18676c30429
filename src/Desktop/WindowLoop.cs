using BalloonNumbers.Engine;
using BalloonNumbers.Engine.Hosting;

namespace BalloonNumbers.Desktop;

/// <summary>
/// The window's loop once the window is open: start-up (caches, sound, the built game), one frame
/// (input, an engine frame, a draw when something drawn changed), the first frame's extra steps,
/// and shutdown, which unloads in the reverse order of loading.
/// </summary>
sealed class WindowLoop : IDisposable
{
    readonly Window _window;
    readonly DesktopGame _game;
    readonly GameRuntime _runtime;
    readonly Scene _scene;
    readonly TextureCache _textures;
    readonly FontCache _fonts;
    readonly SoundMirror _sound;
    readonly SceneRenderer _renderer;
    readonly CanvasPainter _painter;
    readonly WindowRedraw _redraw = new();
    readonly InputReader _input = new();
    readonly FramePacer _pacer = new(60);
    readonly IEnumerator<InputEvent[]>? _script;
    readonly Action<string> _warn;
    readonly bool _markFirstFrame = Environment.GetEnvironmentVariable(DesktopHost.FrameMarkVariable) == "1";
    readonly bool _markClock = Environment.GetEnvironmentVariable(DesktopHost.ClockMarkVariable) == "1";
    readonly bool _markDraws = Environment.GetEnvironmentVariable(DesktopHost.DrawMarkVariable) == "1";
    long _draws;
    int _width, _height;
    bool _shown;

    WindowLoop(Window window, DesktopGame game, TextureCache textures, FontCache fonts, SoundMirror sound, Action<string> warn)
    {
        _warn = warn;
        _window = window;
        _game = game;
        _runtime = game.Runtime;
        _scene = game.Runtime.Scene;
        _textures = textures;
        _fonts = fonts;
        _sound = sound;
        _renderer = new SceneRenderer(textures, new TextRenderer(fonts));
        _painter = new CanvasPainter(_renderer);
        _script = game.Script is { } script
            ? new ScriptRunner(script, file => SaveScreenshot(file, _renderer, _scene, warn), window.Resize).Frames(_runtime).GetEnumerator()
            : null;
        _width = window.Width;
        _height = window.Height;
    }

    /// <summary>
    /// Makes the caches and the (still closed) sound while the worker builds the game, then takes
    /// the built game and its first screen's pictures, and shows the window.
    /// </summary>
    public static WindowLoop StartUp(Window window, StartupWork<DesktopHost.PreparedGame> prepared, DesktopOptions options)
    {
        // Until the game is built, only this thread writes to the log: keep warnings until then.
        var early = new List<string>();
        Scene? built = null;
        void Warn(string line)
        {
            if (built != null) built.Log.Write(line);
            else early.Add(line);
        }
        var textures = new TextureCache(Warn);
        var fonts = new FontCache(Warn);
        var sound = new SoundMirror(options.Mute, Warn);
        try
        {
            var (game, preload) = prepared.Result;
            preload.HandTo(textures, fonts);
            built = game.Runtime.Scene;
            foreach (var line in early) built.Log.Write(line);
            NativeLog.AttachTo(built.Log);
            window.Show(options.Fullscreen);
            return new WindowLoop(window, game, textures, fonts, sound, Warn);
        }
        catch
        {
            sound.Dispose();
            fonts.Dispose();
            textures.Dispose();
            throw;
        }
    }

    /// <summary>Frames until the game quits, the window is closed or the script ends.</summary>
    public void Run()
    {
        while (Frame())
        {
            if (_restedSince is { } since)
            {
                // The wait ended (an event, or the rest is over): run the frames that fell due meanwhile.
                _restedSince = null;
                _framesDue = Math.Clamp((int)Math.Round((Environment.TickCount64 - since) / 1000.0 * 60), 1, MaxCatchUp);
                _pacer.Restart();
            }
            else
            {
                _framesDue = 1;
                _pacer.WaitForNextFrame();
            }
        }
    }

    /// <summary>A still screen rests after this many frames with nothing drawn, nothing heard and no input.</summary>
    const int FramesBeforeRest = 30;

    /// <summary>
    /// How long a still screen rests in the window system's wait at most, for its first
    /// <see cref="ShortRestsFor"/> seconds. Input ends a rest at once; what the game does by itself
    /// on a still screen (a step after a pause) shows up to this late.
    /// </summary>
    const double ShortRestSeconds = 0.1;

    /// <summary>A screen still for longer than this rests <see cref="LongRestSeconds"/> at a time.</summary>
    const double ShortRestsFor = 2;

    /// <summary>
    /// The rest of a screen left alone a while: a step the game takes by itself seconds after
    /// anything happened (a reminder, the day's end) shows up to half a second late, and the idle
    /// window wakes twice a second instead of ten times.
    /// </summary>
    const double LongRestSeconds = 0.5;

    /// <summary>Frames run at most after a rest: the longest rest's (a rest cut short by a stall must not become a burst of seconds).</summary>
    const int MaxCatchUp = 30;

    /// <summary>Frames drawn and presented whole after the window system changed the window.</summary>
    const int WholePresentsAfterChange = 30;

    int _wholePresentsLeft = WholePresentsAfterChange;
    int _framesDue = 1;
    int _stillFrames;
    long _lastActive = Environment.TickCount64;
    long? _restedSince;
    IdleWaker? _waker;
    readonly List<InputEvent> _later = new(4);

    /// <summary>One frame; false once the game is over.</summary>
    bool Frame()
    {
        if (_runtime.QuitRequested) return false;
        FollowWindowShape();
        var events = _input.Read(_width, _height);
        if (_input.FullscreenToggled) _window.ToggleFullscreen();
        // The close button asks the game, which may keep running (quitting for grown-ups only).
        if (_window.CloseRequested && _runtime.RequestClose()) return false;
        var pressed = HasPress(events);
        // The first frame ran with the game's build: show it before running the next.
        if (_shown)
        {
            // After a rest, the frames that fell due run back to back; the input goes to the first.
            for (var i = 0; i < _framesDue; i++)
            {
                var input = i == 0 ? events : _later;
                if (i > 0) _later.Clear();
                if (_script != null)
                {
                    if (!_script.MoveNext())
                    {
                        // A script that ends in the window ends the game.
                        _runtime.RequestQuit();
                        return false;
                    }
                    var scripted = _script.Current;
                    pressed |= scripted.Length > 0;
                    input.AddRange(scripted);
                }
                _runtime.RunFrame(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(input));
                if (_markClock && _runtime.FramesRun % 10 == 0) Console.Error.WriteLine("frame " + (_runtime.FramesRun - 1));
                if (_runtime.QuitRequested) return false;
            }
        }
        if (_runtime.QuitRequested) return false;

        _width = _window.Width;
        _height = _window.Height;
        // Coming back to the window (restored, focused, resized) and the window system's word that
        // the picture was lost draw the canvas afresh; a still screen is otherwise left alone.
        var windowAsks = _redraw.WindowAsksForDraw(_width, _height, _window.IsFocused, _window.IsMinimised,
            WindowCallbacks.TakeDamage(), WindowCallbacks.Attached);
        if (_scene.Changed || pressed || windowAsks || !_shown)
        {
            if (!_shown) _painter.PaintWhole(_scene, _width, _height);
            else
            {
                // After the window system changed or uncovered the window, its buffers settle over a
                // few frames (a resize reaches the drawing buffers after the window): frames are put
                // on screen whole until it has been left alone a while.
                if (windowAsks) _wholePresentsLeft = WholePresentsAfterChange;
                _painter.Paint(_scene, _width, _height, presentWhole: _wholePresentsLeft > 0);
                if (_wholePresentsLeft > 0) _wholePresentsLeft--;
            }
            _scene.ClearChanged();
            _redraw.Drawn();
            _stillFrames = 0;
            if (_markDraws && ++_draws % 10 == 0) Console.Error.WriteLine("drawn " + _draws);
        }
        // Nothing to show: take in the window's events, then sleep to the next frame, or, once the
        // screen has been still a while, wait for the window system's next event as an idle program does.
        else if (++_stillFrames >= FramesBeforeRest && _waker != null && Quiet()) Rest(_waker);
        else Raylib_cs.Raylib.PollInputEvents();
        if (_scene.Changed || pressed || windowAsks) _stillFrames = 0;
        if (_stillFrames == 0) _lastActive = Environment.TickCount64;
        if (!_shown) FirstFrameShown();
        if (++_framesShown % HeldReportFrames == 0)
            _scene.Log.Write($"held: {_textures.Held} pictures, {_sound.Held} sounds, {_fonts.Held} fonts");
        return true;
    }

    /// <summary>Waits in the window system's event wait until an event comes or the rest is over.</summary>
    void Rest(IdleWaker waker)
    {
        _restedSince = Environment.TickCount64;
        _painter.Settle();
        var stillFor = (_restedSince.Value - _lastActive) / 1000.0;
        waker.WakeAfter(stillFor < ShortRestsFor ? ShortRestSeconds : LongRestSeconds);
        Raylib_cs.Raylib.EnableEventWaiting();
        Raylib_cs.Raylib.PollInputEvents();
        Raylib_cs.Raylib.DisableEventWaiting();
        waker.Woke();
    }

    /// <summary>No sound plays: while one does, its end and what follows it keep to the frame, and the screen counts as busy.</summary>
    bool Quiet()
    {
        foreach (var channel in _scene.Audio.Channels)
            if (channel.IsPlaying)
            {
                _lastActive = Environment.TickCount64;
                return false;
            }
        return true;
    }

    /// <summary>Once a minute the log says what the window holds, so a long game shows whether it keeps adding to it.</summary>
    const int HeldReportFrames = 60 * 60;

    long _framesShown;

    /// <summary>The first screen is up: what could wait for it starts now.</summary>
    void FirstFrameShown()
    {
        _shown = true;
        if (_markFirstFrame) Console.Error.WriteLine("first frame");
        // Heard from now on: presses however short, and the window system's damage notices.
        if (!WindowCallbacks.Attach())
            _warn("window notices not heard: presses are read once a frame, and a still screen is drawn once a second");
        else _waker = IdleWaker.Open(WindowCallbacks.XWindowId, Window.Title);
        // No engine frame has run since the first: the clips it started sound from their start.
        _sound.Open();
        _sound.Follow(_scene.Audio);
        if (_sound.Silence is { } silence)
        {
            _warn(silence);
            if (_sound.NoDevice) Console.Error.WriteLine("balloon-numbers: warning: " + silence);
        }
        NativeHeap.Trim();
        _game.Device.FirstFrameShown();
        _runtime.FirstFrameShown();
    }

    /// <summary>
    /// The canvas takes the window's shape: after a resize or a rotation every screen places itself
    /// anew (the game goes on as it was), and presses are mapped into the new canvas.
    /// </summary>
    void FollowWindowShape()
    {
        _width = _window.Width;
        _height = _window.Height;
        var layout = CanvasLayout.ForWindow(_width, _height);
        if (layout != _scene.Layout) _scene.ChangeLayout(layout);
        CanvasView.Use(_scene.Layout);
    }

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

    /// <summary>Shutdown: the script's frames, the painter's canvas, then sound, fonts and pictures, the reverse of loading.</summary>
    public void Dispose()
    {
        _script?.Dispose();
        _waker?.Dispose();
        _painter.Dispose();
        _sound.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
    }
}
