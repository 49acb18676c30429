using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The practice's score lines wear a shape beside their colours: a star before the right answers'
/// line and the round cross before the red wrong answers' line, shown while the score is. They
/// keep just left of the score's box, whose width the window's shape sets.
/// </summary>
public sealed class PracticeScoreMarks : Behaviour
{
    public Label score = null!;
    public GameObject marks = null!;

    /// <summary>The room the marks take left of the score's text, which starts at its box's left edge.</summary>
    public const float Room = 64;

    /// <summary>Where the marks stand in a score box this wide: centred in the room just left of it.</summary>
    public static float LeftOf(float scoreWidth) => -scoreWidth / 2 - Room / 2;

    protected override void Update()
    {
        var shown = score.Text.Length > 0;
        if (marks.ActiveSelf != shown) marks.SetActive(shown);
        var x = LeftOf(score.GameObject.Size.X);
        if (marks.LocalPosition.X != x) marks.LocalPosition = new System.Numerics.Vector3(x, 0, 0);
    }
}
