using System.Numerics;
using BalloonNumbers.Engine;
using BalloonNumbers.Game.Analytics;

namespace BalloonNumbers.Game;

/// <summary>
/// The grown-ups' part of the scene: the panel (opened by "GrownUps" on the parents' corner), the
/// child's history sign on the catalogue, the soft sign near the end of the day's play, the calm
/// "see you tomorrow" screen, the night picture of bedtime, and the Exit gate of kiosk mode.
/// </summary>
public static partial class GameScene
{
    static void BuildGrownUps(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        // The history switch holds from the first event on (the start's own "session_start").
        if (GrownUpsPanel.HistoryOff(gm, scene.Settings) && scene.FindIncludingHidden(GameAnalytics.ObjectName)?.GetComponent<GameAnalytics>() is { } analytics)
            analytics.disableAnalytics = true;
        SoundLevels.Install(scene.Settings, gm.audio_src, gm.music_src);

        // Everything is built apart from the scene and joined to it whole at the end, so that building
        // it writes nothing on the trace (with nothing stored the game's trace stays as it was).
        var (panel, opener) = BuildGrownUpsPanel(ctx);
        panel.HistorySign = BuildHistorySign(ctx);
        gm.GrownUps = panel;
        Ui.Node(scene, scene.Root, "GrownUpsRules").AddComponent<GrownUpsRules>().Panel = panel;
        Ui.Node(scene, scene.Root, "SwitchScan").AddComponent<SwitchScan>();
        var (sign, calm) = BuildBudgetScreens(ctx);
        var night = BuildBedtime(ctx);

        opener.SetParent(scene.FindIncludingHidden("Pn_Parents")!.FindChild("Card")!);
        panel.HistorySign.SetParent(ctx.Layers.Pn_Start);
        foreach (var layer in (GameObject[])[panel.Pn_GrownUps, sign, calm, night]) layer.SetParent(scene.Root);
        BuildVoice(ctx, panel);

        var exitCard = ctx.Layers.Pn_Exit.FindChild("Card")!;
        KioskExit.On(exitCard.FindChild("Exit")!.GetComponent<Button>()!, exitCard.FindChild("ExitHoldHint")!.GetComponent<Label>()!, gm);
    }


    static (GrownUpsPanel Panel, GameObject Opener) BuildGrownUpsPanel(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var font = ctx.Assets.MainFont;
        var layer = Ui.Node(scene, null, "Pn_GrownUps", Canvas);
        var panel = layer.AddComponent<GrownUpsPanel>();
        panel.gm = gm;
        panel.Pn_GrownUps = layer;
        var card = ShellKit.Card(ctx, layer, new Vector2(1840, 1020), Palette.Night.WithAlpha(0.85f), Palette.Paper);
        ShellKit.CloseButton(ctx, card, layer);
        panel.Title = Ui.Text(scene, card, "GrownUpsTitle", new Vector2(1200, 110), "", 68, Palette.Plum, font, new Vector2(0, 420));

        // The interface language first: a family that cannot read the panel's language finds it at the top.
        // One-switch play is one row under the volumes: its button steps off, 1 s ... 4 s, so six rows a column still fit.
        string[] left = [GrownUpSettings.Ui, GrownUpSettings.NoAds, GrownUpSettings.History, GrownUpSettings.HistoryDays, GrownUpSettings.DailyMinutes,
            GrownUpSettings.Kiosk];
        string[] right = [GrownUpSettings.CalmMotion, .. GrownUpSettings.Volumes, ScanSettings.Scan];
        // Six rows of 130 between the title and the voice line, a little apart.
        const float rowStep = 132;
        for (var i = 0; i < left.Length; i++) Row(ctx, panel, card, left[i], new Vector2(-450, 280 - rowStep * i));
        for (var i = 0; i < right.Length; i++) Row(ctx, panel, card, right[i], new Vector2(450, 280 - rowStep * i));
        // The newer rows say their words from the start, so that opening the panel writes what it always wrote.
        var ui = gamemanager.UiAtStart(scene);
        panel.Names[GrownUpSettings.Ui].Text = GrownUpsTexts.Name(ui, GrownUpSettings.Ui);
        panel.Values[GrownUpSettings.Ui].Text = GrownUpsTexts.Language(ui);
        panel.Names[ScanSettings.Scan].Text = GrownUpsTexts.Name(ui, ScanSettings.Scan);
        panel.Values[ScanSettings.Scan].Text = ScanTexts.Value(ui, ScanSettings.On(scene.Settings), ScanSettings.Milliseconds(scene.Settings));
        layer.SetActive(false);

        // The opener on the parents' corner, in the interface language.
        // Built on a holder of its own apart from the scene; it joins the corner at the end.
        var opener = ShellKit.CaptionedButton(ctx, Ui.Node(scene, null, "Holder"), "GrownUps", new Vector2(400, 110), Palette.Plum, new Vector2(700, -160),
            panel.Open, "GrownUpsCaption", GrownUpsTexts.Opener(ui), 32);
        var words = opener.Caption.GameObject.AddComponent<InterfaceWords>();
        words.Label = opener.Caption;
        words.Ui = () => gm.Ui;
        words.Words = GrownUpsTexts.Opener;
        return (panel, opener.Button.GameObject);
    }

    /// <summary>A setting's row: its name, then one button that switches or steps it, or "-", the value and "+" for a volume.</summary>
    static void Row(SceneContext ctx, GrownUpsPanel panel, GameObject card, string key, Vector2 at)
    {
        var scene = ctx.Scene;
        var font = ctx.Assets.MainFont;
        panel.Names[key] = Ui.Text(scene, card, "Name:" + key, new Vector2(420, 130), "", 40, Palette.Ink, font,
            at + new Vector2(-230, 0), TextAlign.Left);
        if (GrownUpSettings.Volumes.Contains(key))
        {
            ShellKit.CaptionedButton(ctx, card, "VolumeDown:" + key, new Vector2(ShellKit.Target, ShellKit.Target), Palette.Grass,
                at + new Vector2(85, 0), () => panel.VolumeDown(key), "Caption", "-", 72);
            panel.Values[key] = Ui.Text(scene, card, "Value:" + key, new Vector2(130, 130), "", 48, Palette.Ink, font, at + new Vector2(220, 0));
            ShellKit.CaptionedButton(ctx, card, "VolumeUp:" + key, new Vector2(ShellKit.Target, ShellKit.Target), Palette.Grass,
                at + new Vector2(355, 0), () => panel.VolumeUp(key), "Caption", "+", 72);
            return;
        }
        var many = key is GrownUpSettings.HistoryDays or GrownUpSettings.DailyMinutes or GrownUpSettings.Ui or ScanSettings.Scan;
        var name = (many ? "NextSetting:" : "SwitchSetting:") + key;
        Action act = many ? () => panel.NextSetting(key) : () => panel.SwitchSetting(key);
        panel.Values[key] = ShellKit.CaptionedButton(ctx, card, name, new Vector2(400, ShellKit.Target), Palette.Plum, at + new Vector2(220, 0),
            act, "Value:" + key, "", 36).Caption;
    }

    /// <summary>The child's sign on the catalogue, below the title on the left: a grown-up can see what was played.</summary>
    static GameObject BuildHistorySign(SceneContext ctx)
    {
        var scene = ctx.Scene;
        // Between the title and the grid, above its first columns: nothing of the catalogue lies there.
        var sign = Ui.Panel(scene, null, "HistorySign", new Vector2(300, 84), Palette.Paper.WithAlpha(0.9f),
            new Vector2(-560, 318), 42);
        sign.GetComponent<Image>()!.RaycastTarget = false;
        Ui.Picture(scene, sign, "Icon", new Vector2(62, 62), ctx.Assets.Picture(ContentManifest.Icons.Words), new Vector2(-108, 0));
        var label = Ui.Text(scene, sign, "HistorySignText", new Vector2(200, 80), GrownUpsTexts.HistorySign(gamemanager.UiAtStart(scene)), 22,
            Palette.Ink, ctx.Assets.MainFont, new Vector2(35, 0));
        label.Wrap = true;
        var words = sign.AddComponent<InterfaceWords>();
        words.Label = label;
        words.Ui = () => ctx.Gm.Ui;
        words.Words = GrownUpsTexts.HistorySign;
        sign.SetActive(false);
        return sign;
    }

    /// <summary>The soft sign before the end of the day's play, and the calm screen at its end.</summary>
    static (GameObject Sign, GameObject Calm) BuildBudgetScreens(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var font = ctx.Assets.MainFont;
        var budget = Ui.Node(scene, scene.Root, "PlayBudget").AddComponent<PlayBudget>();
        budget.gm = gm;
        gm.Budget = budget;

        var sign = Ui.Panel(scene, null, "BudgetSign", new Vector2(260, 84), Palette.Paper.WithAlpha(0.92f), new Vector2(0, 318), 42);
        sign.GetComponent<Image>()!.RaycastTarget = false;
        var sun = Ui.Panel(scene, sign, "Sun", new Vector2(56, 56), Palette.Sun, new Vector2(-80, 0), 28, ImageShape.Ellipse);
        sun.GetComponent<Image>()!.RaycastTarget = false;
        budget.BudgetSignText = Ui.Text(scene, sign, "BudgetSignText", new Vector2(160, 70), "", 40, Palette.Ink, font, new Vector2(30, 0));
        budget.BudgetSign = sign;
        sign.SetActive(false);

        var calm = Ui.Node(scene, null, "Pn_Tomorrow", Canvas);
        // The backdrop takes every press: a child's taps do nothing here.
        calm.AddComponent<Image>().Color = Palette.Night;
        Stars(scene, calm);
        SleepingMoon(scene, calm, new Vector2(0, 150), font);
        budget.TomorrowTitle = Ui.Text(scene, calm, "TomorrowTitle", new Vector2(1400, 140), "", 96, Palette.Paper, font, new Vector2(0, -170));
        budget.TomorrowNote = Ui.Text(scene, calm, "TomorrowNote", new Vector2(1400, 80), "", 44, Palette.Sky, font, new Vector2(0, -280));
        // The grown-ups' way back: small, in the corner, and only a 1.5 s hold counts.
        var more = ShellKit.CaptionedButton(ctx, calm, "TomorrowMore", new Vector2(520, ShellKit.Target), Palette.Night.WithAlpha(0.4f),
            new Vector2(960 - 290, -540 + 95), static () => { }, "TomorrowMoreCaption", "", 32, captionColor: Palette.Sky);
        var image = more.Button.GameObject.GetComponent<Image>()!;
        image.Border = Palette.Sky;
        image.BorderWidth = 3;
        budget.TomorrowMoreCaption = more.Caption;
        var hint = Ui.Text(scene, calm, "TomorrowHoldHint", new Vector2(700, 50), "", 30, Palette.Sky, font, new Vector2(960 - 380, -540 + 190));
        ParentHold.On(more.Button, hint, () => ShellExitScreens.ParentWords(gm), () => gm.UiChoice, budget.TenMoreMinutes);
        budget.Pn_Tomorrow = calm;
        calm.SetActive(false);
        return (sign, calm);
    }

    /// <summary>Bedtime's night picture: a tap anywhere brings the game back.</summary>
    static GameObject BuildBedtime(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var bed = Ui.Node(scene, scene.Root, "Bedtime").AddComponent<Bedtime>();
        bed.gm = gm;
        gm.Bed = bed;
        var night = Ui.Button(scene, null, "Pn_Bedtime", Canvas, Color.FromHex("#0B1426"), Vector2.Zero, bed.WakeUp, shape: ImageShape.Rectangle);
        Stars(scene, night.GameObject);
        SleepingMoon(scene, night.GameObject, new Vector2(0, 60), ctx.Assets.MainFont);
        bed.BedtimeText = Ui.Text(scene, night.GameObject, "BedtimeText", new Vector2(1200, 90), "", 56, Palette.Sky.WithAlpha(0.8f),
            ctx.Assets.MainFont, new Vector2(0, -260));
        bed.Pn_Bedtime = night.GameObject;
        night.GameObject.SetActive(false);
        return night.GameObject;
    }

    /// <summary>A round moon with closed eyes and a small smile, and a few "z" drifting up.</summary>
    static void SleepingMoon(Scene scene, GameObject parent, Vector2 at, FontAsset? font)
    {
        var moon = Ui.Panel(scene, parent, "Moon", new Vector2(340, 340), Color.FromHex("#FFE29A"), at, 170, ImageShape.Ellipse);
        moon.GetComponent<Image>()!.RaycastTarget = false;
        foreach (var x in (float[])[-70, 70])
        {
            var eye = Ui.Panel(scene, moon, "Eye", new Vector2(70, 12), Palette.Ink.WithAlpha(0.7f), new Vector2(x, 30), 6);
            eye.GetComponent<Image>()!.RaycastTarget = false;
        }
        // A small round mouth breathing in its sleep, and rosy cheeks.
        var mouth = Ui.Panel(scene, moon, "Mouth", new Vector2(28, 22), Palette.Coral.WithAlpha(0.8f), new Vector2(0, -62), 11,
            ImageShape.Ellipse);
        mouth.GetComponent<Image>()!.RaycastTarget = false;
        foreach (var x in (float[])[-105, 105])
        {
            var cheek = Ui.Panel(scene, moon, "Cheek", new Vector2(54, 34), Palette.Coral.WithAlpha(0.3f), new Vector2(x, -25), 17,
                ImageShape.Ellipse);
            cheek.GetComponent<Image>()!.RaycastTarget = false;
        }
        foreach (var (x, y, size) in ((float, float, float)[])[(200, 120, 40), (255, 185, 54), (320, 260, 70)])
            Ui.Text(scene, parent, "Z", new Vector2(100, 100), "z", size, Palette.Sky, font, at + new Vector2(x, y));
    }

    static void Stars(Scene scene, GameObject parent)
    {
        (float X, float Y, float Side)[] stars =
        [
            (-760, 380, 14), (-520, 260, 10), (-640, -120, 12), (-300, 430, 9), (420, 400, 12), (700, 250, 10),
            (820, -60, 14), (560, -330, 9), (-820, -380, 10), (300, 160, 8), (-420, 40, 8), (120, 470, 10),
        ];
        foreach (var (x, y, side) in stars)
        {
            var star = Ui.Panel(scene, parent, "Star", new Vector2(side, side), Color.White.WithAlpha(0.8f), new Vector2(x, y), side / 2,
                ImageShape.Ellipse);
            star.GetComponent<Image>()!.RaycastTarget = false;
        }
    }
}

