using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The parents' corner: its gate on the exit panel (a 1.5 s hold), the panel with today's and the
/// week's figures and the minutes chart, and the confirm in front of clearing the history.
/// </summary>
public static partial class GameScene
{
    private static partial void BuildParentsCorner(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var font = ctx.Assets.MainFont;

        BuildParentsGate(ctx);

        var panel = Ui.Node(scene, scene.Root, "Pn_Parents", Canvas);
        gm.Pn_Parents = panel;
        var card = ShellKit.Card(ctx, panel, new Vector2(1840, 1020), Palette.Night.WithAlpha(0.85f), Palette.Paper);
        ShellKit.CloseButton(ctx, card, panel, gm.CloseParentsCorner);
        gm.ParentsTitle = Ui.Text(scene, card, "ParentsTitle", new Vector2(1200, 110), "", 68, Palette.Plum, font, new Vector2(0, 420));

        gm.ParentsTodayHeader = Ui.Text(scene, card, "ParentsTodayHeader", new Vector2(820, 70), "", 46, Palette.Ink, font,
            new Vector2(-440, 320), TextAlign.Left);
        gm.ParentsWeekHeader = Ui.Text(scene, card, "ParentsWeekHeader", new Vector2(820, 70), "", 46, Palette.Ink, font,
            new Vector2(440, 320), TextAlign.Left);
        gm.ParentsToday = Column(ctx, card, "ParentsToday", -440);
        gm.ParentsWeek = Column(ctx, card, "ParentsWeek", 440);

        BuildParentsChart(ctx, card);
        BuildNumberGrid(ctx, card);

        // The corner's buttons stand in a column on the right: the grown-ups' settings, "Save for printing", clearing.
        var clear = ShellKit.CaptionedButton(ctx, card, "AskClearHistory", new Vector2(400, 110), Palette.Coral, new Vector2(700, -396),
            gm.AskClearHistory, "ParentsClearCaption", "", 32);
        gm.ParentsClearCaption = clear.Caption;
        gm.ParentsSkipped = Ui.Text(scene, card, "ParentsSkipped", new Vector2(620, 56), "", 22, Palette.Coral, font,
            new Vector2(-590, -486));
        gm.ParentsSkipped.Wrap = true;
        panel.SetActive(false);

        var confirm = Ui.Node(scene, scene.Root, "Pn_ParentsConfirm", Canvas);
        gm.Pn_ParentsConfirm = confirm;
        var ask = ShellKit.Card(ctx, confirm, new Vector2(1100, 520), Palette.Night.WithAlpha(0.6f), Palette.Paper);
        gm.ParentsConfirmText = Ui.Text(scene, ask, "ParentsConfirmText", new Vector2(960, 200), "", 50, Palette.Ink, font, new Vector2(0, 110));
        gm.ParentsConfirmYes = ShellKit.CaptionedButton(ctx, ask, "ClearHistory", new Vector2(420, 140), Palette.Coral, new Vector2(-250, -130),
            gm.ClearHistory, "ParentsConfirmYes", "", 44).Caption;
        gm.ParentsConfirmNo = ShellKit.CaptionedButton(ctx, ask, "CancelClearHistory", new Vector2(420, 140), Palette.Grass, new Vector2(250, -130),
            gm.CancelClearHistory, "ParentsConfirmNo", "", 44).Caption;
        confirm.SetActive(false);
    }

    static Label Column(SceneContext ctx, GameObject card, string name, float x)
    {
        var label = Ui.Text(ctx.Scene, card, name, new Vector2(820, 330), "", 32, Palette.Ink, ctx.Assets.MainFont,
            new Vector2(x, 110), TextAlign.TopLeft);
        label.Wrap = true;
        label.LineSpacing = 1.25f;
        // A long week (wrapped lists, the number path's line) shrinks to its box instead of running into the sentence below.
        label.BestFit = true;
        return label;
    }

    /// <summary>Seven bars, the oldest day on the left, each with its minutes above and its day below.</summary>
    static void BuildParentsChart(SceneContext ctx, GameObject card)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var font = ctx.Assets.MainFont;
        gm.ParentsChartHeader = Ui.Text(scene, card, "ParentsChartHeader", new Vector2(620, 60), "", 38, Palette.Ink, font,
            new Vector2(-590, -140));
        var chart = Ui.Node(scene, card, "ParentsChart", new Vector2(620, gamemanager.ParentsBarHeight), new Vector2(-590, -320));
        gm.ParentsBars = new GameObject[ParentsReport.Days];
        gm.ParentsBarMinutes = new Label[ParentsReport.Days];
        gm.ParentsBarDays = new Label[ParentsReport.Days];
        const float step = 88;
        for (var i = 0; i < ParentsReport.Days; i++)
        {
            var x = (i - (ParentsReport.Days - 1) / 2f) * step;
            var bar = Ui.Panel(scene, chart, "ParentsBar" + i, new Vector2(60, 6), i == ParentsReport.Days - 1 ? Palette.Sun : Palette.Grass,
                new Vector2(x, -gamemanager.ParentsBarHeight / 2 + 3), 12);
            bar.GetComponent<Image>()!.RaycastTarget = false;
            gm.ParentsBars[i] = bar;
            gm.ParentsBarMinutes[i] = Ui.Text(scene, chart, "ParentsBarMinutes" + i, new Vector2(120, 44), "", 30, Palette.Ink, font,
                new Vector2(x, -gamemanager.ParentsBarHeight / 2 + 30));
            gm.ParentsBarDays[i] = Ui.Text(scene, chart, "ParentsBarDay" + i, new Vector2(120, 44), "", 28, Palette.Ink, font,
                new Vector2(x, -gamemanager.ParentsBarHeight / 2 - 30));
        }
    }

    /// <summary>The corner's gate: a button on the exit panel that opens the corner after a 1.5 s hold; the panel's hold hint counts.</summary>
    static void BuildParentsGate(SceneContext ctx)
    {
        var gm = ctx.Gm;
        var card = ctx.Layers.Pn_Exit.FindChild("Card")!;
        var (button, caption) = ShellKit.CaptionedButton(ctx, card, "ParentsCornerGate", new Vector2(560, 110), Palette.Plum,
            new Vector2(-230, -240), static () => { }, "ParentsGateCaption", ParentsCornerTexts.Gate(gamemanager.ChosenAtStart(ctx.Scene)?.Code ?? "en"), 44);
        var hint = card.FindChild("ExitHoldHint")!.GetComponent<Label>()!;
        ParentHold.On(button, hint, () => ShellExitScreens.ParentWords(gm), () => gm.UiChoice,
            gm.OpenParentsCorner);
        var words = caption.GameObject.AddComponent<InterfaceWords>();
        words.Label = caption;
        words.Ui = () => gm.Ui;
        words.Words = ParentsCornerTexts.Gate;
        gm.ParentsGateCaption = caption;
    }
}
