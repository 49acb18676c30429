using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// A press shows at once: the button darkens while the finger is on it and comes back when it lifts.
/// Only the colour changes, so the button's rectangle (and where a release counts) stays the same.
/// </summary>
public static class ShellPressFeedback
{
    const float Darken = 0.72f;

    /// <summary>Darkens the button's own image while it is held.</summary>
    public static Button WithPressFeedback(this Button button) =>
        button.GameObject.GetComponent<Image>() is { } image ? button.WithPressFeedback(image) : button;

    /// <summary>Darkens <paramref name="image"/> (the button's own, or a picture on it) while the button is held.</summary>
    public static Button WithPressFeedback(this Button button, Image image)
    {
        var rest = image.Color;
        // The release puts back the colour the press found; what the click then sets stays.
        button.OnDown.AddListener(() =>
        {
            rest = image.Color;
            image.Color = new Color(rest.R * Darken, rest.G * Darken, rest.B * Darken, rest.A);
        });
        button.OnUp.AddListener(() => image.Color = rest);
        return button;
    }
}
