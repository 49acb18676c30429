/*
 * Checks the button that switches digit locking and the lock marks it brings up. The first test
 * toggles it by tap and by direct call, watching the flag, the target list, the switch's own mark
 * and the practice screen. The second measures the locks on the grid, using the scene's placements
 * and topmost lookup to show that a digit lies hidden beneath its lock.
 */
namespace BalloonNumbers.Game.Tests;

public class DigitLockingSwitchTests
{
    [Fact]
    public void The_switch_toggles_locking_empties_the_targets_closes_practice_and_shows_its_lock()
    {
        using var table = new BalloonTable();
        var gm = table.Gm;
        // The list needs entries beforehand, or finding it empty after the tap would prove
        // nothing.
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
        // Two taps left locking off, so this third toggle has to end with it on, besides closing
        // practice.
        Assert.True(gm.zorfiblocking);
    }

    [Fact]
    public void A_locked_item_is_covered_by_a_solid_lock_so_its_digit_cannot_be_read()
    {
        using var table = new BalloonTable();
        table.Game.Run("tap ZorfuBlock", "wait 1.2");
        var scene = table.Game.Scene;
        // Turning locking on from a fresh start leaves items 1 and 2 open, so the locked ones are
        // 3 to 12.
        foreach (var id in Enumerable.Range(3, 10))
        {
            var item = table.Game.Object("Level" + id);
            var lockMark = item.GetChild(ButMusic.LockChild);
            Assert.True(lockMark.ActiveInHierarchy);
            // Full alpha and a size equal to the whole item are both needed, since a see-through
            // or smaller lock would let the digit show.
            Assert.Equal(1f, lockMark.GetComponent<BalloonNumbers.Engine.Image>()!.Color.A);
            Assert.Equal(scene.PlacementOf(item).Size, scene.PlacementOf(lockMark).Size);
            // Above the number: what lies on top at the digit's centre is the lock.
            var top = scene.TopmostAt(scene.PlacementOf(item.GetChild(ButMusic.NumberChild)).Center);
            // The lock may have parts of its own, so a direct child of it on top counts as covered
            // too.
            Assert.True(top == lockMark || top?.Parent == lockMark, $"item {id}: {top?.Name} lies on top");
        }
    }
}
