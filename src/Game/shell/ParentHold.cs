using System.Globalization;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// A control for grown-ups: its button fires only when released after a hold of at least
/// <see cref="HoldFrames"/> frames of the game's clock (1.5 s), so a small child's tap does nothing.
/// Counting whole frames, not summed seconds, a hold of exactly 90 frames always opens. While held,
/// the hint label shows the seconds held.
/// </summary>
public sealed class ParentHold : Behaviour
{
    public const int HoldFrames = 90;

    public Button Button = null!;

    /// <summary>Shows the hold's progress while held, <see cref="RestText"/> otherwise.</summary>
    public Label? Hint;

    /// <summary>What the hint says before the seconds held ("Hold 1.5 s… ").</summary>
    public Func<string> HintText = static () => "";

    /// <summary>What the hint says while nobody holds the control.</summary>
    public Func<string> RestText = static () => "";

    /// <summary>Runs when a long enough hold is released.</summary>
    public Action? OnHeld;

    long _downFrame = -1;

    protected override void Awake()
    {
        Button.OnDown.AddListener(() => _downFrame = Time.Frame);
        Button.OnUp.AddListener(Release);
    }

    public bool Held => _downFrame >= 0;

    long FramesHeld => Time.Frame - _downFrame;

    protected override void Update()
    {
        if (Hint == null) return;
        Hint.Text = Held ? HintText() + (FramesHeld / 60.0).ToString("0.0", CultureInfo.InvariantCulture) : RestText();
    }

    void Release()
    {
        if (!Held) return;
        var held = FramesHeld;
        _downFrame = -1;
        if (Hint != null) Hint.Text = RestText();
        if (held >= HoldFrames) OnHeld?.Invoke();
    }
}
