using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Practice;

/// <summary>Keyboard play in the practice: where the ring can go, and where it goes after the win.</summary>
public class PracticeKeyboardTests
{
    /// <summary>The ring reaches this far past what it is on (a box 14 px out, a line 14 px wide outward).</summary>
    const float RingReach = 28;

    /// <summary>The banner strip along the bottom of the canvas is 84 px high.</summary>
    const float BannerTop = -540 + 84;

    static Button? Ringed(GameHarness game) => game.Scene.Input.Keyboard is { Visible: true, Focused: { } b } ? b : null;

    /// <summary>Tabs round everything the ring can reach and gives the faults of each ring.</summary>
    static List<string> RingFaults(GameHarness game, bool banner)
    {
        var faults = new List<string>();
        var seen = new HashSet<Button>();
        for (var i = 0; i < 40; i++)
        {
            game.Run("key Tab");
            var b = Ringed(game)!;
            if (!seen.Add(b)) continue;
            var p = game.Scene.PlacementOf(b.GameObject);
            var half = Vector2.Abs(p.Size) / 2 + new Vector2(RingReach);
            if (p.Center.X - half.X < -960 || p.Center.X + half.X > 960 || p.Center.Y + half.Y > 540 || p.Center.Y - half.Y < -540)
                faults.Add($"{b.GameObject.Name}'s ring leaves the canvas");
            if (banner && p.Center.Y - half.Y < BannerTop) faults.Add($"{b.GameObject.Name}'s ring lies over the banner");
        }
        Assert.True(seen.Count >= 3, "the ring reached " + seen.Count);
        return faults;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ring_keeps_inside_the_canvas_and_above_the_banner_on_every_practice_screen(bool banner)
    {
        using var practice = new PracticeGame(adverts: banner);
        var game = practice.Game;
        if (banner)
        {
            practice.Gm.Play_ReklamaMini();
            game.Wait(1);
            Assert.True(practice.Shown("AdBanner"));
        }
        // The kind panel, the range panel, then an exercise and the screen with its top and bottom rows.
        Assert.Empty(RingFaults(game, banner));
        game.Run("tap SelectGame:0");
        Assert.Empty(RingFaults(game, banner));
        game.Run("tap SelectZorfi:1");
        practice.WaitForAnswers();
        Assert.True(practice.Shown("PlayPrimer"));
        Assert.Empty(RingFaults(game, banner));
    }

    [Fact]
    public void After_the_win_the_ring_moves_from_the_emptied_answers_to_the_kind_button_and_the_answers_do_nothing()
    {
        using var practice = new PracticeGame();
        var game = practice.Game;
        var gm = practice.Gm;
        practice.Choose(0, 0);
        for (var n = 0; n < 10; n++)
        {
            practice.WaitForAnswers();
            // The digit key presses the answer that shows it, and the ring stays on it.
            game.Run("key " + gm.zorfaz);
            Assert.Equal(practice.RightButton(), Ringed(game)?.GameObject);
            game.Frames(1);
        }
        practice.WaitForAnswers();
        game.Frames(2);
        Assert.True(practice.Shown("ImageWin"));
        Assert.Equal("OpenPanelTypeGame", Ringed(game)?.GameObject.Name);

        // The emptied buttons stay where they were; a press on them does nothing.
        var mark = practice.Mark;
        foreach (var b in gm.AnswerButtons)
        {
            Assert.True(b.ActiveInHierarchy);
            practice.Press(b);
        }
        game.Wait(1.5);
        Assert.Empty(practice.PlayedSince(mark, "audio_src"));
        Assert.Empty(practice.PlayedSince(mark, "music_src"));
        Assert.Equal(10, gm.pravi);

        // The taps hid the ring: the first Enter shows it again where it was, the second opens the
        // kind panel; a new run's answers take presses again.
        game.Run("key Enter");
        Assert.Equal("OpenPanelTypeGame", Ringed(game)?.GameObject.Name);
        game.Run("key Enter");
        Assert.True(practice.Shown("PanelTypeGame"));
        practice.Choose(0, 0);
        practice.WaitForAnswers();
        practice.AnswerRight();
        Assert.Equal(1, gm.pravi);
    }
}
