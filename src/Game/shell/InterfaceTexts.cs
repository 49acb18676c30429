namespace BalloonNumbers.Game;

/// <summary>
/// Every fixed text the interface shows, in one place: the greetings, the labels each language
/// choice sets, the hold-gate hints, the practice captions.
/// </summary>
public static class InterfaceTexts
{
    public const string GreetingRu =
        "Привет, игру сделал \n для своей доченьки,\n надеюсь Вашим \n деткам тоже \n понравится!\n\n<color=white>Занимайтесь каждый \n день 15-20 минут (изучайте 2-3 цифры) \n Поддержите ребенка: \n игра на планшете,\n поцелуй мамы, \nчто-то сладкое. \n\n</color><color=yellow>НАЖМИТЕ НА ЭКРАН</color>";

    public const string GreetingEn =
        "I made this game\n for my kids and hope yours are gonna love it too!\n\n<color=white>The game is free\n and has no in-app purchases!</color>\n\n <color=yellow>\nCLICK TO START</color>";

    // Labels set by the language choice.
    public const string SolveExamplesRu = "Решаем примеры";
    public const string SelectGameEn = "Select game";
    /// <summary>The practice button on an English interface: says what it opens.</summary>
    public const string NumberPracticeEn = "Number practice";
    public const string KidsGameRu = "РЕЖИМ МАЛЫШ";
    public const string KidsGameEn = "KIDS GAME";
    public const string BlockLanguageRu = "Запретить смену языка";
    public const string BlockLanguageEn = "Block language change";
    public const string ExitRuChoice = "ВЫЙТИ";
    public const string ExitRuButton = "ВЫХОД";
    public const string ExitEn = "EXIT";
    public const string RateRu = "ПОСТАВИТЬ 5 ЗВЕЗД";
    public const string RateEn = "PLEASE RATE 5";

    public const string RateMessageRu =
        "Игра полностью бесплатная! Если Вам понравилась игра, поставьте 5 звезд. Спасибо и счастья Вашим деткам!";

    public const string RateMessageEn =
        "The game is full free. if you like our game, please rate 5 stars. Thank you so much, happiness to your family!";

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

    // The hold gate's hint (followed by the seconds held).
    public const string HoldHintRu = "Для открытие ПРОВЕРКА, зажмите иконку 1.5 СЕКУНДЫ: \n  ";
    public const string HoldHintEn = "To open CHECK, hold down button 1.5 SECONDS: \n  ";

    // The hint of the controls that lead out of the game (store page, feedback mail); the seconds held follow it.
    public const string ParentHoldRu = "Для взрослых: удерживайте кнопку 1.5 секунды";
    public const string ParentHoldEn = "For grown-ups: hold the button for 1.5 seconds";

    // Number practice.
    public const string ScoreRu = "Правильных ответов: \n<color=red>Неправильных ответов: </color>";
    public const string ScoreEn = "Good numbers: \n<color=red>Wrong numbers: </color>";
    public const string WinRu = "Молодец!";
    public const string WinEn = "Good job!";
    public const string LeftRu = "Осталось ";
    public const string LeftEn = "Left ";

    // The sleep timer's field: its unit, and why a value is refused ({0} is the most minutes it counts).
    public const string TimerUnitRu = "мин.";
    public const string TimerUnitEn = "minutes";
    public const string TimerEmptyRu = "Введите, сколько минут";
    public const string TimerEmptyEn = "Type how many minutes";
    public const string TimerNotNumberRu = "Введите минуты цифрами";
    public const string TimerNotNumberEn = "Type the minutes in digits";
    public const string TimerTooShortRu = "Не меньше 1 минуты";
    public const string TimerTooShortEn = "At least 1 minute";
    public const string TimerTooLongRu = "Не больше {0} мин.";
    public const string TimerTooLongEn = "At most {0} minutes";

    /// <summary>The sleep timer's display when off.</summary>
    public const string TimerOff = "00:00";

    /// <summary>Every fixed text above, for checks that fonts can draw them.</summary>
    public static IReadOnlyList<string> All { get; } = typeof(InterfaceTexts)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToArray();
}
