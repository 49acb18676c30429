using System.Globalization;

namespace BalloonNumbers.ContentBuilder;

/// <summary>A synthesiser voice with its settings: speaks one text into a wav file.</summary>
public abstract record Voice
{
    public abstract void Say(string text, string wav);

    /// <summary>The program and settings, as the clip report and the credits name them.</summary>
    public abstract string Description { get; }
}

/// <summary>
/// An espeak-ng voice: a base voice, a variant, a pitch (0 to 99, 50 is the voice's own) and a
/// pace in words per minute (175 is espeak-ng's own).
/// </summary>
public sealed record EspeakVoice(string BaseVoice, string Variant, int Pitch, int WordsPerMinute) : Voice
{
    public override void Say(string text, string wav) =>
        ExternalTool.Run("espeak-ng",
            "-v", BaseVoice + "+" + Variant,
            "-p", Pitch.ToString(CultureInfo.InvariantCulture),
            "-s", WordsPerMinute.ToString(CultureInfo.InvariantCulture),
            "-w", wav, text);

    public override string Description => string.Create(CultureInfo.InvariantCulture,
        $"espeak-ng -v {BaseVoice}+{Variant} -p {Pitch} -s {WordsPerMinute}");
}

/// <summary>A flite voice, its pace slowed by a duration stretch (1 is the voice's own).</summary>
public sealed record FliteVoice(string Name, double DurationStretch) : Voice
{
    string Stretch => DurationStretch.ToString("0.0##", CultureInfo.InvariantCulture);

    public override void Say(string text, string wav) =>
        ExternalTool.Run("flite", "-voice", Name, "--setf", "duration_stretch=" + Stretch, "-t", text, "-o", wav);

    public override string Description => $"flite -voice {Name} --setf duration_stretch={Stretch}";
}
