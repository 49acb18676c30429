using BalloonNumbers.Game;

namespace BalloonNumbers.ContentBuilder;

/// <summary>
/// Words after which the practice says the next word after a fixed wait, on the same channel: a
/// longer clip would be cut. An example is built as number, 0.86 s, "plus" (or "minus"), 0.6 s
/// (0.65 s), number, 0.86 s, "equals"; the numbers in it go up to 20.
/// </summary>
public static class WordWaits
{
    public const int HighestPracticeNumber = 20;

    const double AfterNumber = 0.86, AfterPlus = 0.6, AfterMinus = 0.65;

    // The next word starts on the first frame after its wait; this keeps a clip clear of the frame's rounding.
    const double Spare = 0.02;

    /// <summary>The longest the clip <paramref name="name"/> (under "Music/") may last, or null when nothing follows it so closely.</summary>
    public static double? Longest(string name, int? number)
    {
        if (number is <= HighestPracticeNumber) return AfterNumber - Spare;
        foreach (var language in VoiceLanguages.Cycle)
        {
            if (language.SignWord(PracticeVoice.Plus) == name) return AfterPlus - Spare;
            if (language.SignWord(PracticeVoice.Minus) == name) return AfterMinus - Spare;
        }
        return null;
    }
}
