using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The practice screen: a top bar (the kind panel's button, progress, score), the pictures, the
/// example label, three big answer buttons and the replay. The choice panels lie above it; the
/// close button and the hold gate above everything.
/// </summary>
static class PracticeScreen
{
    /// <summary>The picture area of counting, addition and subtraction: 50 pictures of 115 fit, as do 16 of 220.</summary>
    public static readonly Vector2 PictureArea = new(1840, 590);
    public static readonly Vector2 PictureAreaCentre = new(0, 95);
    /// <summary>Each side of a comparison: nine pictures of 190 fit.</summary>
    public static readonly Vector2 ComparisonSide = new(840, 590);
    public const float ComparisonSideX = 490;
    /// <summary>Cells sit this close; the pictures' own margins keep them apart.</summary>
    public const float CellGap = 10;

    // The keyboard ring reaches 28 px past what it is on, and with the banner up the screen is
    // drawn 0.92 times its size above the strip: the buttons of the top and bottom rows sit far
    // enough in for the whole ring to stay inside the canvas and clear of the banner.
    /// <summary>The top row: the kind button, the progress and the score.</summary>
    const float TopRowY = 454;
    /// <summary>The bottom row: the answer buttons and the replay.</summary>
    const float BottomRowY = -412;
    /// <summary>The practice's hold gate sits this much above the catalogue's corner.</summary>
    const float GateLift = 6;
    /// <summary>The close button: a little smaller than the shell's, so that it stays clear of the pictures below it.</summary>
    const float CloseSize = 116;

    static readonly Color Board = Color.FromHex("#FFF8E7");
    static readonly Color Bar = Color.FromHex("#CDE7FF");

    public static void Build(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var screen = ctx.Layers.Pn_Proverka;
        var font = ctx.Assets.MainFont;
        screen.AddComponent<Image>().Color = Board;

        var openKinds = BuildTopBar(ctx, screen);

        gm.level_roditel2 = Grid(scene, screen, "level_roditel2", PictureArea, PictureAreaCentre, null);
        gm.PnProverSrav = Ui.Node(scene, screen, "PnProverSrav", PictureArea, PictureAreaCentre);
        gm.level_roditel4 = Grid(scene, gm.PnProverSrav, "level_roditel4", ComparisonSide, new Vector2(-ComparisonSideX, 0), Bar.WithAlpha(0.45f));
        var mark = Ui.Panel(scene, gm.PnProverSrav, "CompareMark", new Vector2(120, 120), Palette.Sun, Vector2.Zero, shape: ImageShape.Ellipse);
        mark.GetComponent<Image>()!.RaycastTarget = false;
        Ui.Text(scene, mark, "CompareMarkText", new Vector2(110, 110), "?", 80, Color.White, font).Outline = Palette.Ink;
        gm.level_roditel3 = Grid(scene, gm.PnProverSrav, "level_roditel3", ComparisonSide, new Vector2(ComparisonSideX, 0), Bar.WithAlpha(0.45f));
        gm.PnProverSrav.SetActive(false);

        // The win: a pale veil over the last exercise's pictures, and the cup on it.
        gm.ImageWin = Ui.Panel(scene, screen, "ImageWin", PictureArea, Board.WithAlpha(0.82f), PictureAreaCentre, 40);
        gm.ImageWin.GetComponent<Image>()!.RaycastTarget = false;
        var cup = Ui.Picture(scene, gm.ImageWin, "Cup", new Vector2(580, 580), ctx.Assets.Picture(ContentManifest.WinPicture));
        var winDance = cup.AddComponent<Animator>();
        winDance.Idle = Tweens.Pulse("cheer", 0.1f, 1.1f);
        winDance.IdleRounds = 4;
        gm.ImageWin.SetActive(false);

        gm.sumtext = Ui.Text(scene, screen, "sumtext", new Vector2(1200, 120), "", 112, Palette.Ink, font, new Vector2(0, -255));
        gm.sumtext.Wrap = false;
        // The blue number added or taken, the blue sign and the pink answer are underlined as well.
        gm.sumtext.UnderlineTinted = true;
        gm.sumtext.GameObject.SetActive(false);

        gm.but1 = AnswerButton(ctx, screen, "but1", -430);
        gm.but2 = AnswerButton(ctx, screen, "but2", 0);
        gm.but3 = AnswerButton(ctx, screen, "but3", 430);

        var replay = Ui.Button(scene, screen, "PlayPrimer", new Vector2(170, 170), Palette.Sun, new Vector2(810, BottomRowY), gm.PlayPrimer,
            ctx.Assets.Picture(ContentManifest.Icons.GuessSound), shape: ImageShape.Ellipse).WithPressFeedback();
        var watch = screen.AddComponent<PracticeScreenWatch>();
        watch.gm = gm;
        watch.replay = replay.GameObject;
        watch.winDance = winDance;
        watch.openKinds = openKinds;

        gm.prefab_zorfun = CountingPictureTemplate(ctx);
        gm.SpritesChet = ctx.Assets.Pictures(ContentManifest.CountingPictures);

        PracticeChoicePanels.Build(ctx, screen);

        // Above the panels: the way out, and the hold gate (the catalogue's is covered here).
        var close = Ui.Button(scene, screen, "CloseProverka", new Vector2(CloseSize, CloseSize), Palette.Coral,
            new Vector2(960 - CloseSize / 2 - 30, 540 - CloseSize / 2 - 31), () =>
            {
                gm.CloseProverka();
                BackFromPractice(gm);
            }, ctx.Assets.Picture(ContentManifest.Icons.Close), shape: ImageShape.Ellipse).WithPressFeedback();
        if (close.GameObject.ChildCount == 0)
            Ui.Text(scene, close.GameObject, "Mark", close.GameObject.Size, "X", 72, Color.White, font);
        var gate = ShellGate.BuildButton(ctx, screen, "ButDown#2", () => AfterGate(gm));
        gate.GameObject.LocalPosition += new Vector3(0, GateLift, 0);
        // The gate works above the kind and range panels, but looks covered by them like everything else.
        ControlDim.Under(ctx, gate.GameObject, ShellKit.Target * 0.3f, gm.PanelTypeGame, gm.PanelZorfi);
    }

    /// <summary>Opening the practice screen brings up the kind panel.</summary>
    public static void Open(gamemanager gm)
    {
        gm.Pn_Proverka.SetActive(true);
        ShowKindPanel(gm);
    }

    /// <summary>The kind panel, without the range panel of an earlier choice.</summary>
    static void ShowKindPanel(gamemanager gm)
    {
        gm.PanelZorfi.SetActive(false);
        gm.PanelTypeGame.SetActive(true);
    }

    /// <summary>
    /// After a hold of the gate: a practice screen just opened shows the kind panel; one just closed
    /// falls silent (an example would go on speaking over the catalogue) and goes back.
    /// </summary>
    public static void AfterGate(gamemanager gm)
    {
        if (gm.Pn_Proverka.ActiveSelf)
        {
            if (!gm.AwaitsAnswer && !gm.PanelTypeGame.ActiveSelf) ShowKindPanel(gm);
            return;
        }
        gm.SuspendPractice();
        BackFromPractice(gm);
    }

    /// <summary>Closing goes back to where the practice was opened from: the catalogue, or else the game choice.</summary>
    static void BackFromPractice(gamemanager gm)
    {
        if (!gm.Pn_Proverka.ActiveSelf && !gm.Pn_Start.ActiveSelf) gm.Pn_Start2.SetActive(true);
    }

    /// <summary>The top row; gives the kind panel's button.</summary>
    static Button BuildTopBar(SceneContext ctx, GameObject screen)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var font = ctx.Assets.MainFont;
        var bar = Ui.Panel(scene, screen, "TopBar", new Vector2(1880, 120), Bar, new Vector2(0, TopRowY), 40);
        bar.GetComponent<Image>()!.RaycastTarget = false;

        var open = Ui.Button(scene, screen, "OpenPanelTypeGame", new Vector2(200, 110), Palette.Paper, new Vector2(-830, TopRowY),
            () => ShowKindPanel(gm)).WithPressFeedback();
        open.GameObject.GetComponent<Image>()!.Border = Palette.Plum;
        open.GameObject.GetComponent<Image>()!.BorderWidth = 6;
        // Four little tiles in the colours of the kind panel's four tiles.
        foreach (var kind in ExerciseKinds.All)
        {
            var k = kind.Id;
            var at = new Vector2(k % 2 == 0 ? -27 : 27, k < 2 ? 24 : -24);
            var tile = Ui.Panel(scene, open.GameObject, "Tile" + k, new Vector2(46, 40), kind.TileColour, at, 10);
            tile.GetComponent<Image>()!.RaycastTarget = false;
        }

        gm.leveltext = Ui.Text(scene, screen, "leveltext", new Vector2(620, 110), "", 58, Palette.Ink, font, new Vector2(-370, TopRowY), TextAlign.Left);
        gm.pravtext = Ui.Text(scene, screen, "pravtext", new Vector2(760, 116), "", 40, Palette.Ink, font, new Vector2(330, TopRowY), TextAlign.Left);
        gm.pravtext.LineSpacing = 1.05f;
        ScoreMarks(ctx, gm.pravtext);
        return open;
    }

    /// <summary>The star and the cross just left of the score's two lines (the text starts at the box's left edge).</summary>
    static void ScoreMarks(SceneContext ctx, Label score)
    {
        var scene = ctx.Scene;
        var box = score.GameObject.Size;
        // Built apart and joined hidden, so building them writes nothing on the trace.
        var marks = Ui.Node(scene, null, "ScoreMarks", new Vector2(48, box.Y), new Vector2(PracticeScoreMarks.LeftOf(box.X), 0));
        var line = score.FontSize * score.LineSpacing / 2;
        var star = ctx.Assets.Picture(ContentManifest.RateStar);
        var good = Ui.Picture(scene, marks, "ScoreRightMark", new Vector2(44, 44), star, new Vector2(0, line));
        if (star == null) good.GetComponent<Image>()!.Color = Palette.Sun;
        var cross = ctx.Assets.Picture(ContentManifest.Icons.Close);
        var bad = Ui.Picture(scene, marks, "ScoreWrongMark", new Vector2(44, 44), cross, new Vector2(0, -line));
        if (cross == null) bad.GetComponent<Image>()!.Color = Palette.Coral;
        marks.SetActive(false);
        marks.SetParent(score.GameObject);
        // On the score itself: a behaviour on the hidden marks would never run.
        var watch = score.GameObject.AddComponent<PracticeScoreMarks>();
        watch.score = score;
        watch.marks = marks;
    }

    static GameObject Grid(Scene scene, GameObject parent, string name, Vector2 size, Vector2 position, Color? backing)
    {
        var o = backing is { } color
            ? Ui.Panel(scene, parent, name, size, color, position, 40)
            : Ui.Node(scene, parent, name, size, position);
        if (o.GetComponent<Image>() is { } image) image.RaycastTarget = false;
        var grid = o.AddComponent<GridLayout>();
        grid.Spacing = new Vector2(CellGap, CellGap);
        grid.ChildDesignSize = CountingPictureSize;
        grid.CellSize = new Vector2(300, 300);
        return o;
    }

    /// <summary>
    /// A big answer button: its label is child 0; "new" pops it in, "win" jumps, "pravil" shakes,
    /// and its colour follows (green, red, pale while it offers nothing).
    /// </summary>
    static GameObject AnswerButton(SceneContext ctx, GameObject screen, string name, float x)
    {
        var scene = ctx.Scene;
        var button = Ui.Button(scene, screen, name, new Vector2(380, 180), PracticeAnswerLook.Waiting, new Vector2(x, BottomRowY), null);
        var o = button.GameObject;
        var image = o.GetComponent<Image>()!;
        image.Border = Color.White;
        image.BorderWidth = 8;
        var label = Ui.Text(scene, o, "Label", new Vector2(340, 160), "", 120, Color.White, ctx.Assets.MainFont);
        label.Outline = Palette.Ink;
        label.Wrap = false;
        var animator = o.AddComponent<Animator>();
        animator.AddState(Tweens.Pop("new", 0.35f));
        animator.AddState(new AnimationState("win", 0.6f, false, t =>
            new Pose(new Vector2(0, MathF.Sin(t * MathF.PI) * 36), 1 + 0.18f * MathF.Sin(t * MathF.PI), 0, 1)));
        animator.AddState(Tweens.Shake("pravil", 26, 0.5f, 4));
        var look = o.AddComponent<PracticeAnswerLook>();
        look.image = image;
        look.animator = animator;
        look.label = label;
        look.button = button;
        return o;
    }

    /// <summary>The design size of a counting picture; the grids scale it to their cells.</summary>
    public static readonly Vector2 CountingPictureSize = new(300, 300);

    /// <summary>
    /// The counting picture: the picture itself (which fades when counted), a cross-out mark as
    /// child 0 kept hidden until a subtraction takes the picture away, as child 1 the round badge
    /// with the number it was counted as (so a counted picture is told by more than its paler
    /// colour), and the press that counts.
    /// </summary>
    static Template CountingPictureTemplate(SceneContext ctx)
    {
        var font = ctx.Assets.MainFont;
        return new Template("prefab_zorfun", scene =>
        {
            var root = scene.CreateObject("utka");
            root.Size = CountingPictureSize;
            root.AddComponent<Image>();
            var cross = Ui.Text(scene, root, "CrossOut", CountingPictureSize, "X", 300, Palette.Coral, font);
            cross.Outline = Color.White;
            cross.Wrap = false;
            cross.GameObject.SetActive(false);
            var badge = Ui.Disc(scene, root, "CountMark", new Vector2(120, 120), Palette.Plum, Color.White, 6, new Vector2(95, 95));
            var count = Ui.Text(scene, badge, "CountMarkText", new Vector2(120, 120), "", 76, Color.White, font);
            count.Wrap = false;
            badge.SetActive(false);
            var picture = root.AddComponent<utka>();
            picture.Kartinka = root;
            picture.CountMark = badge;
            picture.CountMarkText = count;
            var button = root.AddComponent<Button>();
            button.Mode = PressMode.OnPress;
            button.OnClick.AddListener(picture.Click);
            return root;
        });
    }
}
