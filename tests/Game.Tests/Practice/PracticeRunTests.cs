/*
 * Plays complete practice runs through PracticeGame, one for each pairing of kind and range. The
 * kind and range are chosen first. Then each pass of the loop waits for the answers, checks the
 * countdown, the pictures and the exercise, and presses the right button. Along the way two sets
 * collect which button was right and where the result stood among the numbers offered. After the
 * last answer the win screen and the score are checked.
 */
namespace BalloonNumbers.Game.Tests.Practice;

/// <summary>Whole runs: every kind in every range, answered right to the win.</summary>
public class PracticeRunTests
{
    /// <summary>
    /// Each row is kind, range and the number of right answers that must lead to the win. With { 3,
    /// 0, 7 } the label counts from "Left 7" down to "Left 1".
    /// </summary>
    public static TheoryData<int, int, int> KindsAndRanges => new()
    {
        { 0, 0, 10 }, { 0, 1, 10 }, { 0, 2, 20 }, { 0, 3, 50 },
        { 1, 0, 10 }, { 1, 1, 15 }, { 1, 2, 15 }, { 1, 3, 15 },
        { 2, 0, 10 }, { 2, 1, 15 }, { 2, 2, 15 }, { 2, 3, 15 },
        { 3, 0, 7 }, { 3, 1, 10 }, { 3, 2, 12 }, { 3, 3, 12 },
    };

    [Theory]
    [MemberData(nameof(KindsAndRanges))]
    public void Every_exercise_of_a_run_is_answerable_its_pictures_stay_in_their_grid_and_the_run_ends_in_the_win(int kind, int range, int length)
    {
        // A fixed seed: with ten exercises, fair draws leave one of the three buttons unused about one run in ten.
        using var practice = new PracticeGame(seed: 2);
        practice.Choose(kind, range);
        var buttons = new HashSet<int>();
        var places = new HashSet<int>();
        Assert.False(practice.Shown("PanelTypeGame"));
        for (var n = 1; n <= length; n++)
        {
            practice.WaitForAnswers();
            Assert.False(practice.Gm.ImageWin.ActiveSelf);
            // The count includes the exercise on screen: in a run of 10 it reads 10 at n = 1 and 1
            // at n = 10.
            Assert.Equal("Left " + (length - n + 1), practice.Gm.leveltext.Text);
            practice.Game.Frames(1);
            AssertPicturesFit(practice, kind);
            practice.AssertSoundExercise(kind);
            buttons.Add(Array.IndexOf(practice.Gm.AnswerButtons, practice.RightButton()));
            // Distance of the result from the smallest label: labels 4, 5, 6 with result 5 give 1.
            // Kind 3 adds nothing here, so the check after the loop leaves it out too.
            if (kind != 3) places.Add((kind == 0 ? practice.Gm.zorfaz : practice.Gm.zorfaz3) - practice.Labels.Min(int.Parse));
            practice.AnswerRight();
        }
        // Pressing the same button, or always the smallest number, is not a way through.
        Assert.Equal([0, 1, 2], buttons.Order());
        if (kind != 3) Assert.Equal([0, 1, 2], places.Order());

        Assert.True(practice.Shown("ImageWin"));
        Assert.Equal("Good job!", practice.Gm.leveltext.Text);
        Assert.Equal("Music/aplodis", practice.Game.Played("music_src")[^1]);
        Assert.Equal($"Good numbers: {length}\n<color=red>Wrong numbers: 0</color>", practice.Gm.pravtext.Text);
        Assert.All(practice.Labels, l => Assert.Equal("", l));
        Assert.False(practice.Gm.AwaitsAnswer);
    }

    /// <summary>
    /// Compares the picture count with the exercise's own numbers. Kind 3 fills two grids, one for
    /// each number.
    /// </summary>
    static void AssertPicturesFit(PracticeGame practice, int kind)
    {
        var gm = practice.Gm;
        if (kind == 3)
        {
            Assert.Equal(gm.zorfaz, practice.Pictures(gm.level_roditel3).Count);
            Assert.Equal(gm.zorfaz2, practice.Pictures(gm.level_roditel4).Count);
            Assert.True(PracticeGame.InsideGrid(gm.level_roditel3) && PracticeGame.InsideGrid(gm.level_roditel4));
            return;
        }
        // Kind 1 shows both groups, so the sum. A subtraction keeps its crossed-out pictures, so 6
        // - 2 still counts six.
        var expected = kind == 1 ? gm.zorfaz3 : gm.zorfaz;
        Assert.Equal(expected, practice.Pictures(gm.level_roditel2).Count);
        Assert.True(PracticeGame.InsideGrid(gm.level_roditel2), $"{expected} pictures of {gm.newSize} leave the grid");
    }
}
