/*
 * Plays the counting exercise, kind 0, in two ways. The run tests use Choose and answer every
 * exercise to the end, collecting zorfaz, the number asked, to check which numbers come and in
 * what order. The layout tests use Exercise to force one count and then inspect the picture grid.
 */
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Practice;

/// <summary>The counting exercise: which numbers a run asks, the pictures and the buttons.</summary>
public class CountingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Range_0_asks_1_to_5_twice_starting_at_1_2_or_3_among_three_consecutive_answers(int seed)
    {
        using var practice = new PracticeGame(seed: seed);
        practice.Choose(0, 0);
        var asked = new List<int>();
        for (var n = 0; n < 10; n++)
        {
            practice.WaitForAnswers();
            var count = practice.Gm.zorfaz;
            // Noted before AnswerRight moves the run on; after the tenth answer that call ends on
            // the win screen.
            asked.Add(count);
            practice.AssertSoundExercise(0);
            var pictures = practice.Pictures(practice.Gm.level_roditel2);
            Assert.Equal(count, pictures.Count);
            Assert.Single(pictures.Select(p => p.GetComponent<Image>()!.Sprite).Distinct());
            practice.AnswerRight();
        }
        Assert.InRange(asked[0], 1, 3);
        // The asking order varies with the seed, so only the sorted list is compared: ten
        // exercises, each number twice.
        Assert.Equal([1, 1, 2, 2, 3, 3, 4, 4, 5, 5], asked.Order());
    }

    [Fact]
    public void Range_3_asks_each_of_1_to_50_once_each_time_one_of_the_three_smallest_left()
    {
        using var practice = new PracticeGame();
        practice.Choose(0, 3);
        var left = Enumerable.Range(1, 50).ToList();
        var places = new HashSet<int>();
        for (var n = 0; n < 50; n++)
        {
            practice.WaitForAnswers();
            // The list stays ascending as numbers are removed, so its first three are the smallest
            // left. If 2 is asked first, the next may be 1, 3 or 4; near the end Take simply
            // yields fewer.
            Assert.Contains(practice.Gm.zorfaz, left.Take(3));
            // The place has to be looked up before the removal, or IndexOf would give -1.
            places.Add(left.IndexOf(practice.Gm.zorfaz));
            left.Remove(practice.Gm.zorfaz);
            practice.AnswerRight();
        }
        Assert.Empty(left);
        // Each of the three: the smallest, the next, the one after.
        Assert.Equal([0, 1, 2], places.Order());
    }

    // The size ladder, with the chosen 220 for six pictures (one row, like seven).
    [Theory]
    [InlineData(1, 300)]
    [InlineData(5, 300)]
    [InlineData(6, 220)]
    [InlineData(7, 220)]
    [InlineData(16, 220)]
    [InlineData(17, 160)]
    [InlineData(30, 160)]
    [InlineData(31, 140)]
    [InlineData(42, 140)]
    [InlineData(43, 115)]
    [InlineData(50, 115)]
    public void The_cell_size_follows_the_count_and_every_picture_stays_inside_the_grid(int count, float cell)
    {
        using var practice = new PracticeGame();
        practice.Exercise(0, count);
        practice.Game.Frames(1);
        var grid = practice.Gm.level_roditel2;
        // The rows stand on both sides of each step: 5 gives 300 but 6 gives 220, and 16 gives 220
        // but 17 gives 160.
        Assert.Equal(new Vector2(cell, cell), practice.Gm.newSize);
        Assert.Equal(new Vector2(cell, cell), grid.GetComponent<GridLayout>()!.CellSize);
        Assert.Equal(count, practice.Pictures(grid).Count);
        Assert.True(PracticeGame.InsideGrid(grid));
        // The pictures are drawn the size of their cells.
        Assert.All(practice.Pictures(grid), p => Assert.Equal(cell, p.Size.X * p.LocalScale.X, 2));
    }

    [Fact]
    public void Six_pictures_lie_in_one_row()
    {
        using var practice = new PracticeGame();
        practice.Exercise(0, 6);
        practice.Game.Frames(1);
        // One distinct Y means one row; a wrapped picture would add a second value.
        Assert.Single(practice.Pictures(practice.Gm.level_roditel2).Select(p => p.LocalPosition.Y).Distinct());
    }
}
