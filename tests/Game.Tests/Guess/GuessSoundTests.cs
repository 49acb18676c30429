/*
 * Checks the ear button's number-asking game, first its two list helpers on plain lists, then the
 * whole screen driven by taps. The ear fills azbuka2 with the page's items in shuffled order and
 * puts the first of them in chey_i. A right press removes that item from the list, a wrong one
 * leaves it at the head, and both put chey_i back to 101, which means that no question waits. Clip
 * times are counted from the frame of the answering tap, so a test keeps the time Tap returns,
 * waits, and then reads the prompts.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Guess;

public class GuessSoundTests
{
    /// <summary>
    /// The columns are page, locking, digits open and expected targets. A page covers 12 items, so
    /// page 2 gives 13 to 24, and page 9 stops at 100. Locking matters on page 1, where the newest
    /// open digit is left out: 7 open gives 1 to 6. With 2 open a single target would remain, and
    /// the list is empty instead; 0 open gives the full page. Pages 0 and 10 lie outside the
    /// catalogue and add nothing.
    /// </summary>
    public static TheoryData<int, bool, int, int[]> PageTargets => new()
    {
        { 1, false, 1, Enumerable.Range(1, 12).ToArray() },
        { 2, false, 1, Enumerable.Range(13, 12).ToArray() },
        { 5, true, 3, Enumerable.Range(49, 12).ToArray() },
        { 9, false, 1, [97, 98, 99, 100] },
        { 1, true, 1, [] },
        { 1, true, 2, [] },
        { 1, true, 3, [1, 2] },
        { 1, true, 7, [1, 2, 3, 4, 5, 6] },
        { 1, true, 0, Enumerable.Range(1, 12).ToArray() },
        { 0, false, 1, [] },
        { 10, false, 1, [] },
    };

    [Theory]
    [MemberData(nameof(PageTargets))]
    public void Each_page_asks_its_own_items_and_digit_locking_only_the_digits_counted(int page, bool locking, int open, int[] expected)
    {
        var list = new List<int>();
        GuessTargets.AddPage(list, page, locking, open);
        Assert.Equal(expected, list);
    }

    [Fact]
    public void The_shuffle_moves_every_item_from_its_place()
    {
        // Lengths run from 2 to 12 (seed 0 gives 2, seed 10 gives 12). One item alone could not
        // leave its place, so length 1 is not tried.
        for (var seed = 0; seed < 300; seed++)
        {
            var list = Enumerable.Range(0, 2 + seed % 11).ToList();
            GuessTargets.ShuffleEveryPlace(list, new GameRandom(seed, () => seed));
            // Sorting the result back to 0, 1, 2 and so on shows that no item was lost or doubled.
            Assert.Equal(Enumerable.Range(0, list.Count), list.Order());
            Assert.All(list.Select((item, place) => (item, place)), p => Assert.NotEqual(p.place, p.item));
        }
    }

    [Theory]
    [InlineData(0.2)]
    [InlineData(1.0)]
    [InlineData(2.35)]
    [InlineData(4.1)]
    public void Page_two_asks_a_shuffled_list_never_13_first_and_the_button_again_repeats_it(double pause)
    {
        using var g = new GuessGame();
        g.GoToPage(2);
        g.Game.Wait(pause);
        var since = g.Tap("Start_UgadaiZvuk");
        var first = g.Asked().Single();
        // 13 heads the unshuffled page, and the shuffle leaves no item in its place, so it cannot
        // be asked first.
        Assert.NotEqual(13, first);
        Assert.Equal(Enumerable.Range(13, 12), g.Gm.azbuka2.Order());
        Assert.Equal((first, 2), (g.Gm.chey_i, g.Gm.bc_ugadai));
        // No "where is" for numbers above nine: the number sounds at once, in the voice language.
        Assert.Equal([($"Music/{first}_en", 0.0)], g.Prompted(since));

        // While a question waits, another press repeats it rather than moving on or shuffling
        // again.
        g.Game.Run("wait 0.5", "tap Start_UgadaiZvuk");
        Assert.Equal([first, first], g.Asked());
        Assert.Equal(2, g.Prompted(since).Count);
    }

    [Fact]
    public void A_right_answer_praises_at_1_2_s_marks_the_item_and_plays_victory_at_2_4_s()
    {
        using var g = new GuessGame();
        g.GoToPage(2);
        g.Game.Run("tap Start_UgadaiZvuk", "wait 0.5");
        var asked = g.Gm.chey_i;
        var ear = g.Game.Object("Start_UgadaiZvuk").GetComponent<Animator>()!;
        Assert.True(ear.GetBool(QuestionIndicator.Waiting));
        var since = g.Tap("Level" + asked);
        g.Game.Wait(6);
        Assert.False(ear.GetBool(QuestionIndicator.Waiting));

        var prompts = g.Prompted(since);
        // The praise is one of two clips, and the 0.02 s tolerance absorbs the length of a frame.
        Assert.Contains(prompts, p => p.Clip is "Music/good1" or "Music/good2" && Math.Abs(p.At - 1.2) < 0.02);
        Assert.Contains(("Music/victory", 2.4), prompts.Select(p => (p.Clip, Math.Round(p.At, 1))));
        // Applause is kept for the answer that empties the list; eleven items are left here.
        Assert.DoesNotContain(prompts, p => p.Clip == "Music/aplodis");
        Assert.Equal(["guess/sound/right/" + asked], g.Game.Moments);
        Assert.Equal(g.Gm.colorar[3], g.Catalogue.Item(asked).GetChild(1).GetComponent<Image>()!.Color);
        Assert.Equal(11, g.Gm.azbuka2.Count);
        Assert.DoesNotContain(asked, g.Gm.azbuka2);
        Assert.Equal(101, g.Gm.chey_i);

        // The next question is the next item of the same list, never a new shuffle.
        var next = g.Gm.azbuka2[0];
        g.Game.Run("tap Start_UgadaiZvuk");
        Assert.Equal(next, g.Gm.chey_i);
    }

    [Fact]
    public void A_wrong_answer_refuses_at_1_2_s_reproaches_in_Russian_at_1_7_s_and_the_same_number_is_asked_again()
    {
        using var g = new GuessGame(voice: "ru");
        g.GoToPage(2);
        g.Game.Run("tap Start_UgadaiZvuk", "wait 0.5");
        var asked = g.Gm.chey_i;
        // 24 is the last item of page 2, so its wrong neighbour is 23; any other number takes the
        // next one, as 13 takes 14.
        var wrong = asked == 24 ? 23 : asked + 1;
        var since = g.Tap("Level" + wrong);
        g.Game.Wait(3);

        Assert.Equal([("Music/DM-CGS-02", 1.2), ("Music/плохо2", 1.7)], g.Prompted(since).Select(p => (p.Clip, Math.Round(p.At, 1))));
        Assert.Equal(g.Gm.colorar2[2], g.Catalogue.Item(wrong).GetChild(0).GetComponent<Image>()!.Color);
        Assert.Equal(101, g.Gm.chey_i);
        // The list keeps its twelve items after a wrong answer, which is why the same number is
        // still at its head for the next press.
        Assert.Equal(12, g.Gm.azbuka2.Count);

        g.Game.Run("tap Start_UgadaiZvuk");
        Assert.Equal([asked, asked], g.Asked());
        // Russian number clips carry no language suffix, unlike the _en ones.
        Assert.Equal("Music/" + asked, g.Prompted(since).Last().Clip);
    }

    [Fact]
    public void Page_nine_asks_only_97_to_100_and_the_last_right_answer_applauds_and_rebuilds_the_page()
    {
        using var g = new GuessGame();
        g.GoToPage(9);
        // One round for each of the items 97 to 100. The fourth empties the list, and the 5.5 s
        // wait reaches the rebuild that follows.
        for (var round = 0; round < 4; round++)
        {
            g.Game.Run("tap Start_UgadaiZvuk", "wait 0.3");
            g.Catalogue.Press(g.Gm.chey_i);
            g.Game.Wait(5.5);
            g.Catalogue.FinishBuild();
        }
        Assert.Equal([97, 98, 99, 100], g.Asked().Order());
        Assert.Equal(["Music/victory", "Music/victory", "Music/victory", "Music/aplodis"],
            g.Prompted(0).Select(p => p.Clip).Where(c => c is "Music/victory" or "Music/aplodis"));
        // Each of the four counted as a right guess, the last one included.
        Assert.All(g.Game.Moments, m => Assert.StartsWith("guess/sound/right/", m));
        Assert.Equal([97, 98, 99, 100], g.Game.Moments.Select(m => int.Parse(m["guess/sound/right/".Length..])).Order());
        // One build came from turning to the page, the other from the last right answer.
        Assert.Equal(2, g.Game.Logs.Count(l => l == "создаем каталог музыки: 9"));
    }

    [Fact]
    public void Under_digit_locking_with_three_open_the_targets_are_1_and_2_with_2_first_and_with_two_open_the_button_is_silent()
    {
        using var g = new GuessGame();
        g.Game.Run("tap ZorfuBlock");
        g.Catalogue.FinishBuild();
        // Two open digits give an empty target list, so the press must leave no prompt, no trace
        // and no question.
        g.Gm.zorfiopen = 2;
        var since = g.Now;
        g.Game.Run("tap Start_UgadaiZvuk", "wait 1");
        Assert.Empty(g.Prompted(since));
        Assert.Empty(g.Asked());
        Assert.Equal(101, g.Gm.chey_i);

        g.Gm.zorfiopen = 3;
        g.Game.Run("tap Start_UgadaiZvuk");
        // A list of two has just one order in which both items leave their place, so 2 comes first
        // whatever the seed.
        Assert.Equal([2, 1], g.Gm.azbuka2);
        Assert.Equal(2, g.Gm.chey_i);
        Assert.Contains("Выводим цифры3", g.Game.Logs);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(7, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(12, false)]
    public void On_a_Russian_interface_digits_up_to_9_are_asked_with_where_is_first_and_the_number_follows_0_8_s_later(int target, bool whereIs)
    {
        using var g = new GuessGame(voice: "en", system: "ru");
        // The second entry is a filler that differs from the target. EarList also marks the list
        // as made for this page, so the press asks from it instead of shuffling a new one.
        g.EarList(target, target == 1 ? 2 : 1);
        var since = g.Tap("Start_UgadaiZvuk");
        g.Game.Wait(1);
        // The interface language decides whether "where is" is said, the voice language which
        // number clip follows: a Russian screen with an English voice gives gde, then 7_en.
        Assert.Equal(whereIs ? [("Music/gde", 0.0), ($"Music/{target}_en", 0.8)] : [($"Music/{target}_en", 0.0)],
            g.Prompted(since).Select(p => (p.Clip, Math.Round(p.At, 2))));
    }

    [Fact]
    public void A_list_emptied_during_where_is_asks_nothing()
    {
        using var g = new GuessGame(system: "ru");
        g.Gm.azbuka2.AddRange([3, 5]);
        g.Gm.bc_ugadai = 1;
        var since = g.Now;
        // 0.4 s falls inside the 0.8 s between "where is" and the number, so the list is emptied
        // while the question is still being voiced.
        g.Game.Run("tap Start_UgadaiZvuk", "wait 0.4");
        g.Gm.azbuka2.Clear();
        g.Game.Wait(1);
        Assert.Equal(["Music/gde"], g.Prompted(since).Select(p => p.Clip));
        Assert.Empty(g.Asked());
    }

    [Fact]
    public void The_ear_stops_everything_the_manager_runs_and_ends_balloons_still_flying()
    {
        using var g = new GuessGame();
        g.Game.Run("tap Stop", "wait 2");
        Assert.True(g.Gm.IsSequenceRunning("PlaySndPesnia"));
        g.Game.Run("tap Start_UgadaiZvuk");
        Assert.False(g.Gm.IsSequenceRunning("PlaySndPesnia"));
        g.Game.Wait(3);
        // Continuous play has stopped: no second song follows the first.
        Assert.Single(g.Game.Played("audio_src"));

        var balloons = g.Game.Object("Generator").GetComponent<Generator>()!;
        // The second half starts with no question pending and balloons set off directly, so their
        // end can be put down to the ear press.
        g.Gm.chey_i = 101;
        g.Gm.ID2 = 3;
        balloons.PlayGen(3);
        g.Game.Wait(1);
        Assert.NotEmpty(g.Game.Scene.FindAllWithTag("Respawn"));
        g.Game.Run("tap Start_UgadaiZvuk", "frames 1");
        Assert.False(balloons.playing);
        Assert.Empty(g.Game.Scene.FindAllWithTag("Respawn"));
        Assert.NotEmpty(g.Gm.azbuka2);
    }

    [Fact]
    public void A_question_waiting_when_the_page_turns_is_dropped_and_the_new_page_gets_its_own_list()
    {
        using var g = new GuessGame();
        g.Game.Run("tap Start_UgadaiZvuk");
        Assert.InRange(g.Gm.chey_i, 1, 12);
        g.Game.Run("tap RightPesni");
        g.Catalogue.FinishBuild();
        Assert.Equal(101, g.Gm.chey_i);

        var since = g.Now;
        // The question was dropped with the old page, so this press must bring neither praise nor
        // refusal; 2 s is long enough for a verdict due at 1.2 s.
        g.Catalogue.Press(14);
        g.Game.Wait(2);
        Assert.DoesNotContain(g.Prompted(since), p => p.Clip is "Music/DM-CGS-02" or "Music/good1" or "Music/good2");

        g.Game.Run("tap Start_UgadaiZvuk");
        // The range starts at 14 because 13, the first item of the page, is never asked first.
        Assert.InRange(g.Gm.chey_i, 14, 24);
        Assert.Equal(Enumerable.Range(13, 12), g.Gm.azbuka2.Order());
    }
}
