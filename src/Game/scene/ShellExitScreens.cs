using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The exit panel the back key brings up (quit, rate in the store, or read the rate message), the
/// rate panel, and the catalogue's rate button that opens it.
/// </summary>
static class ShellExitScreens
{
    public static void Build(SceneContext ctx)
    {
        BuildExitPanel(ctx);
        BuildRatePanel(ctx);
        BuildRateButton(ctx);
    }

    static void BuildExitPanel(SceneContext ctx)
    {
        var gm = ctx.Gm;
        var panel = ctx.Layers.Pn_Exit;
        gm.Pn_Exit = panel;
        // Tall enough for the parents' corner gate below the exit row.
        var card = ShellKit.ClosableCard(ctx, panel, new Vector2(1200, 720), 0.7f);
        gm.TextExit1 = Ui.Text(ctx.Scene, card, "TextExit1", new Vector2(800, 120), InterfaceTexts.ExitRuChoice, 84, Palette.Ink,
            ctx.Assets.MainFont, new Vector2(0, 170));

        var exit = ShellKit.CaptionedButton(ctx, card, "Exit", new Vector2(560, 180), Palette.Coral, new Vector2(-230, -60), gm.Exit,
            "TextExit2", InterfaceTexts.ExitRuChoice, 64, ctx.Assets.Picture(ContentManifest.Icons.Exit));
        gm.TextExit2 = exit.Caption;

        RoundMark(ctx, card, "ExitRate", new Vector2(200, -60), Palette.Sun, InterfaceTexts.RateMark, gm.ExitRate);
        // The rate panel lies below this one, so this one makes way for it.
        RoundMark(ctx, card, "ShowRate", new Vector2(420, -60), Palette.Grass, InterfaceTexts.MailMark, () =>
        {
            gm.ShowRate();
            panel.SetActive(false);
        });
    }

    static void BuildRatePanel(SceneContext ctx)
    {
        var gm = ctx.Gm;
        var panel = ctx.Layers.PnRate;
        gm.PnRate = panel;
        var card = ShellKit.ClosableCard(ctx, panel, new Vector2(1300, 760), 0.7f);
        gm.TextRateText = Ui.Text(ctx.Scene, card, "TextRateText", new Vector2(960, 300), InterfaceTexts.RateMessageRu, 46,
            Palette.Ink, ctx.Assets.MainFont, new Vector2(0, 170));

        var rate = ShellKit.CaptionedButton(ctx, card, "ButtonRate", new Vector2(760, 170), Palette.Sun, new Vector2(0, -110),
            gm.ButtonRate, "TextRate", InterfaceTexts.RateRu, 56, captionColor: Palette.Ink);
        gm.TextRate = rate.Caption;

        ShellKit.CaptionedButton(ctx, card, "ButtonRateExit", new Vector2(520, 130), Palette.Coral, new Vector2(0, -290),
            gm.ButtonRateExit, "Caption", InterfaceTexts.MailMark, 64, ctx.Assets.Picture(ContentManifest.Icons.Exit));
    }

    /// <summary>The catalogue's rate button, left of the language buttons; hidden for good once rated.</summary>
    static void BuildRateButton(SceneContext ctx)
    {
        var position = ShellLanguageScreen.TopRight - new Vector2(2 * ShellLanguageScreen.RowStep, 0);
        ctx.Gm.buttonrate = RoundMark(ctx, ctx.Layers.Pn_Start, "buttonrate", position, Palette.Sun, InterfaceTexts.RateMark,
            ctx.Gm.ShowRate, ShellKit.Target).GameObject;
    }

    static Button RoundMark(SceneContext ctx, GameObject parent, string name, Vector2 position, Color color, string mark,
        Action onClick, float side = 180)
    {
        var button = Ui.Button(ctx.Scene, parent, name, new Vector2(side, side), color, position, onClick, shape: ImageShape.Ellipse)
            .WithPressFeedback();
        var image = button.GameObject.GetComponent<Image>()!;
        image.Border = Color.White;
        image.BorderWidth = 6;
        Ui.Text(ctx.Scene, button.GameObject, "Mark", new Vector2(side, side) * 0.8f, mark, side * 0.5f, Palette.Ink, ctx.Assets.MainFont);
        return button;
    }
}
