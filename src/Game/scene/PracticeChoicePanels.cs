using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The two choice panels of the practice: the kind panel (four big tiles, each with a picture and
/// a little example) and, inside it and above its card, the range panel, whose four buttons show the numbers each
/// range reaches for the kind just chosen.
/// </summary>
static class PracticeChoicePanels
{
    public static void Build(SceneContext ctx, GameObject screen)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var font = ctx.Assets.MainFont;
        var pictures = ctx.Assets.Pictures(ContentManifest.CountingPictures);

        var kinds = Ui.Node(scene, screen, "PanelTypeGame", new Vector2(Scene.CanvasWidth, Scene.CanvasHeight));
        gm.PanelTypeGame = kinds;
        var kindCard = ShellKit.Card(ctx, kinds, new Vector2(1640, 760), Palette.Night.WithAlpha(0.55f), Palette.Paper);
        kindCard.LocalPosition = new Vector3(0, -10, 0);
        foreach (var row in ExerciseKinds.All)
        {
            var kind = row.Id;
            var tile = Ui.Button(scene, kindCard, "SelectGame:" + kind, new Vector2(340, 440), row.TileColour,
                new Vector2(-570 + 380 * kind, -60), () =>
                {
                    gm.SelectGame(kind);
                    ShowRangeCaptions(gm, kind);
                }).WithPressFeedback();
            tile.GameObject.GetComponent<Image>()!.Border = Color.White;
            tile.GameObject.GetComponent<Image>()!.BorderWidth = 8;
            Ui.Picture(scene, tile.GameObject, "Picture", new Vector2(230, 230), pictures[row.TilePicture], new Vector2(0, 85));
            var caption = Ui.Text(scene, tile.GameObject, "Example", new Vector2(320, 130), row.ExampleCaption, 84, Color.White, font, new Vector2(0, -135));
            caption.Outline = Palette.Ink;
            caption.Wrap = false;
        }
        ShellKit.CloseButton(ctx, kindCard, kinds, gm.CloseZorfi).GameObject.Name = "CloseZorfi#2";
        kinds.SetActive(false);

        // Inside the kind panel, so a range choice, which closes the kind panel, closes both.
        var ranges = Ui.Node(scene, kinds, "PanelZorfi", new Vector2(Scene.CanvasWidth, Scene.CanvasHeight));
        gm.PanelZorfi = ranges;
        var rangeCard = ShellKit.Card(ctx, ranges, new Vector2(1400, 560), Palette.Night.WithAlpha(0.45f), Palette.Paper);
        rangeCard.LocalPosition = new Vector3(0, -40, 0);
        for (var r = 0; r < PracticeRanges.Count; r++)
        {
            var range = r;
            var button = Ui.Button(scene, rangeCard, "SelectZorfi:" + r, new Vector2(280, 280), Palette.Sun,
                new Vector2(-480 + 320 * r, -40), () => gm.SelectZorfi(range)).WithPressFeedback();
            button.GameObject.GetComponent<Image>()!.Border = Color.White;
            button.GameObject.GetComponent<Image>()!.BorderWidth = 8;
            var caption = Ui.Text(scene, button.GameObject, "Range", new Vector2(260, 200), PracticeRanges.Caption(gm, ExerciseKinds.Counting, r), 92,
                Color.White, font);
            caption.Outline = Palette.Ink;
            caption.Wrap = false;
        }
        ShellKit.CloseButton(ctx, rangeCard, ranges, gm.CloseZorfi).GameObject.Name = "CloseZorfi";
        ranges.SetActive(false);
    }

    /// <summary>The range buttons say how far each range goes for <paramref name="kind"/>.</summary>
    static void ShowRangeCaptions(gamemanager gm, int kind)
    {
        var card = gm.PanelZorfi.FindChild("Card");
        for (var r = 0; r < PracticeRanges.Count; r++)
            if (card?.FindChild("SelectZorfi:" + r)?.FindChild("Range")?.GetComponent<Label>() is { } label)
                label.Text = PracticeRanges.Caption(gm, kind, r);
    }
}
