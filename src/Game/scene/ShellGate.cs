using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The hold gate: a button that opens (or closes) the practice screen only after a long hold, so a
/// small child's tap does nothing; its hint shows the seconds held.
/// </summary>
static class ShellGate
{
    /// <summary>Bottom-left corner of a full-screen layer.</summary>
    static readonly Vector2 Corner = new(-960 + ShellKit.Target / 2 + 30, -540 + ShellKit.Target / 2 + 30);

    /// <summary>Where the hint stands from its gate: above it, reading away from the corner.</summary>
    static readonly Vector2 HintOffset = new(-ShellKit.Target / 2 + 280, ShellKit.Target / 2 + 75);

    public static void Build(SceneContext ctx)
    {
        var catalogue = ctx.Layers.Pn_Start;
        BuildButton(ctx, catalogue, "ButDown", () => PracticeScreen.AfterGate(ctx.Gm));
        // Above the button, reading away from the corner.
        ctx.Gm.BlockText = Ui.Text(ctx.Scene, catalogue, "BlockText", new Vector2(560, 120), "", 32, Color.White,
            ctx.Assets.MainFont, Corner + HintOffset, TextAlign.BottomLeft);
        ctx.Gm.BlockText.Outline = Palette.Ink;
    }

    /// <summary>A gate button: press calls <c>ButDown</c>, release <c>ButUp</c> (then <paramref name="afterUp"/>); hidden mid-hold, the hold ends.</summary>
    public static Button BuildButton(SceneContext ctx, GameObject layer, string name, Action? afterUp = null)
    {
        var gm = ctx.Gm;
        var button = Ui.Button(ctx.Scene, layer, name, new Vector2(ShellKit.Target, ShellKit.Target), Palette.Plum, Corner, null,
            ctx.Assets.Picture(ContentManifest.Icons.Practice)).WithPressFeedback();
        // The hint goes to the screen whose gate is held, so it shows above the practice screen too.
        // It stands above the gate wherever the window's shape has put the gate.
        button.OnDown.AddListener(() =>
        {
            var hint = gm.BlockText.GameObject;
            hint.SetParent(layer);
            var at = button.GameObject.LocalPosition;
            hint.LocalPosition = new Vector3(at.X + HintOffset.X, at.Y + HintOffset.Y, hint.LocalPosition.Z);
        });
        button.OnDown.AddListener(() => gm.ButDown(button.GameObject));
        button.OnUp.AddListener(() =>
        {
            // A hold that ended when its gate was hidden does nothing on release.
            if (!gm.ButDownBlock3) return;
            gm.ButUp();
            afterUp?.Invoke();
        });
        button.GameObject.AddComponent<ShownNotice>().Hidden = () => gm.GateHidden(button.GameObject);
        return button;
    }
}
