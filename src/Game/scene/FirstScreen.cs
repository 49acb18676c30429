using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>The first screen: a greeting between bobbing balloons on a friendly sky; a tap anywhere starts.</summary>
public static class FirstScreen
{
    /// <summary>
    /// Where the balloons float, left and right of the card: (x, y, side, picture). Three round
    /// balloons, red, yellow and blue, on each side in another order: each picture kept for the
    /// first screen is a third of a megabyte of memory under software rendering.
    /// </summary>
    static readonly (float X, float Y, float Side, int Picture)[] Balloons =
    [
        (-840, 250, 190, 0), (-870, -60, 160, 2), (-820, -330, 210, 4),
        (840, 270, 200, 4), (870, -40, 170, 0), (830, -320, 190, 2),
    ];

    public static void Build(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var help = ctx.Layers.Pn_Help;
        var canvas = new Vector2(Scene.CanvasWidth, Scene.CanvasHeight);

        var sky = help.AddComponent<Image>();
        sky.Color = Palette.Sky;
        AddBalloons(ctx, help);

        // Wide enough that the English greeting's long line stays whole.
        var card = Ui.Panel(scene, help, "Card", new Vector2(1440, 920), Palette.Night.WithAlpha(0.92f), Vector2.Zero, 56);
        card.GetComponent<Image>()!.Border = Color.White.WithAlpha(0.85f);
        card.GetComponent<Image>()!.BorderWidth = 6;

        var greeting = Ui.Text(scene, card, "Text_Begin", new Vector2(1340, 840), "", 52, Color.FromHex("#CFE8FF"), ctx.Assets.MainFont);
        greeting.LineSpacing = 1.2f;

        // A full-screen, see-through button on top of everything on this screen.
        var start = Ui.Node(scene, help, "StartButton", canvas);
        start.AddComponent<Image>().Color = Color.Clear;
        void GoOn()
        {
            help.SetActive(false);
            ctx.Gm.StartButton();
        }
        start.AddComponent<Button>().OnClick.AddListener(() =>
        {
            // With two children or more the tap asks who is playing first; the pick goes on from here.
            if (ctx.Gm.AsksWhoPlays && ctx.Gm.Picker is { } picker)
            {
                picker.GoOn = GoOn;
                picker.Open();
            }
            else GoOn();
        });
        LayOut(ctx, help, card, greeting.GameObject, start);
    }

    /// <summary>
    /// Landscape keeps the built screen, centred. Upright, the card is narrower and taller (the
    /// greeting wraps), and the balloons float in a row above it and a row below it instead of at
    /// its sides.
    /// </summary>
    static void LayOut(SceneContext ctx, GameObject help, GameObject card, GameObject greeting, GameObject start)
    {
        var balloons = help.Children.Where(c => c.Name.StartsWith("Balloon", StringComparison.Ordinal)).ToList();
        var built = new BuiltPlacement(help.Children.Append(greeting));
        ScreenLayout.Own(ctx, help, layout =>
        {
            built.Restore();
            help.Size = start.Size = layout.Size;
            if (!layout.Portrait) return;
            var cardSize = new Vector2(layout.Width - 80, MathF.Min(1100, layout.Height - 520));
            card.Size = cardSize;
            greeting.Size = cardSize - new Vector2(100, 80);
            // The band above the card and the one below it hold three balloons each.
            var band = layout.HalfHeight - cardSize.Y / 2;
            var tallest = balloons.Count == 0 ? 1 : balloons.Max(b => b.Size.Y);
            var shrink = MathF.Min(1, band * 0.8f / tallest);
            for (var i = 0; i < balloons.Count; i++)
            {
                var b = balloons[i];
                var above = built.PositionOf(b).X < 0;
                var place = i % 3;
                b.Size *= shrink;
                var x = (place - 1) * layout.Width / 3.2f;
                var y = cardSize.Y / 2 + band / 2 + (place == 1 ? band * 0.08f : 0);
                Place.At(b, x, above ? y : -y);
            }
        });
    }

    static void AddBalloons(SceneContext ctx, GameObject help)
    {
        var pictures = ContentManifest.BalloonPictures;
        for (var i = 0; i < Balloons.Length; i++)
        {
            var (x, y, side, picture) = Balloons[i];
            var sprite = ctx.Assets.Picture(pictures[picture % pictures.Count]);
            if (sprite == null) continue;
            var balloon = Ui.Picture(ctx.Scene, help, "Balloon" + i, new Vector2(side, side * 1.4f), sprite, new Vector2(x, y));
            balloon.GetComponent<Image>()!.PreserveAspect = true;
            // Each bobs at its own pace, so they never move as one.
            var period = 2.6f + i % 3 * 0.45f;
            var bob = balloon.AddComponent<Animator>();
            bob.Idle = new AnimationState("bob", period, true, t =>
            {
                var s = MathF.Sin(t * 2 * MathF.PI);
                return new Pose(new Vector2(0, s * 14), 1, s * 4, 1);
            });
            // A greeting, not a show: three bobs (about ten seconds), then the screen keeps still and costs nothing.
            bob.IdleRounds = 3;
        }
    }
}
