namespace BalloonNumbers.Game;

/// <summary>
/// The words the practice speaks. Which voice language has which of them is the voice-language
/// table's; where a language has none the answer is null, and the practice stays quiet there.
/// </summary>
public static class PracticeVoice
{
    public const string Plus = "плюс";
    public const string Minus = "минус";
    public const string EqualsWord = "равно";
    public const string Less = "меньше";
    public const string More = "больше";

    /// <summary>The clip that names exercise kind <paramref name="kind"/>: Russian and English only.</summary>
    public static string? KindName(int kind, string lng) => ExerciseKinds.Of(kind)?.NameClip(lng);

    /// <summary>An example word ("плюс", "равно" ...) in the voice language: none in German or French.</summary>
    public static string? Word(string word, string lng) => VoiceLanguages.Of(lng)?.SignWord(word);

    /// <summary>The comparison word of a sign index: 0 less, 1 equal, 2 more.</summary>
    public static string? SignWord(int sign, string lng) => sign switch
    {
        0 => Word(Less, lng),
        1 => Word(EqualsWord, lng),
        2 => Word(More, lng),
        _ => null,
    };

    /// <summary>The sign index of <paramref name="left"/> against <paramref name="right"/>: 0 less, 1 equal, 2 more.</summary>
    public static int Sign(int left, int right) => left < right ? 0 : left == right ? 1 : 2;

    /// <summary>The sign as the example label shows it, in blue between spaces.</summary>
    public static string SignText(int sign) => " <color=#005BFF>" + (sign switch { 0 => "<", 1 => "=", _ => ">" }) + "</color> ";
}
