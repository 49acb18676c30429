using BalloonNumbers.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Plays what the engine's channels say, through Raylib sounds. The engine keeps the clock; this
/// only follows. Each clip is decoded once; each channel gets its own alias of it, so one clip can
/// sound on both channels at once. Without a sound device it does nothing and the game keeps the
/// same timing.
/// </summary>
sealed class SoundMirror : IDisposable
{
    readonly Dictionary<string, Sound?> _clips = new(StringComparer.Ordinal);
    readonly List<Sound> _clipOrder = new();
    readonly Dictionary<(AudioChannel, string), Sound> _aliases = new();
    readonly List<Sound> _aliasOrder = new();
    readonly Dictionary<AudioChannel, Sound> _current = new();
    readonly Action<string> _warn;
    bool _deviceOpen;

    readonly bool _mute;

    /// <param name="mute">No sound at all (--mute).</param>
    /// <param name="warn">Where a clip that will not load is reported.</param>
    public SoundMirror(bool mute, Action<string> warn)
    {
        _mute = mute;
        _warn = warn;
    }

    /// <summary>Why nothing is heard (muted, or no device), or null when sound plays; known once <see cref="Open"/> has run.</summary>
    public string? Silence { get; private set; }

    /// <summary>True when the sound device could not be opened (not merely muted).</summary>
    public bool NoDevice { get; private set; }

    /// <summary>
    /// Opens the sound device, unless muted. The window opens it once the first screen is up: the
    /// device can take a while to answer, and the engine's clock, not the device, times the clips.
    /// It follows no channels until <see cref="Follow(AudioSystem)"/>.
    /// </summary>
    public void Open()
    {
        if (_mute)
        {
            Silence = "sound is off (--mute)";
            return;
        }
        QuietNativeOutput.While(InitAudioDevice);
        if (!IsAudioDeviceReady())
        {
            Silence = "no sound device could be opened; the game runs silent";
            NoDevice = true;
            return;
        }
        _deviceOpen = true;
    }

    /// <summary>Plays what the scene's channels say from now on.</summary>
    public void Follow(AudioSystem audio)
    {
        if (!_deviceOpen) return;
        audio.AddListener(Follow);
        // A clip the game started while it was being built sounds too (from its start).
        foreach (var channel in audio.Channels)
            if (channel.IsPlaying) Follow(channel, AudioOp.Play);
    }

    void Follow(AudioChannel channel, AudioOp op)
    {
        switch (op)
        {
            case AudioOp.Play:
            case AudioOp.Wrap:
                // A looping clip starts over when the engine's clock wraps it.
                StopCurrent(channel);
                if (AliasFor(channel) is { } sound)
                {
                    Apply(channel, sound);
                    PlaySound(sound);
                    _current[channel] = sound;
                }
                break;
            case AudioOp.Resume:
                if (_current.TryGetValue(channel, out var paused)) { Apply(channel, paused); ResumeSound(paused); }
                break;
            case AudioOp.Pause:
                if (_current.TryGetValue(channel, out var playing)) PauseSound(playing);
                break;
            case AudioOp.Stop:
            case AudioOp.End:
                StopCurrent(channel);
                break;
            case AudioOp.Pitch:
            case AudioOp.Volume:
                if (_current.TryGetValue(channel, out var live)) Apply(channel, live);
                break;
            case AudioOp.Loop:
                break;
        }
    }

    static void Apply(AudioChannel channel, Sound sound)
    {
        SetSoundPitch(sound, Math.Max(0.01f, channel.Pitch));
        SetSoundVolume(sound, channel.Loudness);
    }

    void StopCurrent(AudioChannel channel)
    {
        if (!_current.Remove(channel, out var sound)) return;
        StopSound(sound);
    }

    Sound? AliasFor(AudioChannel channel)
    {
        var clip = channel.Clip;
        if (clip == null) return null;
        var key = Version(clip.File);
        if (_aliases.TryGetValue((channel, key), out var alias)) return alias;
        if (Decoded(clip.File, key) is not { } source) return null;
        alias = LoadSoundAlias(source);
        _aliases[(channel, key)] = alias;
        _aliasOrder.Add(alias);
        return alias;
    }

    /// <summary>
    /// The file with its last write: a family's recording taken again under the same name is a new
    /// sound, not the first take from the cache.
    /// </summary>
    static string Version(string file)
    {
        try
        {
            return file + "|" + File.GetLastWriteTimeUtc(file).Ticks;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return file;
        }
    }

    Sound? Decoded(string file, string key)
    {
        if (_clips.TryGetValue(key, out var known)) return known;
        Sound? sound = null;
        if (File.Exists(file))
        {
            var s = LoadSound(file);
            if (IsSoundValid(s)) { sound = s; _clipOrder.Add(s); }
        }
        if (sound == null) _warn("sound could not be loaded: " + file);
        _clips[key] = sound;
        return sound;
    }

    /// <summary>How many sounds and their channel aliases are held now (a long game must not keep adding to them).</summary>
    public int Held => _clipOrder.Count + _aliasOrder.Count;

    public void Dispose()
    {
        if (!_deviceOpen) return;
        _deviceOpen = false;
        foreach (var s in _current.Values) StopSound(s);
        _current.Clear();
        for (var i = _aliasOrder.Count - 1; i >= 0; i--) UnloadSoundAlias(_aliasOrder[i]);
        for (var i = _clipOrder.Count - 1; i >= 0; i--) UnloadSound(_clipOrder[i]);
        _aliasOrder.Clear();
        _clipOrder.Clear();
        CloseAudioDevice();
    }
}
