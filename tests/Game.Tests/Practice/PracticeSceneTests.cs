/*
 * Checks the practice screen's objects against what the practice needs from them: that the
 * manager's fields point at the right ones, that the answer buttons carry their label, animations
 * and colours, and that a counting picture starts uncounted. The layout tests then open an
 * exercise or a choice panel and pass its root to LayoutFaults, which measures the buttons shown
 * there. Each test builds its own PracticeGame, so no press carries over from one to another.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Practice;

/// <summary>The practice screen as it ships: its named objects, the answer buttons, the counting picture and the layout.</summary>
public class PracticeSceneTests
{
    /// <summary>
    /// Lookup names, written as the harness expects them. Renaming an object on the screen means
    /// changing it here too.
    /// </summary>
    static readonly string[] Names =
    [
        "Pn_Proverka", "OpenPanelTypeGame", "PanelTypeGame", "SelectGame:0", "SelectGame:1", "SelectGame:2", "SelectGame:3",
        "CloseZorfi#2", "PanelZorfi", "SelectZorfi:0", "SelectZorfi:1", "SelectZorfi:2", "SelectZorfi:3", "CloseZorfi",
        "CloseProverka", "PlayPrimer", "but1", "but2", "but3", "leveltext", "pravtext", "sumtext", "ImageWin",
        "level_roditel2", "PnProverSrav", "level_roditel4", "level_roditel3", "ButDown#2",
    ];

    [Fact]
    public void Every_named_object_is_on_the_practice_screen_and_the_manager_holds_it()
    {
        using var practice = new PracticeGame();
        var screen = practice.Game.Object("Pn_Proverka");
        // The name is passed as the message, so a failure says which object lies outside the
        // screen.
        Assert.All(Names, name => Assert.True(screen.Contains(practice.Game.Object(name)), name));
        var gm = practice.Gm;
        Assert.Same(screen, gm.Pn_Proverka);
        // Compares by name and in order, so a field wired to the wrong object, such as but1
        // holding "but2", shows up in the two lists.
        Assert.Equal(["PanelTypeGame", "PanelZorfi", "PnProverSrav", "ImageWin", "level_roditel2", "level_roditel3", "level_roditel4", "but1", "but2", "but3"],
            new[] { gm.PanelTypeGame, gm.PanelZorfi, gm.PnProverSrav, gm.ImageWin, gm.level_roditel2, gm.level_roditel3, gm.level_roditel4, gm.but1, gm.but2, gm.but3 }.Select(o => o.Name));
        Assert.True(gm.PnProverSrav.Contains(gm.level_roditel3) && gm.PnProverSrav.Contains(gm.level_roditel4));
        Assert.Equal(9, gm.SpritesChet.Length);
        Assert.All(gm.SpritesChet, s => Assert.NotNull(s));
    }

    [Theory]
    [InlineData("new")]
    [InlineData("win")]
    [InlineData("pravil")]
    public void Each_answer_button_has_its_label_as_child_0_and_the_three_animations(string state)
    {
        using var practice = new PracticeGame();
        foreach (var button in practice.Gm.AnswerButtons)
        {
            Assert.NotNull(button.GetChild(0).GetComponent<Label>());
            var animator = button.GetComponent<Animator>()!;
            animator.Play(state);
            // Read straight after Play with no frame in between: this checks that the state is
            // taken up, not how it looks.
            Assert.Equal(state, animator.Playing);
        }
    }

    [Fact]
    public void An_answer_button_turns_red_on_a_wrong_press_green_on_the_right_one_and_pale_while_it_offers_nothing()
    {
        using var practice = new PracticeGame();
        practice.Exercise(0, 3);
        practice.Gm.azbuka3.Add(4);
        // Reads the colour from the button's own Image, not from its label.
        Color Shown(GameObject b) => b.GetComponent<Image>()!.Color;
        var wrong = practice.WrongButton();
        var right = practice.RightButton();
        Assert.Equal(PracticeAnswerLook.Waiting, Shown(wrong));
        practice.Press(wrong);
        // The colour is read one frame after the press, so the look has had a frame in which to
        // follow it.
        practice.Game.Frames(1);
        Assert.Equal(PracticeAnswerLook.Wrong, Shown(wrong));
        // The wrong press left the exercise open, so the right button can still be pressed in the
        // same exercise.
        practice.Press(right);
        practice.Game.Frames(1);
        Assert.Equal(PracticeAnswerLook.Right, Shown(right));
        practice.Game.Wait(1.6);
        // Between two exercises the check is on transparency alone, so the pale colour may change
        // as long as its alpha stays below 1.
        Assert.All(practice.Gm.AnswerButtons, b => Assert.True(Shown(b).A < 1, b.Name + " looks pressable"));
        practice.WaitForAnswers();
        // The red and the green must not carry over: the new exercise starts with the three
        // buttons alike.
        Assert.All(practice.Gm.AnswerButtons, b => Assert.Equal(PracticeAnswerLook.Waiting, Shown(b)));
    }

    [Fact]
    public void A_counting_picture_is_tagged_finish_with_a_hidden_cross_as_child_0_and_counts_on_press()
    {
        using var practice = new PracticeGame();
        // An exercise of one picture lets Assert.Single check the count and hand over the picture
        // in one step.
        practice.Exercise(0, 1);
        var picture = Assert.Single(practice.Pictures(practice.Gm.level_roditel2));
        Assert.Same(picture, practice.Gm.test);
        Assert.Equal("Finish", picture.Tag);
        // The cross must be child 0, because the subtraction tests read that child to see which
        // pictures are crossed out.
        Assert.False(picture.GetChild(0).ActiveSelf);
        var counting = picture.GetComponent<utka>()!;
        Assert.False(counting.najata);
        Assert.Equal(0, counting.vid);
        Assert.Same(picture, counting.Kartinka);
        Assert.Equal(PressMode.OnPress, picture.GetComponent<Button>()!.Mode);
        // Reads the log from its start, since the picture was spawned while the exercise was being
        // built.
        Assert.Contains(practice.Since(0), r => r.Kind == "spawn" && r.Get("tag") == "Finish");
    }

    /// <summary>
    /// Returns one text per fault instead of stopping at the first, so a failed Assert.Empty names
    /// the buttons concerned.
    /// </summary>
    static List<string> LayoutFaults(PracticeGame practice, GameObject root)
    {
        var scene = practice.Game.Scene;
        // Buttons as wide as the canvas are left out, because they would count as overlapping the
        // buttons that lie on them.
        var buttons = practice.Game.ShownButtons(root).Where(b => scene.PlacementOf(b).Size.X < Scene.CanvasWidth).ToList();
        var faults = new List<string>();
        foreach (var b in buttons)
        {
            var p = scene.PlacementOf(b);
            // Either side alone is enough for a fault: 200 by 100 is reported although it is wide.
            if (p.Size.X < 110 || p.Size.Y < 110) faults.Add($"{b.Name} is {p.Size}");
            if (CanvasGeometry.LeavesCanvas(p)) faults.Add($"{b.Name} leaves the canvas");
        }
        // Starting j at i + 1 compares each pair once: three buttons give 0-1, 0-2 and 1-2. A
        // button inside another is excused, since it lies over its parent by construction.
        for (var i = 0; i < buttons.Count; i++)
        for (var j = i + 1; j < buttons.Count; j++)
            if (!buttons[i].Contains(buttons[j]) && !buttons[j].Contains(buttons[i]) &&
                CanvasGeometry.Overlap(scene.PlacementOf(buttons[i]), scene.PlacementOf(buttons[j])))
                faults.Add($"{buttons[i].Name} overlaps {buttons[j].Name}");
        return faults;
    }

    // The exercise screen with the most pictures of each layout, and the two choice panels.
    [Theory]
    [InlineData(0, 50, 0)]
    [InlineData(0, 16, 0)]
    [InlineData(3, 9, 7)]
    public void An_exercise_screen_has_finger_sized_buttons_none_over_another(int kind, int first, int second)
    {
        using var practice = new PracticeGame();
        // Counting has one number, so its rows pass 0 as the second. The comparison uses both, 9
        // and 7.
        practice.Exercise(kind, first, second);
        practice.WaitForAnswers();
        // Makes sure the replay button is on screen to be measured in counting, and absent in a
        // comparison.
        Assert.True(practice.Shown("PlayPrimer") == (kind != 3));
        Assert.Empty(LayoutFaults(practice, practice.Game.Object("Pn_Proverka")));
    }

    [Fact]
    public void The_choice_panels_have_finger_sized_buttons_none_over_another()
    {
        using var practice = new PracticeGame();
        Assert.Empty(LayoutFaults(practice, practice.Game.Object("PanelTypeGame")));
        // Choosing a kind leads on to the range panel, which is then measured in its turn.
        practice.Game.Run("tap SelectGame:1");
        Assert.Empty(LayoutFaults(practice, practice.Game.Object("PanelZorfi")));
    }
}
