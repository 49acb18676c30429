namespace BalloonNumbers.Engine;

/// <summary>What happened on a channel; the trace and the desktop's sound output follow these.</summary>
public enum AudioOp { Play, Resume, Pause, Stop, End, Wrap, Pitch, Volume, Loop }

/// <summary>
/// One audio channel. The engine, not the sound card, keeps its clock: a playing channel advances by
/// frame duration × pitch and stops (or wraps, when looping) at the clip's length.
/// </summary>
public sealed class AudioChannel
{
    readonly AudioSystem _system;
    AudioClip? _clip;
    bool _loop;
    float _pitch = 1f;
    float _volume = 1f;
    float _level = 1f;
    long _startedFrame = -1;

    internal AudioChannel(AudioSystem system, string name)
    {
        _system = system;
        Name = name;
    }

    public string Name { get; }

    /// <summary>The clip; setting it stops what played and forgets a paused position.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (IsPlaying || IsPaused) Halt(AudioOp.Stop);
            _clip = value;
            Position = 0;
        }
    }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; private set; }

    public bool Loop
    {
        get => _loop;
        set { if (_loop != value) { _loop = value; _system.Emit(this, AudioOp.Loop); } }
    }

    /// <summary>Speed and pitch together.</summary>
    public float Pitch
    {
        get => _pitch;
        set { if (_pitch != value) { _pitch = value; _system.Emit(this, AudioOp.Pitch); } }
    }

    /// <summary>0 to 1; values outside are clamped. The game's own volume (a fade writes it).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (_volume != v) { _volume = v; _system.Emit(this, AudioOp.Volume); }
        }
    }

    /// <summary>
    /// 0 to 1, the level the listener chose for what plays now (a family's volume settings); what is
    /// heard is <see cref="Loudness"/>, so a fade of <see cref="Volume"/> stays under the level.
    /// </summary>
    public float Level
    {
        get => _level;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (_level != v) { _level = v; _system.Emit(this, AudioOp.Volume); }
        }
    }

    /// <summary>What is heard: the volume times the level.</summary>
    public float Loudness => _volume * _level;

    /// <summary>Reports the loudness as it is (a volume line on the trace) though nothing changed.</summary>
    public void ReportVolume() => _system.Emit(this, AudioOp.Volume);

    /// <summary>Called as a clip starts from its beginning, before it sounds (a mixer sets the level here).</summary>
    public Action<AudioChannel>? Starting { get; set; }

    /// <summary>Resumes a paused clip where it stopped; otherwise plays from the start.</summary>
    public void Play()
    {
        if (IsPaused && _clip != null)
        {
            IsPaused = false;
            IsPlaying = true;
            _startedFrame = _system.Clock.Frame;
            _system.Emit(this, AudioOp.Resume);
            return;
        }
        Starting?.Invoke(this);
        IsPaused = false;
        Position = 0;
        IsPlaying = _clip != null;
        _startedFrame = _system.Clock.Frame;
        _system.Emit(this, AudioOp.Play);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
        _system.Emit(this, AudioOp.Pause);
    }

    public void Stop()
    {
        IsPaused = false;
        Position = 0;
        Halt(AudioOp.Stop);
    }

    void Halt(AudioOp op)
    {
        var was = IsPlaying || IsPaused;
        IsPlaying = false;
        IsPaused = false;
        if (was || op == AudioOp.Stop) _system.Emit(this, op);
    }

    /// <summary>Step 5 of the frame. A clip started this frame begins counting from the next one.</summary>
    internal void Advance(double seconds)
    {
        if (!IsPlaying || _clip == null || _startedFrame == _system.Clock.Frame) return;
        Position += seconds * Math.Max(0f, _pitch);
        if (Position + 1e-9 < _clip.Length) return;
        if (_loop && _clip.Length > 0)
        {
            Position %= _clip.Length;
            _system.Emit(this, AudioOp.Wrap);
            return;
        }
        Position = 0;
        IsPlaying = false;
        _system.Emit(this, AudioOp.End);
    }
}

/// <summary>The scene's audio channels and the listeners that mirror them.</summary>
public sealed class AudioSystem
{
    readonly List<AudioChannel> _channels = new();
    readonly List<Action<AudioChannel, AudioOp>> _listeners = new();

    internal AudioSystem(GameClock clock) => Clock = clock;

    internal GameClock Clock { get; }

    public IReadOnlyList<AudioChannel> Channels => _channels;

    public AudioChannel CreateChannel(string name)
    {
        var channel = new AudioChannel(this, name);
        _channels.Add(channel);
        return channel;
    }

    public void AddListener(Action<AudioChannel, AudioOp> listener) => _listeners.Add(listener);

    internal void Emit(AudioChannel channel, AudioOp op)
    {
        foreach (var l in _listeners) l(channel, op);
    }

    internal void Advance(double seconds)
    {
        foreach (var c in _channels) c.Advance(seconds);
    }
}
