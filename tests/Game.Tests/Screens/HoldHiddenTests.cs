using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>
/// A grown-up's hold ends when its screen goes away mid-hold: the release does nothing. The hint
/// it leaves goes one second after the release, and never shows over another screen.
/// </summary>
public class HoldHiddenTests
{
    static ShellGame OnCatalogue(string device = "en") => new ShellGame(device).OnCatalogue();

    static bool EverShown(ShellGame shell, string name) =>
        shell.Game.Records("show").Any(r => r.Get("object") == name);

    /// <summary>The finger comes up where the control was: a script cannot name a hidden control.</summary>
    static void ReleaseAt(ShellGame shell, System.Numerics.Vector2 where) => shell.Game.Runtime.RunFrame([InputEvent.Up(where)]);

    static System.Numerics.Vector2 Where(ShellGame shell, string name) => shell.Game.Scene.PlacementOf(shell.Game.Object(name)).Center;

    // Held 0.5 s, the exit panel closed with the back key, released 2 s later: whatever the hold
    // guarded stays shut, and the hint is gone with the panel.
    [Theory]
    [InlineData("ParentsCornerGate")]
    [InlineData("ExitRate")]
    public void A_hold_on_the_exit_panel_closed_by_the_back_key_fires_nothing(string control)
    {
        using var shell = OnCatalogue();
        shell.Game.Run("key Escape", "down " + control, "wait 0.5");
        Assert.Equal("For grown-ups: hold the button for 1.5 seconds (0.5)", shell.Game.LabelText("ExitHoldHint"));
        var where = Where(shell, control);
        shell.Game.Run("key Escape", "wait 2");
        ReleaseAt(shell, where);
        shell.Game.Run("wait 0.1");

        Assert.False(shell.Shown("Pn_Exit"));
        Assert.False(EverShown(shell, "Pn_Parents"));
        Assert.Empty(shell.Game.Records("link"));
        Assert.Equal("", shell.Game.LabelText("ExitHoldHint"));
        // Back on the panel, the gate is a fresh one: no old count, and a new hold opens as always.
        shell.Game.Run("key Escape");
        Assert.Equal("", shell.Game.LabelText("ExitHoldHint"));
        shell.Game.Run("down " + control, "frames 89", "up " + control);
        Assert.True(EverShown(shell, "Pn_Parents") || shell.Game.Records("link").Any());
    }

    [Theory]
    [InlineData("catalogue")]
    [InlineData("practice")]
    public void A_practice_gate_hidden_mid_hold_neither_opens_nor_closes_the_practice(string where)
    {
        using var shell = OnCatalogue("ru");
        var gate = where == "catalogue" ? "ButDown" : "ButDown#2";
        var screen = where == "catalogue" ? "Pn_Start" : "Pn_Proverka";
        if (where == "practice") shell.Game.Run("down ButDown", "wait 1.6", "up ButDown");
        var practiceOpen = shell.Shown("Pn_Proverka");
        shell.Game.Run("down " + gate, "wait 0.5");
        // Whatever takes the screen away mid-hold.
        shell.Game.Object(screen).SetActive(false);
        shell.Game.Run("wait 2");
        shell.Game.Object(screen).SetActive(true);
        shell.Game.Trace.Clear();
        shell.Game.Run("up " + gate, "wait 0.1");

        Assert.Equal(practiceOpen, shell.Shown("Pn_Proverka"));
        Assert.DoesNotContain(shell.Game.Trace.Records, r => r.Kind is "show" or "hide" && r.Get("object") is "Pn_Proverka" or "Pn_Start2" or "PanelTypeGame");
        Assert.DoesNotContain(shell.Game.Logs, l => l.StartsWith("отпустил", StringComparison.Ordinal));
        Assert.Equal("", shell.Game.LabelText("BlockText"));
        Assert.False(shell.Gm.ButDownBlock3);
    }

    // A tap leaves "0.0", a short hold the count its last frame showed; either goes one second after the release.
    [Theory]
    [InlineData(1, "0.0")]
    [InlineData(31, "0.5")]
    [InlineData(89, "1.4")]
    public void The_practice_gates_hint_goes_one_second_after_a_short_hold(int frames, string count)
    {
        using var shell = OnCatalogue();
        shell.Game.Run("down ButDown", $"frames {frames - 1}", "up ButDown");
        Assert.Equal("To open CHECK, hold down button 1.5 SECONDS: \n  " + count, shell.Game.LabelText("BlockText"));
        shell.Game.Frames(59);
        Assert.NotEqual("", shell.Game.LabelText("BlockText"));
        shell.Game.Frames(1);
        Assert.Equal("", shell.Game.LabelText("BlockText"));
    }

    [Theory]
    [InlineData("ExitRate", "key Escape", "ExitHoldHint")]
    [InlineData("ParentsCornerGate", "key Escape", "ExitHoldHint")]
    [InlineData("ButtonRate", "tap buttonrate", "RateHoldHint")]
    public void A_grown_ups_hints_words_go_one_second_after_a_short_hold(string control, string open, string hint)
    {
        using var shell = OnCatalogue();
        shell.Game.Run(open, "down " + control, "wait 0.3", "up " + control);
        Assert.Equal("For grown-ups: hold the button for 1.5 seconds", shell.Game.LabelText(hint));
        shell.Game.Frames(59);
        Assert.Equal("For grown-ups: hold the button for 1.5 seconds", shell.Game.LabelText(hint));
        shell.Game.Frames(1);
        Assert.Equal("", shell.Game.LabelText(hint));
    }

    [Fact]
    public void A_hold_begun_within_the_second_keeps_its_count_when_another_controls_words_go()
    {
        using var shell = OnCatalogue();
        shell.Game.Run("key Escape", "down ExitRate", "wait 0.3", "up ExitRate", "wait 0.5", "down ParentsCornerGate", "wait 1");
        Assert.Equal("For grown-ups: hold the button for 1.5 seconds (1.0)", shell.Game.LabelText("ExitHoldHint"));
    }

    [Fact]
    public void The_hint_of_a_hold_that_opens_the_practice_does_not_wait_under_it()
    {
        using var shell = OnCatalogue();
        shell.Game.Run("down ButDown", "wait 1.6", "up ButDown");
        Assert.True(shell.Shown("Pn_Proverka"));
        Assert.Equal("", shell.Game.LabelText("BlockText"));
    }
}
