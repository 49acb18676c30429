/*
 * Plays the number path in the scene through PathTable, which opens the game with a seed and reads
 * its trace. The usual course is to take a mark, play to the win, and then ask for the spins, hops
 * and moments recorded since that mark. Replay works out from the spins alone what should have
 * been said and who should have won, so the tests hold for whatever numbers a seed gives. After a
 * win, tests that go on wait past WinSeconds for the fresh board.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.NumberPath;

/// <summary>The number path played through the scene: whole seeded games, turns, the spinner, the board's growth, the way in and out.</summary>
public class NumberPathTests
{
    /// <summary>The race the spins make, played again here: the clips each hop must say, in order, and the winner.</summary>
    static (List<string> Clips, PathPlayer Winner, int Farthest) Replay(IReadOnlyList<int> spins, int length, string suffix)
    {
        // Squares by player, both starting at 0 before the first square. The index is also cast to
        // PathPlayer, so index 0, which moves first, has to be the child.
        var at = new int[2];
        var clips = new List<string>();
        var player = 0;
        foreach (var spin in spins)
        {
            // The increment comes before the name, so a spin of 2 from 0 says 1 and 2, not the
            // square being left. The bound cuts the last move short: on a board of 10, a spin of 2
            // from 9 says only 10.
            for (var i = 0; i < spin && at[player] < length; i++) clips.Add("Music/" + ++at[player] + suffix);
            // Tested before the turn passes on, while player still names the one who moved.
            if (at[player] == length) return (clips, (PathPlayer)player, at.Max());
            player = 1 - player;
        }
        // Reached when the recorded spins stop short of a win; throwing keeps a half-played race
        // from being taken for a result.
        throw new InvalidOperationException("the spins end before anyone wins");
    }

    [Theory]
    [InlineData("en", null, "_en", "Hooray! You won!", "The bunny came first!")]
    [InlineData("ru", null, "", "Ура! Победа!", "Зайчик пришёл первым!")]
    [InlineData("en", "de", "_de", "Hooray! You won!", "The bunny came first!")]
    [InlineData("en", "es", "_es", "Hooray! You won!", "The bunny came first!")]
    public void A_seeded_game_says_every_square_landed_on_in_order_in_the_voice_language_and_announces_the_winner_once(
        string device, string? voice, string suffix, string childWon, string animalWon)
    {
        using var table = new PathTable(device, voice, seed: 5);
        var mark = table.PlayToTheWin();
        // The win shows for a while and the board starts again: nothing more is announced.
        table.Game.Wait(NumberPathGame.WinSeconds + 1);

        // Read after the wait, so these lists also cover the time after the win: a repeated
        // announcement or a stray spin would show in them.
        var spins = table.Spins(mark);
        Assert.All(spins, s => Assert.InRange(s, 1, 2));
        var (clips, winner, farthest) = Replay(spins, 10, suffix);
        // The game's hops must match the replay in order and number, so a skipped, doubled or
        // wrongly voiced square fails.
        Assert.Equal(clips, table.Hops(mark));
        Assert.Equal(10, farthest);
        Assert.Equal([winner == PathPlayer.Child ? childWon : animalWon], table.Texts(mark, "PathWinText"));
        Assert.Single(table.Shows(mark, "PathWin"));
        // The moment names the board's length and the winner, such as "path/10/child".
        Assert.Equal(["path/10/" + (winner == PathPlayer.Child ? "child" : "animal")], table.Moments(mark));
        // The spin sound plays on the same source, so it is passed over to find the last other
        // clip, the applause.
        Assert.Equal("Music/aplodis", table.Game.Played("music_src").Last(c => c != "Music/DM-CGS-21"));
        // Back to a fresh board, the child's turn.
        Assert.False(table.Shown("PathWin"));
        Assert.Equal((0, 0), (table.Path.Race.SquareOf(PathPlayer.Child), table.Path.Race.SquareOf(PathPlayer.Animal)));
        Assert.True(table.Path.AwaitsSpin);
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        List<string> Play(int seed)
        {
            using var table = new PathTable(seed: seed);
            return table.Hops(table.PlayToTheWin());
        }
        // Each call builds its own table, so only the seed can make the two games alike.
        Assert.Equal(Play(11), Play(11));
    }

    /// <summary>
    /// A seeded game where the child spins as soon as it may; between its spins either the frames just
    /// pass, or every frame taps the spinner (a tap fails on a hidden or covered object).
    /// </summary>
    static List<string> GameWithTaps(bool mash, int seed)
    {
        using var table = new PathTable(seed: seed);
        table.WaitForTurn();
        // Taken once the child may spin, so both ways of playing are recorded from the same point.
        var mark = table.Mark;
        // Through the bunny's turns and the win, to the next board.
        for (var i = 0; i < 20000 && !(table.Shown("PathWin") && table.Path.AwaitsSpin); i++)
        {
            // Both runs spin here; they differ only out of turn. There a tap has to take one
            // frame, as Frames(1) does, because the frame number is part of what is compared.
            if (table.Path.AwaitsSpin) table.Game.Run("tap Spinner");
            else if (mash) table.Game.Run("tap Spinner");
            else table.Game.Frames(1);
            if (table.Shown("PathWin")) Assert.True(table.Game.Object("Spinner").GetComponent<Button>()!.Interactable);
        }
        // Each record becomes one line of frame, kind and fields, so two games can be compared as
        // plain lists, timing included.
        return table.Since(mark).Select(r => $"{r.Frame} {r.Kind} {string.Join(" ", r.Fields.Select(f => f.Key + "=" + f.Value))}").ToList();
    }

    [Fact]
    public void Out_of_the_childs_turn_the_spinner_stays_shown_uncovered_and_pressable_and_a_press_does_nothing()
    {
        var quiet = GameWithTaps(mash: false, seed: 3);
        // The loop above gives up after 20000 rounds. This makes sure the quiet game really
        // reached the win, as two unfinished games could also be equal.
        Assert.Contains(quiet, l => l.Contains("show object=PathWin"));
        Assert.Equal(quiet, GameWithTaps(mash: true, seed: 3));
    }

    [Fact]
    public void Three_wins_of_the_child_move_the_board_to_twenty_squares_and_a_restart_keeps_it()
    {
        // The next start reads the settings file this game leaves.
        var restart = Directory.CreateTempSubdirectory("bn-path-").FullName;
        using (var table = new PathTable(seed: 2))
        {
            Assert.Equal(10, table.ShownSquares);
            var wins = 0;
            // Counts the child's wins, not games: a game the bunny wins moves game on and leaves
            // wins as it was.
            for (var game = 0; wins < 3; game++)
            {
                // Stops the test after 30 games if the seed, or a change in the rules, keeps the
                // child from a third win.
                Assert.True(game < 30, "the child never won three times");
                Assert.Equal(10, table.ShownSquares);
                var mark = table.PlayToTheWin();
                if (table.Moments(mark).Single() == "path/10/child") wins++;
                // The wins setting is written once for each win of the child and not for the
                // bunny's: after child, bunny, child there are two records.
                Assert.Equal(wins, table.Game.Records("setting").Count(r => r.Get("key") == NumberPathGame.WinsSetting));
                // The win has to run out before the next board is laid; only then can ShownSquares
                // go from 10 to 20.
                table.Game.Wait(NumberPathGame.WinSeconds + 0.5);
            }
            Assert.Equal("3", table.Game.Records("setting").Last(r => r.Get("key") == NumberPathGame.WinsSetting).Get("value"));
            Assert.Equal(20, table.ShownSquares);
            // Copied while the first game is still open, so the restart does not rest on that
            // game's folder outliving it.
            File.Copy(System.IO.Path.Combine(table.Game.SettingsDirectory, StoredSettings.FileName), System.IO.Path.Combine(restart, StoredSettings.FileName));
        }

        // The game started again on those settings: the path opens on twenty squares, and a game on it runs to 20.
        using var again = new PathTable(seed: 4, settingsDirectory: restart);
        // Twenty squares before any spin of this game: the length comes from the three stored
        // wins.
        Assert.Equal(20, again.ShownSquares);
        var start = again.PlayToTheWin();
        var spins = again.Spins(start);
        var (clips, winner, farthest) = Replay(spins, 20, "_en");
        Assert.Equal(clips, again.Hops(start));
        Assert.Equal(20, farthest);
        Assert.Equal(["path/20/" + (winner == PathPlayer.Child ? "child" : "animal")], again.Moments(start));
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    public void Enter_or_space_spins_on_the_childs_turn_and_never_presses_anything_else(string key)
    {
        using var table = new PathTable(seed: 6);
        table.WaitForTurn();
        for (var turn = 0; turn < 4; turn++)
        {
            var mark = table.Mark;
            table.Game.Run("key " + key);
            // One key press must give one spin. Spins sees it only once the badge shows, so
            // PendingSpin adds a placeholder 0 when just the sound has started, and nothing when
            // the spin is already listed.
            Assert.Single(table.Spins(mark).Concat(PendingSpin(table, mark)));
            // Keys out of turn do nothing; the next turn comes by itself.
            for (var i = 0; i < 5000 && !table.Path.AwaitsSpin; i++)
            {
                // Pressed again and again while it is not the child's turn; a key that reached
                // ClosePath would hide Pn_Path and fail the check below.
                table.Game.Run("key " + key);
                table.Game.Frames(9);
            }
            Assert.True(table.Shown("Pn_Path"));
            if (table.Shown("PathWin")) break;
        }
        Assert.True(table.Shown("Pn_Path"), "a key pressed the way out");
    }

    /// <summary>A spin just begun shows its badge only after the whirl: its start is the spin sound.</summary>
    static IEnumerable<int> PendingSpin(PathTable table, int mark) =>
        table.Spins(mark).Count == 0 && table.Since(mark).Any(r => r.Get("clip") == "Music/DM-CGS-21") ? [0] : [];

    [Fact]
    public void From_the_catalogue_the_path_silences_the_song_and_closing_goes_back_to_the_catalogue()
    {
        using var table = new PathTable(open: false);
        table.Game.Run("tap StartGame", "wait 3", "tap Level7", "wait 0.5");
        // The song must be heard first, or the silence checked after opening the path would prove
        // nothing.
        Assert.True(table.Gm.audio_src.IsPlaying);
        // The second object of that name is the catalogue's way in; the plain name, used after the
        // game choice returns, is the other. Closing leads back to the screen the path was opened
        // from.
        table.Game.Run("tap NumberPath#2");
        Assert.True(table.Shown("Pn_Path"));
        Assert.False(table.Gm.audio_src.IsPlaying);
        var mark = table.PlayToTheWin() ;
        Assert.NotEmpty(table.Hops(mark));
        table.Game.Run("tap ClosePath");
        Assert.False(table.Shown("Pn_Path"));
        Assert.True(table.Shown("Pn_Start"));
        Assert.False(table.Shown("Pn_Start2"));
    }

    [Fact]
    public void Closing_mid_game_falls_silent_counts_no_game_and_goes_back_to_the_game_choice_and_the_next_opening_starts_afresh()
    {
        using var table = new PathTable("ru", seed: 8);
        table.WaitForTurn();
        // The short wait leaves the turn under way when the path is closed.
        table.Game.Run("tap Spinner", "wait 1.3");
        var mark = table.Mark;
        // Eight seconds give a turn that was still running time to speak or finish, so silence
        // here means it was stopped.
        table.Game.Run("tap ClosePath", "wait 8");
        Assert.False(table.Shown("Pn_Path"));
        Assert.True(table.Shown("Pn_Start2"));
        // One hop after the mark is allowed, but a second would mean the move went on after
        // closing.
        Assert.Empty(table.Hops(mark).Skip(1));
        Assert.Empty(table.Moments(mark));
        Assert.False(table.Gm.audio_src.IsPlaying);

        table.Game.Run("tap NumberPath");
        Assert.Equal((0, 0), (table.Path.Race.SquareOf(PathPlayer.Child), table.Path.Race.SquareOf(PathPlayer.Animal)));
        Assert.True(table.Path.AwaitsSpin);
    }

    [Fact]
    public void The_screen_has_finger_sized_buttons_inside_the_canvas_and_the_win_leaves_the_spinner_in_sight()
    {
        using var table = new PathTable();
        var scene = table.Game.Scene;
        // Buttons as wide as the canvas are left out, so the size and overlap checks apply to the
        // smaller ones.
        var buttons = table.Game.ShownButtons(table.Gm.Pn_Path).Where(b => scene.PlacementOf(b).Size.X < Scene.CanvasWidth).ToList();
        // Sorted and then reversed, so the scene's own order does not matter. It also fixes the
        // count at two, which the overlap check by index relies on.
        Assert.Equal(["Spinner", "ClosePath"], buttons.Select(b => b.Name).Order().Reverse());
        foreach (var b in buttons)
        {
            var p = scene.PlacementOf(b);
            Assert.True(p.Size.X >= 110 && p.Size.Y >= 110 && !CanvasGeometry.LeavesCanvas(p), b.Name);
        }
        Assert.False(CanvasGeometry.Overlap(scene.PlacementOf(buttons[0]), scene.PlacementOf(buttons[1])));
        Assert.False(CanvasGeometry.Overlap(scene.PlacementOf(table.Game.Object("PathWin")), scene.PlacementOf(table.Game.Object("Spinner"))));
        foreach (var n in Enumerable.Range(1, 10))
            Assert.False(CanvasGeometry.LeavesCanvas(scene.PlacementOf(table.Game.Object("PathSquare" + n))));
    }

    [Fact]
    public void The_parents_corner_counts_the_games_played_and_won()
    {
        using var table = new PathTable(seed: 5);
        // A week without the path: the corner says nothing of it, as before the path was there.
        table.Gm.OpenParentsCorner();
        // With no game played the line is missing altogether, rather than showing zeros.
        Assert.DoesNotContain("Number path", table.Game.LabelText("ParentsToday") + table.Game.LabelText("ParentsWeek"));
        // Closed and opened again later, so the texts read at the end come from an opening after
        // the game.
        table.Gm.CloseParentsCorner();
        var mark = table.PlayToTheWin();
        var childWon = table.Moments(mark).Single().EndsWith("/child", StringComparison.Ordinal);
        table.Game.Wait(NumberPathGame.WinSeconds + 0.5);
        table.Gm.OpenParentsCorner();
        // The line must come last in the text, with no-break spaces around the slash: 1 / 1 if the
        // child won this game, 1 / 0 if the bunny did.
        Assert.EndsWith("\nNumber path, games / won: 1\u00A0/\u00A0" + (childWon ? 1 : 0), table.Game.LabelText("ParentsToday"));
        Assert.EndsWith("\nNumber path, games / won: 1\u00A0/\u00A0" + (childWon ? 1 : 0), table.Game.LabelText("ParentsWeek"));
    }

    [Fact]
    public void A_game_that_never_opens_the_path_traces_none_of_its_objects()
    {
        using var table = new PathTable(open: false);
        // Goes through the catalogue and a level and back out with Escape, without tapping either
        // way into the path.
        table.Game.Run("tap StartGame", "wait 3", "tap Level2", "wait 1", "key Escape", "key Escape", "wait 1");
        var pathObjects = new HashSet<string>();
        // Collects the object's name and those of everything below it, to any depth.
        void Walk(GameObject o)
        {
            pathObjects.Add(o.Name);
            foreach (var c in o.Children) Walk(c);
        }
        Walk(table.Gm.Pn_Path);
        // The two entry buttons stand outside the path's panel, so they are walked separately.
        Walk(table.Game.Object("NumberPath"));
        Walk(table.Game.Object("NumberPath#2"));
        // Records are matched by name, so an object elsewhere that shares a name with one in these
        // trees would count too. Kind and name are selected so that a failure shows what was
        // traced.
        Assert.Empty(table.Game.Trace.Records.Where(r => pathObjects.Contains(r.Get("object"))).Select(r => r.Kind + " " + r.Get("object")));
    }
}
