using BalloonNumbers.Engine;
using BalloonNumbers.Game.Ad;
using BalloonNumbers.Game.Analytics;

namespace BalloonNumbers.Game;

/// <summary>
/// The grown-ups' panel, opened from the parents' corner (already behind the 1.5 s hold): one big
/// control per setting, each showing its value in the interface language. A change is stored at
/// once (settings.json), takes effect at once, and is heard or seen: a volume plays a sample.
/// </summary>
public sealed class GrownUpsPanel : Behaviour
{
    public gamemanager gm = null!;
    /// <summary>The panel.</summary>
    public GameObject Pn_GrownUps = null!;
    public Label Title = null!;
    /// <summary>Each row's name and value labels, by setting key.</summary>
    public Dictionary<string, Label> Names = new(StringComparer.Ordinal);
    public Dictionary<string, Label> Values = new(StringComparer.Ordinal);
    /// <summary>The child's sign on the catalogue that a grown-up can see what was played.</summary>
    public GameObject HistorySign = null!;

    string Ru => gm.Ui;

    /// <summary>The history as game-settings.json and the panel leave it: off when either says off.</summary>
    public static bool HistoryOff(gamemanager gm, StoredSettings settings) =>
        gm.Platform.Settings.AnalyticsOff || GrownUpSettings.HistoryOff(settings);

    public void Open()
    {
        Refresh();
        Pn_GrownUps.SetActive(true);
        Log("настройки для взрослых");
    }

    public void Close() => Pn_GrownUps.SetActive(false);

    /// <summary>The on/off settings: adverts, history, kiosk, calm motion.</summary>
    public void SwitchSetting(string key)
    {
        var s = Settings;
        switch (key)
        {
            case GrownUpSettings.NoAds:
                s.SetInt(key, GrownUpSettings.AdvertsOff(s) ? 0 : 1);
                ApplyAdverts();
                break;
            case GrownUpSettings.History:
                // While game-settings.json keeps no history the switch cannot turn it on.
                if (gm.Platform.Settings.AnalyticsOff) break;
                s.SetString(key, GrownUpSettings.HistoryOff(s) ? GrownUpSettings.On : GrownUpSettings.Off);
                ApplyHistory();
                break;
            case GrownUpSettings.Kiosk:
                s.SetInt(key, GrownUpSettings.KioskOn(s) ? 0 : 1);
                break;
            case GrownUpSettings.CalmMotion:
                s.SetInt(key, GrownUpSettings.CalmOn(s) ? 0 : 1);
                break;
        }
        gm.PlaySnd("Click2");
        Refresh();
    }

    /// <summary>The settings with a few choices: days kept, minutes a day, the interface language, one-switch play.</summary>
    public void NextSetting(string key)
    {
        var s = Settings;
        if (key == GrownUpSettings.Ui)
        {
            gm.ChooseUi(gm.NextUi());
        }
        else if (key == GrownUpSettings.HistoryDays)
        {
            s.SetInt(key, GrownUpSettings.Next(GrownUpSettings.DaysKept(s), GrownUpSettings.HistoryDayChoices));
            ApplyRetention(gm, s);
        }
        else if (key == GrownUpSettings.DailyMinutes)
            s.SetInt(key, GrownUpSettings.Next(GrownUpSettings.BudgetMinutes(s), GrownUpSettings.DailyMinuteChoices));
        else if (key == ScanSettings.Scan)
            ScanSettings.Next(s);
        gm.PlaySnd("Click2");
        Refresh();
    }

    public void VolumeDown(string key) => StepVolume(key, -GrownUpSettings.VolumeStep);

    public void VolumeUp(string key) => StepVolume(key, GrownUpSettings.VolumeStep);

    void StepVolume(string key, int delta)
    {
        var value = Math.Clamp(GrownUpSettings.Volume(Settings, key) + delta, 0, 100);
        Settings.SetInt(key, value);
        Refresh();
        PlaySample(key);
    }

    /// <summary>A sample of what the volume governs, at its new level.</summary>
    void PlaySample(string key)
    {
        var language = VoiceLanguages.Of(gm.lng) ?? VoiceLanguages.ByCode("en");
        gm.PlaySnd(key switch
        {
            GrownUpSettings.VolumeVoice => language.Announcement,
            GrownUpSettings.VolumeEffects => "xlop1",
            // Songs, and the ceiling over all: the item recordings are the loudest of the game.
            _ => "5" + language.Suffix,
        });
    }

    /// <summary>Adverts off take effect at once: a banner on show goes; back on, the adverts are asked for again.</summary>
    void ApplyAdverts()
    {
        var ads = AdHandler.InstanceIn(Scene);
        if (ads == null) return;
        ads.RemoveAds();
        if (ads._noAds)
        {
            ads._banner?.Hide();
            return;
        }
        if (ads._banner == null) ads.RequestBanner();
        if (ads._interstitialAd == null) ads.RequestInterstitialAd();
    }

    /// <summary>History on or off: the analytics object's switch, and the child's sign.</summary>
    public void ApplyHistory()
    {
        var off = HistoryOff(gm, Settings);
        if (GameAnalytics.In(Scene) is { } analytics) analytics.disableAnalytics = off;
        // While a grown-up tries the game nothing is kept, so the child's sign does not say otherwise.
        var shown = !off && !gm.Trying;
        if (HistorySign.ActiveSelf != shown) HistorySign.SetActive(shown);
    }

    /// <summary>Drops the events older than the days kept (none when the history is kept always).</summary>
    public static void ApplyRetention(gamemanager gm, StoredSettings settings)
    {
        var days = GrownUpSettings.DaysKept(settings);
        if (days > 0) gm.Platform.Events.KeepSince(gm.Platform.Now().AddDays(-days));
    }

    void Refresh()
    {
        var s = Settings;
        var ru = Ru;
        Set(Title, GrownUpsTexts.Title(ru));
        foreach (var (key, label) in Names) Set(label, GrownUpsTexts.Name(ru, key));
        foreach (var (key, label) in Values)
            Set(label, key switch
            {
                GrownUpSettings.NoAds => GrownUpsTexts.Adverts(ru, GrownUpSettings.AdvertsOff(s)),
                GrownUpSettings.History => GrownUpsTexts.History(ru, GrownUpSettings.HistoryOff(s), gm.Platform.Settings.AnalyticsOff),
                GrownUpSettings.HistoryDays => GrownUpsTexts.Days(ru, GrownUpSettings.DaysKept(s)),
                GrownUpSettings.DailyMinutes => GrownUpsTexts.Minutes(ru, GrownUpSettings.BudgetMinutes(s)),
                GrownUpSettings.Kiosk => GrownUpsTexts.Kiosk(ru, GrownUpSettings.KioskOn(s)),
                GrownUpSettings.CalmMotion => GrownUpsTexts.Calm(ru, GrownUpSettings.CalmOn(s)),
                GrownUpSettings.Ui => GrownUpsTexts.Language(ru),
                ScanSettings.Scan => ScanTexts.Value(ru, ScanSettings.On(s), ScanSettings.Milliseconds(s)),
                _ => GrownUpsTexts.Volume(GrownUpSettings.Volume(s, key)),
            });
    }

    static void Set(Label label, string text)
    {
        if (label.Text != text) label.Text = text;
    }
}
