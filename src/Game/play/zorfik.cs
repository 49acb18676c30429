using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>A digit card: a coloured card with the number of the balloon game on it. A press makes it laugh and go.</summary>
public sealed class zorfik : Behaviour
{
    public Label zorfa_text = null!;
    public gamemanager gm = null!;

    protected override void Start() => gm = gamemanager.In(Scene);

    /// <summary>The press on the card.</summary>
    public void Press()
    {
        gm ??= gamemanager.In(Scene);
        gm.PlaySnd("smex3");
        Destroy(GameObject);
    }
}
