using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// A control that lies above panels on purpose (it works while they are up) still looks covered by
/// them: a shade over it takes the dim of each covering panel that is shown, as the panel's own
/// backdrop would. It never takes presses.
/// </summary>
static class ControlDim
{
    /// <summary>
    /// Lays a shade over <paramref name="control"/> that darkens while any of <paramref name="panels"/>
    /// is shown, by the colour of the panel's backdrop (its own image).
    /// </summary>
    public static Image Under(SceneContext ctx, GameObject control, float radius, params GameObject[] panels)
    {
        var shade = Ui.Panel(ctx.Scene, control, "Dim", control.Size, Color.Clear, Vector2.Zero, radius).GetComponent<Image>()!;
        shade.RaycastTarget = false;
        void Refresh()
        {
            // Backdrops over backdrops: what shows through is the product of what each lets through.
            var through = 1f;
            var color = Palette.Night;
            foreach (var panel in panels)
            {
                if (!panel.ActiveInHierarchy || panel.GetComponent<Image>() is not { } image) continue;
                var backdrop = image.Color;
                through *= 1 - backdrop.A;
                color = backdrop;
            }
            shade.Color = color.WithAlpha(1 - through);
        }
        foreach (var panel in panels)
        {
            var notice = panel.AddComponent<ShownNotice>();
            notice.Shown = Refresh;
            notice.Hidden = Refresh;
        }
        return shade;
    }
}
