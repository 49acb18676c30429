using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// Tells whoever listens that its object started or stopped being shown (itself or a parent), for
/// controls whose state lives elsewhere: a gate's hold, a dim laid over a control above a panel.
/// </summary>
public sealed class ShownNotice : Behaviour
{
    public Action Shown = static () => { };
    public Action Hidden = static () => { };

    protected override void OnShown() => Shown();

    protected override void OnHidden() => Hidden();
}
