/*
 * Plays the first tap on devices of different languages and checks the voice language, panels,
 * captions and sounds that follow. A Russian device stops at the game choice, Pn_Start2, with no
 * catalogue built, while an English one builds and shows the catalogue as well. The remaining
 * tests begin at the choice through PastFirstScreen and follow its buttons to the catalogue, or to
 * the practice screen and back.
 */
namespace BalloonNumbers.Game.Tests;

/// <summary>The first tap on the first screen chooses the voice language from the interface language.</summary>
public class FirstChoiceTests
{
    [Fact]
    public void A_Russian_device_hears_victory_and_gets_the_game_choice_but_no_catalogue()
    {
        using var shell = new ShellGame("ru-RU");
        shell.Game.Run("tap StartButton", "wait 1");

        Assert.Equal(["victory"], shell.Prompts);
        Assert.False(shell.Shown("Pn_Help"));
        Assert.True(shell.Shown("Pn_Start2"));
        Assert.False(shell.Shown("Pn_Start"));
        // The field stays null until a catalogue exists; the log and spawn checks below also rule
        // out one that was started and dropped.
        Assert.Null(shell.Gm.buildcat);
        Assert.DoesNotContain(shell.Game.Logs, l => l.StartsWith("создаем каталог", StringComparison.Ordinal));
        Assert.Empty(shell.Game.Records("spawn"));
        // The counter at 0 makes English the flag button's next step; after an English choice it
        // stands at 1, which leads to German.
        Assert.Equal(("ru", "ru", true, 0), (shell.Gm.lng, shell.Gm.lng2, shell.Gm.start, shell.Gm.lngchetchik));
        Assert.Contains("Выбран язык - РУССКИЙ", shell.Game.Logs);
        Assert.Equal(10, shell.FlagShown);
        // Captions and label names are matched by position, so both lists must keep the same
        // order.
        Assert.Equal(
            ["Решаем примеры", "РЕЖИМ МАЛЫШ", "Запретить смену языка", "ВЫЙТИ", "ВЫЙТИ", "ПОСТАВИТЬ 5 ЗВЕЗД", Words.RateMessageRu],
            new[] { "TextGame1", "TextGame3", "TextGame4", "TextExit1", "TextExit2", "TextRate", "TextRateText" }.Select(shell.Game.LabelText));
    }

    [Fact]
    public void An_English_device_hears_victory_and_opens_the_catalogue_with_its_first_page()
    {
        using var shell = new ShellGame("en-GB");
        // Has to be read before the tap, as it is the baseline for the title comparison further
        // down.
        var titleBefore = shell.Gm.NamePesnia?.GetComponent<Engine.Label>()?.Text;
        shell.Game.Run("tap StartButton");

        Assert.Equal(["victory"], shell.Prompts);
        Assert.True(shell.Shown("Pn_Start"));
        Assert.True(shell.Shown("Pn_Start2"));
        Assert.NotNull(shell.Gm.buildcat);
        Assert.Equal(("en", "en", true, 1), (shell.Gm.lng, shell.Gm.lng2, shell.Gm.start, shell.Gm.lngchetchik));
        Assert.Equal(8, shell.FlagShown);
        Assert.Equal(("EXIT", "EXIT", "PLEASE RATE 5"), (shell.Game.LabelText("TextExit1"), shell.Game.LabelText("TextExit2"), shell.Game.LabelText("TextRate")));
        // The first English choice keeps the title; the game choice keeps its English captions, the
        // practice button saying what it opens.
        Assert.Equal(titleBefore, shell.Gm.NamePesnia?.GetComponent<Engine.Label>()?.Text);
        Assert.Equal(("Number practice", "KIDS GAME"), (shell.Game.LabelText("TextGame1"), shell.Game.LabelText("TextGame3")));
    }

    [Fact]
    public void The_kids_game_button_opens_the_catalogue_and_closes_the_choice()
    {
        // The Russian start matters: the catalogue is not built yet, so it can only come from the
        // StartGame tap, whereas an English start would already have one.
        using var shell = new ShellGame("ru").PastFirstScreen();
        shell.Game.Run("tap StartGame");

        Assert.True(shell.Shown("Pn_Start"));
        Assert.False(shell.Shown("Pn_Start2"));
        Assert.NotNull(shell.Gm.buildcat);
    }

    [Fact]
    public void The_practice_button_makes_way_for_the_practice_screen_and_closing_it_returns_to_the_choice()
    {
        using var shell = new ShellGame("ru").PastFirstScreen();
        shell.Game.Run("tap Show:Pn_Proverka");
        Assert.True(shell.Shown("Pn_Proverka"));
        // The choice is hidden while practice is open, so closing practice has to show it again.
        Assert.False(shell.Shown("Pn_Start2"));
        Assert.True(shell.Shown("PanelTypeGame"));

        shell.Game.Run("tap CloseProverka");
        Assert.False(shell.Shown("Pn_Proverka"));
        Assert.True(shell.Shown("Pn_Start2"));
    }
}
