namespace BalloonNumbers.ContentBuilder;

/// <summary>What each spoken prompt says, and in which voice.</summary>
public static class SpokenClips
{
    static VoiceLanguage Ru => VoiceLanguage.Russian;
    static VoiceLanguage En => VoiceLanguage.English;
    static VoiceLanguage Es => VoiceLanguage.Spanish;

    public static IReadOnlyDictionary<string, (VoiceLanguage Voice, string Text)> ByName { get; } =
        new Dictionary<string, (VoiceLanguage, string)>(StringComparer.Ordinal)
        {
            // Each language names itself, in its own voice.
            ["ru"] = (Ru, "Русский"),
            ["en"] = (En, "English"),
            ["ger"] = (VoiceLanguage.German, "Deutsch"),
            ["fr"] = (VoiceLanguage.French, "Français"),
            ["es"] = (Es, "Español"),

            ["1m"] = (Ru, "Молодец!"),
            ["2m"] = (Ru, "Умница!"),
            ["3m"] = (Ru, "Отлично!"),
            ["good1"] = (En, "Good job!"),
            ["good2"] = (En, "Well done!"),
            // A gentle nudge, never a scolding.
            ["плохо2"] = (Ru, "Попробуй ещё раз!"),

            // Followed by the number asked for: "Где ... семь?"
            ["gde"] = (Ru, "Где"),
            ["why_photo_ru"] = (Ru, "Что на картинке?"),
            ["why_photo_en"] = (En, "What is in the picture?"),

            ["Счет"] = (Ru, "Счёт"),
            ["счет_en"] = (En, "Counting"),
            ["cложение"] = (Ru, "Сложение"),
            ["сложение_en"] = (En, "Addition"),
            ["Вычитание"] = (Ru, "Вычитание"),
            ["вычитание_en"] = (En, "Subtraction"),
            ["cравнение"] = (Ru, "Сравнение"),
            ["сравнение_en"] = (En, "Comparison"),

            // Spoken between numbers: "три плюс четыре равно", "two is less than five".
            ["плюс"] = (Ru, "плюс"),
            ["плюс_en"] = (En, "plus"),
            ["плюс_es"] = (Es, "más"),
            ["минус"] = (Ru, "минус"),
            ["минус_en"] = (En, "minus"),
            ["минус_es"] = (Es, "menos"),
            ["равно"] = (Ru, "равно"),
            ["равно_en"] = (En, "equals"),
            ["равно_es"] = (Es, "es igual a"),
            ["меньше"] = (Ru, "меньше"),
            ["меньше_en"] = (En, "is less than"),
            ["меньше_es"] = (Es, "es menor que"),
            ["больше"] = (Ru, "больше"),
            ["больше_en"] = (En, "is more than"),
            ["больше_es"] = (Es, "es mayor que"),

            // When the day's play is used up: a calm goodbye in every voice language.
            ["goodbye"] = (Ru, "На сегодня всё. До завтра!"),
            ["goodbye_en"] = (En, "That's all for today. See you tomorrow!"),
            ["goodbye_de"] = (VoiceLanguage.German, "Das war's für heute. Bis morgen!"),
            ["goodbye_fr"] = (VoiceLanguage.French, "C'est fini pour aujourd'hui. À demain !"),
            ["goodbye_es"] = (Es, "Eso es todo por hoy. ¡Hasta mañana!"),
        };
}
