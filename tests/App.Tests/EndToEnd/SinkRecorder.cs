using System.Diagnostics;

namespace BalloonNumbers.App.Tests.EndToEnd;

/// <summary>
/// Records what the journey's own sound server's (null) output plays, from its monitor, as 16 kHz mono, and keeps a
/// silent stream playing into it meanwhile so the (null) output runs in real time. Each block that
/// arrives is stamped with the test's clock, which ties sample numbers to moments.
/// </summary>
sealed class SinkRecorder : IDisposable
{
    public const int Rate = 16000;

    readonly Process _silence;
    readonly Process _recorder;
    readonly Thread _reader;
    readonly Stopwatch _clock;
    readonly List<short> _samples = new(Rate * 240);
    readonly List<(long Samples, double At)> _stamps = new();
    readonly object _gate = new();

    public SinkRecorder(Stopwatch clock, SoundServer server)
    {
        _clock = clock;
        _silence = DesktopTools.Start("pacat", ["--playback", "--raw", "--format=s16le", "--rate=48000", "--channels=2", "/dev/zero"], null, redirect: false, server.Environment());
        _recorder = DesktopTools.Start("pacat",
            ["--record", "--device=@DEFAULT_MONITOR@", "--raw", "--format=s16le", $"--rate={Rate}", "--channels=1", "--latency-msec=20"], null, redirect: true, server.Environment());
        _reader = new Thread(Read) { IsBackground = true, Name = "sink recorder" };
        _reader.Start();
    }

    void Read()
    {
        var stream = _recorder.StandardOutput.BaseStream;
        var buffer = new byte[4096];
        var odd = -1;
        while (true)
        {
            int n;
            try { n = stream.Read(buffer, 0, buffer.Length); }
            catch (IOException) { return; }
            if (n <= 0) return;
            var at = _clock.Elapsed.TotalSeconds;
            lock (_gate)
            {
                var i = 0;
                if (odd >= 0) { _samples.Add((short)(odd | buffer[0] << 8)); odd = -1; i = 1; }
                for (; i + 1 < n; i += 2) _samples.Add((short)(buffer[i] | buffer[i + 1] << 8));
                if (i < n) odd = buffer[i];
                _stamps.Add((_samples.Count, at));
            }
        }
    }

    /// <summary>Seconds of sound recorded so far.</summary>
    public double Seconds
    {
        get { lock (_gate) return _samples.Count / (double)Rate; }
    }

    /// <summary>Stops recording; the recording and the clock moment of its first sample.</summary>
    public Recording Stop()
    {
        DesktopTools.Stop(_recorder);
        _reader.Join(5000);
        DesktopTools.Stop(_silence);
        lock (_gate)
        {
            // A block arrives just after its last sample was taken: the earliest such bound is the best.
            var start = _stamps.Count == 0 ? 0 : _stamps.Min(s => s.At - s.Samples / (double)Rate);
            return new Recording(_samples.ToArray(), Rate, start);
        }
    }

    public void Dispose()
    {
        DesktopTools.Stop(_recorder);
        DesktopTools.Stop(_silence);
    }
}

/// <summary>A mono recording whose first sample was taken at <paramref name="Start"/> on the test's clock.</summary>
sealed record Recording(short[] Samples, int Rate, double Start)
{
    public const double BlockSeconds = 0.02;

    public double End => Start + Samples.Length / (double)Rate;

    /// <summary>The loudest 20 ms block between two moments of the test's clock (root mean square, of 32768).</summary>
    public double LoudestBetween(double from, double to)
    {
        var block = (int)(Rate * BlockSeconds);
        var first = Math.Max(0, (int)((from - Start) * Rate));
        var last = Math.Min(Samples.Length, (int)((to - Start) * Rate));
        var loudest = 0.0;
        for (var b = first; b + block <= last; b += block / 2)
        {
            double sum = 0;
            for (var i = b; i < b + block; i++) sum += Samples[i] * (double)Samples[i];
            loudest = Math.Max(loudest, Math.Sqrt(sum / block));
        }
        return loudest;
    }
}
