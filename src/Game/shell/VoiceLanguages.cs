namespace BalloonNumbers.Game;

/// <summary>One voice language: everything the game keeps per language, in one row.</summary>
/// <param name="Code">"ru", "en", "de", "fr" or "es".</param>
/// <param name="Suffix">What a per-language clip appends to its base name: Russian nothing, the others "_" and the code.</param>
/// <param name="FlagIndex">Index of its flag in <c>buttonSprites</c>.</param>
/// <param name="LabelColourIndex">Index in <c>colorar</c> of the colour a grid button's number takes in this language.</param>
/// <param name="Announcement">The clip under "Music/" that names the language (German is "ger").</param>
/// <param name="ButtonTitle">The title the language button shows for it.</param>
/// <param name="OwnName">The language's name for itself.</param>
/// <param name="ItemName">The catalogue record's name field in this language.</param>
/// <param name="HasSignWords">The practice's sign words ("плюс", "минус", "больше", "меньше", "равно") are voiced in it.</param>
public sealed record VoiceLanguage(
    string Code,
    string Suffix,
    int FlagIndex,
    int LabelColourIndex,
    string Announcement,
    string ButtonTitle,
    string OwnName,
    Func<gamemanager.QuestionList, string?> ItemName,
    bool HasSignWords)
{
    /// <summary>The number clip of <paramref name="n"/> in this language ("Music/7", "Music/7_en").</summary>
    public string NumberClip(int n) => ContentManifest.NumberClip(n, Suffix);

    /// <summary>A sign word's clip name in this language ("плюс_en"), or null where it is not voiced.</summary>
    public string? SignWord(string word) => HasSignWords ? word + Suffix : null;
}

/// <summary>The five voice languages in the order the language button cycles through them.</summary>
public static class VoiceLanguages
{
    /// <summary>The practice's sign words, by their Russian (base) names.</summary>
    public static IReadOnlyList<string> SignWords { get; } = ["плюс", "минус", "равно", "меньше", "больше"];

    public static IReadOnlyList<VoiceLanguage> Cycle { get; } =
    [
        new("ru", "", 10, 0, "ru", InterfaceTexts.ChooseDigitRuButton, InterfaceTexts.LanguageNameRu, r => r.Question,
            HasSignWords: true),
        new("en", "_en", 8, 2, "en", InterfaceTexts.ChooseNumberEn, InterfaceTexts.LanguageNameEn, r => r.Question_EN,
            HasSignWords: true),
        new("de", "_de", 9, 7, "ger", InterfaceTexts.ChooseNumberDe, InterfaceTexts.LanguageNameDe, r => r.Question_DE,
            HasSignWords: false),
        new("fr", "_fr", 11, 6, "fr", InterfaceTexts.ChooseNumberFr, InterfaceTexts.LanguageNameFr, r => r.Question_FR,
            HasSignWords: false),
        new("es", "_es", 12, 8, "es", InterfaceTexts.ChooseNumberEsButton, InterfaceTexts.LanguageNameEs, r => r.Question_ES,
            HasSignWords: true),
    ];

    /// <summary>The order in which a language button's text is tested for a code; the first code it contains wins.</summary>
    public static IReadOnlyList<string> MatchOrder { get; } = ["ru", "en", "es", "de", "fr"];

    public static VoiceLanguage ByCode(string code)
    {
        foreach (var language in Cycle)
            if (language.Code == code) return language;
        throw new ArgumentException("not a voice language: " + code, nameof(code));
    }

    /// <summary>
    /// The language whose code <paramref name="lng"/> contains, or null for none. The game only ever
    /// stores one of the five codes, and no code contains another, so at most one matches.
    /// </summary>
    public static VoiceLanguage? Of(string lng)
    {
        foreach (var language in Cycle)
            if (lng.Contains(language.Code, StringComparison.Ordinal)) return language;
        return null;
    }

    /// <summary>
    /// Whether a language field (<c>lng</c> or <c>lng2</c>) means Russian: Russian prompts, praise
    /// and interface texts follow this test, everything else gets the English or none.
    /// </summary>
    public static bool IsRussian(string lng) => lng.Contains("ru", StringComparison.Ordinal);
}
