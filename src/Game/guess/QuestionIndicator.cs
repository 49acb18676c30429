using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The ear button breathes while its question waits for an answer, so a child (or a parent coming
/// back) sees that the game is listening for a press.
/// </summary>
public sealed class QuestionIndicator : Behaviour
{
    /// <summary>The animator parameter that is on while the question waits.</summary>
    public const string Waiting = "waiting";

    public gamemanager gm = null!;
    public Animator anim = null!;

    protected override void Update() => anim.SetBool(Waiting, gm.EarQuestionWaiting);
}
