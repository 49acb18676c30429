namespace BalloonNumbers.Engine;

/// <summary>
/// A sound input a parent records through: a microphone in the window (the desktop host's), or a
/// device that plays prepared files headless and in tests. Samples are mono floats, -1 to 1.
/// </summary>
public interface ICaptureDevice
{
    /// <summary>Samples a second of what <see cref="Read"/> hands out.</summary>
    int SampleRate { get; }

    /// <summary>Null when a take can start; otherwise why not, in a few words for the log.</summary>
    string? Problem { get; }

    /// <summary>Starts a take of the clip <paramref name="clip"/> (a fixed clip name); false when the input cannot start.</summary>
    bool Start(string clip);

    /// <summary>Appends what was captured since the last read; after <see cref="Stop"/>, what was left of the take.</summary>
    void Read(List<float> into);

    /// <summary>Ends the take; a last <see cref="Read"/> collects its tail.</summary>
    void Stop();
}
