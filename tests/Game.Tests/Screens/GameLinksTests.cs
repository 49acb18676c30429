/*
 * Feeds settings text to GameSettings.Parse and compares the resulting links, advert ids and notes
 * with those from a null text, which stands for no user file. Keys are judged one by one: an
 * accepted value replaces its default, while a refused one leaves the default and adds a note.
 * Text that cannot be read as settings must still yield usable links.
 */
namespace BalloonNumbers.Game.Tests;

/// <summary>The store and feedback addresses: shipped defaults, and a user's settings file that may only swap in plain values.</summary>
public sealed class GameLinksTests
{
    static GameLinks Links(string? userFile) => GameSettings.Parse(userFile).Links;

    [Fact]
    public void The_defaults_give_a_store_page_with_the_package_and_the_feedback_mail_as_written()
    {
        var links = Links(null);
        Assert.Equal("https://play.google.com/store/apps/details?id=org.balloonnumbers.game", links.StorePage);
        Assert.Equal("mailto:feedback@balloonnumbers.example?subject=Dizaz2020&body=Что добавить в игру (What to add to the game)",
            links.FeedbackLink);
    }

    [Fact]
    public void A_settings_file_replaces_the_values_it_names()
    {
        // The store host is not named here, so it keeps its default, and the new mail address
        // still gets the standard query appended.
        var links = Links("""{ "packageId": "com.example.counting", "feedbackMail": "parents@example.org" }""");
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
        // Serializing escapes characters such as the line break in "org.game\n", so the JSON
        // itself is valid and the refusal can only come from the value.
        var settings = GameSettings.Parse(System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { [key] = value }));
        var defaults = Links(null);
        Assert.Equal((defaults.StorePage, defaults.FeedbackLink), (settings.Links.StorePage, settings.Links.FeedbackLink));
        // The note names the refused key but does not repeat its value.
        Assert.Equal(["game-settings: ignored " + key], settings.Notes);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "packageId": 5 }""")]
    [InlineData("""{ "packageId": "org.game\uD800" }""")]
    [InlineData("{ \"packageId\": \"org.game\uD800\" }")]
    public void A_damaged_file_leaves_the_defaults(string text)
    {
        var links = Links(text);
        Assert.Equal(Links(null).StorePage, links.StorePage);
    }

    // The advert ids are plain tokens too; an empty one is allowed and fails its advert's load.
    [Theory]
    [InlineData("bannerId", "ca-app-pub-123/456", true)]
    [InlineData("interstitialId", "", true)]
    [InlineData("bannerId", "<b>x</b>", false)]
    [InlineData("rewardedId", "../../etc/passwd x", false)]
    public void Advert_ids_take_plain_tokens_only(string key, string value, bool taken)
    {
        var settings = GameSettings.Parse(System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { [key] = value }));
        var ids = settings.Adverts;
        // The last arm takes whatever key is left, here rewardedId; a test row with a new key
        // would be compared with the rewarded id unless both switches gain an arm.
        var got = key switch { "bannerId" => ids.Banner, "interstitialId" => ids.Interstitial, _ => ids.Rewarded };
        var builtIn = GameSettings.Parse(null).Adverts;
        var before = key switch { "bannerId" => builtIn.Banner, "interstitialId" => builtIn.Interstitial, _ => builtIn.Rewarded };
        Assert.Equal(taken ? value : before, got);
        // An accepted value leaves no note, even when it is empty, unlike an empty packageId,
        // which is refused.
        Assert.Equal(taken, settings.Notes.Count == 0);
    }

    [Fact]
    public void The_built_in_advert_ids_are_the_house_ones_and_the_rewarded_id_is_empty()
    {
        var ids = GameSettings.Parse(null).Adverts;
        Assert.Equal(("house-banner", "house-interstitial", "", "house-app"), (ids.Banner, ids.Interstitial, ids.Rewarded, ids.App));
    }
}
