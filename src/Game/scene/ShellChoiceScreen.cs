using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The panel after a language choice: the kids' game, the number practice and the number path,
/// and the switch that blocks the language button.
/// </summary>
static class ShellChoiceScreen
{
    public static void Build(SceneContext ctx)
    {
        var gm = ctx.Gm;
        var panel = ctx.Layers.Pn_Start2;
        gm.Pn_Start2 = panel;
        var card = ShellKit.Card(ctx, panel, new Vector2(1300, 820), Palette.Night.WithAlpha(0.6f), Palette.Paper);

        // English until a Russian choice sets them: an English device's first choice leaves them as they are.
        var kids = ShellKit.CaptionedButton(ctx, card, "StartGame", new Vector2(1000, 210), Palette.Grass, new Vector2(0, 215),
            () => { gm.StartGame(); panel.SetActive(false); }, "TextGame3", (gamemanager.ChosenAtStart(ctx.Scene) ?? InterfaceLanguages.English).KidsGame, 76,
            ctx.Assets.Picture(ContentManifest.BalloonPictures[0]));
        gm.TextGame3 = kids.Caption;

        // The practice and the number path share a row.
        var practice = ShellKit.CaptionedButton(ctx, card, "Show:Pn_Proverka", new Vector2(490, 170), Palette.Plum, new Vector2(-255, -30),
            () => OpenPractice(gm), "TextGame1", (gamemanager.ChosenAtStart(ctx.Scene) ?? InterfaceLanguages.English).Practice, 60, ctx.Assets.Picture(ContentManifest.Icons.Practice));
        gm.TextGame1 = practice.Caption;
        PathScreen.AddChoiceButton(ctx, card, new Vector2(490, 170), new Vector2(255, -30));

        BuildBlockToggle(ctx, card, new Vector2(0, -265));
    }

    /// <summary>The practice screen lies below this panel, so the panel makes way for it.</summary>
    static void OpenPractice(gamemanager gm)
    {
        gm.Pn_Start2.SetActive(false);
        PracticeScreen.Open(gm);
    }

    /// <summary>A switch and its caption in one wide row; pressing anywhere on the row flips it.</summary>
    static void BuildBlockToggle(SceneContext ctx, GameObject card, Vector2 position)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var row = Ui.Panel(scene, card, "myToggle", new Vector2(1000, 150), Palette.Sky.WithAlpha(0.35f), position, 40);
        var track = Ui.Panel(scene, row, "Track", new Vector2(200, 104), Palette.Shade, new Vector2(-380, 0), 52);
        var knob = Ui.Panel(scene, track, "Knob", new Vector2(88, 88), Color.White, new Vector2(-48, 0), 44, ImageShape.Ellipse);
        gm.TextGame4 = Ui.Text(scene, row, "TextGame4", new Vector2(700, 130), (gamemanager.ChosenAtStart(scene) ?? InterfaceLanguages.Russian).BlockLanguage, 46, Palette.Ink,
            ctx.Assets.MainFont, new Vector2(130, 0), TextAlign.Left);

        row.AddComponent<Button>().WithPressFeedback();
        gm.myToggle = row.AddComponent<Toggle>();
        gm.myToggle.AddChangeListener(on =>
        {
            track.GetComponent<Image>()!.Color = on ? Palette.Coral : Palette.Shade;
            knob.LocalPosition = new Vector3(on ? 48 : -48, 0, 0);
            gm.ChangeTogle();
        });
    }
}
