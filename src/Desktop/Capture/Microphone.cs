using BalloonNumbers.Engine;
using SoundFlow.Abstracts.Devices;
using SoundFlow.Backends.MiniAudio;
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
public sealed class Microphone : ICaptureDevice, IDisposable
{
    public const int Rate = 48000;

    readonly object _gate = new();
    readonly List<float> _fresh = new();
    MiniAudioEngine? _engine;
    AudioCaptureDevice? _device;
    string? _problem;
    bool _probed;

    public int SampleRate => Rate;

    public string? Problem
    {
        get
        {
            if (!_probed) Probe();
            return _problem;
        }
    }

    void Probe()
    {
        _probed = true;
        try
        {
            _engine = new MiniAudioEngine();
            _engine.UpdateAudioDevicesInfo();
            if (_engine.CaptureDevices.Length == 0) _problem = "no sound input";
        }
        catch (Exception e)
        {
            // A missing native library, or a sound system that refuses: recording is off, nothing else.
            _problem = "sound input unavailable: " + e.Message;
            _engine = null;
        }
    }

    public bool Start(string clip)
    {
        if (Problem != null || _engine == null) return false;
        try
        {
            lock (_gate) _fresh.Clear();
            DeviceInfo? input = null;
            foreach (var d in _engine.CaptureDevices)
                if (d.IsDefault) input = d;
            _device ??= _engine.InitializeCaptureDevice(input, new AudioFormat { Format = SampleFormat.F32, Channels = 1, SampleRate = Rate });
            _device.OnAudioProcessed += Heard;
            _device.Start();
            return true;
        }
        catch (Exception e)
        {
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
