namespace BalloonNumbers.ContentBuilder;

/// <summary>Spoken clips: a text said by its language's voice, levelled to a common loudness.</summary>
public static class Speech
{
    // Integrated loudness (EBU R128), a little under the -20.3 LUFS the median word had when words
    // were levelled by RMS: the peaky Klatt voices then need only a few dB of limiting on their
    // loudest glottal pulses, and the recogniser hears as many numbers as before (at -20 and -21,
    // two to four fewer in one language or another).
    public const double TargetLufs = -21.5;

    public static void Say(VoiceLanguage language, string text, string wav) => language.Voice.Say(text, wav);
}
