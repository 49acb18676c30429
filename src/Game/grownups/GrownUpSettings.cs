using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The family's choices on the grown-ups' panel, as kept in the stored settings. An absent key
/// leaves the game as it always was: adverts on, history on and kept while the file has room,
/// every volume full, no daily limit, quitting open to all, motion as designed.
/// </summary>
public static class GrownUpSettings
{
    public const string NoAds = "NoAds";
    public const string History = "history";
    public const string HistoryDays = "historyDays";
    public const string VolumeVoice = "volumeVoice";
    public const string VolumeSongs = "volumeSongs";
    public const string VolumeEffects = "volumeEffects";
    public const string VolumeMax = "volumeMax";
    public const string DailyMinutes = "dailyMinutes";
    public const string Kiosk = "kiosk";
    public const string CalmMotion = "calmMotion";
    /// <summary>The interface language, a two-letter code ("de"); absent, the computer's language decides.</summary>
    public const string Ui = gamemanager.UiSetting;

    /// <summary>The text values of <see cref="History"/>.</summary>
    public const string On = "on", Off = "off";

    /// <summary>Days the history is kept; 0 keeps it always.</summary>
    public static IReadOnlyList<int> HistoryDayChoices { get; } = [0, 7, 30, 90];

    /// <summary>Minutes of play a day; 0 sets no limit.</summary>
    public static IReadOnlyList<int> DailyMinuteChoices { get; } = [0, 10, 20, 30, 45, 60];

    /// <summary>The four volumes, in the panel's order: voice, songs, effects, and the ceiling over all.</summary>
    public static IReadOnlyList<string> Volumes { get; } = [VolumeVoice, VolumeSongs, VolumeEffects, VolumeMax];

    /// <summary>One press on a volume's "−" or "+" moves it this much (0 to 100).</summary>
    public const int VolumeStep = 10;

    public static bool AdvertsOff(StoredSettings s) => s.GetInt(NoAds) == 1;

    /// <summary>The panel's history switch; game-settings.json's "analytics": "off" wins over it (the caller adds that).</summary>
    public static bool HistoryOff(StoredSettings s) => s.GetString(History) == Off;

    /// <summary>Days kept, one of the choices (a value the panel never writes reads as "always").</summary>
    public static int DaysKept(StoredSettings s) => Choice(s.GetInt(HistoryDays), HistoryDayChoices);

    public static int BudgetMinutes(StoredSettings s) => Choice(s.GetInt(DailyMinutes), DailyMinuteChoices);

    public static bool KioskOn(StoredSettings s) => s.GetInt(Kiosk) == 1;

    public static bool CalmOn(StoredSettings s) => s.GetInt(CalmMotion) == 1;

    /// <summary>A volume, 0 to 100; absent is 100.</summary>
    public static int Volume(StoredSettings s, string key) => s.HasKey(key) ? Math.Clamp(s.GetInt(key), 0, 100) : 100;

    /// <summary>Whether any volume has been chosen (only then does the game set levels at all).</summary>
    public static bool AnyVolumeStored(StoredSettings s)
    {
        foreach (var key in Volumes) if (s.HasKey(key)) return true;
        return false;
    }

    static int Choice(int value, IReadOnlyList<int> choices)
    {
        foreach (var c in choices) if (c == value) return value;
        return 0;
    }

    /// <summary>The choice after <paramref name="value"/>, round to the first.</summary>
    public static int Next(int value, IReadOnlyList<int> choices)
    {
        for (var i = 0; i < choices.Count; i++)
            if (choices[i] == value) return choices[(i + 1) % choices.Count];
        return choices[0];
    }
}
