using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>The practice's abacus gate lies above the kind and range panels, so it keeps working, but it is dimmed with them.</summary>
public class GateDimTests
{
    static float Dim(ShellGame shell) =>
        shell.Game.Object("ButDown#2").FindChild("Dim")!.GetComponent<Image>()!.Color.A;

    [Fact]
    public void The_abacus_dims_under_the_kind_and_range_panels_and_still_closes_the_practice()
    {
        using var shell = new ShellGame("en").OnCatalogue();
        shell.Game.Run("down ButDown", "wait 1.6", "up ButDown");
        Assert.True(shell.Shown("PanelTypeGame"));
        // The kind panel's backdrop lets 45 % through; with the range panel's over it, 45 % of 55 %.
        Assert.Equal(0.55f, Dim(shell), 3);
        shell.Game.Run("tap SelectGame:1");
        Assert.Equal(1 - 0.45f * 0.55f, Dim(shell), 3);
        shell.Game.Run("tap SelectZorfi:0");
        Assert.False(shell.Shown("PanelTypeGame"));
        Assert.Equal(0f, Dim(shell));

        // The dim takes no presses: the gate under it still holds and closes the practice.
        shell.Game.Run("wait 0.5", "tap OpenPanelTypeGame");
        Assert.True(shell.Shown("PanelTypeGame"));
        Assert.Equal(0.55f, Dim(shell), 3);
        shell.Game.Run("down ButDown#2", "wait 1.6", "up ButDown#2");
        Assert.False(shell.Shown("Pn_Proverka"));
    }
}
