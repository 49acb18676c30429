using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// A panel that is a card on a backdrop over the whole canvas: the backdrop (and every full-canvas
/// shade below it) takes the canvas's size, and the card keeps its built size wherever that fits
/// with a margin; in a canvas too narrow or too low it shrinks to fit, but never below the scale the
/// letterboxed design canvas gave it, so no control is smaller than it was. In an upright canvas
/// the card may take a second arrangement of its own (a column instead of a row).
/// </summary>
public static class CardFit
{
    /// <summary>Room kept between a card's edge and the canvas's edge.</summary>
    public const float Margin = 24;

    /// <summary>The scale a card of <paramref name="card"/> size takes in <paramref name="layout"/>.</summary>
    public static float Scale(Vector2 card, CanvasLayout layout)
    {
        var fit = MathF.Min((layout.Width - 2 * Margin) / card.X, (layout.Height - 2 * Margin) / card.Y);
        return Math.Clamp(fit, ScreenLayout.DesignScale(layout), 1);
    }

    /// <summary>
    /// Lays out the top-level <paramref name="layer"/> with its <paramref name="card"/>; in an upright
    /// canvas <paramref name="portrait"/> (if any) rearranges the card first, and the card then measures
    /// <paramref name="portraitCard"/>.
    /// </summary>
    public static void Own(SceneContext ctx, GameObject layer, GameObject card, Arrangement? portrait = null, Vector2? portraitCard = null)
    {
        ScreenLayout.Own(ctx, layer, Rule(layer, card, portrait, portraitCard));
    }

    /// <summary>The same for a panel inside a screen that places itself (the rule runs from the screen's own).</summary>
    public static Action<CanvasLayout> Rule(GameObject layer, GameObject card, Arrangement? portrait = null, Vector2? portraitCard = null)
    {
        var covers = ScreenLayout.Covers(layer);
        var builtCard = card.Size;
        var builtAt = card.LocalPosition;
        return layout =>
        {
            ScreenLayout.Cover(layout, covers);
            var upright = layout.Portrait && portrait != null;
            portrait?.Apply(upright);
            var size = upright && portraitCard is { } p ? p : builtCard;
            card.Size = size;
            var scale = Scale(size, layout);
            card.LocalScale = new Vector3(scale, scale, 1);
            // A card built off the centre keeps its offset, shrunk with it.
            card.LocalPosition = upright ? Vector3.Zero : builtAt * scale;
        };
    }

    /// <summary>Where a card's round close mark sits for a card of <paramref name="card"/> size: its top-right corner.</summary>
    public static Vector2 CloseCorner(Vector2 card) =>
        new(card.X / 2 - ShellKit.Target / 2 - 24, card.Y / 2 - ShellKit.Target / 2 - 24);
}
