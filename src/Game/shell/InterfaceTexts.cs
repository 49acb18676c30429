namespace BalloonNumbers.Game;

/// <summary>
/// The interface's texts that are no translation: the titles above the grid and the language names
/// (each in its own voice language), the marks. The translated words live in texts/Texts.{code}.resx
/// (<see cref="UiTexts"/>); the practice captions below read them.
/// </summary>
public static class InterfaceTexts
{
    // Titles above the grid.
    public const string ChooseDigitRu = "Выбери цифру";
    public const string ChooseDigitRuButton = "Выберите цифру";
    public const string ChooseNumberEn = "Choose a number";
    public const string ChooseNumberDe = "Nummer auswählen";
    public const string ChooseNumberFr = "Choisissez un nombre";
    public const string ChooseNumberEsChoice = "elige un número";
    public const string ChooseNumberEsButton = "Elige un número";

    // Each voice language by its own name, under its flag on the language panel.
    public const string LanguageNameRu = "Русский";
    public const string LanguageNameEn = "English";
    public const string LanguageNameDe = "Deutsch";
    public const string LanguageNameFr = "Français";
    public const string LanguageNameEs = "Español";

    // The mark on the feedback mail buttons (the rate buttons show a star picture).
    public const string MailMark = "@";

    // Number practice.
    /// <summary>The score: right and wrong answers; empty figures before the first answer.</summary>
    public static string Score(string ui, string right = "", string wrong = "") => UiTexts.Format(ui, "Practice.Score", right, wrong);
    public static string Win(string ui) => UiTexts.Get(ui, "Practice.Win");
    public static string Left(string ui, int left) => UiTexts.Format(ui, "Practice.Left", left);

    /// <summary>The sleep timer's display when off.</summary>
    public const string TimerOff = "00:00";

    /// <summary>Every fixed text above and every translated text, for checks that fonts can draw them.</summary>
    public static IReadOnlyList<string> All { get; } = typeof(InterfaceTexts)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .Concat(UiTexts.All())
        .ToArray();
}
