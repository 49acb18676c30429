using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>Small builders for the interface: panels, labels, buttons. Positions are canvas pixels, y up, from the parent's centre.</summary>
public static class Ui
{
    /// <summary>An empty object (a container, a layer).</summary>
    public static GameObject Node(Scene scene, GameObject? parent, string name, Vector2 size = default, Vector2 position = default)
    {
        var o = scene.CreateObject(name, parent);
        o.Size = size;
        o.LocalPosition = new Vector3(position, 0);
        return o;
    }

    /// <summary>A plain rounded panel in one colour (it takes presses, so it covers what lies below).</summary>
    public static GameObject Panel(Scene scene, GameObject? parent, string name, Vector2 size, Color color,
        Vector2 position = default, float radius = 32, ImageShape shape = ImageShape.Rounded)
    {
        var o = Node(scene, parent, name, size, position);
        var img = o.AddComponent<Image>();
        img.Color = color;
        img.Shape = shape;
        img.CornerRadius = radius;
        return o;
    }

    /// <summary>
    /// A disc edged in <paramref name="edge"/> that shows but takes no presses: a badge or a mark
    /// laid over a button, so a press on it still reaches the button.
    /// </summary>
    public static GameObject Disc(Scene scene, GameObject? parent, string name, Vector2 size, Color color,
        Color edge, float edgeWidth, Vector2 position = default)
    {
        var o = Panel(scene, parent, name, size, color, position, size.X / 2, ImageShape.Ellipse);
        var img = o.GetComponent<Image>()!;
        img.Border = edge;
        img.BorderWidth = edgeWidth;
        img.RaycastTarget = false;
        return o;
    }

    /// <summary>A picture filling its rectangle.</summary>
    public static GameObject Picture(Scene scene, GameObject? parent, string name, Vector2 size, Sprite? sprite,
        Vector2 position = default, bool takesPresses = false)
    {
        var o = Node(scene, parent, name, size, position);
        var img = o.AddComponent<Image>();
        img.Sprite = sprite;
        img.RaycastTarget = takesPresses;
        if (sprite == null) img.Color = Color.Clear;
        return o;
    }

    /// <summary>A label filling its rectangle.</summary>
    public static Label Text(Scene scene, GameObject? parent, string name, Vector2 size, string text, float fontSize,
        Color color, FontAsset? font, Vector2 position = default, TextAlign align = TextAlign.Center)
    {
        var o = Node(scene, parent, name, size, position);
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Font = font;
        label.Alignment = align;
        return label;
    }

    /// <summary>A rounded button in a colour, with an optional icon and caption; <paramref name="onClick"/> runs on release.</summary>
    public static Button Button(Scene scene, GameObject? parent, string name, Vector2 size, Color color,
        Vector2 position, Action? onClick, Sprite? icon = null, string? caption = null, float fontSize = 40,
        Color? captionColor = null, FontAsset? font = null, ImageShape shape = ImageShape.Rounded)
    {
        var o = Panel(scene, parent, name, size, color, position, Math.Min(size.X, size.Y) * 0.3f, shape);
        if (icon != null)
        {
            var side = caption == null ? Math.Min(size.X, size.Y) * 0.72f : Math.Min(size.X, size.Y) * 0.6f;
            var iconPos = caption == null ? Vector2.Zero : new Vector2(-size.X / 2 + side / 2 + 16, 0);
            Picture(scene, o, "Icon", new Vector2(side, side), icon, iconPos);
        }
        if (caption != null)
        {
            var left = icon == null ? 0 : Math.Min(size.X, size.Y) * 0.6f + 16;
            Text(scene, o, "Caption", new Vector2(size.X - left - 24, size.Y - 12), caption, fontSize,
                captionColor ?? Color.White, font, new Vector2(left / 2, 0));
        }
        var button = o.AddComponent<Button>();
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }
}
