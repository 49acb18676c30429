using BalloonNumbers.Engine;
using SoundFlow.Abstracts.Devices;
using SoundFlow.Backends.MiniAudio;
using SoundFlow.Backends.MiniAudio.Enums;
using SoundFlow.Enums;
using SoundFlow.Structs;

namespace BalloonNumbers.Desktop;

/// <summary>
/// The system's default sound input, through SoundFlow (miniaudio): PulseAudio or ALSA on Linux,
/// WASAPI on Windows, Core Audio on macOS. Nothing is opened until the first take, so a game that
/// never records never asks for the microphone; a machine without one (or where it may not be
/// used) has a <see cref="Problem"/> and every take fails quietly. The input runs on the audio
/// thread; takes are handed to the game's thread under a lock.
/// </summary>
[AfterFirstFrame]
public sealed class Microphone : ICaptureDevice, IDisposable
{
    public const int Rate = 48000;

    readonly object _gate = new();
    readonly List<float> _fresh = new();
    MiniAudioEngine? _engine;
    AudioCaptureDevice? _device;
    string? _problem;
    bool _probed;

    /// <summary>
    /// Every sound system miniaudio knows but its null one: left to itself it would fall back to a
    /// silent input, and a machine without a microphone would seem to have one.
    /// </summary>
    static readonly MiniAudioBackend[] RealBackends =
    [
        MiniAudioBackend.Wasapi, MiniAudioBackend.DirectSound, MiniAudioBackend.WinMm, MiniAudioBackend.CoreAudio,
        MiniAudioBackend.PulseAudio, MiniAudioBackend.Alsa, MiniAudioBackend.Jack, MiniAudioBackend.Sndio,
        MiniAudioBackend.Audio4, MiniAudioBackend.Oss,
    ];

    public int SampleRate => Rate;

    public string? Problem
    {
        get
        {
            if (!_probed) Probe();
            return _problem;
        }
    }

    /// <summary>
    /// Opens the default input without starting it: only an input that opens counts (a sound
    /// system lists a default input even on a machine with none). The sound systems' own
    /// complaints while they are tried stay off the terminal.
    /// </summary>
    void Probe()
    {
        _probed = true;
        QuietNativeOutput.While(() =>
        {
            try
            {
                _engine = new MiniAudioEngine(RealBackends);
                _engine.UpdateAudioDevicesInfo();
                if (_engine.CaptureDevices.Length == 0)
                {
                    _problem = "no sound input";
                    return;
                }
                DeviceInfo? input = null;
                foreach (var d in _engine.CaptureDevices)
                    if (d.IsDefault) input = d;
                _device = _engine.InitializeCaptureDevice(input, new AudioFormat { Format = SampleFormat.F32, Channels = 1, SampleRate = Rate });
            }
            catch (Exception e)
            {
                // A missing native library, an input that will not open or may not be used: recording is off, nothing else.
                _problem = "sound input unavailable: " + e.Message;
            }
        });
    }

    public bool Start(string clip)
    {
        if (Problem != null || _device == null) return false;
        try
        {
            lock (_gate) _fresh.Clear();
            _device.OnAudioProcessed += Heard;
            _device.Start();
            return true;
        }
        catch (Exception e)
        {
            _device.OnAudioProcessed -= Heard;
            _problem = "sound input did not start: " + e.Message;
            return false;
        }
    }

    void Heard(Span<float> samples, Capability capability)
    {
        lock (_gate)
            foreach (var s in samples) _fresh.Add(s);
    }

    public void Read(List<float> into)
    {
        lock (_gate)
        {
            into.AddRange(_fresh);
            _fresh.Clear();
        }
    }

    public void Stop()
    {
        if (_device == null) return;
        try
        {
            _device.Stop();
        }
        catch (Exception e)
        {
            _problem = "sound input did not stop: " + e.Message;
        }
        _device.OnAudioProcessed -= Heard;
    }

    public void Dispose()
    {
        _device?.Dispose();
        _engine?.Dispose();
        _device = null;
        _engine = null;
    }
}
