namespace BalloonNumbers.Game;

/// <summary>One voice language: its code, where the language button's cycle holds it, its flag and its sounds.</summary>
/// <param name="Code">"ru", "en", "de", "fr" or "es".</param>
/// <param name="FlagIndex">Index of its flag in <c>buttonSprites</c>.</param>
/// <param name="Announcement">The clip under "Music/" that names the language (German is "ger").</param>
/// <param name="ButtonTitle">The title the language button shows for it.</param>
/// <param name="OwnName">The language's name for itself.</param>
public sealed record VoiceLanguage(string Code, int FlagIndex, string Announcement, string ButtonTitle, string OwnName);

/// <summary>The five voice languages in the order the language button cycles through them.</summary>
public static class VoiceLanguages
{
    public static IReadOnlyList<VoiceLanguage> Cycle { get; } =
    [
        new("ru", 10, "ru", InterfaceTexts.ChooseDigitRuButton, InterfaceTexts.LanguageNameRu),
        new("en", 8, "en", InterfaceTexts.ChooseNumberEn, InterfaceTexts.LanguageNameEn),
        new("de", 9, "ger", InterfaceTexts.ChooseNumberDe, InterfaceTexts.LanguageNameDe),
        new("fr", 11, "fr", InterfaceTexts.ChooseNumberFr, InterfaceTexts.LanguageNameFr),
        new("es", 12, "es", InterfaceTexts.ChooseNumberEsButton, InterfaceTexts.LanguageNameEs),
    ];

    /// <summary>The order in which a language button's text is tested for a code; the first code it contains wins.</summary>
    public static IReadOnlyList<string> MatchOrder { get; } = ["ru", "en", "es", "de", "fr"];

    public static VoiceLanguage ByCode(string code) => Cycle.First(l => l.Code == code);
}
