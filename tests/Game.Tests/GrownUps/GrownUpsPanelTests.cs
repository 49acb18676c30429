/*
 * Drives the grown-ups' panel by scripted taps and checks each setting in the places it surfaces:
 * the trace's "setting" lines, settings.json and the "Value:" labels. A test starts a
 * GrownUpsGame, which has the catalogue open already, then calls OpenPanel before it taps a
 * control, because the controls are on that panel. The games get their own temporary settings
 * folder, so tests share no state. Only the restart test runs two games on one folder, to show
 * that a value comes back from disk and not from memory.
 */
using System.Text.Json;

namespace BalloonNumbers.Game.Tests.GrownUps;

/// <summary>The grown-ups' panel: every control stores its setting, a restart reads it back, and the panel speaks both languages.</summary>
public class GrownUpsPanelTests
{
    static JsonElement StoredValue(GrownUpsGame g, string key)
    {
        // GetProperty throws when the key is absent, so a setting that was not written fails here.
        // The clone is needed because the element would be unusable once the document is disposed
        // on return.
        using var doc = JsonDocument.Parse(File.ReadAllText(g.SettingsFile));
        return doc.RootElement.GetProperty(key).Clone();
    }

    // One press on each control: what settings.json holds afterwards, and what the restarted panel shows.
    [Theory]
    [InlineData("SwitchSetting:NoAds", "NoAds", "1", "off")]
    [InlineData("SwitchSetting:history", "history", "\"off\"", "off")]
    [InlineData("NextSetting:historyDays", "historyDays", "7", "7 days")]
    [InlineData("VolumeDown:volumeVoice", "volumeVoice", "90", "90")]
    [InlineData("VolumeDown:volumeSongs", "volumeSongs", "90", "90")]
    [InlineData("VolumeDown:volumeEffects", "volumeEffects", "90", "90")]
    [InlineData("VolumeDown:volumeMax", "volumeMax", "90", "90")]
    [InlineData("NextSetting:dailyMinutes", "dailyMinutes", "10", "10 min")]
    [InlineData("SwitchSetting:kiosk", "kiosk", "1", "grown-ups only")]
    [InlineData("SwitchSetting:calmMotion", "calmMotion", "1", "on")]
    public void Each_control_is_stored_in_settings_json_and_read_back_after_a_restart(string control, string key, string json, string shown)
    {
        // The folder starts empty, so the expected values are one step from the defaults: a volume
        // goes from 100 to 90, the history days from "always" to 7.
        using var g = new GrownUpsGame();
        g.OpenPanel();
        g.Game.Run("tap " + control);

        // Single also proves that one press writes one line for the key, not two.
        var line = Assert.Single(g.Game.Records("setting"), r => r.Get("key") == key);
        // The expected text is raw JSON, so a string carries its quotes. The trace has the bare
        // value: "off" in quotes becomes off, while 7 is unchanged.
        Assert.Equal(json.Trim('"'), line.Get("value"));
        // Comparing raw text keeps the JSON type in the check: the number 1 would not pass as the
        // string "1".
        Assert.Equal(json, StoredValue(g, key).GetRawText());
        Assert.Equal(shown, g.Game.LabelText("Value:" + key));

        // The first game is still alive here and owns both folders. Being declared later, the
        // second game is disposed first, so the folders are removed only after both are done with
        // them.
        using var again = g.Restart();
        again.OpenPanel();
        Assert.Equal(shown, again.Game.LabelText("Value:" + key));
    }

    [Fact]
    public void With_nothing_stored_the_panel_shows_the_game_as_it_always_was()
    {
        using var g = new GrownUpsGame();
        g.OpenPanel();
        Assert.Equal("For grown-ups", g.Game.LabelText("GrownUpsTitle"));
        Assert.Equal("shown", g.Game.LabelText("Value:NoAds"));
        Assert.Equal("on", g.Game.LabelText("Value:history"));
        Assert.Equal("always", g.Game.LabelText("Value:historyDays"));
        Assert.Equal("no limit", g.Game.LabelText("Value:dailyMinutes"));
        Assert.Equal("as usual", g.Game.LabelText("Value:kiosk"));
        Assert.Equal("off", g.Game.LabelText("Value:calmMotion"));
        Assert.Equal("off", g.Game.LabelText("Value:scan"));
        // Walks the settings class's own list, so a volume key added there is checked here as
        // well.
        foreach (var key in GrownUpSettings.Volumes) Assert.Equal("100", g.Game.LabelText("Value:" + key));
        // Opening it wrote nothing.
        Assert.Empty(g.Game.Records("setting"));
        // Checked last, after the panel was opened and its labels read, so a default written back
        // by either would show up as a file.
        Assert.False(File.Exists(g.SettingsFile));
    }

    [Fact]
    public void The_panel_speaks_russian_on_a_russian_computer_and_the_back_key_returns_to_the_corner()
    {
        using var g = new GrownUpsGame("ru");
        // Read before the panel opens: this caption belongs to the button that leads to it.
        Assert.Equal("Настройки", g.Game.LabelText("GrownUpsCaption"));
        g.OpenPanel();
        Assert.Equal("Для взрослых", g.Game.LabelText("GrownUpsTitle"));
        Assert.Equal("Реклама", g.Game.LabelText("Name:NoAds"));
        Assert.Equal("показывать", g.Game.LabelText("Value:NoAds"));
        Assert.Equal("без предела", g.Game.LabelText("Value:dailyMinutes"));
        // From no limit, the first press gives 10 minutes and the second 20.
        g.Game.Run("tap NextSetting:dailyMinutes", "tap NextSetting:dailyMinutes");
        Assert.Equal("20 мин", g.Game.LabelText("Value:dailyMinutes"));

        // One back key closes the panel alone; leaving the corner takes a second one, as
        // ClosePanel does.
        g.Game.Run("key Escape", "frames 1");
        Assert.False(g.Shown("Pn_GrownUps"));
        Assert.True(g.Shown("Pn_Parents"));
    }

    [Fact]
    public void The_choices_go_round_and_the_volumes_stay_between_0_and_100()
    {
        using var g = new GrownUpsGame();
        g.OpenPanel();
        var days = new List<string>();
        // Three limits and "always" make a cycle of four, so the fourth press must land on the
        // starting choice. The minutes below have five limits and need six presses.
        for (var i = 0; i < 4; i++)
        {
            g.Game.Run("tap NextSetting:historyDays");
            days.Add(g.Game.LabelText("Value:historyDays"));
        }
        Assert.Equal(["7 days", "30 days", "90 days", "always"], days);
        var minutes = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            g.Game.Run("tap NextSetting:dailyMinutes");
            minutes.Add(g.Game.LabelText("Value:dailyMinutes"));
        }
        Assert.Equal(["10 min", "20 min", "30 min", "45 min", "60 min", "no limit"], minutes);

        // The volume is at 100 already, so a press up must change nothing.
        g.Game.Run("tap VolumeUp:volumeVoice");
        Assert.Equal("100", g.Game.LabelText("Value:volumeVoice"));
        // Ten presses of 10 reach 0 from 100; the last two prove that it goes no lower.
        for (var i = 0; i < 12; i++) g.Game.Run("tap VolumeDown:volumeVoice");
        Assert.Equal("0", g.Game.LabelText("Value:volumeVoice"));
        Assert.Equal(0, JsonDocument.Parse(File.ReadAllText(g.SettingsFile)).RootElement.GetProperty("volumeVoice").GetInt32());
        // Back off: the switch stores 0, which reads as absent.
        g.Game.Run("tap SwitchSetting:calmMotion", "tap SwitchSetting:calmMotion");
        Assert.Equal("off", g.Game.LabelText("Value:calmMotion"));
        // Both presses are traced, the one back to the default included.
        Assert.Equal(["1", "0"], g.Game.Records("setting").Where(r => r.Get("key") == "calmMotion").Select(r => r.Get("value")));
    }
}
