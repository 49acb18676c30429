namespace BalloonNumbers.Game.Tests;

public class DigitLockingSwitchTests
{
    [Fact]
    public void The_switch_toggles_locking_empties_the_targets_closes_practice_and_shows_its_lock()
    {
        using var table = new BalloonTable();
        var gm = table.Gm;
        gm.azbuka2.AddRange([3, 1]);
        var mark = table.Game.Object("ZorfuBlockOn");

        table.Game.Run("tap ZorfuBlock");
        Assert.True(gm.zorfiblocking);
        Assert.Empty(gm.azbuka2);
        Assert.True(mark.ActiveInHierarchy);

        table.Game.Run("tap ZorfuBlock");
        Assert.False(gm.zorfiblocking);
        Assert.False(mark.ActiveSelf);

        // Called while the practice screen is up (it covers the switch), it closes practice first.
        gm.Pn_Proverka.SetActive(true);
        gm.ZorfuBlock();
        Assert.False(gm.Pn_Proverka.ActiveSelf);
        Assert.True(gm.zorfiblocking);
    }
}
