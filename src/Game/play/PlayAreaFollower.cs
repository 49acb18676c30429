using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// Keeps the game panel (digit cards, bubbles) shown exactly while the catalogue screen is, whoever
/// shows or hides the catalogue.
/// </summary>
public sealed class PlayAreaFollower : Behaviour
{
    public GameObject catalogue = null!;
    public GameObject playArea = null!;

    protected override void Update()
    {
        if (playArea.ActiveSelf != catalogue.ActiveSelf) playArea.SetActive(catalogue.ActiveSelf);
    }
}
