namespace BalloonNumbers.Engine;

/// <summary>
/// A capture device that "hears" prepared WAV files: a take of clip "3" plays "3.wav" from its
/// folder (or, when that is missing, "take.wav"). Each read hands out one sixtieth of a second, as
/// a microphone would at the game's frame rate; stopping hands out the rest of the file, so a take
/// is the whole file however long the button was held.
/// </summary>
public sealed class FileCaptureDevice(string folder) : ICaptureDevice
{
    /// <summary>The file a take plays when the clip has no file of its own.</summary>
    public const string AnyClip = "take";

    float[] _take = [];
    int _at;
    bool _stopped = true;

    public int SampleRate { get; private set; } = 48000;

    public string? Problem => Directory.Exists(folder) ? null : "no folder " + folder;

    public bool Start(string clip)
    {
        var file = FileFor(clip) ?? FileFor(AnyClip);
        if (file == null || WavCodec.Read(File.ReadAllBytes(file)) is not { } wav) return false;
        (_take, SampleRate) = (wav.Samples, wav.SampleRate);
        _at = 0;
        _stopped = false;
        return true;
    }

    string? FileFor(string clip)
    {
        if (!ResourceStore.IsSafe(clip) || clip.Contains('/') || clip.Contains('\\')) return null;
        var file = Path.Combine(folder, clip + ".wav");
        return File.Exists(file) ? file : null;
    }

    public void Read(List<float> into)
    {
        var n = _stopped ? _take.Length - _at : Math.Min(SampleRate / 60, _take.Length - _at);
        for (var i = 0; i < n; i++) into.Add(_take[_at + i]);
        _at += n;
    }

    public void Stop() => _stopped = true;
}
