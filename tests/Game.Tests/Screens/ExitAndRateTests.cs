namespace BalloonNumbers.Game.Tests;

/// <summary>The back key's exit panel, the rate panel, their links, and the rating remembered across runs.</summary>
public class ExitAndRateTests
{
    const string StorePage = "https://play.google.com/store/apps/details?id=org.balloonnumbers.game";
    const string FeedbackLink = "mailto:feedback@balloonnumbers.example?subject=Dizaz2020&body=Что добавить в игру (What to add to the game)";

    static ShellGame OnCatalogue(string? settingsDirectory = null) =>
        new ShellGame("en", settingsDirectory).OnCatalogue();

    static List<string> Links(ShellGame shell) => shell.Game.Records("link").Select(r => r.Get("url")).ToList();

    static List<(string, string)> Settings(ShellGame shell) =>
        shell.Game.Records("setting").Select(r => (r.Get("key"), r.Get("value"))).ToList();

    [Fact]
    public void The_back_key_shows_the_exit_panel_and_hides_it_on_the_next_press()
    {
        using var shell = OnCatalogue();
        shell.Game.Run("key Escape");
        Assert.True(shell.Shown("Pn_Exit"));
        shell.Game.Run("frames 5");
        Assert.True(shell.Shown("Pn_Exit"));
        shell.Game.Run("key Escape");
        Assert.False(shell.Shown("Pn_Exit"));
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
        shell.Game.Run("tap buttonrate");
        Assert.True(shell.Shown("PnRate"));
        shell.Game.Run("tap ButtonRate");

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
        shell.Game.Run("key Escape", "tap ShowRate");
        Assert.True(shell.Shown("PnRate"));
        Assert.False(shell.Shown("Pn_Exit"));
        shell.Game.Run("tap ButtonRateExit");

        Assert.Equal([FeedbackLink], Links(shell));
        Assert.Equal([("rate", "1")], Settings(shell));
        Assert.Single(shell.Game.Records("quit"));
        Assert.False(shell.Shown("buttonrate"));
    }

    [Fact]
    public void Rating_from_the_exit_panel_opens_the_store_and_stores_nothing()
    {
        using var shell = OnCatalogue();
        shell.Game.Run("key Escape", "tap ExitRate");
        Assert.Equal([StorePage], Links(shell));
        Assert.Empty(Settings(shell));
        Assert.True(shell.Shown("Pn_Exit"));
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
        first.Game.Run("tap buttonrate", "tap " + how);

        using var next = new ShellGame("en", first.Game.SettingsDirectory);
        Assert.False(next.Game.Object("buttonrate").ActiveSelf);
        Assert.Contains(next.Game.Records("hide"), r => r.Get("object") == "buttonrate" && r.Frame == 0);
    }

    [Fact]
    public void Without_a_rating_the_rate_button_stays_on_the_next_start()
    {
        using var first = OnCatalogue();
        first.Game.Run("tap buttonrate", "tap Hide:PnRate", "key Escape", "tap ExitRate");

        using var next = OnCatalogue(first.Game.SettingsDirectory);
        Assert.True(next.Shown("buttonrate"));
    }

    [Fact]
    public void The_small_operations_do_what_they_say()
    {
        using var shell = OnCatalogue();
        shell.Gm.onOpenWeb("");
        shell.Gm.onOpenWeb("https://example.org/a b");
        Assert.Equal(["", "https://example.org/a b"], Links(shell));

        shell.Gm.ClickPlivi();
        Assert.Equal(["button2"], shell.Prompts);

        shell.Gm.check();
        shell.Gm.audio_src.Clip = shell.Gm.music_src.Clip;
        shell.Gm.audio_src.Play();
        shell.Gm.check();
        Assert.Equal(["не играет", "играет"], shell.Game.Logs.Where(l => l.EndsWith("играет", StringComparison.Ordinal)));
    }
}
