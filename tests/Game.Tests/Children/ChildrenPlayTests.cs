/*
 * Plays whole games through scripted taps and checks what picking a child changes: the way on from
 * the first tap, which history gets the events, the voice, the minutes counted and the trying
 * mode. Each FamilyGame wraps a GameHarness around a MemoryFamilyFiles, and results are read from
 * the objects shown, the trace and the stores in memory. The first child's events go to the game's
 * own FirstEvents, the other child's to the family's HistoryOf, so the tests look at both. Games
 * given the same MemoryFamilyFiles see each other's files, while FirstEvents starts anew with each
 * game.
 */
using BalloonNumbers.Engine;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game.Tests.Children;

/// <summary>Two children on one computer: who is asked, whose files the game keeps, and a grown-up trying it.</summary>
public sealed class ChildrenPlayTests
{
    /// <summary>What the trace shows, without the times and the picker's own lines.</summary>
    static List<string> Story(GameHarness game, int from) =>
        game.Trace.Records.Skip(from)
            .Where(r => !(r.Kind is "show" or "hide" && r.Get("object") is "Pn_Children"))
            .Where(r => !(r.Kind == "log" && (r.Get("text").StartsWith("кто играет") || r.Get("text").StartsWith("играет ребёнок"))))
            .Select(r => r.Kind + " " + r.Get("object") + r.Get("channel") + r.Get("op") + r.Get("clip") + r.Get("text") + r.Get("event"))
            .ToList();

    [Fact]
    public void With_one_child_the_first_tap_goes_on_at_once_and_with_two_a_tap_on_a_picture_goes_on_the_same_way()
    {
        // Without a stored list the family has one child, so this run sets the pattern that the
        // run with two children must match.
        using var one = new FamilyGame(new MemoryFamilyFiles());
        var before = one.Game.Trace.Records.Count;
        one.Game.Run("tap StartButton", "wait 2");
        Assert.False(one.Shown("Pn_Children"));
        Assert.True(one.Shown("Pn_Start2"));
        var goneOn = Story(one.Game, before);

        // The second game borrows the first one's content. Variables declared with using are
        // disposed in reverse order, so this game ends before the first one disposes of the
        // content they share.
        using var two = new FamilyGame(new MemoryFamilyFiles { Children = FamilyGame.TwoChildren }, content: one.Content);
        two.Game.Run("tap StartButton", "frames 1");
        Assert.True(two.Shown("Pn_Children"));
        Assert.True(two.Shown("Pn_Help"), "the first screen waits under the picker");
        Assert.False(two.Shown("Pn_Start2"));
        // The picker has four places; with two children only places 0 and 1 are shown.
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(k => two.Shown("Child:" + k)));
        Assert.Equal(["Anna", "Bo"], new[] { 0, 1 }.Select(k => two.Game.Object("Child:" + k).FindChild("ChildName")!.GetComponent<Label>()!.Text));
        Assert.Equal("Who is playing?", two.Game.LabelText("ChildrenTitle"));

        // Counting again here leaves out what opening the picker traced. Story then drops the
        // picker's own lines, so what is left can be compared line by line with the run that had
        // no picker.
        before = two.Game.Trace.Records.Count;
        two.Game.Run("tap Child:1", "wait 2");
        Assert.False(two.Shown("Pn_Children"));
        Assert.Equal("b7", two.Gm.CurrentChild.Id);
        Assert.Equal(goneOn, Story(two.Game, before));
    }

    [Fact]
    public void Each_child_keeps_their_own_history_and_voice_and_the_first_child_keeps_todays()
    {
        var family = new MemoryFamilyFiles { Children = FamilyGame.TwoChildren };
        using (var bo = new FamilyGame(family))
        {
            bo.Start(child: 1);
            // Bo chooses the German voice on the language panel, then plays item 3.
            bo.Game.Run("tap ShowLng", "tap ChangeLng:de", "wait 1", "tap StartGame", "wait 3", "tap Level3", "wait 2");
            // The setting's key ends in the child's id, and 3 is the value that speaks German, as
            // the last start in this test shows. The plain key must stay unset, or Bo's choice
            // would reach beyond him.
            Assert.Equal(3, bo.Game.Scene.Settings.GetInt("voice.b7"));
            Assert.False(bo.Game.Scene.Settings.HasKey("voice"));
            Assert.Contains("song_3", FamilyGame.Names(family.HistoryOf("b7")));
            // The start of the run came before the pick: the first child's, as today.
            Assert.Equal(["session_start"], FamilyGame.Names(bo.FirstEvents));
            // The parents' corner shows the child playing.
            OpenCorner(bo);
            // The whole set of keys is compared, so a song from another child's history would fail
            // here as well as a missing one.
            Assert.Equal([3], bo.Gm.ParentsFigures!.TodaySummary.SongsHeard.Keys);

            using var anna = new FamilyGame(family, content: bo.Content);
            anna.Game.Run("tap StartButton", "tap Child:0", "wait 1");
            // Anna's voice is her own: the interface language's, as on a first start.
            Assert.Equal("en", anna.Gm.lng);
            anna.Game.Run("tap StartGame", "wait 3", "tap Level4", "wait 2");
            // Anna's game has its own FirstEvents, so the list holds this run alone: the start and
            // her one song, without the session_start of Bo's game.
            Assert.Equal(["session_start", "song_4"], FamilyGame.Names(anna.FirstEvents));
            OpenCorner(anna);
            Assert.Equal([4], anna.Gm.ParentsFigures!.TodaySummary.SongsHeard.Keys);
            Assert.DoesNotContain("song_4", FamilyGame.Names(family.HistoryOf("b7")));
        }

        // Another start as Bo, with the settings he left, speaks German again.
        using var content = FamilyGame.MakeContent();
        // Settings are not part of the family's files, so the value checked above is handed to the
        // new game by hand.
        using var again = new GameHarness(content.Root, "en", family: family, storedSettings: new Dictionary<string, int> { ["voice.b7"] = 3 });
        again.Run("frames 1", "tap StartButton", "tap Child:1", "wait 1");
        Assert.Equal("de", again.Gm.lng);
    }

    /// <summary>
    /// Expects a game with page 1 built. The gate is held down for 89 frames rather than tapped,
    /// and the last frame lets the panel appear; the check here makes a gate that stayed shut fail
    /// at once, not later in a caller.
    /// </summary>
    static void OpenCorner(FamilyGame g)
    {
        g.Game.Run("key Escape", "down ParentsCornerGate", "frames 89", "up ParentsCornerGate", "frames 1");
        Assert.True(g.Shown("Pn_Parents"));
    }

    /// <summary>
    /// These texts also choose the branch in the test below: one that differs from the compared
    /// text takes the way through the switch. Reword the first in both places, or the hold is no
    /// longer tried.
    /// </summary>
    public static TheoryData<string> TryingWays => ["hold on the picture", "switch on the grown-ups' panel"];

    [Theory]
    [MemberData(nameof(TryingWays))]
    public void A_grown_up_trying_the_game_writes_no_event_and_changes_no_schedule(string way)
    {
        var family = new MemoryFamilyFiles { Children = FamilyGame.TwoChildren };
        using var g = new FamilyGame(family);
        g.Game.Run("tap StartButton", "frames 1");
        if (way == "hold on the picture") g.Game.Run("down Child:1", "frames 89", "up Child:1", "frames 1", "tap StartGame", "wait 3");
        else
        {
            // The switch lies three panels deep (corner, grown-ups, family), hence the three
            // Escapes that lead back to the game.
            g.Game.Run("tap Child:1", "frames 1", "tap StartGame", "wait 3", "key Escape", "down ParentsCornerGate", "frames 89", "up ParentsCornerGate",
                "frames 1", "tap GrownUps", "tap Family", "tap SwitchTrying", "frames 1");
            Assert.Equal("A grown-up tries: on", g.Game.LabelText("TryingCaption"));
            g.Game.Run("key Escape", "key Escape", "key Escape", "frames 1");
        }
        Assert.True(g.Gm.Trying);
        Assert.True(g.Shown("TryingSign"));
        Assert.Equal("A grown-up is trying: nothing is kept", g.Game.LabelText("TryingSignText"));
        Assert.False(g.Shown("HistorySign"));
        // Starting the game and reaching this point may already have written events, so the
        // histories are noted now and must be unchanged later, not empty.
        var first = FamilyGame.Names(g.FirstEvents);
        var bo = FamilyGame.Names(family.HistoryOf("b7"));
        var traced = g.Game.Records("analytics").Count();

        // A song, a balloon game and a wrong guess: each would be an event, the guess a review too.
        g.Game.Run("tap Level2", "wait 1", "tap Level2", "wait 4");
        // Always a wrong answer: 2 when 1 is asked, otherwise 1, so 7 is answered with 1.
        g.Ear(asked => asked == 1 ? 2 : 1);
        g.Game.Wait(60);

        Assert.Equal(first, FamilyGame.Names(g.FirstEvents));
        Assert.Equal(bo, FamilyGame.Names(family.HistoryOf("b7")));
        Assert.Equal(traced, g.Game.Records("analytics").Count());
        Assert.Null(family.Review(null));
        Assert.Null(family.Review("b7"));
        // The schedule in memory must be empty too; a guess counted but not yet saved would pass
        // the two checks on the files.
        Assert.True(g.Gm.Review.IsEmpty);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_minutes_played_today_are_the_picked_child_s_own(int child, bool calmScreen)
    {
        // The family allows ten minutes a day, and Anna (the first child) has played ten this morning.
        var minutes = Enumerable.Range(0, 10).Select(m => AnalyticsEventLine.Format(GameHarness.StartTime.AddMinutes(-60 + m), "play_minute", []));
        // The ten lines run from 60 to 51 minutes before the start and go into the first child's
        // history before the game begins. Child 0 therefore meets the limit of 10 and gets the
        // calm screen, while child 1 has none of these minutes.
        using var g = new FamilyGame(new MemoryFamilyFiles { Children = FamilyGame.TwoChildren },
            stored: new Dictionary<string, int> { ["dailyMinutes"] = 10 }, firstChildsLines: minutes);
        g.Game.Run("tap StartButton", "frames 1", $"tap Child:{child}", "wait 1");
        Assert.Equal(calmScreen, g.Shown("Pn_Tomorrow"));
    }

    [Fact]
    public void The_grown_ups_add_rename_and_remove_children_and_each_change_is_kept_at_once()
    {
        var family = new MemoryFamilyFiles();
        using var g = new FamilyGame(family);
        g.Start();
        g.Game.Run("key Escape", "down ParentsCornerGate", "frames 89", "up ParentsCornerGate", "frames 1", "tap GrownUps", "tap Family", "frames 1");
        Assert.True(g.Shown("Pn_Family"));
        Assert.False(g.Shown("RemoveChild:0"), "the only child cannot be removed");
        // Opening the panel alone writes nothing; the list is first stored when something changes.
        Assert.Null(family.Children);

        // The new child gets id 2 and picture 1, the first one free. The tap on the picture moves
        // it on to 2, which gives 2/2/Bo.
        g.Game.Run("tap AddChild", "type FamilyName:1 Bo", "frames 1", "tap FamilyPicture:1", "frames 1");
        Assert.Equal("1/0/ 2/2/Bo", Ids(family.Children));
        g.Game.Run("tap AddChild", "tap AddChild", "frames 1");
        Assert.False(g.Shown("AddChild"), "four children at most");

        // "Remove" asks once more before it removes.
        g.Game.Run("tap RemoveChild:1", "frames 1");
        Assert.Equal("Sure? Tap again", g.Game.Object("RemoveChild:1").FindChild("RemoveCaption")!.GetComponent<Label>()!.Text);
        // The first tap changes only the caption: all four children are still stored.
        Assert.Equal(4, ChildrenList.Parse(family.Children).Count);
        g.Game.Run("tap RemoveChild:1", "frames 1");
        // The 1 in RemoveChild:1 is the place in the list, not the id, so Bo with id 2 goes. The
        // others keep their ids; the two added last had received pictures 1 and 3, those free at
        // the time.
        Assert.Equal("1/0/ 3/1/ 4/3/", Ids(family.Children));

        // The back key closes the list, back to the grown-ups' panel.
        g.Game.Run("key Escape", "frames 1");
        Assert.False(g.Shown("Pn_Family"));
        Assert.True(g.Shown("Pn_GrownUps"));
    }

    /// <summary>
    /// Reads the stored text through the game's own parser, so null gives the single default child,
    /// 1/0/.
    /// </summary>
    static string Ids(string? text) => string.Join(" ", ChildrenList.Parse(text).Children.Select(c => $"{c.Id}/{c.Picture}/{c.Name}"));
}
