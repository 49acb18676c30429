/*
 * Changes the canvas layout under an open screen and checks what the change does to it. Open
 * starts a game, plays the steps that the window-shape table gives for a screen and hands back the
 * object the screen lies under. The turning test takes a snapshot with Placements before and after
 * a round of layouts and compares the two through Same. The practice tests use the same opening,
 * some of them with an upright or wide window from the start, and measure pictures, answers,
 * corners and the gate's hint against each other.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>
/// A tablet turned upright and back: every screen of the window-shape table returns to exactly
/// where it was, and the turn itself changes nothing of the game (no trace line, nothing shown or
/// hidden). And upright, the practice stands its pictures above its answers.
/// </summary>
public class TurnBackTests
{
    /// <summary>
    /// Passes only the names; Open finds the steps and the root again by name. Names in the table
    /// must therefore be unique, since Single throws on a duplicate.
    /// </summary>
    public static TheoryData<string> Screens()
    {
        var data = new TheoryData<string>();
        foreach (var screen in WindowShapeTests.Screens) data.Add(screen.Screen);
        return data;
    }

    /// <summary>
    /// The caller disposes the returned game. With no window given, the harness's own default
    /// applies. The capture device is there because the voice screen needs a sound input to open.
    /// </summary>
    static GameHarness Open(string screenName, out GameObject root, (int, int)? window = null)
    {
        var screen = WindowShapeTests.Screens.Single(s => s.Screen == screenName);
        var game = new GameHarness(GameHarness.RealContent, "en", capture: new FileCaptureDevice(Path.GetTempPath()), window: window);
        game.Frames(1);
        game.Run(screen.Open);
        root = screen.Root == "Canvas" ? game.Scene.Root : game.Object(screen.Root);
        Assert.True(root.ActiveInHierarchy, $"{screen.Root} is not shown");
        return game;
    }

    /// <summary>
    /// Walks hidden objects as well as shown ones, so an object that moves while hidden or changes
    /// its visibility is also caught.
    /// </summary>
    static Dictionary<GameObject, (CanvasPlacement Placement, bool Shown)> Placements(GameHarness game, GameObject root)
    {
        var all = new Dictionary<GameObject, (CanvasPlacement, bool)>();
        void Walk(GameObject o)
        {
            all[o] = (game.Scene.PlacementOf(o), o.ActiveInHierarchy);
            foreach (var child in o.Children) Walk(child);
        }
        Walk(root);
        return all;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Turning_upright_and_back_puts_every_object_back_and_writes_nothing(string screenName)
    {
        using var game = Open(screenName, out var root);
        var before = Placements(game, root);
        var lines = game.Trace.Records.Count;

        // The last shape is 16:9 again, the one the comparison needs. The layout is changed
        // directly on the scene with no frame run in between, so a difference comes from the turn
        // and not from time passing.
        foreach (var (w, h) in new[] { (1080, 1920), (768, 1024), (2560, 1080), (1920, 1080) })
            game.Scene.ChangeLayout(CanvasLayout.ForWindow(w, h));

        var after = Placements(game, root);
        // An object is reported when it is gone, has moved or resized, or has changed between
        // shown and hidden.
        var moved = before.Where(b => !after.TryGetValue(b.Key, out var now) || !Same(b.Value.Placement, now.Placement) || b.Value.Shown != now.Shown)
            .Select(b => $"{b.Key.Name} was {b.Value.Placement.Center} {b.Value.Placement.Size}, now " +
                         (after.TryGetValue(b.Key, out var now) ? $"{now.Placement.Center} {now.Placement.Size}" : "gone"));
        Assert.Empty(moved);
        Assert.Equal(lines, game.Trace.Records.Count);
    }

    /// <summary>
    /// Allows for rounding in the float arithmetic of several layouts: a shift of 0.005 passes, one
    /// of 0.01 does not.
    /// </summary>
    static bool Same(CanvasPlacement a, CanvasPlacement b) =>
        (a.Center - b.Center).Length() < 0.01f && (a.Size - b.Size).Length() < 0.01f;

    [Theory]
    [InlineData("practice counting", 1080, 1920)]
    [InlineData("practice counting", 768, 1024)]
    [InlineData("practice comparison", 768, 1024)]
    public void Upright_the_practice_stands_its_pictures_above_the_answers(string screenName, int w, int h)
    {
        using var game = Open(screenName, out _, (w, h));
        var scene = game.Scene;
        // The tag alone is not enough; the utka component narrows the tagged objects down to the
        // pictures measured here.
        var pictures = scene.FindAllWithTag("Finish").Where(o => o.GetComponent<utka>() != null).ToList();
        Assert.NotEmpty(pictures);
        float Top(string name) { var p = scene.PlacementOf(game.Object(name)); return p.Center.Y + p.Size.Y / 2; }
        float Bottom(string name) { var p = scene.PlacementOf(game.Object(name)); return p.Center.Y - p.Size.Y / 2; }
        // Takes the highest top edge of the three, so a picture that clears it clears all the
        // answers.
        var answersTop = new[] { "but1", "but2", "but3" }.Max(Top);
        var barBottom = Bottom("TopBar");
        foreach (var picture in pictures)
        {
            var p = scene.PlacementOf(picture);
            // Y grows upwards, so an edge is the centre plus or minus half the height: a picture
            // centred at 100 and 60 high reaches from 70 to 130.
            Assert.True(p.Center.Y - p.Size.Y / 2 > answersTop, $"{picture.Name} at {p.Center} reaches down to the answers");
            Assert.True(p.Center.Y + p.Size.Y / 2 < barBottom, $"{picture.Name} at {p.Center} reaches up into the top bar");
        }
        // One row of answers across the canvas, each larger than the letterboxed design drew it.
        var letterboxScale = WindowShapes.PixelsPerUnit(CanvasLayout.Default, w, h);
        // The two layouts have different canvas units, so widths are compared in window pixels.
        // The bar to pass is 380 units at the letterboxed scale and 30 per cent more, the same as
        // 494 such units.
        var perUnit = WindowShapes.PixelsPerUnit(scene.Layout, w, h);
        foreach (var name in new[] { "but1", "but2", "but3" })
        {
            var p = scene.PlacementOf(game.Object(name));
            Assert.Equal(scene.PlacementOf(game.Object("but1")).Center.Y, p.Center.Y);
            Assert.True(p.Size.X * perUnit > 380 * letterboxScale * 1.3f, $"{name} is {p.Size.X * perUnit} pixels across");
        }
    }

    [Theory]
    [InlineData("practice kinds", "PanelTypeGame")]
    [InlineData("practice ranges", "PanelZorfi")]
    public void The_practice_corners_stay_clear_of_its_choice_cards_in_every_shape(string screenName, string panel)
    {
        using var game = Open(screenName, out _);
        bool OnCard(string corner) =>
            CanvasGeometry.Overlap(game.Scene.PlacementOf(game.Object(panel).FindChild("Card")!), game.Scene.PlacementOf(game.Object(corner)));
        // The way out and the hold gate lie above the panels, so a card under them loses a corner. The
        // design lets the gate touch the kind card's corner (it dims with the panel); no other shape may do more.
        var corners = new[] { "CloseProverka", "ButDown#2" }.Where(c => !OnCard(c)).ToList();
        // Keeps the loop below from running on an empty list: the way out must be clear of the
        // card at the start, while the gate may have been dropped.
        Assert.Contains("CloseProverka", corners);
        foreach (var (shape, w, h) in WindowShapes.All)
        {
            // The shapes are applied one after another to the same open game, so each layout
            // starts from the one before it.
            game.Scene.ChangeLayout(CanvasLayout.ForWindow(w, h));
            foreach (var corner in corners) Assert.False(OnCard(corner), $"{corner} lies on the card in {shape}");
        }
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(768, 1024)]
    [InlineData(2560, 1080)]
    public void The_practice_gate_hint_shows_inside_the_canvas_beside_the_gate_in_every_shape(int w, int h)
    {
        using var game = Open("practice counting", out _, (w, h));
        // The finger stays down while the hint is read; the matching up comes at the end of the
        // test.
        game.Run("down ButDown#2", "wait 0.5");
        var hint = game.Gm.BlockText;
        Assert.StartsWith(InterfaceLanguages.English.HoldHint, hint.Text);
        var p = game.Scene.PlacementOf(hint.GameObject);
        Assert.True(WindowShapes.Inside(game.Scene.Layout, p), $"the hint at {p.Center} size {p.Size} leaves the {game.Scene.Layout} canvas");
        var gate = game.Scene.PlacementOf(game.Object("ButDown#2"));
        // Beside means higher than the gate and less than 400 canvas units away, measured between
        // the centres.
        Assert.True(p.Center.Y > gate.Center.Y && (p.Center - gate.Center).Length() < 400, $"the hint at {p.Center} is far from the gate at {gate.Center}");
        game.Run("up ButDown#2");
    }
}
