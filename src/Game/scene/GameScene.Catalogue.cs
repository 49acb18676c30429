using System.Numerics;
using BalloonNumbers.Engine;
using Icons = BalloonNumbers.Game.ContentManifest.Icons;

namespace BalloonNumbers.Game;

/// <summary>
/// The catalogue screen: the background, the title, the grid of twelve items in the middle, the page
/// buttons at its sides and the player bar along the bottom; the words and timer panels.
/// The corners are left to the language, rate, hold-gate and digit-locking buttons.
/// </summary>
public static partial class GameScene
{
    const float BarY = -440;
    const float BarButton = 124;

    private static partial void BuildCatalogueScreen(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var screen = ctx.Layers.Pn_Start;

        gm.colorar = CataloguePalette.Main();
        gm.colorar2 = CataloguePalette.Second();
        gm.buttonSprites = ctx.ButtonSprites;
        gm.fontsar = SixFonts(ctx.Assets.Fonts);

        // Behind everything else on the screen.
        var bg = Ui.Picture(scene, screen, "mybg", new Vector2(Scene.CanvasWidth, Scene.CanvasHeight), gm.buttonSprites[3]);
        bg.GetComponent<Image>()!.Color = gm.buttonSprites[3] == null ? Palette.Sky : Color.White;
        bg.GetComponent<Image>()!.PreserveAspect = false;
        bg.SiblingIndex = 0;
        gm.mybg = bg;

        BuildTitle(ctx, screen);
        BuildGrid(ctx, screen);
        BuildPageButtons(ctx, screen);
        BuildPlayerBar(ctx, screen);
        CataloguePanels.BuildWords(ctx);
        CataloguePanels.BuildTimer(ctx);
    }

    static FontAsset?[] SixFonts(FontAsset?[] fonts)
    {
        var six = new FontAsset?[Math.Max(6, fonts.Length)];
        Array.Copy(fonts, six, fonts.Length);
        return six;
    }

    static void BuildTitle(SceneContext ctx, GameObject screen)
    {
        var scene = ctx.Scene;
        // Centred over the grid and clear of the corner buttons on both sides; long names shrink to fit.
        var plate = Ui.Panel(scene, screen, "TitlePlate", new Vector2(900, 136), CataloguePalette.Plate, new Vector2(0, 438), 60);
        plate.GetComponent<Image>()!.Border = CataloguePalette.PlateEdge;
        plate.GetComponent<Image>()!.RaycastTarget = false;
        var title = Ui.Text(scene, plate, "NamePesnia", new Vector2(850, 120), InterfaceTexts.ChooseNumberEn, 84, ctx.Gm.colorar[9], ctx.Assets.MainFont);
        title.Wrap = false;
        var dance = title.GameObject.AddComponent<Animator>();
        dance.Idle = Tweens.Wiggle("title", 2.5f, 2.4f);
        var dancer = title.GameObject.AddComponent<TitleDance>();
        dancer.animator = dance;
        dancer.gm = ctx.Gm;
        ctx.Gm.NamePesnia = title.GameObject;
    }

    static void BuildGrid(SceneContext ctx, GameObject screen)
    {
        var grid = Ui.Node(ctx.Scene, screen, "level_roditel", new Vector2(1440, 470), new Vector2(0, 30));
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(CatalogueItemTemplate.Side, CatalogueItemTemplate.Side);
        layout.Spacing = new Vector2(24, 30);
        layout.Columns = 6;
        ctx.Gm.level_roditel = grid;
        ctx.Gm.prefab_cat = CatalogueItemTemplate.Create(ctx);
    }

    static void BuildPageButtons(SceneContext ctx, GameObject screen)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        PageButton(ctx, screen, "LeftPesni", new Vector2(-840, 90), gm.LeftPesni, Icons.PageLeft);
        PageButton(ctx, screen, "RightPesni", new Vector2(840, 90), gm.RightPesni, Icons.PageRight);
        var small = new Vector2(BarButton, BarButton);
        PlateButton(ctx, screen, "Random", small, new Vector2(-840, -150), gm.Random, Icons.Shuffle);
        PlateButton(ctx, screen, "RndColor", small, new Vector2(840, -150), gm.RndColor, Icons.Restyle);
    }

    // A tall target around a big arrow, easy to hit from the side of the grid; the arrow darkens while pressed.
    static void PageButton(SceneContext ctx, GameObject screen, string name, Vector2 position, Action onClick, string icon)
    {
        var target = Ui.Panel(ctx.Scene, screen, name, new Vector2(170, 250), Color.Clear, position);
        var arrow = Ui.Picture(ctx.Scene, target, "Icon", new Vector2(160, 160), ctx.Assets.Picture(icon));
        var button = target.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        button.WithPressFeedback(arrow.GetComponent<Image>()!);
    }

    static void BuildPlayerBar(SceneContext ctx, GameObject screen)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var bar = Ui.Panel(scene, screen, "PlayerBar", new Vector2(1580, 170), CataloguePalette.Plate, new Vector2(85, BarY), 56);
        bar.GetComponent<Image>()!.Border = CataloguePalette.PlateEdge;

        var stop = Ui.Picture(scene, bar, "Stop", new Vector2(150, 150), gm.buttonSprites[7], new Vector2(-685, 0), takesPresses: true);
        if (gm.buttonSprites[7] == null) stop.GetComponent<Image>()!.Color = Palette.Grass;
        var stopButton = stop.AddComponent<Button>();
        stopButton.OnClick.AddListener(gm.Stop);
        stopButton.WithPressFeedback();
        gm.soundman = stop;

        var size = new Vector2(BarButton, BarButton);
        var random = PlateButton(ctx, bar, "SndRandom", size, new Vector2(-515, 0), gm.SndRandom, Icons.ContinuousPlay);
        // Only the notes sway, inviting a press; the plate stays square to the bar.
        var notes = random.ChildCount > 0 ? random.GetChild(0) : random;
        var randomAnimation = notes.AddComponent<Animator>();
        randomAnimation.Idle = Tweens.Wiggle("invite", 5, 1.6f);
        // It invites for three sways once the catalogue shows, then keeps still: a screen at rest costs nothing.
        randomAnimation.IdleRounds = 3;
        gm.ButAnimRandom = randomAnimation;

        gm.Bt4 = PlateButton(ctx, bar, "SndLoop", size, new Vector2(-355, 0), gm.SndLoop, Icons.Loop);
        // "Repeat one": a badge in the loop button's corner whose "1" lights up while looping.
        var disc = Ui.Disc(scene, gm.Bt4, "LoopBadge", new Vector2(52, 52), Color.White, CataloguePalette.PlateEdge, 3, new Vector2(36, -36));
        var badge = Ui.Text(scene, disc, "Text_TImer1", new Vector2(44, 44), "1", 40, gm.colorar[0], ctx.Assets.MainFont);
        gm.Text_TImer1 = badge;

        gm.Bt2 = PlateButton(ctx, bar, "SndBad", size, new Vector2(-155, 0), gm.SndBad, Icons.Slow);
        gm.Bt3 = PlateButton(ctx, bar, "SndNormal", size, new Vector2(5, 0), gm.SndNormal, Icons.Normal);
        gm.Bt1 = PlateButton(ctx, bar, "SndFast", size, new Vector2(165, 0), gm.SndFast, Icons.Fast);

        PlateButton(ctx, bar, "ShowPesnia", size, new Vector2(365, 0), gm.ShowPesnia, Icons.Words);
        PlateButton(ctx, bar, "ShowTimer", size, new Vector2(525, 0), gm.ShowTimer, Icons.Timer);
        var time = Ui.Text(scene, bar, "Text_TImer2", new Vector2(170, 90), InterfaceTexts.TimerOff, 44, gm.colorar[0], ctx.Assets.MainFont, new Vector2(690, 0));
        time.Wrap = false;
        gm.Text_TImer2 = time;
    }

    /// <summary>The kit's plate (<see cref="ShellKit.PlateButton"/>), under the short name the scene's parts use.</summary>
    internal static GameObject PlateButton(SceneContext ctx, GameObject parent, string name, Vector2 size, Vector2 position, Action onClick, string icon) =>
        ShellKit.PlateButton(ctx, parent, name, size, position, onClick, icon);
}
