namespace BalloonNumbers.Game;

/// <summary>
/// The texts of one interface language: every label the language choices and start-up write, and
/// the hints the gates show. One row per interface language in <see cref="InterfaceLanguages"/>.
/// </summary>
/// <param name="Code">The interface language's code, as <c>lng2</c> holds it.</param>
/// <param name="Greeting">The first screen's words.</param>
/// <param name="Practice">The game choice's practice button, as the game shows it on its own.</param>
/// <param name="GameChoicePractice">The practice button's caption as a language choice writes it (the Spanish choice on an English interface).</param>
/// <param name="KidsGame">The game choice's kids' game button.</param>
/// <param name="BlockLanguage">The caption of the switch that blocks the language button.</param>
/// <param name="Exit">The exit panel's title and button after a language choice.</param>
/// <param name="ExitOnButton">The same after the language button.</param>
/// <param name="Rate">The rate button.</param>
/// <param name="RateMessage">The rate panel's message.</param>
/// <param name="HoldHint">The practice gate's hint, before the seconds held.</param>
/// <param name="ParentHold">The hint of the controls that lead out of the game.</param>
/// <param name="SleepTimer">The sleep timer field's unit and refusals.</param>
/// <param name="DecimalMark">What stands between the whole seconds of a hold and its tenths.</param>
public sealed record InterfaceLanguage(
    string Code,
    string Greeting,
    string Practice,
    string GameChoicePractice,
    string KidsGame,
    string BlockLanguage,
    string Exit,
    string ExitOnButton,
    string Rate,
    string RateMessage,
    string HoldHint,
    string ParentHold,
    SleepTimerWords SleepTimer,
    string DecimalMark);

/// <summary>The words around the sleep timer's field: its unit, and why a value is refused.</summary>
/// <param name="TooLong">Has a {0} for the most minutes the timer counts.</param>
public sealed record SleepTimerWords(string Unit, string Empty, string NotNumber, string TooShort, string TooLong);

/// <summary>The labels a language choice writes; each way of choosing writes its own set.</summary>
[Flags]
public enum InterfaceLabels
{
    None = 0,
    /// <summary>The game choice's two captions, <c>TextGame1</c> and <c>TextGame3</c>.</summary>
    GameChoice = 1,
    /// <summary>The block switch's caption, <c>TextGame4</c>.</summary>
    BlockLanguage = 2,
    /// <summary><c>TextExit1</c> and <c>TextExit2</c> with a choice's words.</summary>
    Exit = 4,
    /// <summary><c>TextExit1</c> and <c>TextExit2</c> with the language button's words.</summary>
    ExitOnButton = 8,
    /// <summary>The rate button, <c>TextRate</c>.</summary>
    Rate = 16,
    /// <summary>The rate panel's message, <c>TextRateText</c>.</summary>
    RateMessage = 32,
}

/// <summary>The interface languages, one row each, read from the translation files (texts/Texts.{code}.resx).</summary>
public static class InterfaceLanguages
{
    public static readonly InterfaceLanguage Russian = Read("ru");
    public static readonly InterfaceLanguage English = Read("en");
    public static readonly InterfaceLanguage German = Read("de");
    public static readonly InterfaceLanguage French = Read("fr");
    public static readonly InterfaceLanguage Spanish = Read("es");

    public static IReadOnlyList<InterfaceLanguage> All { get; } = [Russian, English, German, French, Spanish];

    static InterfaceLanguage Read(string code)
    {
        string T(string key) => UiTexts.Get(code, key);
        return new(
            Code: code,
            Greeting: T("Shell.Greeting"),
            Practice: T("Shell.Practice"),
            GameChoicePractice: T("Shell.GameChoicePractice"),
            KidsGame: T("Shell.KidsGame"),
            BlockLanguage: T("Shell.BlockLanguage"),
            Exit: T("Shell.Exit"),
            ExitOnButton: T("Shell.ExitOnButton"),
            Rate: T("Shell.Rate"),
            RateMessage: T("Shell.RateMessage"),
            HoldHint: T("Shell.HoldHint"),
            ParentHold: T("Shell.ParentHold"),
            SleepTimer: new(T("Timer.Unit"), T("Timer.Empty"), T("Timer.NotNumber"), T("Timer.TooShort"), T("Timer.TooLong")),
            DecimalMark: T("Shell.DecimalMark"));
    }

    /// <summary>
    /// The row for an interface language code: Russian for any code containing "ru", as the game has
    /// always read it; another row by its code; English for the rest.
    /// </summary>
    public static InterfaceLanguage Of(string code)
    {
        if (VoiceLanguages.IsRussian(code)) return Russian;
        foreach (var row in All)
            if (row.Code == code) return row;
        return English;
    }
}
