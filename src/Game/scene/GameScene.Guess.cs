using System.Numerics;
using BalloonNumbers.Engine;
using Icons = BalloonNumbers.Game.ContentManifest.Icons;

namespace BalloonNumbers.Game;

/// <summary>
/// The guessing games and the bubbles: the ear and eye buttons below the grid, the bubble switch
/// at the top between the digit-locking button and the title,
/// the picture bubble template, and the bubble spawner on the game panel.
/// </summary>
public static partial class GameScene
{
    // Below the grid's right end, clear of the box the bubbles float in (up to about 315 px from the
    // middle) and of the hold gate's hint on the left.
    const float GuessRowY = -282;
    const float GuessButton = 136;

    /// <summary>Soap-bubble sizes in canvas pixels at scale 1.</summary>
    const float PictureBubbleSide = 360;
    const float SpawnedBubbleSide = 170;

    /// <summary>The most bubbles the spawner keeps alive.</summary>
    public const int BubbleCount = 8;

    private static partial void BuildGuessing(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var screen = ctx.Layers.Pn_Start;
        var size = new Vector2(GuessButton, GuessButton);
        var film = ctx.Assets.Picture(ContentManifest.Bubble);
        var drops = BubbleDropsTemplate();

        var ear = PlateButton(ctx, screen, nameof(gamemanager.Start_UgadaiZvuk), size, new Vector2(466, GuessRowY), gm.Start_UgadaiZvuk, Icons.GuessSound);
        var listening = ear.AddComponent<Animator>().WhileOn(QuestionIndicator.Waiting, Tweens.Pulse("listening", 0.12f, 1.1f));
        var indicator = ear.AddComponent<QuestionIndicator>();
        indicator.gm = gm;
        indicator.anim = listening;
        PlateButton(ctx, screen, nameof(gamemanager.Start_UgadaiKartinku), size, new Vector2(622, GuessRowY), gm.Start_UgadaiKartinku, Icons.GuessPicture);
        // The picture bubble is tagged by the game when it asks; the spawner's bubbles carry the tag themselves.
        gm.sharik = BubbleTemplate("sharik", PictureBubbleSide, film, drops, withPicture: true, plainBurst: false, tag: null);

        var spawner = Ui.Node(scene, ctx.Layers.Pn_game, "Generator2").AddComponent<Generator2>();
        spawner.Priemnik = Ui.Node(scene, ctx.Layers.Pn_game, "BubbleField");
        spawner.ParticleCount = BubbleCount;
        spawner.prefab = BubbleTemplate("puzir", SpawnedBubbleSide, film, drops, withPicture: false, plainBurst: true, tag: "Finish");

        BubbleSwitch? onOff = null;
        var control = PlateButton(ctx, screen, "BubbleSwitch", size, new Vector2(-610, 438), () => onOff!.Switch(), ContentManifest.Bubble);
        onOff = control.AddComponent<BubbleSwitch>();
        onOff.gen = spawner;
        onOff.gm = gm;
        onOff.background = control.GetComponent<Image>()!;
        onOff.offColor = Color.White;
        onOff.onColor = Palette.Sky;
    }

    /// <summary>
    /// A soap bubble: a see-through film with a rainbow rim over a faint blue, a bright shine, and
    /// (for the picture bubble) a picture inside. A press bursts it: the film swells and fades while
    /// drops fly apart.
    /// </summary>
    static Template BubbleTemplate(string name, float side, Sprite? film, Template drops, bool withPicture, bool plainBurst, string? tag) =>
        new(name, scene =>
        {
            var root = Ui.Node(scene, null, name, new Vector2(side, side));
            if (tag != null) root.Tag = tag;
            Image? picture = null;
            if (withPicture)
            {
                // A square picture fits inside the circle at a little under 0.71 of its width.
                var inside = Ui.Picture(scene, root, "Picture", new Vector2(side * 0.64f, side * 0.64f), null);
                // Clear until the question gives it its picture: a missing picture leaves the film alone.
                picture = inside.GetComponent<Image>()!;
            }
            var tint = Ui.Panel(scene, root, "Tint", new Vector2(side, side), new Color(0.78f, 0.92f, 1f, withPicture ? 0.12f : 0.22f), shape: ImageShape.Ellipse);
            tint.GetComponent<Image>()!.RaycastTarget = false;
            var filmPicture = Ui.Picture(scene, root, "Film", new Vector2(side, side), film);
            if (film == null)
            {
                var image = filmPicture.GetComponent<Image>()!;
                image.Color = new Color(1, 1, 1, 0.15f);
                image.Shape = ImageShape.Ellipse;
                image.Border = new Color(0.72f, 0.9f, 1f, 0.9f);
            }
            var shine = Ui.Panel(scene, root, "Shine", new Vector2(side * 0.2f, side * 0.12f), new Color(1, 1, 1, 0.85f),
                new Vector2(-side * 0.2f, side * 0.28f), shape: ImageShape.Ellipse);
            shine.GetComponent<Image>()!.RaycastTarget = false;
            var glint = Ui.Panel(scene, root, "Glint", new Vector2(side * 0.07f, side * 0.07f), new Color(1, 1, 1, 0.8f),
                new Vector2(-side * 0.33f, side * 0.14f), shape: ImageShape.Ellipse);
            glint.GetComponent<Image>()!.RaycastTarget = false;

            var animator = root.AddComponent<Animator>();
            animator.Idle = BubbleBurst;
            animator.Enabled = false;

            var dvig = root.AddComponent<PuzirDvig>();
            dvig.anim = animator;
            dvig.picture = picture;
            dvig.drops = drops;
            dvig.playsnd = plainBurst;

            // The press area is a child of its own, on top, so that a burst bubble can stop taking presses.
            var body = Ui.Node(scene, root, "Body", new Vector2(side, side));
            var button = body.AddComponent<Button>();
            button.Mode = PressMode.OnPress;
            button.OnClick.AddListener(dvig.death);
            dvig.body = body;
            return root;
        });

    /// <summary>The film swells and fades in a blink, and stays gone until the bubble leaves.</summary>
    static readonly AnimationState BubbleBurst = new("burst", 0.22f, false, t => new Pose(Vector2.Zero, 1 + 0.35f * t, 0, 1 - t));

    /// <summary>The drops of a burst bubble: a ring of small pale drops that flies apart and fades.</summary>
    static Template BubbleDropsTemplate() => new("kapli", scene =>
    {
        var root = scene.CreateObject("kapli");
        const int count = 10;
        for (var i = 0; i < count; i++)
        {
            var angle = i * 2 * MathF.PI / count;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * PuzirDvig.DropsRing;
            var side = i % 2 == 0 ? 22f : 14f;
            var drop = Ui.Disc(scene, root, "Drop", new Vector2(side, side), new Color(0.8f, 0.93f, 1f, 0.9f), new Color(1, 1, 1, 0.9f), 2, at);
        }
        var animator = root.AddComponent<Animator>();
        animator.AddState(DropsApart);
        animator.Play(DropsApart.Name);
        return root;
    });

    static readonly AnimationState DropsApart = new("drops", PuzirDvig.DropsSeconds, false, t =>
    {
        var outward = 1 - (1 - t) * (1 - t);
        return new Pose(Vector2.Zero, 1 + 1.6f * outward, 0, 1 - t);
    });
}
