/*
 * Drives the exit and rate panels with scripted keys, taps and holds, then reads the outcome from
 * the game's trace: link, setting and quit records, plus which objects show. Tests begin on the
 * catalogue unless the start itself is being checked. Hold presses a control for a given number of
 * frames, and that length decides whether a link opens. Tests about a later start hand the first
 * run's settings folder to a second game, so a stored rating carries over.
 */
namespace BalloonNumbers.Game.Tests;

/// <summary>The back key's exit panel, the rate panel, their links, and the rating remembered across runs.</summary>
public class ExitAndRateTests
{
    const string StorePage = "https://play.google.com/store/apps/details?id=org.balloonnumbers.game";
    /// <summary>
    /// Spaces and Cyrillic letters stand unescaped here, so an exact match shows that the link is
    /// passed on without percent-encoding.
    /// </summary>
    const string FeedbackLink = "mailto:feedback@balloonnumbers.example?subject=Dizaz2020&body=Что добавить в игру (What to add to the game)";

    static ShellGame OnCatalogue(string? settingsDirectory = null) =>
        new ShellGame("en", settingsDirectory).OnCatalogue();

    /// <summary>
    /// Links come back in the order they were recorded, so comparing the whole list also proves
    /// that no further link was opened.
    /// </summary>
    static List<string> Links(ShellGame shell) => shell.Game.Records("link").Select(r => r.Get("url")).ToList();

    static List<(string, string)> Settings(ShellGame shell) =>
        shell.Game.Records("setting").Select(r => (r.Get("key"), r.Get("value"))).ToList();

    [Fact]
    public void The_back_key_shows_the_exit_panel_and_hides_it_on_the_next_press()
    {
        using var shell = OnCatalogue();
        shell.Game.Run("key Escape");
        Assert.True(shell.Shown("Pn_Exit"));
        // Frames without a key press show that the panel stays up by itself and that one press is
        // not counted twice.
        shell.Game.Run("frames 5");
        Assert.True(shell.Shown("Pn_Exit"));
        shell.Game.Run("key Escape");
        Assert.False(shell.Shown("Pn_Exit"));
        // From closed, three presses open, close and open again; an odd count must end with the
        // panel shown.
        shell.Game.Run("key Escape", "key Escape", "key Escape");
        Assert.True(shell.Shown("Pn_Exit"));
    }

    [Fact]
    public void Exit_quits_and_the_close_mark_only_closes()
    {
        using var shell = OnCatalogue();
        shell.Game.Run("key Escape", "tap Hide:Pn_Exit");
        Assert.False(shell.Shown("Pn_Exit"));
        Assert.Empty(shell.Game.Records("quit"));

        shell.Game.Run("key Escape", "tap Exit");
        Assert.Single(shell.Game.Records("quit"));
    }

    [Fact]
    public void Rating_stores_the_rating_hides_the_rate_button_and_opens_the_store_page()
    {
        using var shell = OnCatalogue();
        // Two controls differ only in case: buttonrate on the catalogue opens the panel with a
        // tap, while ButtonRate inside the panel needs the full hold.
        shell.Game.Run("tap buttonrate");
        Assert.True(shell.Shown("PnRate"));
        Hold(shell, "ButtonRate");

        Assert.Equal([("rate", "1")], Settings(shell));
        Assert.Equal([StorePage], Links(shell));
        Assert.False(shell.Shown("PnRate"));
        Assert.False(shell.Shown("buttonrate"));
        Assert.Empty(shell.Game.Records("quit"));
    }

    [Fact]
    public void The_feedback_mail_goes_out_as_written_then_the_game_quits()
    {
        using var shell = OnCatalogue();
        // Reaches the rate panel by way of the exit panel, which must give way to it rather than
        // stay open underneath.
        shell.Game.Run("key Escape", "tap ShowRate");
        Assert.True(shell.Shown("PnRate"));
        Assert.False(shell.Shown("Pn_Exit"));
        Hold(shell, "ButtonRateExit");

        Assert.Equal([FeedbackLink], Links(shell));
        Assert.Equal([("rate", "1")], Settings(shell));
        Assert.Single(shell.Game.Records("quit"));
        Assert.False(shell.Shown("buttonrate"));
    }

    [Fact]
    public void Rating_from_the_exit_panel_opens_the_store_and_stores_nothing()
    {
        using var shell = OnCatalogue();
        shell.Game.Run("key Escape");
        Hold(shell, "ExitRate");
        Assert.Equal([StorePage], Links(shell));
        Assert.Empty(Settings(shell));
        Assert.True(shell.Shown("Pn_Exit"));
        // ActiveSelf reads the button's own switch, which a stored rating would have turned off,
        // regardless of the panel still open.
        Assert.True(shell.Game.Object("buttonrate").ActiveSelf);
    }

    // The harness removes its settings folder when it is done: the first run stays open while the next one starts.
    [Theory]
    [InlineData("ButtonRate")]
    [InlineData("ButtonRateExit")]
    public void After_rating_the_next_start_hides_the_rate_button_from_the_first_frame(string how)
    {
        using var first = OnCatalogue();
        Assert.True(first.Game.Object("buttonrate").ActiveSelf);
        first.Game.Run("tap buttonrate");
        Hold(first, how);

        // OnCatalogue is left out on purpose: it would move the game on before the button's first
        // state could be read.
        using var next = new ShellGame("en", first.Game.SettingsDirectory);
        Assert.False(next.Game.Object("buttonrate").ActiveSelf);
        // A hide recorded at frame 0 rules out a button that flashes up and disappears later.
        Assert.Contains(next.Game.Records("hide"), r => r.Get("object") == "buttonrate" && r.Frame == 0);
    }

    [Fact]
    public void Without_a_rating_the_rate_button_stays_on_the_next_start()
    {
        using var first = OnCatalogue();
        // Opening and closing the rate panel, then following the store link from the exit panel,
        // are the ways of coming near a rating that must not count as one.
        first.Game.Run("tap buttonrate", "tap Hide:PnRate", "key Escape");
        Hold(first, "ExitRate");

        using var next = OnCatalogue(first.Game.SettingsDirectory);
        Assert.True(next.Shown("buttonrate"));
    }

    [Fact]
    public void The_small_operations_do_what_they_say()
    {
        using var shell = OnCatalogue();
        // An empty address is still recorded as a link, and a space inside an address is kept as
        // it is.
        shell.Gm.onOpenWeb("");
        shell.Gm.onOpenWeb("https://example.org/a b");
        Assert.Equal(["", "https://example.org/a b"], Links(shell));

        shell.Gm.ClickPlivi();
        Assert.Equal(["button2"], shell.Prompts);

        shell.Gm.check();
        // The sound source borrows the music's clip so that the second check finds it playing,
        // where the first found it silent.
        shell.Gm.audio_src.Clip = shell.Gm.music_src.Clip;
        shell.Gm.audio_src.Play();
        shell.Gm.check();
        // Both messages end in the same word, so this one filter catches the two of them, in the
        // order they were logged.
        Assert.Equal(["не играет", "играет"], shell.Game.Logs.Where(l => l.EndsWith("играет", StringComparison.Ordinal)));
    }

    // A grown-up's hold of 1.5 s (90 frames from the press) lets the game go out to the store or mail.
    static void Hold(ShellGame shell, string name, int frames = 90) =>
        shell.Game.Run("down " + name, $"frames {frames - 1}", "up " + name);

    // The panels may open on a tap; leaving the game takes the hold. A tap or a short hold leaves the
    // hint's words up, so a grown-up learns what to do.
    [Theory]
    [InlineData("ExitRate", "key Escape", 1, false)]
    [InlineData("ExitRate", "key Escape", 89, false)]
    [InlineData("ExitRate", "key Escape", 90, true)]
    [InlineData("ButtonRate", "tap buttonrate", 1, false)]
    [InlineData("ButtonRate", "tap buttonrate", 90, true)]
    [InlineData("ButtonRateExit", "tap buttonrate", 89, false)]
    [InlineData("ButtonRateExit", "tap buttonrate", 90, true)]
    public void Links_out_of_the_game_open_only_after_a_grown_ups_hold(string control, string open, int frames, bool leaves)
    {
        using var shell = OnCatalogue();
        shell.Game.Run(open);
        // A count of 1 waits zero frames between press and release, which makes it a plain tap; 89
        // stops one frame short of 1.5 seconds.
        Hold(shell, control, frames);
        Assert.Equal(leaves, Links(shell).Count == 1);
        // The remaining checks describe a refused hold: nothing stored, no quit, and the hint's
        // words left without a count.
        if (leaves) return;
        Assert.Empty(Settings(shell));
        Assert.Empty(shell.Game.Records("quit"));
        var hint = control == "ExitRate" ? "ExitHoldHint" : "RateHoldHint";
        Assert.Equal("For grown-ups: hold the button for 1.5 seconds", shell.Game.LabelText(hint));
    }

    [Fact]
    public void The_hold_hint_counts_tenths_while_held_in_the_interface_language()
    {
        using var shell = new ShellGame("ru").OnCatalogue();
        // 45 frames after the press is 0.75 s, shown as 0.7 because tenths are cut, not rounded.
        // At 89 frames 1.483 s still shows 1.4, and the 90th brings 1.5.
        shell.Game.Run("tap buttonrate", "down ButtonRate", "frames 45");
        Assert.Equal("Для взрослых: удерживайте кнопку 1.5 секунды (0.7)", shell.Game.LabelText("RateHoldHint"));
        shell.Game.Run("frames 44");
        Assert.EndsWith(" (1.4)", shell.Game.LabelText("RateHoldHint"));
        shell.Game.Run("frames 1");
        Assert.EndsWith(" (1.5)", shell.Game.LabelText("RateHoldHint"));
        shell.Game.Run("up ButtonRate");
        Assert.Equal("", shell.Game.LabelText("RateHoldHint"));
        Assert.Single(Links(shell));
    }

    // Exactly 1.5 s opens whichever frame the hold starts on (a float clock once lost a hair from 36 on).
    [Theory]
    [InlineData(36)]
    [InlineData(51)]
    [InlineData(1834)]
    public void A_grown_ups_hold_of_exactly_ninety_frames_always_leaves(int pressFrame)
    {
        using var shell = OnCatalogue();
        shell.Game.Run("tap buttonrate");
        // Without this guard a start that ran past the wanted frame would give the next line a
        // negative count.
        Assert.True(shell.Game.Scene.Time.Frame < pressFrame, "the hold must start at its frame");
        // Stops one frame early because the press takes a frame of its own: from frame 20 with a
        // target of 36, 15 frames lead to 35 and the press lands in 36.
        shell.Game.Frames((int)(pressFrame - shell.Game.Scene.Time.Frame - 1));
        Hold(shell, "ButtonRate");
        Assert.Equal([StorePage], Links(shell));
    }
}
