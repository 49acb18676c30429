using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The number path's screen <c>Pn_Path</c>: the sky with its hills, whose turn it is along the top,
/// the board in one straight row across the middle (the child's balloon above it, the bunny below),
/// the spinner at the bottom and the way out in the bottom-left corner. Also the game's buttons on
/// the game choice and the catalogue.
/// </summary>
/// <remarks>
/// Everything here is built off the scene's tree and joined to it at the end, so a game that never
/// opens the number path traces exactly what it traced before the path was there.
/// </remarks>
static class PathScreen
{
    // Pictures the game already ships: the red balloon, the bunny of the counting pictures, the sunny sky.
    static readonly string ChildPicture = ContentManifest.BalloonPictures[0];
    static readonly string AnimalPicture = ContentManifest.CountingPictures[2];
    static readonly string Background = ContentManifest.Backgrounds[0];

    static readonly Vector2 BoardCentre = new(0, 60);
    static readonly Vector2 SpinnerCentre = new(0, -345);
    const float SpinnerSide = 360;

    /// <summary>Squares take these colours in turn: the game's palette, lightened so dark numbers read well.</summary>
    static readonly Color[] SquareColours =
    [
        Color.FromHex("#FFE08A"), Color.FromHex("#BFE3FF"), Color.FromHex("#FFC2BD"), Color.FromHex("#C5EBD0"), Color.FromHex("#E2CCF5"),
    ];

    static readonly Color Start = Color.FromHex("#7CC97E");
    static readonly Color Edge = Color.FromHex("#6C4AB6");

    public static void Build(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var canvas = new Vector2(Scene.CanvasWidth, Scene.CanvasHeight);
        var screen = Ui.Node(scene, null, "Pn_Path", canvas);
        var bg = Ui.Picture(scene, screen, "PathBackground", canvas, ctx.Assets.Picture(Background), takesPresses: true);
        var bgImage = bg.GetComponent<Image>()!;
        bgImage.PreserveAspect = false;
        if (bgImage.Sprite == null) bgImage.Color = Palette.Sky;

        var game = screen.AddComponent<NumberPathGame>();
        game.gm = gm;
        game.childPicture = ctx.Assets.Picture(ChildPicture);
        game.animalPicture = ctx.Assets.Picture(AnimalPicture);
        BuildTurnPlate(ctx, screen, game);
        BuildBoard(ctx, screen, game);
        BuildSpinner(ctx, screen, game);
        BuildWin(ctx, screen, game);

        var close = Ui.Button(scene, screen, "ClosePath", new Vector2(ShellKit.Target, ShellKit.Target), Palette.Coral,
            new Vector2(-960 + ShellKit.Target / 2 + 30, -540 + ShellKit.Target / 2 + 30), gm.ClosePath,
            ctx.Assets.Picture(ContentManifest.Icons.Close), shape: ImageShape.Ellipse).WithPressFeedback();
        if (close.GameObject.ChildCount == 0)
            Ui.Text(scene, close.GameObject, "Mark", close.GameObject.Size, "X", 72, Color.White, ctx.Assets.MainFont);

        gm.Pn_Path = screen;
        gm.PathGame = game;
        // As a fresh short board shows it, so opening the screen traces only what changes.
        for (var i = PathRace.ShortBoard; i < game.squares.Length; i++) game.squares[i].SetActive(false);
        game.winPanel.SetActive(false);
        game.spinBadge.SetActive(false);
        screen.SetActive(false);
        // Above the practice screen, below the game choice and the panels that open over every screen.
        screen.SetParent(scene.Root);
        screen.SiblingIndex = ctx.Layers.Pn_Proverka.SiblingIndex + 1;

        BuildCatalogueButton(ctx);
    }

    /// <summary>Whose turn it is, in words and in a picture, on a plate along the top.</summary>
    static void BuildTurnPlate(SceneContext ctx, GameObject screen, NumberPathGame game)
    {
        var scene = ctx.Scene;
        var plate = Ui.Panel(scene, screen, "PathTurnPlate", new Vector2(1160, 140), Palette.Paper, new Vector2(0, 436), 60);
        var image = plate.GetComponent<Image>()!;
        image.Border = Edge.WithAlpha(0.5f);
        image.BorderWidth = 4;
        image.RaycastTarget = false;
        game.turnPlate = plate;
        var picture = Ui.Picture(scene, plate, "PathTurnPicture", new Vector2(110, 110), game.childPicture, new Vector2(-500, 0));
        game.turnPicture = picture.GetComponent<Image>()!;
        game.turnPicture.PreserveAspect = true;
        game.turnLabel = Ui.Text(scene, plate, "PathTurn", new Vector2(940, 120), "", 64, Edge, ctx.Assets.MainFont, new Vector2(60, 0));
        game.turnLabel.Wrap = false;
    }

    /// <summary>The start pad, twenty squares (a short board hides the last ten), the finish star and the two tokens.</summary>
    static void BuildBoard(SceneContext ctx, GameObject screen, NumberPathGame game)
    {
        var scene = ctx.Scene;
        var board = Ui.Node(scene, screen, "PathBoard", new Vector2(PathBoardLayout.RowWidth, 600), BoardCentre);
        game.board = board;
        game.startPad = Square(scene, board, "PathStart", Start);
        game.squares = new GameObject[PathRace.LongBoard];
        game.numbers = new Label[PathRace.LongBoard];
        game.squareBounce = new Animator[PathRace.LongBoard];
        for (var n = 1; n <= PathRace.LongBoard; n++)
        {
            var square = Square(scene, board, "PathSquare" + n, SquareColours[(n - 1) % SquareColours.Length]);
            var number = Ui.Text(scene, square, "PathNumber" + n, new Vector2(140, 140), n.ToString(System.Globalization.CultureInfo.InvariantCulture),
                84, Palette.Ink, ctx.Assets.MainFont);
            number.Wrap = false;
            var bounce = square.AddComponent<Animator>();
            bounce.AddState(Tweens.Bounce(NumberPathGame.Landing, 14, 0.3f));
            game.squares[n - 1] = square;
            game.numbers[n - 1] = number;
            game.squareBounce[n - 1] = bounce;
        }
        var star = Ui.Picture(scene, board, "PathFinish", new Vector2(64, 64), ctx.Assets.Picture(ContentManifest.RateStar));
        game.finish = star;

        game.animalToken = Token(scene, board, "PathAnimal", game.animalPicture);
        game.childToken = Token(scene, board, "PathChild", game.childPicture);
    }

    static GameObject Square(Scene scene, GameObject board, string name, Color colour)
    {
        var square = Ui.Panel(scene, board, name, new Vector2(140, 140), colour, Vector2.Zero, 26);
        var image = square.GetComponent<Image>()!;
        image.Border = Color.White;
        image.BorderWidth = 6;
        image.RaycastTarget = false;
        return square;
    }

    static GameObject Token(Scene scene, GameObject board, string name, Sprite? picture)
    {
        var token = Ui.Picture(scene, board, name, new Vector2(140, 140), picture);
        token.GetComponent<Image>()!.PreserveAspect = true;
        return token;
    }

    /// <summary>
    /// The spinner: a round plate with the "1" on the left and the "2" on the right, and a pointer
    /// that whirls from its hub and comes to rest on the number drawn.
    /// </summary>
    static void BuildSpinner(SceneContext ctx, GameObject screen, NumberPathGame game)
    {
        var scene = ctx.Scene;
        var font = ctx.Assets.MainFont;
        var button = Ui.Button(scene, screen, "Spinner", new Vector2(SpinnerSide, SpinnerSide), Color.White, SpinnerCentre,
            game.PressSpinner, shape: ImageShape.Ellipse).WithPressFeedback();
        var o = button.GameObject;
        var plate = o.GetComponent<Image>()!;
        plate.Border = Palette.Sun;
        plate.BorderWidth = 14;
        SpinnerNumber(scene, o, "SpinnerOne", "1", -100, Palette.Sky, font);
        SpinnerNumber(scene, o, "SpinnerTwo", "2", 100, Palette.Coral, font);

        var arrow = Ui.Node(scene, o, "SpinnerArrow", new Vector2(SpinnerSide, SpinnerSide));
        var needle = Ui.Panel(scene, arrow, "SpinnerNeedle", new Vector2(60, 24), Palette.Ink, new Vector2(28, 0), 12);
        needle.GetComponent<Image>()!.RaycastTarget = false;
        var tip = Ui.Panel(scene, arrow, "SpinnerTip", new Vector2(28, 28), Palette.Ink, new Vector2(56, 0), 14, ImageShape.Ellipse);
        tip.GetComponent<Image>()!.RaycastTarget = false;
        var hub = Ui.Disc(scene, arrow, "SpinnerHub", new Vector2(56, 56), Palette.Sun, Palette.Ink, 5);
        var spin = arrow.AddComponent<Animator>();
        spin.AddState(new AnimationState(NumberPathGame.Spin, NumberPathGame.SpinSeconds, false, t =>
        {
            // Three whole turns, slowing down: it comes to rest where it started, which the flip has pointed.
            var eased = 1 - (1 - t) * (1 - t) * (1 - t);
            return new Pose(Vector2.Zero, 1, -eased * 3 * 360, 1);
        }));
        game.spinnerArrow = arrow;
        game.spinnerSpin = spin;

        var invite = o.AddComponent<Animator>();
        invite.Idle = Tweens.Pulse("invite", 0.06f, 1.0f);
        invite.IdleRounds = 3;
        game.spinnerInvite = invite;
        game.spinner = button;

        // What the spinner drew, in a badge beside it, until the next spin.
        var badge = Ui.Disc(scene, screen, "SpinResult", new Vector2(170, 170), Palette.Sun, Color.White, 8, SpinnerCentre + new Vector2(320, 0));
        var result = Ui.Text(scene, badge, "SpinResultNumber", new Vector2(150, 150), "", 120, Color.White, font);
        result.Outline = Palette.Ink;
        result.Wrap = false;
        game.spinBadge = badge;
        game.spinResult = result;
    }

    static void SpinnerNumber(Scene scene, GameObject spinner, string name, string digit, float x, Color colour, FontAsset? font)
    {
        var disc = Ui.Panel(scene, spinner, name, new Vector2(120, 120), colour, new Vector2(x, 0), 60, ImageShape.Ellipse);
        disc.GetComponent<Image>()!.RaycastTarget = false;
        var label = Ui.Text(scene, disc, name + "Digit", new Vector2(110, 110), digit, 92, Color.White, font);
        label.Outline = Palette.Ink;
        label.Wrap = false;
    }

    /// <summary>The win, over the board only: the spinner below stays in sight and pressable.</summary>
    static void BuildWin(SceneContext ctx, GameObject screen, NumberPathGame game)
    {
        var scene = ctx.Scene;
        var win = Ui.Panel(scene, screen, "PathWin", new Vector2(1500, 520), Palette.Paper.WithAlpha(0.94f), new Vector2(0, 120), 60);
        win.GetComponent<Image>()!.Border = Palette.Sun;
        win.GetComponent<Image>()!.BorderWidth = 10;
        win.GetComponent<Image>()!.RaycastTarget = false;
        var picture = Ui.Picture(scene, win, "PathWinPicture", new Vector2(300, 300), game.childPicture, new Vector2(-520, 0));
        game.winPicture = picture.GetComponent<Image>()!;
        game.winPicture.PreserveAspect = true;
        var cheer = picture.AddComponent<Animator>();
        cheer.Idle = Tweens.Pulse("cheer", 0.1f, 0.9f);
        cheer.IdleRounds = 4;
        Ui.Picture(scene, win, "PathWinCup", new Vector2(320, 320), ctx.Assets.Picture(ContentManifest.WinPicture), new Vector2(520, 0));
        game.winText = Ui.Text(scene, win, "PathWinText", new Vector2(700, 300), "", 84, Edge, ctx.Assets.MainFont);
        game.winPanel = win;
    }

    /// <summary>The number path's button on the game choice, beside the practice's; the caption follows the interface language.</summary>
    public static void AddChoiceButton(SceneContext ctx, GameObject card, Vector2 size, Vector2 position)
    {
        var gm = ctx.Gm;
        var ui = gamemanager.UiAtStart(ctx.Scene);
        var (button, caption) = ShellKit.CaptionedButton(ctx, Detached(ctx), "NumberPath", size, Palette.Coral, position, gm.NumberPath,
            "TextPath", PathTexts.Name(ui), 56, ctx.Assets.Picture(AnimalPicture));
        Follow(gm, caption);
        button.GameObject.SetParent(card);
    }

    /// <summary>On the catalogue, left below the grid (the guessing games sit right below it): the bunny over a little path.</summary>
    static void BuildCatalogueButton(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var button = GameScene.PlateButton(ctx, Detached(ctx), "NumberPath#2", new Vector2(136, 136), new Vector2(-466, -282), ctx.Gm.NumberPath, AnimalPicture);
        if (button.ChildCount > 0)
        {
            var icon = button.GetChild(0);
            icon.Size = new Vector2(76, 76);
            icon.LocalPosition = new Vector3(0, 18, 0);
        }
        for (var k = 0; k < 3; k++)
        {
            var step = Ui.Panel(scene, button, "PathStep" + k, new Vector2(30, 30), SquareColours[k], new Vector2(-36 + 36 * k, -40), 8);
            step.GetComponent<Image>()!.RaycastTarget = false;
            step.GetComponent<Image>()!.Border = Edge.WithAlpha(0.6f);
            step.GetComponent<Image>()!.BorderWidth = 3;
        }
        button.SetParent(ctx.Layers.Pn_Start);
    }

    /// <summary>A holder off the scene's tree: what is built under it traces nothing until it joins the tree.</summary>
    static GameObject Detached(SceneContext ctx) => Ui.Node(ctx.Scene, null, "Detached");

    static void Follow(gamemanager gm, Label caption)
    {
        var words = caption.GameObject.AddComponent<InterfaceWords>();
        words.Label = caption;
        words.Ui = () => gm.Ui;
        words.Words = PathTexts.Name;
    }
}
