/*
 * Drives digit locking by taps on the catalogue screen and reads the result from the lock marks,
 * the sound records and the game manager's fields. The first test turns locking on, meets a locked
 * item, finishes the game of digit 1 and then plays the item this opened. The others turn locking
 * off again and check what a page turn clears. The waits between taps matter, because the page is
 * rebuilt and the balloons rise over time.
 */
namespace BalloonNumbers.Game.Tests;

/// <summary>Digit locking through the catalogue screen, the way a child meets it.</summary>
public class DigitLockingFlowTests
{
    /// <summary>
    /// Child 3 of a grid button is its lock mark. ActiveSelf reads the mark's own switch, whatever
    /// its parents show.
    /// </summary>
    static bool Locked(BalloonTable table, int item) => table.Game.Object("Level" + item).GetChild(3).ActiveSelf;

    [Fact]
    public void With_locking_on_counting_the_balloons_of_digit_1_opens_item_3_which_then_plays()
    {
        using var table = new BalloonTable();
        table.Game.Run("tap RightPesni", "wait 1.2", "tap ZorfuBlock", "wait 1.2");
        var gm = table.Gm;
        Assert.True(gm.zorfiblocking);
        Assert.Equal(1, gm.bc);
        Assert.Equal(1, gm.zorfiopen);
        // With zorfiopen at 1, items 1 and 2 are open and 3 to 12 are locked: the last open item
        // is zorfiopen + 1.
        Assert.Equal(Enumerable.Range(1, 12).Select(i => i >= 3), Enumerable.Range(1, 12).Select(i => Locked(table, i)));

        var mark = table.Mark;
        // A locked item answers with one clip on music_src and leaves audio_src, where the digit's
        // name would sound, silent.
        table.Game.Run("tap Level3", "wait 0.2");
        Assert.Equal(["Music/DM-CGS-02"], table.PlayedSince(mark, "music_src"));
        Assert.Empty(table.PlayedSince(mark, "audio_src"));

        // The first tap chooses the digit and the second starts its balloons, so both are needed
        // before anything can be popped.
        table.Game.Run("tap Level1", "wait 0.3", "tap Level1");
        Assert.True(table.Generator.playing);
        table.PopAll();
        // Popping the last balloon of digit 1 moves the progress from 1 to 2, which opens item 3
        // and leaves 4 locked.
        Assert.Equal(2, gm.zorfiopen);
        Assert.False(Locked(table, 3));
        Assert.True(Locked(table, 4));

        // The digit card lies over the middle of the grid; the child taps it away first.
        table.Game.Run("wait 0.5", "tap zorfik", "wait 0.1");
        mark = table.Mark;
        table.Game.Run("tap Level3", "wait 0.1");
        Assert.Equal(["Music/3_en"], table.PlayedSince(mark, "audio_src"));
        Assert.Equal("Name3", table.Game.LabelText("NamePesnia"));
    }

    [Fact]
    public void Turning_locking_off_rebuilds_the_page_without_locks_and_keeps_the_progress()
    {
        using var table = new BalloonTable();
        table.Game.Run("tap ZorfuBlock", "wait 1.2");
        // Both values are set by hand so that the second tap has targets to empty and a progress
        // that must survive.
        table.Gm.azbuka2.Add(2);
        table.Gm.zorfiopen = 4;
        table.Game.Run("tap ZorfuBlock", "wait 1.2");

        Assert.False(table.Gm.zorfiblocking);
        Assert.Equal(4, table.Gm.zorfiopen);
        Assert.Empty(table.Gm.azbuka2);
        Assert.All(Enumerable.Range(1, 12), i => Assert.False(Locked(table, i)));
    }

    [Fact]
    public void A_second_press_on_a_digit_sends_up_its_balloons_and_a_page_turn_clears_them()
    {
        using var table = new BalloonTable();
        var mark = table.Mark;
        // The wait after the second tap gives all four balloons time to leave the generator before
        // they are counted.
        table.Game.Run("tap Level4", "wait 0.3", "tap Level4", "wait 0.8");
        Assert.Equal(4, table.Generator.ParticleCount);
        Assert.Equal("4", table.Gm.GMShar2!.GetComponent<zorfik>()!.zorfa_text.Text);
        Assert.Contains("Music/shar", table.PlayedSince(mark, "music_src"));
        Assert.NotEmpty(table.Balloons);

        table.Game.Run("tap RightPesni", "wait 0.1");
        Assert.Empty(table.Balloons);
        Assert.False(table.Priemnik.ActiveSelf);
        Assert.False(table.Generator.playing);
    }
}
