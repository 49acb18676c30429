using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// Choosing the voice language: the panel of five flags, and on the catalogue screen's top-right
/// corner the flag button that steps to the next language and the button that opens the panel.
/// </summary>
static class ShellLanguageScreen
{
    /// <summary>Where the top-right corner's row of buttons starts (the rightmost button's centre) and its step leftwards.</summary>
    public static readonly Vector2 TopRight = new(960 - ShellKit.Target / 2 - 30, 540 - ShellKit.Target / 2 - 30);
    public const float RowStep = ShellKit.Target + 20;

    public static void Build(SceneContext ctx)
    {
        BuildPanel(ctx);
        BuildCornerButtons(ctx);
    }

    static void BuildPanel(SceneContext ctx)
    {
        var gm = ctx.Gm;
        var panel = ctx.Layers.PnLng;
        gm.PnLng = panel;
        var card = ShellKit.ClosableCard(ctx, panel, new Vector2(1600, 600), 0.6f);
        var languages = VoiceLanguages.Cycle;
        var tiles = new Image[languages.Count];
        for (var i = 0; i < languages.Count; i++)
        {
            var language = languages[i];
            var x = (i - (languages.Count - 1) / 2f) * 300;
            var tile = Ui.Button(ctx.Scene, card, "ChangeLng:" + language.Code, new Vector2(270, 310), Color.White,
                new Vector2(x, -50), () => gm.ChangeLng(language.Code)).WithPressFeedback();
            tiles[i] = tile.GameObject.GetComponent<Image>()!;
            tiles[i].Border = Palette.Sky;
            Ui.Picture(ctx.Scene, tile.GameObject, "Flag", new Vector2(230, 160), Flag(ctx, language.Code), new Vector2(0, 45));
            Ui.Text(ctx.Scene, tile.GameObject, "Name", new Vector2(250, 80), language.OwnName, 40, Palette.Ink, ctx.Assets.MainFont,
                new Vector2(0, -100));
        }
        var marks = panel.AddComponent<VoiceMark>();
        marks.gm = gm;
        marks.Tiles = tiles;
    }

    static void BuildCornerButtons(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var catalogue = ctx.Layers.Pn_Start;
        var side = new Vector2(ShellKit.Target, ShellKit.Target);

        // The flag of the voice language; the panel of flags sits beside it.
        var next = Ui.Button(scene, catalogue, "NewChangeLng", side, Color.White, TopRight, gm.NewChangeLng).WithPressFeedback();
        var image = next.GameObject.GetComponent<Image>()!;
        image.Sprite = Flag(ctx, "en");
        image.PreserveAspect = true;
        gm.ButLng = next.GameObject;
        // The padlock over the flag while the block switch is on: the button then does nothing.
        var shade = Ui.Panel(scene, next.GameObject, "Lock", side, Color.Clear, Vector2.Zero, side.X * 0.3f).GetComponent<Image>()!;
        shade.RaycastTarget = false;
        var padlock = Ui.Picture(scene, shade.GameObject, "LockIcon", side * 0.7f, ctx.Assets.Picture(ContentManifest.LockMark))
            .GetComponent<Image>()!;
        padlock.Color = Color.Clear;
        var padlockShown = next.GameObject.AddComponent<LanguageLock>();
        padlockShown.gm = gm;
        padlockShown.Shade = shade;
        padlockShown.Padlock = padlock;

        var show = Ui.Button(scene, catalogue, "ShowLng", side, Palette.Sky, TopRight - new Vector2(RowStep, 0), gm.ShowLng)
            .WithPressFeedback();
        show.GameObject.GetComponent<Image>()!.Border = Color.White;
        string[] corners = ["ru", "de", "fr", "es"];
        for (var i = 0; i < corners.Length; i++)
        {
            var offset = new Vector2(i % 2 == 0 ? -29 : 29, i < 2 ? 27 : -27);
            Ui.Picture(scene, show.GameObject, "Flag:" + corners[i], new Vector2(52, 46), Flag(ctx, corners[i]), offset);
        }
    }

    static Sprite? Flag(SceneContext ctx, string code) => ctx.Assets.Picture(ContentManifest.Flags[code]);
}
