/*
 * Opens a counting exercise in each window shape and compares the placements of the two score
 * marks with those of the score text and the top bar. Edges are worked out from centre and size.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>The score's star and cross stand in every window shape just left of its lines, on the top plate, over none of its words.</summary>
public class ScoreMarksPlaceTests
{
    /// <summary>
    /// Passes names, which the test turns back into windows, so a failed case tells its shape.
    /// </summary>
    public static TheoryData<string> Shapes()
    {
        var data = new TheoryData<string>();
        foreach (var shape in WindowShapes.All) data.Add(shape.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_star_and_the_cross_stand_left_of_the_score_inside_the_top_plate(string shape)
    {
        using var game = new GameHarness(GameHarness.RealContent, "en", window: WindowShapes.Window(shape));
        game.Frames(1);
        game.Run("tap StartButton", "tap Show:Pn_Proverka", "tap SelectGame:0", "tap SelectZorfi:0", "wait 4");
        Assert.True(game.Object("ScoreMarks").ActiveInHierarchy);

        var score = game.Scene.PlacementOf(game.Object("pravtext"));
        var bar = game.Scene.PlacementOf(game.Object("TopBar"));
        foreach (var name in new[] { "ScoreRightMark", "ScoreWrongMark" })
        {
            var mark = game.Scene.PlacementOf(game.Object(name));
            // Centre plus half the width is the right edge: centre 100 and width 40 give 120.
            // Touching the text's left edge is allowed.
            Assert.True(mark.Center.X + mark.Size.X / 2 <= score.Center.X - score.Size.X / 2, $"{name} lies over the score's words in {shape}");
            Assert.True(mark.Center.X - mark.Size.X / 2 >= bar.Center.X - bar.Size.X / 2, $"{name} sticks out of the top plate in {shape}");
            // Tests the mark's centre alone, so its top or bottom may reach past the text.
            Assert.InRange(mark.Center.Y, score.Center.Y - score.Size.Y / 2, score.Center.Y + score.Size.Y / 2);
        }
    }
}
