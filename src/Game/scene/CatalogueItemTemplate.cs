using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The item button of the grid: background, marker, number and lock mark, in that child order; it
/// shakes when locked and breathes while its song plays.
/// </summary>
public static class CatalogueItemTemplate
{
    public const float Side = 220;

    public static Template Create(SceneContext ctx)
    {
        var lockPicture = ctx.Assets.Picture(ContentManifest.LockMark);
        var earPicture = ctx.Assets.Picture(ContentManifest.Icons.GuessSound);
        var starPicture = ctx.Assets.Picture(ContentManifest.RateStar);
        var font = ctx.Assets.MainFont;
        return new Template("prefab_cat", scene =>
        {
            var size = new Vector2(Side, Side);
            var root = Ui.Node(scene, null, "prefab_cat", size);

            var background = Ui.Panel(scene, root, "Background", size, CataloguePalette.ItemBackground, Vector2.Zero, 48);
            var backgroundImage = background.GetComponent<Image>()!;
            backgroundImage.Border = CataloguePalette.PlateEdge;
            backgroundImage.BorderWidth = 5;

            // A dot in the corner that turns coloured once the item has been pressed.
            Ui.Panel(scene, root, "Marker", new Vector2(40, 40), CataloguePalette.ItemMarker, new Vector2(72, 72), 20, ImageShape.Ellipse);

            var number = Ui.Text(scene, root, "Number", new Vector2(200, 170), "", 124, Palette.Ink, font, new Vector2(0, -8));
            number.Outline = Color.White;

            // The lock covers the whole button, number and all: a locked item is plainly locked.
            var lockMark = Ui.Panel(scene, root, "Lock", size, CataloguePalette.LockedItem, Vector2.Zero, 48);
            Ui.Picture(scene, lockMark, "LockIcon", new Vector2(140, 140), lockPicture, new Vector2(0, 0));
            lockMark.SetActive(false);

            // The review sign: a small ear on a white disc at the bottom-left, shown while the number is
            // due (the ear will ask it first); a shape, not a colour alone.
            var review = Ui.Disc(scene, root, "ReviewMark", new Vector2(72, 72), Color.White, Palette.Plum, 4, new Vector2(-62, -62));
            Ui.Picture(scene, review, "ReviewEar", new Vector2(52, 52), earPicture, Vector2.Zero).GetComponent<Image>()!.RaycastTarget = false;
            review.SetActive(false);
            // A guess's answer is told by a shape as well as by the marker's and background's colours:
            // a star in the marker's corner when right, the round cross there when wrong (and a shake).
            // The star on a white disc edged in green, so it reads on the selected item's warm yellow too.
            var right = Ui.Disc(scene, root, ButMusic.RightMarkName, new Vector2(80, 80), Color.White, Palette.Grass, 5, new Vector2(72, 72));
            var star = Ui.Picture(scene, right, "Star", new Vector2(60, 60), starPicture);
            if (starPicture == null) star.GetComponent<Image>()!.Color = Palette.Sun;
            right.SetActive(false);
            // A coral disc with a white cross, edged in white so it reads on the wrong answer's grey.
            var wrong = Ui.Disc(scene, root, ButMusic.WrongMarkName, new Vector2(76, 76), Palette.Coral, Color.White, 5, new Vector2(72, 72));
            var cross = Ui.Text(scene, wrong, "Mark", wrong.Size, "X", 50, Color.White, font);
            cross.Wrap = false;
            wrong.SetActive(false);

            var animator = root.AddComponent<Animator>();
            animator.AddState(Tweens.Shake("zamoka", 22, 0.5f, 5));
            animator.AddState(Tweens.Shake(ButMusic.WrongShake, 14, 0.4f, 3));
            animator.WhileOn("an", Tweens.Pulse("an", 0.1f, 0.8f));

            var item = root.AddComponent<ButMusic>();
            item.anim = animator;
            item.TextCount = number;
            var button = root.AddComponent<Button>();
            button.OnClick.AddListener(() => item.PlaySndButton(ButMusic.PlainPress));
            button.WithPressFeedback(backgroundImage);
            return root;
        });
    }
}
