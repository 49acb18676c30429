/*
 * Follows the voice setting round its loop: a choice on the panel or the language button stores a
 * number, and the first tap of a later game turns it back into a language. Start puts the number
 * in the settings folder before it builds the game on that folder.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>The voice language a family chose is what the first tap of the next start chooses.</summary>
public class RememberedVoiceTests
{
    static ShellGame Start(string device, int? stored)
    {
        // A new folder for each start keeps one test's choice out of another's.
        var folder = Directory.CreateTempSubdirectory("bn-settings-").FullName;
        // Null writes nothing, like a family that has not chosen yet; 0 is written, as a stored
        // value out of range.
        if (stored is { } place) new StoredSettings(folder).SetInt("voice", place);
        return new ShellGame(device, folder);
    }

    // Stored: the language's place in the language button's cycle (ru, en, de, fr, es), plus one.
    [Theory]
    [InlineData("en", null, "en", "victory", "Choose a number", true)]
    [InlineData("en", 2, "en", "victory", "Choose a number", true)]
    [InlineData("en", 3, "de", "Click2", "Nummer auswählen", true)]
    [InlineData("en", 5, "es", "Click2", "elige un número", true)]
    [InlineData("en", 1, "ru", "Click2", "Выбери цифру", false)]
    [InlineData("ru", null, "ru", "victory", "Выбери цифру", false)]
    [InlineData("ru", 4, "fr", "fr", "Choose a number", true)]
    [InlineData("ru", 3, "de", "ger", "Choose a number", true)]
    [InlineData("en", 0, "en", "victory", "Choose a number", true)]
    [InlineData("en", 6, "en", "victory", "Choose a number", true)]
    [InlineData("en", -1, "en", "victory", "Choose a number", true)]
    public void The_first_tap_chooses_the_remembered_language_as_the_panel_would(string device, int? stored, string voice,
        string sound, string title, bool catalogue)
    {
        using var shell = Start(device, stored);
        // Places count from one, so 3 is "de". The values 0, 6 and -1 fall outside 1 to 5 and end
        // like null, with the device's own language.
        shell.Game.Run("tap StartButton");
        Assert.Equal((voice, device, true), (shell.Gm.lng, shell.Gm.lng2, shell.Gm.start));
        Assert.Equal([sound], shell.Prompts);
        Assert.Equal(title, shell.Game.LabelText("NamePesnia"));
        Assert.Equal(catalogue, shell.Shown("Pn_Start"));
        Assert.True(shell.Shown("Pn_Start2"));
        // The first tap itself remembers nothing.
        Assert.Empty(shell.Game.Records("setting"));
    }

    [Theory]
    [InlineData("tap ShowLng|tap ChangeLng:de", 3)]
    [InlineData("tap ShowLng|tap ChangeLng:ru", 1)]
    [InlineData("tap NewChangeLng|tap NewChangeLng", 4)]
    public void The_panel_and_the_language_button_remember_their_choice_for_the_next_start(string steps, int place)
    {
        using var first = Start("en", null).OnCatalogue();
        first.Game.Run(steps.Split('|'));
        // Read from the folder while the first game is still open, so the choice must be stored
        // when made, not on closing. Two button presses from "en" pass "de" and stop at "fr",
        // place 4.
        Assert.Equal(place, new StoredSettings(first.Game.SettingsDirectory).GetInt("voice"));

        using var next = new ShellGame("en", first.Game.SettingsDirectory);
        next.Game.Run("tap StartButton");
        Assert.Equal(new[] { "ru", "en", "de", "fr", "es" }[place - 1], next.Gm.lng);
    }
}
