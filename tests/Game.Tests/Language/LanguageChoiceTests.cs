/*
 * Chooses voice languages on a ShellGame, whose scene is real enough to tap and whose trace
 * records sounds, texts and panels, and reads back what each choice left behind. The tests start
 * with PastFirstScreen, since that tap already makes a first choice; it then clears the trace, so
 * the sounds counted belong to later steps. Most then call ChangeLng on Gm directly, while the
 * flag panel is also worked by taps. Two fields are kept apart throughout: lng is the voice and
 * follows the choice, lng2 is the interface and stays with the device.
 */
namespace BalloonNumbers.Game.Tests;

/// <summary>Choosing a language after the first choice: the panel of flags and the texts each choice sets.</summary>
public class LanguageChoiceTests
{
    /// <summary>
    /// Gives null when the title object or its label is absent, so a test can compare titles before
    /// and after without failing on the lookup.
    /// </summary>
    static string? Title(ShellGame shell) => shell.Gm.NamePesnia?.GetComponent<Engine.Label>()?.Text;

    // Interface, button text -> sound, voice language, whether the catalogue opens, flag index.
    [Theory]
    [InlineData("ru", "de", "ger", "de", true, 9)]
    [InlineData("ru", "fr", "fr", "fr", true, 11)]
    [InlineData("ru", "es", "es", "es", true, 12)]
    [InlineData("ru", "en", "en", "en", true, 8)]
    [InlineData("ru", "ru", "ru", "ru", false, 10)]
    [InlineData("en", "de", "Click2", "de", true, 9)]
    [InlineData("en", "es", "Click2", "es", true, 12)]
    [InlineData("en", "ru", "Click2", "ru", false, 10)]
    [InlineData("en", "en", "Click2", "en", true, 8)]
    public void Each_choice_plays_its_sound_sets_the_voice_language_and_shows_the_game_choice(
        string device, string button, string sound, string lng, bool opensCatalogue, int flag)
    {
        using var shell = new ShellGame(device).PastFirstScreen();
        // Both panels are hidden first, so one that is shown afterwards was shown by ChangeLng. In
        // the Russian rows Pn_Start is expected to stay hidden, which would mean nothing had it
        // been open before.
        shell.Game.Object("Pn_Start").SetActive(false);
        shell.Game.Object("Pn_Start2").SetActive(false);
        shell.Gm.ChangeLng(button);
        shell.Game.Frames(1);

        // The whole list is compared, so a second sound fails as well as a wrong one. On a Russian
        // device the clip depends on the language ("de" plays "ger"); on an English device the
        // rows all expect "Click2".
        Assert.Equal([sound], shell.Prompts);
        Assert.Equal(lng, shell.Gm.lng);
        // Choosing a voice must not move the interface language: device "ru" with button "de" ends
        // with lng "de" and lng2 "ru".
        Assert.Equal(device, shell.Gm.lng2);
        Assert.True(shell.Shown("Pn_Start2"));
        Assert.Equal(opensCatalogue, shell.Shown("Pn_Start"));
        // FlagShown finds the button's picture by its position in buttonSprites and gives -1 for a
        // picture outside that array, so an unset flag cannot match a row.
        Assert.Equal(flag, shell.FlagShown);
    }

    [Fact]
    public void German_on_a_Russian_interface_leaves_every_label_Russian()
    {
        using var shell = new ShellGame("ru").PastFirstScreen();
        var labels = new[] { "TextGame1", "TextGame3", "TextGame4", "TextExit1", "TextExit2", "TextRate", "TextRateText" };
        // ToArray reads the texts now. A lazy Select would be read only in the comparison below,
        // after the choice, and would compare the labels with themselves.
        var before = labels.Select(shell.Game.LabelText).ToArray();
        var title = Title(shell);
        shell.Gm.ChangeLng("de");

        Assert.Equal(before, labels.Select(shell.Game.LabelText));
        Assert.Equal(title, Title(shell));
        // Equal texts at the end would also allow a label that changed and changed back, so the
        // trace must hold no text record for these objects either.
        Assert.DoesNotContain(shell.Game.Records("text"), r => labels.Contains(r.Get("object")) || r.Get("object") == "NamePesnia");
    }

    /// <summary>
    /// The order is part of the test data: expected strings are split at "|" and matched by
    /// position. The title comes last so that the seven-column table can drop it with SkipLast(1).
    /// </summary>
    static readonly string[] ChoiceLabels =
        ["TextGame1", "TextGame3", "TextGame4", "TextExit1", "TextExit2", "TextRate", "TextRateText", "NamePesnia"];

    // On an English interface each of the three turns its English labels English; only Spanish
    // sets the game choice's captions, and each gives the title in its language. What a choice
    // leaves alone stays as the Russian choice before it left it.
    [Theory]
    [InlineData("es", "Select game|KIDS GAME|Запретить смену языка|EXIT|EXIT|PLEASE RATE 5|*|elige un número")]
    [InlineData("de", "Решаем примеры|РЕЖИМ МАЛЫШ|Запретить смену языка|EXIT|EXIT|PLEASE RATE 5|*|Nummer auswählen")]
    [InlineData("fr", "Решаем примеры|РЕЖИМ МАЛЫШ|Запретить смену языка|EXIT|EXIT|PLEASE RATE 5|*|Choisissez un nombre")]
    public void On_an_English_interface_Spanish_German_and_French_set_their_English_labels_and_title(string code, string texts)
    {
        using var shell = new ShellGame("en").PastFirstScreen();
        // Russian first, so that every label this choice sets is a visible change.
        shell.Gm.ChangeLng("ru");
        // The second choice works on labels the Russian one has just set. For "de" that leaves
        // "Решаем примеры" in TextGame1, while TextExit1 goes from "ВЫЙТИ" to "EXIT".
        shell.Gm.ChangeLng(code);

        // A "*" column takes the rating message from Words, so the rows need not repeat that text;
        // the other columns are compared as written.
        var expected = texts.Split('|').Select(t => t == "*" ? Words.RateMessageEn : t);
        Assert.Equal(expected, ChoiceLabels.Select(shell.Game.LabelText));
        // One click for the Russian choice and one for the choice under test; the first screen's
        // own sound was cleared with the trace.
        Assert.Equal(["Click2", "Click2"], shell.Prompts);
    }

    // The final words of the interface's labels after each way of choosing, from the first screen
    // (TextGame1, TextGame3, TextGame4, TextExit1, TextExit2, TextRate, TextRateText).
    [Theory]
    [InlineData("ru", "", "Решаем примеры|РЕЖИМ МАЛЫШ|Запретить смену языка|ВЫЙТИ|ВЫЙТИ|ПОСТАВИТЬ 5 ЗВЕЗД|ru*")]
    [InlineData("ru", "en", "Решаем примеры|РЕЖИМ МАЛЫШ|Запретить смену языка|ВЫЙТИ|ВЫЙТИ|ПОСТАВИТЬ 5 ЗВЕЗД|ru*")]
    [InlineData("ru", "button", "Решаем примеры|РЕЖИМ МАЛЫШ|Запретить смену языка|ВЫХОД|ВЫХОД|ПОСТАВИТЬ 5 ЗВЕЗД|ru*")]
    [InlineData("en", "", "Number practice|KIDS GAME|Block language change|EXIT|EXIT|PLEASE RATE 5|en*")]
    [InlineData("en", "ru", "Решаем примеры|РЕЖИМ МАЛЫШ|Запретить смену языка|ВЫЙТИ|ВЫЙТИ|ПОСТАВИТЬ 5 ЗВЕЗД|ru*")]
    [InlineData("en", "ru en", "Решаем примеры|РЕЖИМ МАЛЫШ|Block language change|EXIT|EXIT|PLEASE RATE 5|en*")]
    [InlineData("en", "ru button", "Решаем примеры|РЕЖИМ МАЛЫШ|Запретить смену языка|EXIT|EXIT|PLEASE RATE 5|en*")]
    [InlineData("en", "es", "Select game|KIDS GAME|Block language change|EXIT|EXIT|PLEASE RATE 5|en*")]
    public void Every_way_of_choosing_leaves_the_interface_in_these_words(string device, string choices, string texts)
    {
        using var shell = new ShellGame(device).PastFirstScreen();
        // RemoveEmptyEntries turns "" into no choices, so those rows show what the first tap alone
        // leaves; without it ChangeLng would be called once with an empty text. "ru button"
        // becomes ChangeLng("ru") and then NewChangeLng().
        foreach (var choice in choices.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (choice == "button") shell.Gm.NewChangeLng();
            else shell.Gm.ChangeLng(choice);

        // "ru*" and "en*" pick the rating message of that language from Words; other columns pass
        // through unchanged.
        var expected = texts.Split('|').Select(t => t switch { "ru*" => Words.RateMessageRu, "en*" => Words.RateMessageEn, _ => t });
        Assert.Equal(expected, ChoiceLabels.SkipLast(1).Select(shell.Game.LabelText));
    }

    [Fact]
    public void Russian_on_an_English_interface_turns_the_labels_Russian_and_the_language_button_turns_them_back()
    {
        using var shell = new ShellGame("en").PastFirstScreen();
        shell.Gm.ChangeLng("ru");
        // The labels turn Russian although lng2 still says "en", so lng2 alone does not tell which
        // language the labels are in.
        Assert.Equal("en", shell.Gm.lng2);
        Assert.Equal(("ВЫЙТИ", "ПОСТАВИТЬ 5 ЗВЕЗД", "Запретить смену языка"),
            (shell.Game.LabelText("TextExit1"), shell.Game.LabelText("TextRate"), shell.Game.LabelText("TextGame4")));

        // The button is not the same as ChangeLng("en"): it restores the exits and the rating but
        // leaves TextGame4 Russian, as the "ru button" row above shows beside "ru en".
        shell.Gm.NewChangeLng();
        Assert.Equal(("EXIT", "EXIT", "PLEASE RATE 5", Words.RateMessageEn),
            (shell.Game.LabelText("TextExit1"), shell.Game.LabelText("TextExit2"), shell.Game.LabelText("TextRate"), shell.Game.LabelText("TextRateText")));
        // The first column's Russian captions of the game choice stay.
        Assert.Equal("Решаем примеры", shell.Game.LabelText("TextGame1"));
    }

    [Fact]
    public void The_English_choice_after_the_first_one_on_an_English_interface_sets_the_English_texts_and_title()
    {
        using var shell = new ShellGame("en").PastFirstScreen();
        shell.Gm.ChangeLng("ru");
        shell.Gm.ChangeLng("en");

        // The log line shows that the English choice itself ran. It is matched letter for letter,
        // so a change to the game's wording must be made here too.
        Assert.Contains("Выбран язык - АНГЛИСКИЙ", shell.Game.Logs);
        Assert.Equal(("Block language change", "EXIT", "PLEASE RATE 5", Words.RateMessageEn),
            (shell.Game.LabelText("TextGame4"), shell.Game.LabelText("TextExit1"), shell.Game.LabelText("TextRate"), shell.Game.LabelText("TextRateText")));
        if (shell.Gm.NamePesnia != null) Assert.Equal("Choose a number", Title(shell));
        Assert.Equal(1, shell.Gm.lngchetchik);
    }

    [Theory]
    [InlineData("ru_en", "ru")]
    [InlineData("flag-es-de", "es")]
    [InlineData("de fr", "de")]
    public void The_first_code_in_the_order_ru_en_es_de_fr_decides(string button, string lng)
    {
        using var shell = new ShellGame("ru").PastFirstScreen();
        // The button text only has to contain a code. "flag-es-de" holds both es and de, and es is
        // asked for first, so the voice becomes "es".
        shell.Gm.ChangeLng(button);
        Assert.Equal(lng, shell.Gm.lng);
    }

    [Fact]
    public void A_text_without_a_language_code_only_hides_the_language_panel()
    {
        using var shell = new ShellGame("ru").PastFirstScreen();
        shell.Game.Run("tap StartGame", "tap ShowLng");
        Assert.True(shell.Shown("PnLng"));
        // Opening the panel leaves records of its own; clearing them here makes the list below the
        // work of ChangeLng alone.
        shell.Game.Trace.Clear();

        shell.Gm.ChangeLng("xx");
        shell.Game.Frames(1);
        Assert.False(shell.Shown("PnLng"));
        // Log lines aside, one hide is the whole trace: no sound, no text and no other panel. The
        // voice therefore stays "ru".
        Assert.Equal(["hide"], shell.Game.Trace.Records.Where(r => r.Kind is not "log").Select(r => r.Kind));
        Assert.Equal("ru", shell.Gm.lng);
    }

    [Fact]
    public void The_flag_panel_opens_from_the_catalogue_and_a_flag_chooses_and_closes_it()
    {
        using var shell = new ShellGame("ru").PastFirstScreen();
        // The flag is tapped on the open panel, so its button is tested along with the choice. The
        // single "fr" expected below also means that the two taps before it play no prompt.
        shell.Game.Run("tap StartGame", "tap ShowLng", "tap ChangeLng:fr");

        Assert.False(shell.Shown("PnLng"));
        Assert.Equal("fr", shell.Gm.lng);
        Assert.Equal(["fr"], shell.Prompts);
        Assert.True(shell.Shown("Pn_Start2"));
    }

    [Fact]
    public void Victory_announces_the_game_choice()
    {
        using var shell = new ShellGame("ru").PastFirstScreen();
        // Hidden first, so that seeing it again proves ChangeStart showed it.
        shell.Gm.Pn_Start2.SetActive(false);
        shell.Gm.ChangeStart();
        Assert.True(shell.Shown("Pn_Start2"));
        // The capital matters: "Victory" and "victory" are separate prompt clips, and the
        // comparison is case-sensitive.
        Assert.Equal(["Victory"], shell.Prompts);
    }
}
