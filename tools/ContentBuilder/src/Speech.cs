namespace BalloonNumbers.ContentBuilder;

/// <summary>Spoken clips: a text said by its language's voice, levelled to a common loudness.</summary>
public static class Speech
{
    // The Klatt voices are peaky (a word's loudest glottal pulse lies up to 24 dB above its RMS):
    // at this level every word reaches it with its peaks under the ceiling, so none is quieter.
    public const double TargetRmsDb = -20;

    public static void Say(VoiceLanguage language, string text, string wav) => language.Voice.Say(text, wav);
}
