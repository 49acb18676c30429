using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The hold gates' one hint goes to the screen whose gate is held; there it stands beside that gate
/// as it was built to, wherever the window's shape has put the gate (upright, the practice's gate
/// sits in a corner of a narrower canvas). In the design's own shape nothing moves.
/// </summary>
static class GateHintPlace
{
    public static void Own(SceneContext ctx)
    {
        var gm = ctx.Gm;
        var hint = gm.BlockText.GameObject;
        var hintBuilt = hint.LocalPosition;
        foreach (var (layer, name) in new[] { (gm.Pn_Start, "ButDown"), (gm.Pn_Proverka, "ButDown#2") })
        {
            if (layer.FindChild(name) is not { } gate || gate.GetComponent<Button>() is not { } button) continue;
            var gateBuilt = gate.LocalPosition;
            // After the gate's own listeners, which take the hint to the gate's screen.
            button.OnDown.AddListener(() => hint.LocalPosition = hintBuilt + (gate.LocalPosition - gateBuilt));
        }
    }
}
