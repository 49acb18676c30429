using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The practice's score lines wear a shape beside their colours: a star before the right answers'
/// line and the round cross before the red wrong answers' line, shown while the score is.
/// </summary>
public sealed class PracticeScoreMarks : Behaviour
{
    public Label score = null!;
    public GameObject marks = null!;

    protected override void Update()
    {
        var shown = score.Text.Length > 0;
        if (marks.ActiveSelf != shown) marks.SetActive(shown);
    }
}
