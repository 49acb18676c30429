/*
 * Drives the game with scripted key and tap verbs, then checks where the focus ring stands and
 * what each press set off. A test builds either a GameHarness waiting on the first screen or a
 * BalloonTable whose catalogue already shows its level buttons. It reads the ring through Focused,
 * and sounds through PlayedSince with a mark taken just before the action under test. Each test
 * owns and disposes its game, so no ring position or sound carries over to the next.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>Keyboard play through the script's key verb: the ring, Tab and the arrows, Enter and Space, digits, say again.</summary>
public class KeyboardPlayTests
{
    static KeyboardFocus Focus(GameHarness game) => game.Scene.Input.Keyboard;

    /// <summary>
    /// Null stands for a hidden ring as well as a visible one with nothing focused, so callers
    /// learn only that no button is ringed.
    /// </summary>
    static string? Focused(GameHarness game) => Focus(game) is { Visible: true, Focused: { } b } ? b.GameObject.Name : null;

    [Fact]
    public void On_the_first_screen_the_first_Enter_shows_the_ring_and_the_second_starts_the_game()
    {
        using var content = new ContentFixture().WithCatalogue(30);
        using var game = new GameHarness(content.Root);
        game.Frames(1);

        game.Run("key Enter");
        Assert.Equal("StartButton", Focused(game));
        Assert.True(game.Gm.Pn_Help.ActiveSelf, "a key with no ring showing presses nothing");

        // Space makes the second press, so the two calls together cover both pressing keys.
        game.Run("key Space", "wait 0.2");
        Assert.False(game.Gm.Pn_Help.ActiveSelf);
    }

    [Fact]
    public void Tab_reaches_every_pressable_thing_of_the_catalogue_and_nothing_covered()
    {
        using var table = new BalloonTable();
        var game = table.Game;
        // Keeps a button only when a hit test at its own centre returns that same object, which
        // drops those lying under something else.
        var pressable = game.ShownButtons(game.Gm.Pn_Start)
            .Where(o => game.Scene.HitTest(game.Scene.PlacementOf(o).Center)?.GameObject == o)
            .Select(o => o.Name).ToHashSet();
        // An empty set would pass the superset check below, so two known names first prove that
        // the filter kept real buttons.
        Assert.Contains("Level12", pressable);
        Assert.Contains("Stop", pressable);

        var seen = new List<string>();
        for (var i = 0; i < 60; i++)
        {
            game.Run("key Tab");
            seen.Add(Focused(game)!);
        }
        // The required set comes first: the ring may visit more names than these, but must not
        // miss one within the 60 presses.
        Assert.Superset(pressable, seen.ToHashSet());
        // Tab order is reading order: the first row of items comes before the second.
        Assert.True(seen.IndexOf("Level1") < seen.IndexOf("Level2") && seen.IndexOf("Level6") < seen.IndexOf("Level7"));

        // An open panel takes the ring: only its own buttons are reachable.
        game.Run("key Escape", "frames 1");
        var onPanel = new HashSet<string>();
        for (var i = 0; i < 12; i++)
        {
            game.Run("key Tab");
            onPanel.Add(Focused(game)!);
        }
        Assert.Superset(new HashSet<string> { "Exit", "ExitRate", "ShowRate", "Hide:Pn_Exit" }, onPanel);
        // The superset check tolerates extra names, so this one rules out a stop on the catalogue
        // behind the panel.
        Assert.All(onPanel, name => Assert.True(game.Gm.Pn_Exit.Contains(game.Object(name)), $"{name} is not on the exit panel"));
    }

    /// <summary>
    /// The cases rest on rows of six: Level7 lies under Level1 and Level8 under Level2, so Down
    /// from Level2 gives Level8.
    /// </summary>
    [Theory]
    [InlineData("Level7", "Right", "Level8")]
    [InlineData("Level7", "Up", "Level1")]
    [InlineData("Level8", "Left", "Level7")]
    [InlineData("Level2", "Down", "Level8")]
    public void Arrows_move_the_ring_to_the_next_thing_that_way(string from, string arrow, string to)
    {
        using var table = new BalloonTable();
        var game = table.Game;
        game.Run("key Tab");
        // The cap of 60 presses keeps an unreachable start item from looping forever; the
        // assertion after it reports the miss.
        for (var i = 0; i < 60 && Focused(game) != from; i++) game.Run("key Tab");
        Assert.Equal(from, Focused(game));

        game.Run($"key {arrow}");
        Assert.Equal(to, Focused(game));
    }

    [Fact]
    public void A_digit_key_presses_that_item_twice_sends_up_balloons_and_Enter_pops_them_all_in_turn()
    {
        using var table = new BalloonTable();
        var game = table.Game;
        var mark = table.Mark;

        // The first press voices the number and rings the item; the second sends up as many
        // balloons as the number, here three.
        game.Run("key 3", "wait 0.3");
        Assert.Equal(["Music/3_en"], table.PlayedSince(mark, "audio_src"));
        Assert.Equal("Level3", Focused(game));
        game.Run("key 3");
        table.WaitForGate();
        Assert.Equal(3, table.Balloons.Count);

        // The balloons lie above the catalogue: Tab goes to them first, and each pop hands the ring on.
        mark = table.Mark;
        game.Run("key Tab");
        Assert.Equal("Respawn", Focus(game).Focused!.GameObject.Tag);
        // No Tab comes between the presses, so the second and third Enter find a balloon only if
        // the ring moved on after the pop before.
        for (var pop = 0; pop < 3; pop++) game.Run("key Enter", "wait 0.7");

        Assert.Equal(["Music/1_en", "Music/2_en", "Music/3_en"], table.PlayedSince(mark, "audio_src"));
        // The whole round records one moment, not one for each pop.
        Assert.Equal(["balloons/3"], game.Moments);
    }

    [Fact]
    public void A_pointer_press_hides_the_ring_and_a_digit_with_no_such_button_shown_does_nothing()
    {
        using var table = new BalloonTable();
        var game = table.Game;
        game.Run("key Tab");
        // Proves the ring was showing, so the null after the tap is the tap's doing.
        Assert.NotNull(Focused(game));
        game.Run("tap Level5");
        Assert.Null(Focused(game));

        // Page 1 shows 1 to 12: there is no button reading 0.
        var mark = table.Mark;
        game.Run("key 0", "wait 0.5");
        Assert.Empty(table.PlayedSince(mark, "audio_src"));
        Assert.Null(Focused(game));
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(101, false)]
    public void The_say_again_key_voices_a_pending_question_once_more(int question, bool voiced)
    {
        using var table = new BalloonTable();
        var game = table.Game;
        // With 7, 3 and 5 in the list, question 7 is found and voiced as Music/7_en, while 101 is
        // not among them and stays silent.
        table.Gm.azbuka2.AddRange([7, 3, 5]);
        table.Gm.chey_i = question;
        var mark = table.Mark;

        game.Run($"key {gamemanager.SayAgainKey}", "frames 1");

        Assert.Equal(voiced ? ["Music/7_en"] : [], table.PlayedSince(mark, "music_src"));
    }
}
