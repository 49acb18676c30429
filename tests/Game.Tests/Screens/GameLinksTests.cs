namespace BalloonNumbers.Game.Tests;

/// <summary>The store and feedback addresses: shipped defaults, and a settings-folder file that may only swap in plain values.</summary>
public sealed class GameLinksTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("bn-links-").FullName;

    void WriteOverride(string json) => File.WriteAllText(Path.Combine(_dir, GameLinks.FileName), json);

    [Fact]
    public void The_defaults_give_a_store_page_with_the_package_and_the_feedback_mail_as_written()
    {
        var links = GameLinks.Load(null);
        Assert.Equal("https://play.google.com/store/apps/details?id=org.balloonnumbers.game", links.StorePage);
        Assert.Equal("mailto:feedback@balloonnumbers.example?subject=Dizaz2020&body=Что добавить в игру (What to add to the game)",
            links.FeedbackLink);
    }

    [Fact]
    public void A_settings_file_replaces_the_values_it_names()
    {
        WriteOverride("""{ "packageId": "com.example.counting", "feedbackMail": "parents@example.org" }""");
        var links = GameLinks.Load(_dir);
        Assert.Equal("https://play.google.com/store/apps/details?id=com.example.counting", links.StorePage);
        Assert.Equal("mailto:parents@example.org" + GameLinks.FeedbackQuery, links.FeedbackLink);
    }

    // Values that would change what the link is or where it goes are refused; the default stays.
    [Theory]
    [InlineData("storeHost", "evil.example/path?x=")]
    [InlineData("storeHost", "host with space")]
    [InlineData("storeHost", "file:///etc")]
    [InlineData("packageId", "org.game&id=other")]
    [InlineData("packageId", "org.game#frag")]
    [InlineData("packageId", "")]
    [InlineData("feedbackMail", "a@b.example?cc=someone@else.example")]
    [InlineData("feedbackMail", "a@b.example\nBcc: x@y.example")]
    [InlineData("feedbackMail", "not-an-address")]
    [InlineData("feedbackMail", "a@b.example\n")]
    [InlineData("packageId", "org.game\n")]
    public void A_value_that_is_not_plain_is_ignored(string key, string value)
    {
        WriteOverride(System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { [key] = value }));
        var logs = new List<string>();
        var links = GameLinks.Load(_dir, logs.Add);
        var defaults = GameLinks.Load(null);
        Assert.Equal((defaults.StorePage, defaults.FeedbackLink), (links.StorePage, links.FeedbackLink));
        Assert.Equal(["game-settings: ignored " + key], logs);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "packageId": 5 }""")]
    public void A_damaged_file_leaves_the_defaults(string text)
    {
        WriteOverride(text);
        var links = GameLinks.Load(_dir, _ => { });
        Assert.Equal(GameLinks.Load(null).StorePage, links.StorePage);
    }

    [Fact]
    public void The_game_reads_the_file_beside_its_stored_settings()
    {
        using var shell = new ShellGame("en");
        File.WriteAllText(Path.Combine(shell.Game.SettingsDirectory, GameLinks.FileName), """{ "storeHost": "store.example.org" }""");
        shell.Gm.ExitRate();
        Assert.Equal("https://store.example.org/store/apps/details?id=org.balloonnumbers.game",
            shell.Game.Records("link").Single().Get("url"));
    }

    public void Dispose() => Directory.Delete(_dir, true);
}
