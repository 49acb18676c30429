using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// How the screens follow the canvas's shape. A screen that places itself says so with
/// <see cref="Own"/>: its rule sets positions and sizes for any shape, the 16:9 design included (a
/// rotation back puts everything where it was built). Every other top-level screen is fitted whole
/// (<see cref="FitWhole"/>): in a canvas wider or taller than the design it stays centred at its
/// built size, in a narrower one it shrinks just enough to fit across, as the letterboxed canvas
/// did; either way its backgrounds and shades keep covering the whole canvas.
/// </summary>
public static class ScreenLayout
{
    static readonly Vector2 Design = new(Scene.CanvasWidth, Scene.CanvasHeight);

    /// <summary>The scale that fits the 1920 x 1080 design inside a canvas: 1 when it already fits.</summary>
    public static float DesignScale(CanvasLayout layout) =>
        MathF.Min(1, MathF.Min(layout.Width / Design.X, layout.Height / Design.Y));

    /// <summary>A screen that places itself: <paramref name="place"/> runs at every change of shape.</summary>
    public static void Own(SceneContext ctx, GameObject screen, Action<CanvasLayout> place)
    {
        ctx.SelfPlaced.Add(screen);
        ctx.Scene.AddLayoutRule(place);
    }

    /// <summary>Objects built to cover the whole design canvas: the screen itself, and below it each centred cover of a cover.</summary>
    public static List<GameObject> Covers(GameObject screen)
    {
        var covers = new List<GameObject>();
        void Walk(GameObject o)
        {
            covers.Add(o);
            foreach (var child in o.Children)
                if (IsCover(child)) Walk(child);
        }
        Walk(screen);
        return covers;
    }

    public static bool IsCover(GameObject o) =>
        o.Size == Design && o.LocalPosition.X == 0 && o.LocalPosition.Y == 0 && o.LocalScale.X == 1 && o.LocalScale.Y == 1;

    /// <summary>A screen built for the design, fitted whole into every shape.</summary>
    public static void FitWhole(Scene scene, GameObject screen)
    {
        var covers = Covers(screen);
        scene.AddLayoutRule(layout =>
        {
            var scale = DesignScale(layout);
            screen.LocalScale = new Vector3(scale, scale, 1);
            var size = layout.Size / scale;
            foreach (var cover in covers) cover.Size = size;
        });
    }

    /// <summary>Stretches objects that cover the canvas (backgrounds, shades) of a self-placed screen to the whole canvas.</summary>
    public static void Cover(CanvasLayout layout, IEnumerable<GameObject> covers)
    {
        foreach (var cover in covers) cover.Size = layout.Size;
    }

    /// <summary>
    /// After every builder: each top-level screen that does not place itself is fitted whole. The
    /// world layer (in units of 108 canvas pixels) keeps its scale and takes the canvas's extent.
    /// </summary>
    public static void FitTheRest(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var world = ctx.Layers.World;
        scene.AddLayoutRule(layout => world.Size = layout.Size / Scene.PixelsPerWorldUnit);
        foreach (var screen in scene.Root.Children.ToList())
        {
            if (screen == world || ctx.SelfPlaced.Contains(screen) || !IsCover(screen)) continue;
            FitWhole(scene, screen);
        }
    }
}
