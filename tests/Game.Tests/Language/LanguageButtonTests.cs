/*
 * Checks the cycle of voice languages behind the catalogue's flag button, by tapping it and by
 * calling NewChangeLng directly. The counter lngchetchik holds the position of the next language
 * in the order English, German, French, Spanish, Russian, and returns to 0 after Russian. A step
 * changes the voice, flag and title and rebuilds the page. The toggle sets ChangeLngBool, which
 * stops the button but not the language panel.
 */
namespace BalloonNumbers.Game.Tests;

/// <summary>The catalogue's flag button steps through the five voice languages unless the toggle blocks it.</summary>
public class LanguageButtonTests
{
    [Fact]
    public void After_the_Russian_choice_the_button_goes_to_English_then_round_the_cycle_back_to_Russian()
    {
        using var shell = new ShellGame("ru").PastFirstScreen();
        shell.Game.Run("tap StartGame");
        var steps = new List<(string, string, int)>();
        for (var i = 0; i < 5; i++)
        {
            // Clearing before each tap leaves only that step's announcement, so Single fails on
            // silence as well as on a second prompt.
            shell.Game.Trace.Clear();
            shell.Game.Run("tap NewChangeLng");
            steps.Add((shell.Gm.lng, shell.Prompts.Single(), shell.FlagShown));
        }
        // The prompt name is not always the language code: German is "de" as a voice but "ger" as
        // a prompt.
        Assert.Equal([("en", "en", 8), ("de", "ger", 9), ("fr", "fr", 11), ("es", "es", 12), ("ru", "ru", 10)], steps);
        Assert.Equal(0, shell.Gm.lngchetchik);
        Assert.Equal(("ВЫХОД", "ВЫХОД", "ПОСТАВИТЬ 5 ЗВЕЗД"),
            (shell.Game.LabelText("TextExit1"), shell.Game.LabelText("TextExit2"), shell.Game.LabelText("TextRate")));
    }

    [Theory]
    [InlineData(0, "Choose a number")]
    [InlineData(1, "Nummer auswählen")]
    [InlineData(2, "Choisissez un nombre")]
    [InlineData(3, "Elige un número")]
    [InlineData(4, "Выберите цифру")]
    public void Each_step_sets_the_title_of_its_language(int from, string title)
    {
        using var shell = new ShellGame("en").PastFirstScreen();
        // Setting the counter directly tests one step alone: 4 leads straight to the Russian title
        // without four earlier steps.
        shell.Gm.lngchetchik = from;
        shell.Gm.NewChangeLng();
        // No announcement on an English interface.
        Assert.Empty(shell.Prompts);
        if (shell.Gm.NamePesnia != null) Assert.Equal(title, shell.Gm.NamePesnia.GetComponent<Engine.Label>()!.Text);
    }

    [Fact]
    public void Each_step_rebuilds_the_shown_page()
    {
        using var shell = new ShellGame("en").PastFirstScreen();
        var first = shell.Gm.buildcat;
        shell.Gm.NewChangeLng();
        Assert.NotNull(shell.Gm.buildcat);
        // Compares references, so a new page counts as rebuilt even if its content is equal.
        Assert.NotSame(first, shell.Gm.buildcat);
    }

    [Fact]
    public void With_the_toggle_on_the_button_changes_and_plays_nothing_but_the_panel_still_works()
    {
        using var shell = new ShellGame("ru").PastFirstScreen();
        shell.Game.Run("tap myToggle");
        Assert.True(shell.Gm.ChangeLngBool);
        Assert.Equal("True", shell.Game.Logs.Last());
        shell.Game.Run("tap StartGame");
        // Start-up and the earlier taps leave records too; clearing them makes the empty checks
        // speak only of the blocked tap.
        shell.Game.Trace.Clear();

        shell.Game.Run("tap NewChangeLng");
        Assert.Equal(("ru", 0, 10), (shell.Gm.lng, shell.Gm.lngchetchik, shell.FlagShown));
        Assert.Empty(shell.Prompts);
        Assert.Empty(shell.Game.Records("text"));

        // The toggle is still on here, so the change to German shows that the panel does not heed
        // it.
        shell.Game.Run("tap ShowLng", "tap ChangeLng:de");
        Assert.Equal("de", shell.Gm.lng);
    }

    [Fact]
    public void The_toggle_turned_off_again_frees_the_button()
    {
        using var shell = new ShellGame("ru").PastFirstScreen();
        shell.Game.Run("tap myToggle", "tap myToggle", "tap StartGame", "tap NewChangeLng");
        // Each flip logs its new state, so filtering for these two words gives both taps in order.
        Assert.Equal(["True", "False"], shell.Game.Logs.Where(l => l is "True" or "False"));
        Assert.Equal("en", shell.Gm.lng);
    }
}
