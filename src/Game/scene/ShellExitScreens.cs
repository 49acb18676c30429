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
        // Tall enough for the parents' corner gate below the exit row, and the hold hint below that.
        var card = ShellKit.ClosableCard(ctx, panel, new Vector2(1200, 780), 0.7f);
        gm.TextExit1 = Ui.Text(ctx.Scene, card, "TextExit1", new Vector2(800, 120), (gamemanager.ChosenAtStart(ctx.Scene) ?? InterfaceLanguages.Russian).Exit, 84, Palette.Ink,
            ctx.Assets.MainFont, new Vector2(0, 170));

        var exit = ShellKit.CaptionedButton(ctx, card, "Exit", new Vector2(560, 180), Palette.Coral, new Vector2(-230, -60), gm.Exit,
            "TextExit2", (gamemanager.ChosenAtStart(ctx.Scene) ?? InterfaceLanguages.Russian).Exit, 64, ctx.Assets.Picture(ContentManifest.Icons.Exit));
        gm.TextExit2 = exit.Caption;

        var store = RoundMark(ctx, card, "ExitRate", new Vector2(200, -60), Palette.Sun, null, gm.ExitRate,
            star: ctx.Assets.Picture(ContentManifest.RateStar));
        // The rate panel lies below this one, so this one makes way for it.
        RoundMark(ctx, card, "ShowRate", new Vector2(420, -60), Palette.Grass, InterfaceTexts.MailMark, () =>
        {
            gm.ShowRate();
            panel.SetActive(false);
        });
        var hint = HoldHint(ctx, card, "ExitHoldHint", new Vector2(0, -335));
        // The store page leaves the game: a grown-up's hold, not a child's tap.
        ParentHold.On(store, hint, () => ParentWords(gm), () => gm.UiChoice, gm.ExitRate);
    }

    static Label HoldHint(SceneContext ctx, GameObject card, string name, Vector2 position)
    {
        var hint = Ui.Text(ctx.Scene, card, name, new Vector2(card.Size.X - 80, 56), "", 34, Palette.Ink, ctx.Assets.MainFont, position);
        hint.Wrap = false;
        return hint;
    }

    /// <summary>The words of the parent hold's hint in the interface language.</summary>
    internal static string ParentWords(gamemanager gm) => InterfaceLanguages.Of(gm.Ui).ParentHold;

    static void BuildRatePanel(SceneContext ctx)
    {
        var gm = ctx.Gm;
        var panel = ctx.Layers.PnRate;
        gm.PnRate = panel;
        var card = ShellKit.ClosableCard(ctx, panel, new Vector2(1300, 760), 0.7f);
        gm.TextRateText = Ui.Text(ctx.Scene, card, "TextRateText", new Vector2(960, 300), (gamemanager.ChosenAtStart(ctx.Scene) ?? InterfaceLanguages.Russian).RateMessage, 46,
            Palette.Ink, ctx.Assets.MainFont, new Vector2(0, 170));

        var rate = ShellKit.CaptionedButton(ctx, card, "ButtonRate", new Vector2(760, 170), Palette.Sun, new Vector2(0, -110),
            gm.ButtonRate, "TextRate", (gamemanager.ChosenAtStart(ctx.Scene) ?? InterfaceLanguages.Russian).Rate, 56, captionColor: Palette.Ink);
        gm.TextRate = rate.Caption;

        var mail = ShellKit.CaptionedButton(ctx, card, "ButtonRateExit", new Vector2(520, 130), Palette.Coral, new Vector2(0, -290),
            gm.ButtonRateExit, "Caption", InterfaceTexts.MailMark, 64, ctx.Assets.Picture(ContentManifest.Icons.Exit));

        // Both lead out of the game (the mail one quits it): a grown-up's hold, not a child's tap.
        var hint = HoldHint(ctx, card, "RateHoldHint", new Vector2(0, 340));
        ParentHold.On(rate.Button, hint, () => ParentWords(gm), () => gm.UiChoice, gm.ButtonRate);
        ParentHold.On(mail.Button, hint, () => ParentWords(gm), () => gm.UiChoice, gm.ButtonRateExit);
    }

    /// <summary>The catalogue's rate button, left of the language buttons; hidden for good once rated.</summary>
    static void BuildRateButton(SceneContext ctx)
    {
        var position = ShellLanguageScreen.TopRight - new Vector2(2 * ShellLanguageScreen.RowStep, 0);
        ctx.Gm.buttonrate = RoundMark(ctx, ctx.Layers.Pn_Start, "buttonrate", position, Palette.Sun, null,
            ctx.Gm.ShowRate, ShellKit.Target, ctx.Assets.Picture(ContentManifest.RateStar)).GameObject;
    }

    /// <summary>A round button with a text mark, or a star picture (a gold "5" reads as a number to a child).</summary>
    static Button RoundMark(SceneContext ctx, GameObject parent, string name, Vector2 position, Color color, string? mark,
        Action onClick, float side = 180, Sprite? star = null)
    {
        var button = Ui.Button(ctx.Scene, parent, name, new Vector2(side, side), color, position, onClick, shape: ImageShape.Ellipse)
            .WithPressFeedback();
        var image = button.GameObject.GetComponent<Image>()!;
        image.Border = Color.White;
        image.BorderWidth = 6;
        if (star != null) Ui.Picture(ctx.Scene, button.GameObject, "Star", new Vector2(side, side) * 0.72f, star);
        else
            Ui.Text(ctx.Scene, button.GameObject, "Mark", new Vector2(side, side) * 0.8f, mark ?? "*", side * 0.5f, Palette.Ink,
                ctx.Assets.MainFont);
        return button;
    }
}
