namespace BalloonNumbers.Game;

/// <summary>
/// The words the practice speaks, by voice language. Only some languages have each word: where one
/// is missing the answer is null, and the practice stays quiet at that point.
/// </summary>
public static class PracticeVoice
{
    /// <summary>The kind's name: Russian and English only. "cложение" and "cравнение" begin with a Latin c.</summary>
    public static string? KindName(int kind, string lng) => (kind, lng) switch
    {
        (0, "ru") => "Счет",
        (1, "ru") => "cложение",
        (2, "ru") => "Вычитание",
        (3, "ru") => "cравнение",
        (0, "en") => "счет_en",
        (1, "en") => "сложение_en",
        (2, "en") => "вычитание_en",
        (3, "en") => "сравнение_en",
        _ => null,
    };

    /// <summary>The example words ("плюс", "минус", "равно") in Russian, English and Spanish; none in German or French.</summary>
    public static string? Word(string word, string lng) => lng switch
    {
        "ru" => word,
        "en" => word + "_en",
        "es" => word + "_es",
        _ => null,
    };

    public const string Plus = "плюс";
    public const string Minus = "минус";
    public const string EqualsWord = "равно";
    public const string Less = "меньше";
    public const string More = "больше";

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
