using System.Globalization;

namespace BalloonNumbers.Game;

/// <summary>The words of the grown-ups' panel, the calm "see you tomorrow" screen and the child's small signs, in the interface language <c>ui</c>.</summary>
public static class GrownUpsTexts
{
    public static string Opener(string ui) => T(ui, "Opener");
    public static string Title(string ui) => T(ui, "Title");

    /// <summary>A row's name, by setting key.</summary>
    public static string Name(string ui, string key) => key switch
    {
        GrownUpSettings.NoAds or GrownUpSettings.History or GrownUpSettings.HistoryDays or GrownUpSettings.VolumeVoice
            or GrownUpSettings.VolumeSongs or GrownUpSettings.VolumeEffects or GrownUpSettings.VolumeMax or GrownUpSettings.DailyMinutes
            or GrownUpSettings.Kiosk or GrownUpSettings.CalmMotion or GrownUpSettings.Ui or ScanSettings.Scan => T(ui, "Name." + key),
        _ => key,
    };

    public static string Adverts(string ui, bool off) => T(ui, off ? "AdvertsOff" : "AdvertsShown");

    /// <summary>The history switch; <paramref name="lockedOff"/> when game-settings.json keeps no history at all.</summary>
    public static string History(string ui, bool off, bool lockedOff) =>
        T(ui, lockedOff ? "HistoryLockedOff" : off ? "HistoryOff" : "HistoryOn");

    public static string Days(string ui, int days) => days == 0 ? T(ui, "DaysAlways") : UiTexts.Format(ui, "GrownUps.Days", N(days));

    public static string Minutes(string ui, int minutes) =>
        minutes == 0 ? T(ui, "MinutesNoLimit") : UiTexts.Format(ui, "GrownUps.Minutes", N(minutes));

    public static string Kiosk(string ui, bool on) => T(ui, on ? "KioskOn" : "KioskOff");

    public static string Calm(string ui, bool on) => T(ui, on ? "CalmOn" : "CalmOff");

    public static string Volume(int value) => N(value);

    /// <summary>The interface language row's value: the language by its own name, as a family reads it on its own computer.</summary>
    public static string Language(string code) => VoiceLanguages.Of(code)?.OwnName ?? code;

    /// <summary>The calm screen's words.</summary>
    public static string Tomorrow(string ui) => T(ui, "Tomorrow");
    public static string TomorrowNote(string ui) => T(ui, "TomorrowNote");

    /// <summary>The grown-ups' control on the calm screen.</summary>
    public static string MoreMinutes(string ui) => T(ui, "MoreMinutes");

    /// <summary>The soft sign near the end of the day's play: the minutes left.</summary>
    public static string MinutesLeft(string ui, int minutes) => UiTexts.Format(ui, "GrownUps.MinutesLeft", N(minutes));

    /// <summary>The history sign's words on the catalogue.</summary>
    public static string HistorySign(string ui) => T(ui, "HistorySign");

    /// <summary>The night picture's words.</summary>
    public static string GoodNight(string ui) => T(ui, "GoodNight");

    static string T(string ui, string key) => UiTexts.Get(ui, "GrownUps." + key);

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every word these screens can show, in every interface language (for the font checks).</summary>
    public static IEnumerable<string> All()
    {
        foreach (var ui in UiTexts.Languages)
        {
            yield return Opener(ui) + Title(ui) + Tomorrow(ui) + TomorrowNote(ui) + MoreMinutes(ui) + MinutesLeft(ui, 5)
                + HistorySign(ui) + GoodNight(ui) + Volume(100) + Language(ui);
            foreach (var key in GrownUpSettings.Volumes.Concat([GrownUpSettings.NoAds, GrownUpSettings.History,
                         GrownUpSettings.HistoryDays, GrownUpSettings.DailyMinutes, GrownUpSettings.Kiosk, GrownUpSettings.CalmMotion, GrownUpSettings.Ui, ScanSettings.Scan]))
                yield return Name(ui, key);
            foreach (var b in (bool[])[false, true])
                yield return Adverts(ui, b) + History(ui, b, false) + History(ui, b, true) + Kiosk(ui, b) + Calm(ui, b);
            foreach (var d in GrownUpSettings.HistoryDayChoices) yield return Days(ui, d);
            foreach (var m in GrownUpSettings.DailyMinuteChoices) yield return Minutes(ui, m);
        }
    }
}
