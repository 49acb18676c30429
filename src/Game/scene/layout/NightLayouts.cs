using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The two night screens (the day's play used up, and bedtime): the sky covers the canvas, its
/// stars spread over the whole of it, the moon and the words stay in the middle (the words no
/// wider than the canvas), and the grown-ups' hold button keeps its bottom-right corner.
/// </summary>
static class NightLayouts
{
    const float Side = 40;

    public static void Own(SceneContext ctx)
    {
        foreach (var name in new[] { "Pn_Tomorrow", "Pn_Bedtime" })
            if (ctx.Scene.FindIncludingHidden(name) is { } screen) Own(ctx, screen);
    }

    static void Own(SceneContext ctx, GameObject screen)
    {
        var design = new Vector2(Scene.CanvasWidth, Scene.CanvasHeight) / 2;
        var parts = screen.Children.Select(o => (Object: o, At: new Vector2(o.LocalPosition.X, o.LocalPosition.Y), o.Size)).ToList();
        string[] cornered = ["TomorrowMore", "TomorrowHoldHint"];
        ScreenLayout.Own(ctx, screen, layout =>
        {
            screen.Size = layout.Size;
            var half = layout.Size / 2;
            foreach (var (o, at, size) in parts)
            {
                var place = o.Name == "Star" ? at * half / design
                    : cornered.Contains(o.Name) ? at + new Vector2(half.X - design.X, design.Y - half.Y)
                    : at;
                o.LocalPosition = new Vector3(place, o.LocalPosition.Z);
                if (o.GetComponent<Label>() != null) o.Size = new Vector2(MathF.Min(size.X, layout.Width - 2 * Side), size.Y);
            }
        });
    }
}
