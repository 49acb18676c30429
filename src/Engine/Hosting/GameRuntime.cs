namespace BalloonNumbers.Engine.Hosting;

/// <summary>How a runtime is made: where content and settings live, the seed, the device.</summary>
public sealed record RuntimeOptions
{
    public required string ContentRoot { get; init; }

    /// <summary>Where stored settings live; null keeps them in memory.</summary>
    public string? SettingsDirectory { get; init; }

    public int Seed { get; init; }

    /// <summary>The device's language as a culture name.</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>The host's own device (keep-awake, links); null records only, as the headless host does.</summary>
    public IHostDevice? HostDevice { get; init; }

    /// <summary>Seconds since start, for real time; null uses game time (the headless host).</summary>
    public Func<double>? RealClock { get; init; }

    /// <summary>
    /// The game seeds its fresh generators from game time instead of real time, as the headless host
    /// always does: a window run given a seed then draws what the headless run with that seed draws
    /// (a picture script can know the question the ear will ask).
    /// </summary>
    public bool FreshSeedsFromGameTime { get; init; }
}

/// <summary>
/// The frame loop shared by both hosts. One frame: input; Start of new behaviours; Update of every
/// shown behaviour; due sequences; audio clocks; destroys. The host draws afterwards.
/// </summary>
public sealed class GameRuntime
{
    long _nextFrame;

    public GameRuntime(RuntimeOptions options)
    {
        Options = options;
        Clock = new GameClock(60, options.RealClock);
        var trace = new TraceHub(Clock);
        var log = new DebugLog();
        Device = new RuntimeDevice(options, trace, log, () => QuitRequested = true);
        // Posted: the log file and the trace are attached after the runtime is made, and still get the line.
        var settings = new StoredSettings(options.SettingsDirectory, log.Post);
        settings.Written += (k, v) => trace.Write("setting", ("key", k), ("value", v));
        settings.WrittenText += (k, v) => trace.Write("setting", ("key", k), ("value", v));
        settings.WriteFailed += m => log.Write("settings not saved: " + m);
        var audio = new AudioSystem(Clock);
        Scene = new Scene(new SceneServices(
            Clock,
            new GameRandom(options.Seed, options.FreshSeedsFromGameTime ? () => Clock.GameTickCount : () => Clock.TickCount),
            new ResourceStore(options.ContentRoot),
            settings,
            Device,
            log,
            trace,
            audio));
        log.AddWriter(line => trace.Write("log", ("text", line)), () => trace.Enabled);
        audio.AddListener(TraceSound);
    }

    public RuntimeOptions Options { get; }
    public Scene Scene { get; }
    public GameClock Clock { get; }
    internal RuntimeDevice Device { get; }

    public bool QuitRequested { get; private set; }

    /// <summary>The number of frames run so far.</summary>
    public long FramesRun => _nextFrame;

    public void RequestQuit() => Device.Quit();

    /// <summary>The window's close button: the game quits unless its close gate keeps it; true when it quits.</summary>
    public bool RequestClose()
    {
        if (Scene.CloseGate is { } gate && !gate()) return false;
        RequestQuit();
        return true;
    }

    /// <summary>Called by a window host, on its own thread, once the first frame is on screen; what can wait until then starts now.</summary>
    public void FirstFrameShown() => WindowShown?.Invoke();

    /// <summary>Raised once, on the window host's thread, when the first frame is on screen.</summary>
    public event Action? WindowShown;

    /// <summary>Runs one frame with the input gathered since the last one.</summary>
    public void RunFrame(ReadOnlySpan<InputEvent> input)
    {
        Clock.BeginFrame(_nextFrame);
        var scene = Scene;
        scene.Log.FlushPosted();
        scene.Input.BeginFrame();
        foreach (ref readonly var e in input) scene.Input.Handle(e);
        scene.StartPending();
        scene.UpdateBehaviours(Clock.FrameDuration);
        scene.Sequences.ResumeDue();
        scene.Audio.Advance(Clock.StepSeconds);
        scene.ProcessDestroys();
        scene.EndFrame();
        _nextFrame++;
    }

    public void RunFrame() => RunFrame(ReadOnlySpan<InputEvent>.Empty);

    void TraceSound(AudioChannel channel, AudioOp op)
    {
        var trace = Scene.Trace;
        if (!trace.Enabled || op == AudioOp.Wrap) return;
        var name = op switch
        {
            AudioOp.Play or AudioOp.Resume => "play",
            AudioOp.Pause => "pause",
            AudioOp.Stop => "stop",
            AudioOp.End => "end",
            AudioOp.Pitch => "pitch",
            AudioOp.Volume => "volume",
            _ => "loop",
        };
        object? value = op switch
        {
            AudioOp.Pitch => channel.Pitch,
            AudioOp.Volume => channel.Loudness,
            AudioOp.Loop => channel.Loop,
            AudioOp.Resume => "resume",
            _ => null,
        };
        trace.Write("sound", ("channel", channel.Name), ("op", name), ("clip", channel.Clip?.Path), ("value", value));
    }
}
