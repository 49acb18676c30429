/*
 * Builds the children's picker, the family panel and the trying sign as detached trees with their
 * buttons already wired to their handlers, then hangs each under the scene root. BuildChildren
 * drives the three builders and gives gm a reference to each result. The builders leave most
 * captions empty and every layer hidden, because ChildPicker.Open and FamilyPanel.Refresh fill
 * them from gm.Family when a panel is shown. Both panels have a fixed set of ChildrenList.Most
 * slots, and slot k stands for the child at place k of the list.
 */
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The children in the scene: the picker on the first screen (<c>Pn_Children</c>), the children's
/// list behind the grown-ups' panel (<c>Pn_Family</c>, opened by <c>Family</c>) and the sign of a
/// grown-up's trying mode (<c>TryingSign</c>). Built apart from the scene and joined to it whole,
/// so building it writes nothing on the trace.
/// </summary>
public static partial class GameScene
{
    /// <summary>
    /// Needs the help layer and the grown-ups' panel, with its "Card" child, to exist already:
    /// their sibling indexes set the drawing order, and the opener button ends up on that card.
    /// </summary>
    static void BuildChildren(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        gm.LoadFamily();
        // One array serves both panels. It is indexed by Child.Picture, so it needs at least
        // ChildrenList.PictureCount entries.
        var animals = ctx.Assets.Pictures(ContentManifest.ChildPictures);

        var picker = BuildPicker(ctx, animals);
        gm.Picker = picker;
        var family = BuildFamilyPanel(ctx, animals);
        gm.FamilyScreen = family;
        var sign = BuildTryingSign(ctx);
        gm.TryingSign = sign;

        // The picker lies just above the first screen, so the exit panel still covers it.
        picker.Pn_Children.SetParent(scene.Root);
        picker.Pn_Children.SiblingIndex = ctx.Layers.Pn_Help.SiblingIndex + 1;
        var grownUps = gm.GrownUps!.Pn_GrownUps;
        family.Pn_Family.SetParent(scene.Root);
        // The index is read only now, after the picker was inserted, so any shift the picker
        // caused is already counted.
        family.Pn_Family.SiblingIndex = grownUps.SiblingIndex + 1;
        sign.SetParent(scene.Root);

        // The list's opener: the grown-ups' panel's bottom-left corner, under the rows.
        var ui = gamemanager.UiAtStart(scene);
        // A detached parent for building the opener; only the finished button moves to the card at
        // the end.
        var holder = Ui.Node(scene, null, "Holder");
        var opener = ShellKit.CaptionedButton(ctx, holder, "Family", new Vector2(420, 64), Palette.Sun, new Vector2(-660, -474),
            () =>
            {
                gm.PlaySnd("Click2");
                family.Open();
            }, "FamilyCaption", ChildrenTexts.Children(ui), 30, captionColor: Palette.Ink);
        var words = opener.Caption.GameObject.AddComponent<InterfaceWords>();
        words.Label = opener.Caption;
        // A function, not the ui value above: that one is read once at build, while this gives the
        // language of the moment it is called.
        words.Ui = () => gm.Ui;
        words.Words = ChildrenTexts.Children;
        opener.Button.GameObject.SetParent(grownUps.FindChild("Card")!);
    }

    static ChildPicker BuildPicker(SceneContext ctx, Sprite?[] animals)
    {
        var scene = ctx.Scene;
        var font = ctx.Assets.MainFont;
        var layer = Ui.Node(scene, null, "Pn_Children", Canvas);
        // A sky backdrop that takes every press: only a picture picks.
        layer.AddComponent<Image>().Color = Palette.Sky;
        var picker = layer.AddComponent<ChildPicker>();
        picker.gm = ctx.Gm;
        picker.Pn_Children = layer;
        picker.Animals = animals;
        picker.Title = Ui.Text(scene, layer, "ChildrenTitle", new Vector2(1400, 130), "", 84, Palette.Night, font, new Vector2(0, 390));
        // Open shows the first slots and centres them: two children stand at x -220 and 220, four
        // at -660, -220, 220 and 660.
        picker.Pictures = new GameObject[ChildrenList.Most];
        picker.Names = new Label[ChildrenList.Most];
        for (var k = 0; k < ChildrenList.Most; k++)
        {
            // A copy for the lambdas. They would share the loop's own k, which is 4 once the loop
            // ends, and Pick ignores that place.
            var place = k;
            var button = Ui.Button(scene, layer, "Child:" + k, new Vector2(380, 380), Palette.Paper, Vector2.Zero, () => picker.Released(place),
                shape: ImageShape.Ellipse).WithPressFeedback();
            var image = button.GameObject.GetComponent<Image>()!;
            image.Border = Color.White;
            image.BorderWidth = 10;
            // Records the place and time that Released measures the hold from; without it every
            // release would count as a tap.
            button.OnDown.AddListener(() => picker.Down(place));
            // Open finds this node by the name "Animal" and skips it silently if absent, so a
            // renamed node would keep the first animal for every child.
            Ui.Picture(scene, button.GameObject, "Animal", new Vector2(300, 300), animals[0]);
            // A child of the button, so it moves along when Open places the picture.
            picker.Names[k] = Ui.Text(scene, button.GameObject, "ChildName", new Vector2(420, 80), "", 52, Palette.Night, font, new Vector2(0, -250));
            picker.Pictures[k] = button.GameObject;
        }
        picker.Hint = Ui.Text(scene, layer, "ChildrenHint", new Vector2(1600, 60), "", 30, Palette.Night, font, new Vector2(0, -450));
        layer.SetActive(false);
        return picker;
    }

    static FamilyPanel BuildFamilyPanel(SceneContext ctx, Sprite?[] animals)
    {
        var scene = ctx.Scene;
        var font = ctx.Assets.MainFont;
        var layer = Ui.Node(scene, null, "Pn_Family", Canvas);
        var panel = layer.AddComponent<FamilyPanel>();
        panel.gm = ctx.Gm;
        panel.Pn_Family = layer;
        panel.Animals = animals;
        var card = ShellKit.Card(ctx, layer, new Vector2(1640, 1000), Palette.Night.WithAlpha(0.85f), Palette.Paper);
        ShellKit.CloseButton(ctx, card, layer);
        panel.Title = Ui.Text(scene, card, "FamilyTitle", new Vector2(1000, 110), "", 68, Palette.Plum, font, new Vector2(0, 410));

        var most = ChildrenList.Most;
        panel.Rows = new GameObject[most];
        panel.Pictures = new Image[most];
        panel.NameFields = new InputField[most];
        panel.RemoveButtons = new GameObject[most];
        panel.RemoveCaptions = new Label[most];
        for (var k = 0; k < most; k++)
        {
            var place = k;
            // Rows sit at y 255, 95, -65 and -225. The last ends at -300, just above the buttons
            // that start at -310, so a fifth row would not fit.
            var row = Ui.Node(scene, card, "FamilyRow:" + k, new Vector2(1400, 150), new Vector2(0, 255 - 160 * k));
            var picture = Ui.Button(scene, row, "FamilyPicture:" + k, new Vector2(140, 140), Color.White, new Vector2(-560, 0),
                () => panel.NextPicture(place), shape: ImageShape.Ellipse).WithPressFeedback();
            var pictureImage = picture.GameObject.GetComponent<Image>()!;
            pictureImage.Border = Palette.Plum;
            pictureImage.BorderWidth = 4;
            // The inner animal image is kept, not the round button's own, so Refresh changes the
            // animal and leaves the frame alone.
            panel.Pictures[k] = Ui.Picture(scene, picture.GameObject, "Animal", new Vector2(112, 112), animals[0]).GetComponent<Image>()!;

            var field = Ui.Panel(scene, row, "FamilyName:" + k, new Vector2(700, 120), Color.White, new Vector2(-60, 0), 30);
            field.GetComponent<Image>()!.Border = Palette.Night;
            var typed = field.AddComponent<Label>();
            typed.FontSize = 56;
            typed.Color = Palette.Ink;
            typed.Font = font;
            typed.Wrap = false;
            var input = field.AddComponent<InputField>();
            input.TextLabel = typed;
            // The same limit as CleanName's cut, so what the field shows is not longer than the
            // name kept.
            input.CharacterLimit = ChildrenList.LongestName;
            panel.NameFields[k] = input;

            // The caption is empty because Refresh writes it, choosing between the plain word and
            // the question after a first tap.
            var remove = ShellKit.CaptionedButton(ctx, row, "RemoveChild:" + k, new Vector2(380, 120), Palette.Coral, new Vector2(500, 0),
                () => panel.Remove(place), "RemoveCaption", "", 32);
            panel.RemoveButtons[k] = remove.Button.GameObject;
            panel.RemoveCaptions[k] = remove.Caption;
            panel.Rows[k] = row;
        }
        var add = ShellKit.CaptionedButton(ctx, card, "AddChild", new Vector2(560, 110), Palette.Grass, new Vector2(-400, -365),
            panel.Add, "AddChildCaption", "", 36);
        panel.AddButton = add.Button.GameObject;
        panel.AddCaption = add.Caption;
        panel.TryingCaption = ShellKit.CaptionedButton(ctx, card, "SwitchTrying", new Vector2(620, 110), Palette.Plum, new Vector2(380, -365),
            panel.SwitchTrying, "TryingCaption", "", 32).Caption;
        panel.Hint = Ui.Text(scene, card, "FamilyHint", new Vector2(1500, 50), "", 26, Palette.Plum, font, new Vector2(0, -455));
        // Open must be what shows this layer: its Refresh sizes the array of typed texts that
        // Update indexes by row.
        layer.SetActive(false);
        return panel;
    }

    /// <summary>The sign over every screen while a grown-up tries the game; it takes no presses.</summary>
    static GameObject BuildTryingSign(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var sign = Ui.Panel(scene, null, "TryingSign", new Vector2(760, 72), Palette.Sun.WithAlpha(0.95f), new Vector2(0, 498), 36);
        var image = sign.GetComponent<Image>()!;
        // The sign lies over other screens, so presses must pass through it to the buttons
        // beneath.
        image.RaycastTarget = false;
        image.Border = Palette.Night;
        image.BorderWidth = 4;
        var label = Ui.Text(scene, sign, "TryingSignText", new Vector2(720, 64), "", 30, Palette.Night, ctx.Assets.MainFont);
        label.Wrap = false;
        sign.SetActive(false);
        return sign;
    }
}
