using System.Globalization;

namespace BalloonNumbers.ContentBuilder;

/// <summary>A voice language: its code, its resource suffix, its culture for number words and the one voice that speaks it.</summary>
public sealed record VoiceLanguage(string Code, string Suffix, Voice Voice)
{
    public CultureInfo Culture { get; } = CultureInfo.GetCultureInfo(Code);

    // Each language has the clearest voice found among the synthesisers at hand, measured by how
    // many of the 101 numbers a speech recogniser takes for the right one, and heard as clear,
    // unhurried and not shrill. Numbers and prompts of a language share its voice.

    /// <summary>espeak-ng's Klatt voice, pitch a little raised: its units in the twenties to nineties stay apart.</summary>
    public static readonly VoiceLanguage Russian = new("ru", "", new EspeakVoice("ru", "klatt", 75, 135));

    /// <summary>flite's recorded female voice, a fifth slower than its own pace: every number is heard right.</summary>
    public static readonly VoiceLanguage English = new("en", "_en", new FliteVoice("slt", 1.2));

    /// <summary>espeak-ng's second Klatt voice: the twenties to nineties keep their units apart (at 120 words a minute "drei" turns to "acht").</summary>
    public static readonly VoiceLanguage German = new("de", "_de", new EspeakVoice("de", "klatt2", 62, 135));

    /// <summary>
    /// espeak-ng's fourth Klatt voice: half the numbers from 80 to 99 are heard right, where the
    /// female voices lose every "quatre-vingt..." to "quatorze" or "quarante". Asked for as "fr":
    /// espeak-ng drops the variant of "fr-fr+...".
    /// </summary>
    public static readonly VoiceLanguage French = new("fr", "_fr", new EspeakVoice("fr", "klatt4", 62, 135));

    /// <summary>
    /// espeak-ng's third Klatt voice at a moderate pace: "...seis" no longer sounds like "...cinco",
    /// and half the "...uno" no longer like "...ocho" (slower, nearly all of them do).
    /// </summary>
    public static readonly VoiceLanguage Spanish = new("es", "_es", new EspeakVoice("es", "klatt3", 62, 150));

    public static IReadOnlyList<VoiceLanguage> All { get; } = [Russian, English, German, French, Spanish];
}
