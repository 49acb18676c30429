/*
 * Checks how finishing a balloon game moves the unlock progress in zorfiopen and hides one lock
 * mark in the grid. Each test swaps in a small grid of its own through level_roditel, sets the
 * progress by hand, then runs StartGame and PopAllByCall to reach the end of the game without
 * taps. The cases cover a matching digit, another digit, the wrap at the end, progress 0 and a
 * grid that is too short.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

public class DigitUnlockTests
{
    /// <summary>A stand-in grid of twelve buttons, each with its lock mark (child 3) shown.</summary>
    static List<GameObject> LockedGrid(BalloonTable table)
    {
        var scene = table.Game.Scene;
        var grid = scene.CreateObject("grid-stand-in", table.Gm.Pn_Start);
        var marks = new List<GameObject>();
        for (var i = 0; i < 12; i++)
        {
            var button = scene.CreateObject("Button" + i, grid);
            // Four children are the least that gives the button a child at index 3, where the lock
            // mark is looked up.
            for (var c = 0; c < 4; c++) scene.CreateObject("child" + c, button);
            marks.Add(button.GetChild(3));
        }
        // From here the game manager works on this grid, so the unlock step switches the marks
        // returned below.
        table.Gm.level_roditel = grid;
        return marks;
    }

    /// <summary>
    /// Positions count from 0, so the progress after the game points at the item one higher. With
    /// progress 1 and digit 1 finished, it becomes 2, and position 2 holds item 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, 2)]     // digit 1 counted: digit 3 opens
    [InlineData(2, 3, 2, 2)]     // another digit: no progress, the mark at 2 is hidden again
    [InlineData(5, 5, 6, 6)]
    [InlineData(11, 11, 0, 0)]   // the last step wraps to "all open" and touches position 0
    public void Finishing_a_game_moves_the_unlock_progress_and_opens_that_grid_position(int open, int n, int openAfter, int hiddenAt)
    {
        using var table = new BalloonTable();
        var marks = LockedGrid(table);
        table.Gm.zorfiopen = open;
        table.Gm.azbuka2.AddRange([1, 2]);

        table.StartGame(n);
        table.PopAllByCall();

        Assert.Equal(openAfter, table.Gm.zorfiopen);
        // Exactly one mark may be off. Comparing the whole row also catches a neighbour switched
        // by mistake.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => i != hiddenAt), marks.Select(m => m.ActiveSelf));
        Assert.Empty(table.Gm.azbuka2);
        Assert.Contains("balloons/" + n, table.Game.Moments);
    }

    [Fact]
    public void With_every_digit_open_the_unlock_step_is_skipped_and_the_targets_stay()
    {
        using var table = new BalloonTable();
        var marks = LockedGrid(table);
        // Progress 0 means that every digit is open, so a finished game has nothing left to
        // unlock.
        table.Gm.zorfiopen = 0;
        table.Gm.azbuka2.AddRange([4, 7]);

        table.StartGame(4);
        table.PopAllByCall();

        Assert.Equal(0, table.Gm.zorfiopen);
        Assert.All(marks, m => Assert.True(m.ActiveSelf));
        Assert.Equal([4, 7], table.Gm.azbuka2);
    }

    [Fact]
    public void A_grid_shorter_than_the_progress_is_left_alone()
    {
        using var table = new BalloonTable();
        var marks = LockedGrid(table);
        // The children are copied with ToList before the loop, because destroying them can change
        // the collection being walked. Two buttons remain, at positions 0 and 1.
        foreach (var extra in table.Gm.level_roditel.Children.Skip(2).ToList()) table.Game.Scene.Destroy(extra);
        table.Game.Frames(1);
        table.Gm.zorfiopen = 3;

        table.StartGame(3);
        table.PopAllByCall();

        // The progress still goes from 3 to 4 although position 4 does not exist. The unlock step
        // must pass over the missing button without touching the two that remain.
        Assert.Equal(4, table.Gm.zorfiopen);
        Assert.True(marks[0].ActiveSelf && marks[1].ActiveSelf);
    }
}
