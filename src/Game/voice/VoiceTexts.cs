using System.Globalization;

namespace BalloonNumbers.Game;

/// <summary>The words of "Our voice": the grown-ups' panel's buttons and line, and the recording screen, in Russian and English.</summary>
public static class VoiceTexts
{
    public static string Record(bool ru) => ru ? "Записать наш голос" : "Record our voice";
    public static string Delete(bool ru) => ru ? "Удалить наш голос" : "Delete our voice";

    /// <summary>The panel's one line when there is no sound input (or it may not be used).</summary>
    public static string NoMicrophone(bool ru) => ru ? "Микрофона нет: записать голос нельзя." : "No microphone: recording is not possible.";

    public static string Recorded(bool ru, int clips) =>
        clips == 0 ? "" : (ru ? "Наш голос: записано " : "Our voice: recorded ") + N(clips);

    public static string Deleted(bool ru) => ru ? "Наш голос удалён." : "Our voice is deleted.";

    /// <summary>The voice's name on the language panel and the recording screen's title.</summary>
    public static string Name(bool ru) => ru ? "Наш голос" : "Our voice";

    /// <summary>The mark on the flag button while our voice speaks.</summary>
    public static string Mark(bool ru) => ru ? "наш" : "ours";

    public static string Start(bool ru) => ru ? "Запись" : "Record";
    public static string Stop(bool ru) => ru ? "Стоп" : "Stop";
    public static string Listen(bool ru) => ru ? "Послушать" : "Listen";
    public static string Next(bool ru) => ru ? "Дальше" : "Next";
    public static string Back(bool ru) => ru ? "Назад" : "Back";

    public static string Ready(bool ru) => ru ? "Нажмите «Запись», скажите и нажмите «Стоп»." : "Press Record, say it, then press Stop.";
    public static string Recording(bool ru) => ru ? "Идёт запись…" : "Recording…";
    public static string Kept(bool ru) => ru ? "Сохранено. Послушайте, запишите снова или дальше." : "Kept. Listen, record again, or go on.";
    public static string NothingHeard(bool ru) => ru ? "Ничего не слышно: попробуйте ещё раз, погромче." : "Nothing was heard: try again, a little louder.";
    public static string CouldNotStart(bool ru) => ru ? "Микрофон не включился." : "The microphone did not start.";
    public static string CouldNotKeep(bool ru) => ru ? "Не удалось сохранить запись." : "The recording could not be kept.";

    /// <summary>After 20 and the prompts: the parent may go on to 100.</summary>
    public static string GoOn(bool ru) => ru ? "Можно продолжить до 100 или закрыть." : "Go on to 100, or close.";

    /// <summary>Where the screen stands: "7 / 121".</summary>
    public static string Progress(int place, int count) => N(place + 1) + " / " + N(count);

    /// <summary>The fallback button: the language spoken where nothing is recorded.</summary>
    public static string Fallback(bool ru, VoiceLanguage language) => (ru ? "Иначе: " : "Otherwise: ") + language.OwnName;

    /// <summary>What to say for a clip: the number itself, or the words the game's own voice says.</summary>
    public static string Shown(bool ru, string clip) => VoiceClips.NumberOf(clip) is { } n ? N(n) : clip switch
    {
        VoiceClips.WhereIs => ru ? "Где…" : "Where is…",
        "1m" => "Молодец!",
        "2m" => "Умница!",
        "3m" => "Отлично!",
        "good1" => "Good job!",
        "good2" => "Well done!",
        "Счет" => ru ? "Счёт" : "Counting",
        "cложение" => ru ? "Сложение" : "Addition",
        "Вычитание" => ru ? "Вычитание" : "Subtraction",
        "cравнение" => ru ? "Сравнение" : "Comparison",
        _ => clip,
    };

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every word these screens can show (for the font checks).</summary>
    public static IEnumerable<string> All()
    {
        foreach (var ru in (bool[])[false, true])
        {
            yield return Record(ru) + Delete(ru) + NoMicrophone(ru) + Recorded(ru, 121) + Deleted(ru) + Name(ru) + Mark(ru) + Start(ru)
                + Stop(ru) + Listen(ru) + Next(ru) + Back(ru) + Ready(ru) + Recording(ru) + Kept(ru) + NothingHeard(ru) + CouldNotStart(ru)
                + CouldNotKeep(ru) + GoOn(ru) + Progress(120, 121);
            foreach (var language in VoiceLanguages.Cycle) yield return Fallback(ru, language);
            foreach (var clip in VoiceClips.Order) yield return Shown(ru, clip);
        }
    }
}
