using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>The first screen: a greeting on a friendly background; a tap anywhere starts.</summary>
public static class FirstScreen
{
    public static void Build(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var help = ctx.Layers.Pn_Help;
        var canvas = new Vector2(Scene.CanvasWidth, Scene.CanvasHeight);

        var sky = help.AddComponent<Image>();
        sky.Color = Palette.Sky;

        var card = Ui.Panel(scene, help, "Card", new Vector2(1240, 900), Palette.Night.WithAlpha(0.92f), Vector2.Zero, 56);
        card.GetComponent<Image>()!.Border = Color.White.WithAlpha(0.85f);
        card.GetComponent<Image>()!.BorderWidth = 6;

        var greeting = Ui.Text(scene, card, "Text_Begin", new Vector2(1120, 820), "", 52, Color.FromHex("#CFE8FF"), ctx.Assets.MainFont);
        greeting.LineSpacing = 1.2f;

        // A full-screen, see-through button on top of everything on this screen.
        var start = Ui.Node(scene, help, "StartButton", canvas);
        start.AddComponent<Image>().Color = Color.Clear;
        start.AddComponent<Button>().OnClick.AddListener(() =>
        {
            help.SetActive(false);
            ctx.Gm.StartButton();
        });
    }
}
