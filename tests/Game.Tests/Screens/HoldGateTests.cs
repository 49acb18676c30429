namespace BalloonNumbers.Game.Tests;

/// <summary>The hold gate opens or closes the practice screen only after a hold of 1.5 seconds.</summary>
public class HoldGateTests
{
    static ShellGame OnCatalogue(string device = "ru") =>
        new ShellGame(device).OnCatalogue();

    // Held for a number of 60 Hz frames (87 is 1.45 s, 89 the last frame under 1.5 s, 90 exactly
    // 1.5 s), pressed at different frames of the game: measured on a float clock, 90 frames from
    // frame 36, 37, 51, 1834 or 245672 fall a hair under 1.5 s.
    [Theory]
    [InlineData(30, 87, false)]
    [InlineData(30, 89, false)]
    [InlineData(30, 90, true)]
    [InlineData(30, 240, true)]
    [InlineData(36, 89, false)]
    [InlineData(36, 90, true)]
    [InlineData(37, 90, true)]
    [InlineData(51, 90, true)]
    [InlineData(1834, 89, false)]
    [InlineData(1834, 90, true)]
    [InlineData(245672, 90, true)]
    public void A_hold_opens_the_practice_screen_only_from_one_and_a_half_seconds(int pressFrame, int frames, bool opens)
    {
        using var shell = OnCatalogue();
        shell.Game.Frames((int)(pressFrame - shell.Game.Scene.Time.Frame - 1));
        // The press lands in its frame and the release frames later.
        shell.Game.Run("down ButDown", $"frames {frames - 1}", "up ButDown");
        shell.Game.Frames(1);

        Assert.Equal(pressFrame, shell.Game.Records("log").Single(r => r.Get("text").StartsWith("нажата", StringComparison.Ordinal)).Frame);
        Assert.Equal(opens, shell.Shown("Pn_Proverka"));
        Assert.Equal(opens ? 1 : 0, shell.Game.Traced("show", "Pn_Proverka"));
        var released = shell.Game.Logs.Single(l => l.StartsWith("отпустил", StringComparison.Ordinal));
        Assert.Equal(frames / 60.0, double.Parse(released["отпустил".Length..], System.Globalization.CultureInfo.InvariantCulture), 4);
        Assert.False(shell.Gm.ButDownBlock3);
    }

    [Fact]
    public void A_short_hold_leaves_its_count_up_and_a_second_long_hold_closes_the_practice_and_clears_it()
    {
        using var shell = OnCatalogue();
        shell.Game.Run("down ButDown", "wait 0.5", "up ButDown");
        var hint = shell.Game.LabelText("BlockText");
        Assert.Equal("Для открытие ПРОВЕРКА, зажмите иконку 1.5 СЕКУНДЫ: \n  0.5", hint);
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
        Assert.Equal(1, shell.Game.Traced("hide", "Pn_Proverka"));
        Assert.Equal("", shell.Game.LabelText("BlockText"));
        Assert.True(shell.Shown("Pn_Start"));
    }

    [Fact]
    public void The_hint_counts_the_seconds_while_held()
    {
        using var shell = OnCatalogue();
        shell.Game.Run("down ButDown", "wait 1");
        var texts = shell.Game.Records("text").Where(r => r.Get("object") == "BlockText").Select(r => r.Get("text")).ToList();
        const string words = "Для открытие ПРОВЕРКА, зажмите иконку 1.5 СЕКУНДЫ: \n  ";
        // A new text each tenth of a second, never rounded up.
        Assert.Equal(Enumerable.Range(0, 11).Select(i => (i / 10.0).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)),
            texts.Select(t => t[words.Length..]));
    }

    [Fact]
    public void A_hint_left_by_a_short_hold_goes_away_with_its_screen()
    {
        using var shell = OnCatalogue();
        shell.Game.Run("down ButDown", "wait 1.6", "up ButDown");
        Assert.True(shell.Shown("Pn_Proverka"));
        shell.Game.Run("down ButDown#2", "wait 0.4", "up ButDown#2");
        Assert.NotEqual("", shell.Game.LabelText("BlockText"));
        shell.Game.Run("tap CloseProverka");
        shell.Game.Frames(1);
        Assert.Equal("", shell.Game.LabelText("BlockText"));
    }

    const string Ru = "Для открытие ПРОВЕРКА, зажмите иконку 1.5 СЕКУНДЫ: \n  ";
    const string En = "To open CHECK, hold down button 1.5 SECONDS: \n  ";

    // The hint tests the voice language for equality with "ru", not the interface language.
    [Theory]
    [InlineData("ru", "ru", Ru)]
    [InlineData("ru", "de", En)]
    [InlineData("ru", "en", En)]
    [InlineData("en", "ru", Ru)]
    [InlineData("en", "es", En)]
    [InlineData("ru", "xru", En)]
    public void The_hint_follows_the_voice_language(string device, string lng, string hint)
    {
        using var shell = OnCatalogue(device);
        shell.Gm.lng = lng;
        shell.Game.Run("down ButDown", "wait 0.2");
        Assert.StartsWith(hint, shell.Game.LabelText("BlockText"));
    }
}
