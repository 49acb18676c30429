using System.Text.Json;
using BalloonNumbers.Game.Tests.GrownUps;

namespace BalloonNumbers.Game.Tests;

/// <summary>
/// The grown-ups' interface language, setting "ui" in settings.json: any of the five speaks on every
/// label from the first screen on; without it (or with a value that is none of the five) every text is
/// what the computer's language has always given.
/// </summary>
public class InterfaceLanguageSettingTests
{
    const string GermanGreeting =
        "Ich habe dieses Spiel\n für meine Kinder gemacht und hoffe, Ihre mögen es auch!\n\n<color=white>Das Spiel ist kostenlos\n und hat keine In-App-Käufe!</color>\n\n <color=yellow>\nZUM STARTEN TIPPEN</color>";

    static readonly string[] ChoiceLabels = ["TextGame1", "TextGame3", "TextGame4", "TextExit1", "TextExit2", "TextRate"];

    static string Folder(string? settingsJson)
    {
        var dir = Directory.CreateTempSubdirectory("bn-ui-").FullName;
        if (settingsJson != null) File.WriteAllText(Path.Combine(dir, "settings.json"), settingsJson);
        return dir;
    }

    /// <summary>Every label text the trace shows, in order, as "object: text".</summary>
    static List<string> Texts(GameHarness game) => game.Records("text").Select(r => r.Get("object") + ": " + r.Get("text")).ToList();

    /// <summary>The first screen, the game choice, the catalogue, the exit panel and the practice's first exercise.</summary>
    static readonly string[] Visit =
    [
        "tap StartButton", "wait 0.5", "tap StartGame", "wait 1", "key Escape", "frames 1", "key Escape", "frames 1",
        "down ButDown", "wait 1.6", "up ButDown", "wait 1", "tap SelectGame:0", "tap SelectZorfi:0", "wait 5",
    ];

    static List<string> Play(string system, string? settingsJson)
    {
        var dir = Folder(settingsJson);
        using var shell = new ShellGame(system, dir);
        shell.Game.Run(Visit);
        return Texts(shell.Game);
    }

    [Fact]
    public void German_chosen_on_an_English_computer_speaks_German_on_every_label_and_brings_the_German_voice()
    {
        using var shell = new ShellGame("en-US", Folder("""{ "ui": "de" }"""));
        Assert.Equal(GermanGreeting, shell.Game.LabelText("Text_Begin"));
        shell.Game.Run("tap StartButton", "wait 0.5");

        Assert.Equal(("de", "en"), (shell.Gm.lng, shell.Gm.lng2));
        Assert.Equal(["Zahlen üben", "KINDERSPIEL", "Sprachwechsel sperren", "BEENDEN", "BEENDEN", "MIT 5 STERNEN BEWERTEN"],
            ChoiceLabels.Select(shell.Game.LabelText));
        Assert.StartsWith("Das Spiel ist ganz kostenlos!", shell.Game.LabelText("TextRateText"));

        // The Russian voice chosen on the language panel writes Russian labels on its own; the grown-ups' language holds.
        shell.Game.Run("tap StartGame", "tap ShowLng", "tap ChangeLng:ru", "wait 0.5");
        Assert.Equal("ru", shell.Gm.lng);
        Assert.Equal(["Zahlen üben", "KINDERSPIEL", "Sprachwechsel sperren", "BEENDEN", "BEENDEN", "MIT 5 STERNEN BEWERTEN"],
            ChoiceLabels.Select(shell.Game.LabelText));
        shell.Game.Run("tap StartGame", "down ButDown", "wait 0.5");
        Assert.StartsWith("Um ÜBEN zu öffnen, das Symbol 1,5 SEKUNDEN gedrückt halten:", shell.Game.LabelText("BlockText"));
        // The seconds held are written with the German decimal comma, here and on the grown-ups' holds.
        Assert.Matches(@"\b0,[45]$", shell.Game.LabelText("BlockText"));
        shell.Game.Run("up ButDown", "wait 1.5", "key Escape", "frames 1", "down ExitRate", "frames 45");
        Assert.EndsWith(" (0,7)", shell.Game.LabelText("ExitHoldHint"));
    }

    [Fact]
    public void No_label_of_a_German_game_shows_an_English_or_Russian_interface_text()
    {
        var german = Play("en-US", """{ "ui": "de" }""");
        var foreign = new HashSet<string>(StringComparer.Ordinal);
        var de = UiTexts.Table("de");
        foreach (var code in (string[])["en", "ru"])
            foreach (var (key, text) in UiTexts.Table(code))
                if (text != de[key] && !text.Contains('{')) foreign.Add(text);

        Assert.Contains("pravtext: Richtige Antworten: \n<color=red>Falsche Antworten: </color>", german);
        Assert.Contains(german, t => t.StartsWith("leveltext: Noch ", StringComparison.Ordinal));
        Assert.DoesNotContain(german, t => foreign.Contains(t[(t.IndexOf(": ", StringComparison.Ordinal) + 2)..]));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("ru-RU")]
    [InlineData("de-DE")]
    public void Removing_the_setting_gives_back_the_texts_of_a_game_that_never_had_it(string system)
    {
        var never = Play(system, null);
        var german = Play(system, """{ "ui": "de" }""");
        var removed = Play(system, """{ "NoAds": 0 }""");

        Assert.NotEqual(never, german);
        Assert.Contains(german, t => t == "TextExit1: BEENDEN");
        Assert.Equal(never, removed);
        // Today's words for the computer's language.
        Assert.Contains(system == "ru-RU" ? "pravtext: " + "Правильных ответов: \n<color=red>Неправильных ответов: </color>"
            : "pravtext: Good numbers: \n<color=red>Wrong numbers: </color>", never);
    }

    [Theory]
    [InlineData("""{ "ui": "xx" }""")]
    [InlineData("""{ "ui": "DE" }""")]
    [InlineData("""{ "ui": 3 }""")]
    [InlineData("""{ "ui": "" }""")]
    public void A_stored_value_that_is_none_of_the_five_codes_leaves_the_computers_language(string settingsJson)
    {
        using var shell = new ShellGame("en-US", Folder(settingsJson));
        Assert.Null(shell.Gm.UiChoice);
        Assert.Equal(Words.GreetingEn, shell.Game.LabelText("Text_Begin"));
        shell.Game.Run("tap StartButton");
        Assert.Equal(("en", "EXIT"), (shell.Gm.lng, shell.Game.LabelText("TextExit1")));
    }

    // The panel goes round all five, the design's own language for the computer first, then the computer's
    // own when it is one of the five.
    [Theory]
    [InlineData("en-US", "English", "ru de fr es en", "Для взрослых")]
    [InlineData("ru-RU", "Русский", "en de fr es ru", "For grown-ups")]
    [InlineData("de-DE", "English", "de ru fr es en", "Für Erwachsene")]
    [InlineData("fr-CA", "English", "fr ru de es en", "Pour les adultes")]
    [InlineData("es", "English", "es ru de fr en", "Para adultos")]
    public void The_grown_ups_panel_offers_the_computers_own_language_first_and_goes_round_all_five(
        string system, string shownFirst, string order, string firstTitle)
    {
        using var g = new GrownUpsGame(system);
        g.OpenPanel();
        Assert.Equal(shownFirst, g.Game.LabelText("Value:ui"));
        // The new row's words were there from the start: opening the panel wrote them on no trace line.
        Assert.DoesNotContain(g.Game.Records("text"), r => r.Get("object") is "Name:ui" or "Value:ui");

        var codes = order.Split(' ');
        var shown = new List<string>();
        foreach (var code in codes)
        {
            g.Game.Run("tap NextSetting:ui");
            shown.Add(g.Game.LabelText("Value:ui"));
            using var doc = JsonDocument.Parse(File.ReadAllText(g.SettingsFile));
            Assert.Equal(code, doc.RootElement.GetProperty("ui").GetString());
            Assert.Equal(code, g.Gm.Ui);
            if (shown.Count == 1) Assert.Equal(firstTitle, g.Game.LabelText("GrownUpsTitle"));
        }
        Assert.Equal(codes.Select(c => VoiceLanguages.ByCode(c).OwnName), shown);
        Assert.Equal(codes, g.Game.Records("setting").Where(r => r.Get("key") == "ui").Select(r => r.Get("value")));
    }

    [Fact]
    public void A_language_chosen_on_the_panel_speaks_at_once_and_after_a_restart()
    {
        using var g = new GrownUpsGame("en-US");
        g.OpenPanel();
        g.Game.Run("tap NextSetting:ui", "tap NextSetting:ui");
        Assert.Equal("de", g.Gm.Ui);
        Assert.Equal(("Für Erwachsene", "Werbung", "zeigen"),
            (g.Game.LabelText("GrownUpsTitle"), g.Game.LabelText("Name:NoAds"), g.Game.LabelText("Value:NoAds")));
        Assert.Equal(("BEENDEN", "Einstellungen"), (g.Game.LabelText("TextExit1"), g.Game.LabelText("GrownUpsCaption")));
        g.ClosePanel();
        if (!g.Shown("Pn_Exit")) g.Game.Run("key Escape");
        g.Game.Frames(1);
        Assert.Equal("Eltern", g.Game.LabelText("ParentsGateCaption"));

        using var again = g.Restart("en-US");
        Assert.Equal(GermanGreeting, again.Game.LabelText("Text_Begin"));
        again.OpenPanel();
        Assert.Equal(("Für Erwachsene", "Deutsch"), (again.Game.LabelText("GrownUpsTitle"), again.Game.LabelText("Value:ui")));
    }
}
