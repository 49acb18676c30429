using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The bubble spawner's on/off control. Off also bursts the bubbles still floating (one burst
/// sound for all), so the panel clears instead of keeping bubbles nobody asked for.
/// </summary>
public sealed class BubbleSwitch : Behaviour
{
    public Generator2 gen = null!;
    public gamemanager gm = null!;
    public Image background = null!;
    public Color offColor;
    public Color onColor;

    bool? _shown;

    /// <summary>The press on the control.</summary>
    public void Switch()
    {
        if (!gen.playing)
        {
            gen.PlayGen();
            return;
        }
        gen.StopGen();
        var burst = false;
        foreach (var bubble in gen.stack)
        {
            if (bubble.IsDestroyed || bubble.IsDestroyPending) continue;
            var dvig = bubble.GetComponent<PuzirDvig>();
            if (dvig == null || dvig.Death) continue;
            dvig.Burst();
            burst = true;
        }
        if (burst) gm.PlaySnd(PuzirDvig.PlainBurst);
    }

    // Only a switch repaints: between switches the press feedback may darken the control.
    protected override void Update()
    {
        var on = gen.playing;
        if (_shown == on) return;
        _shown = on;
        background.Color = on ? onColor : offColor;
    }
}
