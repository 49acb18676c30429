/*
 * Checks what a child can press on the catalogue and on the panels opened from it, using the real
 * content. OnCatalogue drives a fresh game there, ShownButtons gathers the buttons to judge, and
 * LayoutFaults turns their sizes, edges and overlaps into messages, so a passing screen gives an
 * empty list. The press test works on colours instead, comparing a button's images before, during
 * and after a touch. The back-key test begins on the first screen and follows the exit panel until
 * a quit is recorded.
 */
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>
/// The screens as the shipped content dresses them: every button a child can reach is finger-sized,
/// inside the canvas, clear of the others, and shows a press at once.
/// </summary>
public class ScreenLayoutTests
{
    /// <summary>
    /// Returns a running harness that the caller must dispose, which is why the tests take it with
    /// a using declaration.
    /// </summary>
    static GameHarness OnCatalogue()
    {
        var game = new GameHarness(GameHarness.RealContent, "en");
        game.Frames(1);
        game.Run("tap StartButton", "tap StartGame", "wait 3");
        return game;
    }

    /// <summary>Shown buttons under <paramref name="root"/>, leaving out full-screen covers (a tap beside a card).</summary>
    static List<GameObject> ShownButtons(GameHarness game, GameObject root) =>
        game.ShownButtons(root).Where(b => game.Scene.PlacementOf(b).Size.X < Scene.CanvasWidth).ToList();

    /// <summary>
    /// Gathers the faults instead of stopping at the first, so one failed run names the buttons to
    /// move.
    /// </summary>
    static List<string> LayoutFaults(GameHarness game, List<GameObject> buttons)
    {
        var faults = new List<string>();
        foreach (var b in buttons)
        {
            var p = game.Scene.PlacementOf(b);
            // Both sides must reach 110: a button of exactly 110 by 110 passes, one of 200 by 109
            // is reported.
            if (p.Size.X < 110 || p.Size.Y < 110) faults.Add($"{b.Name} is {p.Size}");
            if (CanvasGeometry.LeavesCanvas(p)) faults.Add($"{b.Name} leaves the canvas");
        }
        for (var i = 0; i < buttons.Count; i++)
        for (var j = i + 1; j < buttons.Count; j++)
        {
            // Starting j at i + 1 meets a pair once: three buttons give 0-1, 0-2 and 1-2. A button
            // that holds another is bound to overlap it, so such a pair is no fault.
            if (buttons[i].Contains(buttons[j]) || buttons[j].Contains(buttons[i])) continue;
            if (CanvasGeometry.Overlap(game.Scene.PlacementOf(buttons[i]), game.Scene.PlacementOf(buttons[j])))
                faults.Add($"{buttons[i].Name} overlaps {buttons[j].Name}");
        }
        return faults;
    }

    [Fact]
    public void The_catalogue_screen_has_finger_sized_buttons_inside_the_canvas_none_over_another_or_the_title()
    {
        using var game = OnCatalogue();
        var buttons = ShownButtons(game, game.Object("Pn_Start"));
        // Shows that the number buttons are in the list; an empty list would pass the layout check
        // below without testing anything.
        Assert.Contains(buttons, b => b.GetComponent<ButMusic>() != null);
        Assert.Empty(LayoutFaults(game, buttons));

        var title = game.Scene.PlacementOf(game.Object("TitlePlate"));
        Assert.Empty(buttons.Where(b => CanvasGeometry.Overlap(title, game.Scene.PlacementOf(b))).Select(b => b.Name));
    }

    // How each panel is opened from the catalogue, and the panel.
    [Theory]
    [InlineData("tap ShowLng", "PnLng")]
    [InlineData("key Escape", "Pn_Exit")]
    [InlineData("tap buttonrate", "PnRate")]
    [InlineData("tap ShowTimer", "Pn_Timer")]
    [InlineData("tap ShowPesnia", "Pn_Pesni")]
    [InlineData("tap ShowLng;tap ChangeLng:ru", "Pn_Start2")]
    public void Each_panel_has_finger_sized_buttons_inside_the_canvas_none_over_another(string open, string panel)
    {
        using var game = OnCatalogue();
        // One string can carry several steps: "tap ShowLng;tap ChangeLng:ru" runs as two taps.
        game.Run(open.Split(';'));
        Assert.True(game.Object(panel).ActiveInHierarchy);
        var buttons = ShownButtons(game, game.Object(panel));
        Assert.NotEmpty(buttons);
        Assert.Empty(LayoutFaults(game, buttons));
    }

    /// <summary>
    /// Takes in the images of the children too, so a press that tints only a nested picture still
    /// counts as a reaction.
    /// </summary>
    static Dictionary<Image, Color> Colours(GameObject o)
    {
        var colours = new Dictionary<Image, Color>();
        void Walk(GameObject x)
        {
            if (x.GetComponent<Image>() is { } image) colours[image] = image.Color;
            foreach (var child in x.Children) Walk(child);
        }
        Walk(o);
        return colours;
    }

    [Fact]
    public void Every_catalogue_button_darkens_while_held_and_comes_back_when_the_finger_slides_off()
    {
        using var game = OnCatalogue();
        var silent = new List<string>();
        foreach (var button in ShownButtons(game, game.Object("Pn_Start")))
        {
            var at = game.Scene.PlacementOf(button).Center;
            var before = Colours(button);
            game.Runtime.RunFrame([InputEvent.Down(at)]);
            var held = Colours(button);
            // Released far away: no click, so nothing but the press itself changes.
            game.Runtime.RunFrame([InputEvent.Up(new Vector2(5000, 5000))]);
            // A button is silent only when none of its images changed; one different colour one
            // frame after the touch is enough.
            if (before.All(c => held[c.Key] == c.Value)) silent.Add(button.Name);
            Assert.Equal(before, Colours(button));
        }
        Assert.Empty(silent);
    }

    [Fact]
    public void The_back_key_on_the_first_screen_brings_the_exit_panel_above_it()
    {
        using var game = new GameHarness(GameHarness.RealContent, "ru");
        game.Frames(1);
        game.Run("key Escape");
        Assert.True(game.Object("Pn_Help").ActiveInHierarchy);
        // Its buttons take the taps, not the first screen under it.
        game.Run("tap ShowRate", "tap Hide:PnRate", "key Escape", "tap Hide:Pn_Exit");
        // Hiding the exit panel must not quit; only the tap on Exit at the end may write the
        // record.
        Assert.Empty(game.Records("quit"));
        Assert.True(game.Object("Pn_Help").ActiveInHierarchy);
        Assert.Equal("en", game.Gm.lng);

        game.Run("tap StartButton");
        Assert.True(game.Object("Pn_Start2").ActiveInHierarchy);
        game.Run("key Escape", "tap Exit");
        Assert.Single(game.Records("quit"));
    }
}
