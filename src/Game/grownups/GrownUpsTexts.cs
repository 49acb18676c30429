using System.Globalization;

namespace BalloonNumbers.Game;

/// <summary>The words of the grown-ups' panel, the calm "see you tomorrow" screen and the child's small signs, in Russian and English.</summary>
public static class GrownUpsTexts
{
    public static string Opener(bool ru) => ru ? "Настройки" : "Settings";
    public static string Title(bool ru) => ru ? "Для взрослых" : "For grown-ups";

    /// <summary>A row's name, by setting key.</summary>
    public static string Name(bool ru, string key) => key switch
    {
        GrownUpSettings.NoAds => ru ? "Реклама" : "Adverts",
        GrownUpSettings.History => ru ? "История игры" : "Play history",
        GrownUpSettings.HistoryDays => ru ? "Хранить историю" : "Keep history",
        GrownUpSettings.VolumeVoice => ru ? "Голос" : "Voice",
        GrownUpSettings.VolumeSongs => ru ? "Песни" : "Songs",
        GrownUpSettings.VolumeEffects => ru ? "Звуки" : "Effects",
        GrownUpSettings.VolumeMax => ru ? "Громкость, не выше" : "Loudest of all",
        GrownUpSettings.DailyMinutes => ru ? "Игра в день" : "Play a day",
        GrownUpSettings.Kiosk => ru ? "Выход из игры" : "Quitting",
        GrownUpSettings.CalmMotion => ru ? "Спокойное движение" : "Calm motion",
        _ => key,
    };

    public static string Adverts(bool ru, bool off) => off ? (ru ? "выключена" : "off") : (ru ? "показывать" : "shown");

    /// <summary>The history switch; <paramref name="lockedOff"/> when game-settings.json keeps no history at all.</summary>
    public static string History(bool ru, bool off, bool lockedOff) =>
        lockedOff ? (ru ? "выкл. (game-settings)" : "off (game-settings)") : off ? (ru ? "не вести" : "off") : (ru ? "вести" : "on");

    public static string Days(bool ru, int days) =>
        days == 0 ? (ru ? "всегда" : "always") : N(days) + (ru ? " дн." : " days");

    public static string Minutes(bool ru, int minutes) =>
        minutes == 0 ? (ru ? "без предела" : "no limit") : N(minutes) + (ru ? " мин" : " min");

    public static string Kiosk(bool ru, bool on) => on ? (ru ? "только взрослым" : "grown-ups only") : (ru ? "как обычно" : "as usual");

    public static string Calm(bool ru, bool on) => on ? (ru ? "включено" : "on") : (ru ? "выключено" : "off");

    public static string Volume(int value) => N(value);

    /// <summary>The calm screen's words.</summary>
    public static string Tomorrow(bool ru) => ru ? "До завтра!" : "See you tomorrow!";
    public static string TomorrowNote(bool ru) => ru ? "На сегодня игра закончилась." : "That was today's play.";

    /// <summary>The grown-ups' control on the calm screen.</summary>
    public static string MoreMinutes(bool ru) => ru ? "Ещё 10 минут (удерживать)" : "10 more minutes (hold)";

    /// <summary>The soft sign near the end of the day's play: the minutes left.</summary>
    public static string MinutesLeft(bool ru, int minutes) => N(minutes) + (ru ? " мин" : " min");

    /// <summary>The history sign's words on the catalogue.</summary>
    public static string HistorySign(bool ru) => ru ? "Взрослые видят, во что играли" : "A grown-up can see what was played";

    /// <summary>The night picture's words.</summary>
    public static string GoodNight(bool ru) => ru ? "Спокойной ночи" : "Good night";

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every word these screens can show (for the font checks).</summary>
    public static IEnumerable<string> All()
    {
        foreach (var ru in (bool[])[false, true])
        {
            yield return Opener(ru) + Title(ru) + Tomorrow(ru) + TomorrowNote(ru) + MoreMinutes(ru) + MinutesLeft(ru, 5)
                + HistorySign(ru) + GoodNight(ru) + Volume(100);
            foreach (var key in GrownUpSettings.Volumes.Concat([GrownUpSettings.NoAds, GrownUpSettings.History,
                         GrownUpSettings.HistoryDays, GrownUpSettings.DailyMinutes, GrownUpSettings.Kiosk, GrownUpSettings.CalmMotion]))
                yield return Name(ru, key);
            foreach (var b in (bool[])[false, true])
                yield return Adverts(ru, b) + History(ru, b, false) + History(ru, b, true) + Kiosk(ru, b) + Calm(ru, b);
            foreach (var d in GrownUpSettings.HistoryDayChoices) yield return Days(ru, d);
            foreach (var m in GrownUpSettings.DailyMinuteChoices) yield return Minutes(ru, m);
        }
    }
}
