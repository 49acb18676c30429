using System.Globalization;

namespace BalloonNumbers.ContentBuilder;

/// <summary>Speaks a text with espeak-ng into a wav file.</summary>
public static class Speech
{
    public const double TargetRmsDb = -17;

    public static void Say(VoiceLanguage language, string text, string wav) =>
        ExternalTool.Run("espeak-ng",
            "-v", language.EspeakVoice + VoiceLanguage.Variant,
            "-p", VoiceLanguage.Pitch.ToString(CultureInfo.InvariantCulture),
            "-s", VoiceLanguage.WordsPerMinute.ToString(CultureInfo.InvariantCulture),
            "-w", wav, text);
}
