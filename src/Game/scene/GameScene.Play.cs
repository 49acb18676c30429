using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>The balloon game's part of the scene: the spawner, its container, the balloon, the digit card and the locking button.</summary>
public static partial class GameScene
{
    /// <summary>The colours of the twelve balloon pictures, in picture order.</summary>
    static readonly Color[] BalloonColors =
    [
        Color.FromHex("#E53945"), Color.FromHex("#F57C00"), Color.FromHex("#FDD835"),
        Color.FromHex("#2E9E4F"), Color.FromHex("#2F80ED"), Color.FromHex("#8E44D8"),
        Color.FromHex("#E53945"), Color.FromHex("#F57C00"), Color.FromHex("#FDD835"),
        Color.FromHex("#2E9E4F"), Color.FromHex("#2F80ED"), Color.FromHex("#8E44D8"),
    ];

    private static partial void BuildPlayArea(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;

        var priemnik = Ui.Node(scene, ctx.Layers.World, "Priemnik");
        priemnik.SetActive(false);

        var generator = Ui.Node(scene, scene.Root, "Generator").AddComponent<Generator>();
        generator.Priemnik = priemnik;
        generator.prefab = BalloonTemplate(ctx);

        gm.zorfik = DigitCardTemplate(ctx);
        DigitLockingButton(ctx);

        // The player bar's marks watch the balloon game too, so they are set up once the spawner exists.
        var marks = gm.soundman.Parent!.AddComponent<PlayerMarks>();
        marks.gm = gm;
        marks.normal = gm.Bt3;
        marks.generator = generator;
        marks.litEdge = Palette.Sun;
        marks.plainEdge = CataloguePalette.PlateEdge;
        marks.plainWidth = 4;

        var follower = Ui.Node(scene, scene.Root, "PlayAreaFollower").AddComponent<PlayAreaFollower>();
        follower.catalogue = ctx.Layers.Pn_Start;
        follower.playArea = ctx.Layers.Pn_game;

        // Digit cards and bubbles keep their size in every shape: they sit in the middle, which every canvas has.
        var playArea = ctx.Layers.Pn_game;
        ScreenLayout.Own(ctx, playArea, layout => playArea.Size = layout.Size);
    }

    /// <summary>
    /// A balloon, in world units: the press area is the round body and a little more on every side
    /// (a small finger's near miss still pops it, instead of falling through to the tiles below);
    /// the picture (body, knot and string) hangs a little below it and takes no presses of its own.
    /// </summary>
    static Template BalloonTemplate(SceneContext ctx)
    {
        var pictures = ctx.Assets.Pictures(ContentManifest.BalloonPictures);
        var burst = BurstTemplate();
        return new Template("ballon", scene =>
        {
            var root = scene.CreateObject("ballon");
            root.Tag = "Respawn";
            root.Size = new Vector2(1.2f, 1.3f);
            var picture = Ui.Picture(scene, root, "Picture", new Vector2(1.0f, 1.6f), null, new Vector2(0, -0.28f));
            var image = picture.GetComponent<Image>()!;
            image.Color = Color.Clear;
            // A press while pops are not counted yet gets a small wobble: the child sees the tap landed.
            var wobble = picture.AddComponent<Animator>();
            wobble.AddState(Tweens.Shake(ballon.WobbleState, amplitude: 0.08f, duration: 0.35f, swings: 3));

            var animator = root.AddComponent<Animator>();
            animator.Idle = Tweens.Sway("sway", degrees: 4, drift: 0.08f, period: 2.6f);
            animator.Enabled = false;

            var balloon = root.AddComponent<ballon>();
            balloon.pref_images = pictures;
            balloon.picture = image;
            balloon.colors = BalloonColors;
            balloon.burst = burst;
            balloon.wobble = wobble;

            var button = root.AddComponent<Button>();
            button.Mode = PressMode.OnPress;
            button.OnClick.AddListener(balloon.Death);
            return root;
        });
    }

    /// <summary>
    /// The pop: a quick pale flash inside a ring of bits that flies apart and fades, where the
    /// balloon was. The bits take the balloon's colour.
    /// </summary>
    static Template BurstTemplate() => new("xlop", scene =>
    {
        var root = scene.CreateObject("xlop");
        var flash = Ui.Panel(scene, root, "Flash", new Vector2(0.8f, 0.8f), new Color(1, 1, 1, 0.75f), shape: ImageShape.Ellipse);
        flash.GetComponent<Image>()!.RaycastTarget = false;
        var flashAnimator = flash.AddComponent<Animator>();
        flashAnimator.AddState(FlashOut);
        flashAnimator.Play(FlashOut.Name);

        const int bits = 12;
        for (var i = 0; i < bits; i++)
        {
            var angle = i * 2 * MathF.PI / bits;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.45f;
            var side = i % 2 == 0 ? 0.22f : 0.14f;
            var bit = Ui.Panel(scene, root, "Bit", new Vector2(side, side), Color.White, at, 0, ImageShape.Ellipse);
            bit.GetComponent<Image>()!.RaycastTarget = false;
        }
        var animator = root.AddComponent<Animator>();
        animator.AddState(FlyApart);
        animator.Play(FlyApart.Name);
        return root;
    });

    /// <summary>The ring of bits: shoots out fast, slows, and fades as it goes.</summary>
    static readonly AnimationState FlyApart = new("burst", 0.45f, false, t =>
    {
        var outward = 1 - (1 - t) * (1 - t);
        return new Pose(Vector2.Zero, 0.7f + 1.3f * outward, 0, 1 - t * t);
    });

    /// <summary>The flash at the heart of the pop: there and gone in a blink.</summary>
    static readonly AnimationState FlashOut = new("flash", 0.18f, false, t => new Pose(Vector2.Zero, 0.8f + 0.6f * t, 0, 1 - t));

    /// <summary>The digit card: a coloured card with a big white digit; a press makes it laugh and go.</summary>
    static Template DigitCardTemplate(SceneContext ctx)
    {
        var font = ctx.Assets.MainFont;
        return new Template("zorfik", scene =>
        {
            var card = Ui.Panel(scene, null, "zorfik", new Vector2(300, 360), Palette.Sun, radius: 48);
            card.GetComponent<Image>()!.Border = Palette.Ink;
            card.GetComponent<Image>()!.BorderWidth = 8;
            var label = Ui.Text(scene, card, "zorfa_text", new Vector2(280, 330), "", 260, Color.White, font);
            label.Outline = Palette.Ink;
            label.Wrap = false;
            var z = card.AddComponent<zorfik>();
            z.zorfa_text = label;
            var animator = card.AddComponent<Animator>();
            animator.AddState(Tweens.Pop("pop", 0.35f));
            animator.Play("pop");
            var button = card.AddComponent<Button>();
            button.Mode = PressMode.OnPress;
            button.OnClick.AddListener(z.Press);
            return card;
        });
    }

    /// <summary>The digit-locking switch, top left of the catalogue screen; a closed lock shows while locking is on.</summary>
    static void DigitLockingButton(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var icon = ctx.Assets.Picture(ContentManifest.Icons.DigitLocking);
        var off = Palette.Sky;
        var button = Ui.Button(scene, ctx.Layers.Pn_Start, "ZorfuBlock", new Vector2(150, 150), off,
            new Vector2(-850, 435), gm.ZorfuBlock, icon, icon == null ? "123" : null, 48, font: ctx.Assets.MainFont).WithPressFeedback();
        var mark = Ui.Picture(scene, button.GameObject, "ZorfuBlockOn", new Vector2(76, 76),
            ctx.Assets.Picture(ContentManifest.LockMark), new Vector2(52, -52));
        if (mark.GetComponent<Image>()!.Sprite == null)
        {
            var image = mark.GetComponent<Image>()!;
            image.Color = Palette.Coral;
            image.Shape = ImageShape.Ellipse;
        }
        mark.SetActive(false);
        var indicator = button.GameObject.AddComponent<LockIndicator>();
        indicator.gm = gm;
        indicator.lockedMark = mark;
        indicator.background = button.GameObject.GetComponent<Image>()!;
        indicator.offColor = off;
        indicator.onColor = Palette.Sun;
    }
}
