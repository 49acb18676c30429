using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// A press shows at once: the button darkens while the finger is on it and comes back when it lifts.
/// Only the colour changes, so the button's rectangle (and where a release counts) stays the same.
/// </summary>
public static class ShellPressFeedback
{
    const float Darken = 0.72f;

    public static Button WithPressFeedback(this Button button)
    {
        var image = button.GameObject.GetComponent<Image>();
        if (image == null) return button;
        var rest = image.Color;
        button.OnDown.AddListener(() =>
        {
            rest = image.Color;
            image.Color = new Color(rest.R * Darken, rest.G * Darken, rest.B * Darken, rest.A);
        });
        button.OnUp.AddListener(() => image.Color = rest);
        return button;
    }
}
