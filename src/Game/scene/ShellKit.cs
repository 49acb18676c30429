using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The one kit every panel and screen is built from. The shell's look: a dimmed backdrop with a
/// card, big buttons with a label child, a round close mark. The catalogue's look: light plates
/// carrying an icon, a plate-edged card on a see-through shade that closes its panel on a tap.
/// </summary>
static class ShellKit
{
    /// <summary>Finger-sized: the smallest side of any target on these screens.</summary>
    public const float Target = 130;

    /// <summary>A backdrop over the whole canvas (it takes presses, so nothing behind it can be hit) and a card on it.</summary>
    public static GameObject Card(SceneContext ctx, GameObject layer, Vector2 size, Color backdrop, Color card)
    {
        var dim = layer.GetComponent<Image>() ?? layer.AddComponent<Image>();
        dim.Color = backdrop;
        var o = Ui.Panel(ctx.Scene, layer, "Card", size, card, Vector2.Zero, 56);
        var image = o.GetComponent<Image>()!;
        image.Border = Color.White;
        image.BorderWidth = 8;
        return o;
    }

    /// <summary>A paper card on a night-dimmed backdrop with the close mark that hides <paramref name="panel"/>.</summary>
    public static GameObject ClosableCard(SceneContext ctx, GameObject panel, Vector2 size, float dim)
    {
        var card = Card(ctx, panel, size, Palette.Night.WithAlpha(dim), Palette.Paper);
        CloseButton(ctx, card, panel);
        return card;
    }

    /// <summary>A button whose caption is a label of its own name, so the game manager can hold and change it.</summary>
    public static (Button Button, Label Caption) CaptionedButton(SceneContext ctx, GameObject parent, string name,
        Vector2 size, Color color, Vector2 position, Action onClick, string captionName, string caption, float fontSize,
        Sprite? icon = null, Color? captionColor = null)
    {
        var button = Ui.Button(ctx.Scene, parent, name, size, color, position, onClick).WithPressFeedback();
        var iconSide = icon == null ? 0 : size.Y * 0.62f;
        if (icon != null)
            Ui.Picture(ctx.Scene, button.GameObject, "Icon", new Vector2(iconSide, iconSide), icon,
                new Vector2(-size.X / 2 + iconSide / 2 + 28, 0));
        var left = icon == null ? 0 : iconSide + 28;
        var label = Ui.Text(ctx.Scene, button.GameObject, captionName, new Vector2(size.X - left - 40, size.Y - 20), caption,
            fontSize, captionColor ?? Color.White, ctx.Assets.MainFont, new Vector2(left / 2, 0));
        return (button, label);
    }

    /// <summary>A round close mark in the card's top-right corner that hides <paramref name="panel"/>.</summary>
    public static Button CloseButton(SceneContext ctx, GameObject card, GameObject panel, Action? alsoOnClose = null)
    {
        var corner = new Vector2(card.Size.X / 2 - Target / 2 - 24, card.Size.Y / 2 - Target / 2 - 24);
        var close = Ui.Button(ctx.Scene, card, "Hide:" + panel.Name, new Vector2(Target, Target), Palette.Coral, corner, () =>
        {
            panel.SetActive(false);
            alsoOnClose?.Invoke();
        }, ctx.Assets.Picture(ContentManifest.Icons.Close), shape: ImageShape.Ellipse).WithPressFeedback();
        if (ctx.Assets.Picture(ContentManifest.Icons.Close) == null) AddCross(ctx, close.GameObject);
        return close;
    }

    /// <summary>A light rounded plate carrying an icon: the look of every control on the catalogue screen.</summary>
    public static GameObject PlateButton(SceneContext ctx, GameObject parent, string name, Vector2 size, Vector2 position, Action onClick, string icon)
    {
        var button = Ui.Button(ctx.Scene, parent, name, size, Color.White, position, onClick, ctx.Assets.Picture(icon))
            .WithPressFeedback();
        var plate = button.GameObject.GetComponent<Image>()!;
        plate.Border = CataloguePalette.PlateEdge;
        plate.BorderWidth = 4;
        return button.GameObject;
    }

    /// <summary>A see-through cover over the screen, under a catalogue panel's card: a tap beside the card closes the panel.</summary>
    public static void Shade(SceneContext ctx, GameObject panel, string name)
    {
        var shade = Ui.Panel(ctx.Scene, panel, name, new Vector2(Scene.CanvasWidth, Scene.CanvasHeight), Palette.Shade, Vector2.Zero, 0, ImageShape.Rectangle);
        shade.AddComponent<Button>().OnClick.AddListener(() => panel.SetActive(false));
    }

    /// <summary>A paper card with the plates' edge, for the panels the catalogue opens.</summary>
    public static GameObject PlateCard(SceneContext ctx, GameObject panel, Vector2 size)
    {
        var card = Ui.Panel(ctx.Scene, panel, "Card", size, Palette.Paper, Vector2.Zero, 56);
        var image = card.GetComponent<Image>()!;
        image.Border = CataloguePalette.PlateEdge;
        image.BorderWidth = 6;
        return card;
    }

    /// <summary>A plate with the close icon that hides <paramref name="panel"/>: the catalogue panels' close control.</summary>
    public static GameObject PlateCloseButton(SceneContext ctx, GameObject card, string name, Vector2 position, GameObject panel) =>
        PlateButton(ctx, card, name, new Vector2(120, 120), position, () => panel.SetActive(false), ContentManifest.Icons.Close);

    /// <summary>Without the close picture the mark is a plain "X".</summary>
    static void AddCross(SceneContext ctx, GameObject button) =>
        Ui.Text(ctx.Scene, button, "Mark", button.Size, "X", 72, Color.White, ctx.Assets.MainFont);
}
