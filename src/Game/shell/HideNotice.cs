using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>Tells whoever listens that its object stopped being shown (itself or a parent hidden), for controls whose state lives elsewhere.</summary>
public sealed class HideNotice : Behaviour
{
    public Action? Hidden;

    protected override void OnHidden() => Hidden?.Invoke();
}
