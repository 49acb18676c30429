using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// What the family's choices do when the game starts: the child's history sign shows while the
/// history is kept (its one line on the trace with nothing stored), and events older than the
/// days kept are dropped.
/// </summary>
public sealed class GrownUpsRules : Behaviour
{
    public GrownUpsPanel Panel = null!;

    protected override void Start()
    {
        Panel.ApplyHistory();
        GrownUpsPanel.ApplyRetention(Panel.gm, Settings);
    }
}
