namespace BalloonNumbers.Game.Tests;

/// <summary>The hold gate opens or closes the practice screen only after a hold of 1.5 seconds.</summary>
public class HoldGateTests
{
    static ShellGame OnCatalogue(string device = "ru") =>
        new ShellGame(device).OnCatalogue();

    // Held for a number of 60 Hz frames: 87 is 1.45 s, 89 the last frame under 1.5 s, 90 exactly 1.5 s.
    [Theory]
    [InlineData(87, false)]
    [InlineData(89, false)]
    [InlineData(90, true)]
    [InlineData(96, true)]
    [InlineData(240, true)]
    public void A_hold_opens_the_practice_screen_only_from_one_and_a_half_seconds(int frames, bool opens)
    {
        using var shell = OnCatalogue();
        // The press lands in the first frame and the release frames later.
        shell.Game.Run("down ButDown", $"frames {frames - 1}", "up ButDown");
        shell.Game.Frames(1);

        Assert.Equal(opens, shell.Shown("Pn_Proverka"));
        Assert.Equal(opens, shell.Game.Logs.Contains("разблокировал"));
        Assert.Contains(shell.Game.Logs, l => l.StartsWith("нажата", StringComparison.Ordinal));
        var released = shell.Game.Logs.Single(l => l.StartsWith("отпустил", StringComparison.Ordinal));
        Assert.Equal(frames / 60.0, double.Parse(released["отпустил".Length..], System.Globalization.CultureInfo.InvariantCulture), 4);
        Assert.False(shell.Gm.ButDownBlock3);
    }

    [Fact]
    public void A_short_hold_keeps_the_last_hint_and_a_second_long_hold_closes_the_practice_and_clears_it()
    {
        using var shell = OnCatalogue();
        shell.Game.Run("down ButDown", "wait 0.5", "up ButDown");
        var hint = shell.Game.LabelText("BlockText");
        Assert.StartsWith(InterfaceTexts.HoldHintRu, hint);
        shell.Game.Frames(10);
        Assert.Equal(hint, shell.Game.LabelText("BlockText"));

        shell.Game.Run("down ButDown", "wait 1.6", "up ButDown");
        Assert.True(shell.Shown("Pn_Proverka"));
        // The practice screen covers the catalogue's gate; its own gate closes it the same way,
        // with the hint shown above the practice screen while it is held.
        shell.Game.Run("down ButDown#2", "wait 1.6");
        Assert.True(shell.Game.Object("BlockText").ActiveInHierarchy);
        Assert.True(shell.Game.Object("Pn_Proverka").Contains(shell.Game.Object("BlockText")));
        shell.Game.Run("up ButDown#2");

        Assert.False(shell.Shown("Pn_Proverka"));
        Assert.Contains("заблокировал", shell.Game.Logs);
        Assert.Equal("", shell.Game.LabelText("BlockText"));
        Assert.True(shell.Shown("Pn_Start"));
    }

    [Fact]
    public void The_hint_counts_the_seconds_while_held()
    {
        using var shell = OnCatalogue();
        shell.Game.Run("down ButDown", "wait 1");
        var texts = shell.Game.Records("text").Where(r => r.Get("object") == "BlockText").Select(r => r.Get("text")).ToList();
        Assert.True(texts.Count >= 59, "one hint a frame");
        var seconds = texts.Select(t => double.Parse(t[InterfaceTexts.HoldHintRu.Length..], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(seconds.Order(), seconds);
        Assert.Equal(1.0, seconds[^1], 2);
    }

    // The hint tests the voice language for equality with "ru", not the interface language.
    [Theory]
    [InlineData("ru", "ru", InterfaceTexts.HoldHintRu)]
    [InlineData("ru", "de", InterfaceTexts.HoldHintEn)]
    [InlineData("ru", "en", InterfaceTexts.HoldHintEn)]
    [InlineData("en", "ru", InterfaceTexts.HoldHintRu)]
    [InlineData("en", "es", InterfaceTexts.HoldHintEn)]
    [InlineData("ru", "xru", InterfaceTexts.HoldHintEn)]
    public void The_hint_follows_the_voice_language(string device, string lng, string hint)
    {
        using var shell = OnCatalogue(device);
        shell.Gm.lng = lng;
        shell.Game.Run("down ButDown", "wait 0.2");
        Assert.StartsWith(hint, shell.Game.LabelText("BlockText"));
    }
}
