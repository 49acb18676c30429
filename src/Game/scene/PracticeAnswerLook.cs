using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The colour of an answer button tells the child what happened: green while a right answer jumps,
/// red while a wrong one shakes, pale while it offers nothing, darker while a finger is on it.
/// </summary>
public sealed class PracticeAnswerLook : Behaviour
{
    public static readonly Color Waiting = Color.FromHex("#3A86FF");
    public static readonly Color Right = Color.FromHex("#2A9D4F");
    public static readonly Color Wrong = Color.FromHex("#E63946");

    public Image image = null!;
    public Animator animator = null!;
    public Label label = null!;
    public Button button = null!;

    /// <summary>The colour the button shows now.</summary>
    public Color Current
    {
        get
        {
            var color = animator.Playing switch
            {
                "win" => Right,
                "pravil" => Wrong,
                _ => label.Text.Length == 0 ? Waiting.WithAlpha(0.45f) : Waiting,
            };
            return button.IsHeld ? new Color(color.R * 0.72f, color.G * 0.72f, color.B * 0.72f, color.A) : color;
        }
    }

    protected override void Update()
    {
        var color = Current;
        if (image.Color != color) image.Color = color;
    }
}
