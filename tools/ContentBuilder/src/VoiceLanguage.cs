using System.Globalization;

namespace BalloonNumbers.ContentBuilder;

/// <summary>A voice language: its code, its resource suffix, its culture for number words and its espeak-ng voice.</summary>
public sealed record VoiceLanguage(string Code, string Suffix, string EspeakVoice)
{
    public CultureInfo Culture { get; } = CultureInfo.GetCultureInfo(Code);

    // A female variant with a raised pitch and an unhurried pace sounds warm and clear to small children.
    public const string Variant = "+f2";
    public const int Pitch = 62;
    public const int WordsPerMinute = 135;

    public static readonly VoiceLanguage Russian = new("ru", "", "ru");
    public static readonly VoiceLanguage English = new("en", "_en", "en-us");
    public static readonly VoiceLanguage German = new("de", "_de", "de");
    public static readonly VoiceLanguage French = new("fr", "_fr", "fr-fr");
    public static readonly VoiceLanguage Spanish = new("es", "_es", "es");

    public static IReadOnlyList<VoiceLanguage> All { get; } = [Russian, English, German, French, Spanish];
}
