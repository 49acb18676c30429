using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>The digit-locking button's look: a closed lock and a warm colour while locking is on.</summary>
public sealed class LockIndicator : Behaviour
{
    public gamemanager gm = null!;
    public GameObject lockedMark = null!;
    public Image background = null!;
    public Color offColor;
    public Color onColor;

    bool? _shown;

    // Only a switch repaints: between switches the press feedback may darken the button.
    protected override void Update()
    {
        var on = gm.zorfiblocking;
        if (_shown == on) return;
        _shown = on;
        lockedMark.SetActive(on);
        background.Color = on ? onColor : offColor;
    }
}
