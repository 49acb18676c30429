/*
 * Drives comparison exercises, kind 3, through a PracticeGame and reads the outcome from the
 * game's fields, its scene objects and its trace. The sound tests set up one pair with Exercise,
 * take a Mark, press a sign and look only at records made after that mark, with times measured
 * from the logged press. The full-run test goes through Choose instead, so its pairs come from the
 * game's own list, and the shuffle test fills that list itself and calls PairShuffle directly.
 */
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Practice;

/// <summary>Comparison: the left group against the right, the sign buttons and the spoken sentence.</summary>
public class ComparisonTests
{
    // (right, left): the right group is the first number of a pair.
    [Theory]
    [InlineData(5, 2, 0, "2 <color=#005BFF><</color> 5")]
    [InlineData(1, 1, 1, "1 <color=#005BFF>=</color> 1")]
    [InlineData(1, 3, 2, "3 <color=#005BFF>></color> 1")]
    public void The_left_group_is_compared_with_the_right_and_the_right_sign_completes_the_statement(int right, int left, int sign, string statement)
    {
        using var practice = new PracticeGame();
        practice.Exercise(3, right, left);
        var gm = practice.Gm;
        // For (5, 2) the left container holds two pictures and the right one five, so the
        // statement reads 2 < 5 although 5 comes first in the pair.
        Assert.Equal(left, practice.Pictures(gm.level_roditel4).Count);
        Assert.Equal(right, practice.Pictures(gm.level_roditel3).Count);
        Assert.True(gm.level_roditel4.LocalPosition.X < gm.level_roditel3.LocalPosition.X, "the left group lies on the left");
        // The vid value keeps the tap counts of the two sides apart: taps on pictures with 1 count
        // in clickutka2, taps on those with 0 in clickutka.
        Assert.All(practice.Pictures(gm.level_roditel4), p => Assert.Equal(1, p.GetComponent<utka>()!.vid));
        Assert.All(practice.Pictures(gm.level_roditel3), p => Assert.Equal(0, p.GetComponent<utka>()!.vid));
        // Single after Distinct demands one sprite for the whole group, and it also fails if the
        // group is empty.
        var leftSprite = Assert.Single(practice.Pictures(gm.level_roditel4).Select(p => p.GetComponent<Image>()!.Sprite).Distinct());
        var rightSprite = Assert.Single(practice.Pictures(gm.level_roditel3).Select(p => p.GetComponent<Image>()!.Sprite).Distinct());
        Assert.NotEqual(leftSprite, rightSprite);
        Assert.Equal(["<", "=", ">"], practice.Labels);
        // The index follows the label order: 0 when the left is smaller, 1 when equal, 2 when
        // larger. RightButton looks it up through zorfaz3, so this ties the game's stored answer
        // to the expected sign.
        Assert.Same(gm.AnswerButtons[sign], practice.RightButton());

        practice.Press(gm.AnswerButtons[sign]);
        Assert.Equal(statement, gm.sumtext.Text);
        Assert.Equal(1, gm.pravi);
    }

    [Theory]
    [InlineData("en", "_en", "Music/меньше_en")]
    [InlineData("es", "_es", "Music/меньше_es")]
    [InlineData("ru", "", "Music/меньше")]
    public void A_right_answer_for_5_2_says_2_less_5_with_0_9_s_and_0_8_s_between_then_praise_a_second_later(string voice, string suffix, string word)
    {
        using var practice = new PracticeGame(voice: voice);
        practice.Exercise(3, 5, 2);
        // Taken after the setup, so that sounds and logs of the exercise's own start stay out of
        // the lists below.
        var mark = practice.Mark;
        practice.Press(practice.Gm.but1);
        var pressed = practice.Since(mark).First(r => r.Get("text") == "нажата кнопка0").Time;
        // Long enough for the praise at 2.7 s, yet short of the next exercise at 3.7 s.
        practice.Game.Wait(3.0);
        var numbers = practice.PlayedSince(mark, "audio_src");
        var prompts = practice.PlayedSince(mark, "music_src");

        Assert.Equal(["Music/2" + suffix, "Music/5" + suffix], numbers.Select(n => n.Clip));
        Assert.Equal(word, prompts[0].Clip);
        // Numbers and prompts play on separate channels, so their times are interleaved here in
        // spoken order: 0, then 0.9, then 0.9 + 0.8 = 1.7, then a second more for the praise at
        // 2.7. AssertTimes accepts a step up to one frame late.
        PracticeGame.AssertTimes([0, 0.9, 1.7, 2.7], [numbers[0].Time, prompts[0].Time, numbers[1].Time, prompts[1].Time], pressed);
        // Brings the total wait to 4.1 s, past the 3.7 s at which the next number is picked.
        practice.Game.Wait(1.1);
        var next = practice.Since(mark).Last(r => r.Get("text").StartsWith("отобрали цифру", StringComparison.Ordinal)).Time;
        PracticeGame.AssertTimes([3.7], [next], pressed);
    }

    [Theory]
    [InlineData("de")]
    [InlineData("fr")]
    public void In_german_and_french_the_sentence_is_quiet_and_the_next_exercise_comes_after_2_s(string voice)
    {
        using var practice = new PracticeGame(voice: voice);
        practice.Exercise(3, 5, 2);
        var mark = practice.Mark;
        practice.Press(practice.Gm.but1);
        var pressed = practice.Since(mark).First(r => r.Get("text") == "нажата кнопка0").Time;
        practice.Game.Wait(2.2);
        Assert.Empty(practice.PlayedSince(mark, "audio_src"));
        // Single proves that the praise is the only prompt: no word for the sign is played before
        // it.
        Assert.Equal("Music/victory", Assert.Single(practice.PlayedSince(mark, "music_src")).Clip);
        Assert.Contains($"нет звука: сравнение ({voice})", practice.LogsSince(mark));
        var next = practice.Since(mark).Last(r => r.Get("text").StartsWith("отобрали цифру", StringComparison.Ordinal)).Time;
        PracticeGame.AssertTimes([2.0], [next], pressed);
    }

    // A wrong sign speaks its word in the voice language (a quiet, logged miss where there is
    // none), counts as wrong and leaves the three buttons live.
    [Theory]
    [InlineData("ru", "Music/равно")]
    [InlineData("en", "Music/равно_en")]
    [InlineData("es", "Music/равно_es")]
    [InlineData("de", null)]
    public void A_wrong_press_on_equals_speaks_the_word_counts_one_wrong_and_keeps_the_buttons(string voice, string? word)
    {
        using var practice = new PracticeGame(voice: voice);
        practice.Exercise(3, 5, 2);
        var mark = practice.Mark;
        practice.Press(practice.Gm.but2);
        // Read with no wait after the press, so the word has to start with the press itself and
        // not in a later step.
        var prompts = practice.PlayedSince(mark, "music_src").Select(p => p.Clip).ToList();
        // Only the German row passes null, which is why the log text can name de outright; the 1
        // in it is the index of the equals sign.
        if (word == null)
        {
            Assert.Empty(prompts);
            Assert.Contains("нет звука: знак 1 (de)", practice.LogsSince(mark));
        }
        else Assert.Equal([word], prompts);
        Assert.Empty(practice.PlayedSince(mark, "audio_src"));
        Assert.Equal(1, practice.Gm.prave);
        Assert.Equal("pravil", practice.Gm.but2.GetComponent<Animator>()!.Playing);
        Assert.True(practice.Gm.AwaitsAnswer);
    }

    /// <summary>
    /// The size depends on both groups together: (9, 7) and (9, 9) have the same right group, yet
    /// get 190 and 150.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 250)]
    [InlineData(1, 2, 250)]
    [InlineData(4, 3, 190)]
    [InlineData(9, 7, 190)]
    [InlineData(9, 9, 150)]
    public void Both_groups_share_a_cell_size_and_stay_inside_their_grids(int right, int left, float cell)
    {
        using var practice = new PracticeGame();
        practice.Exercise(3, right, left);
        var gm = practice.Gm;
        Assert.Equal(new Vector2(cell, cell), gm.newSize);
        Assert.Equal(new Vector2(cell, cell), gm.level_roditel3.GetComponent<GridLayout>()!.CellSize);
        Assert.Equal(new Vector2(cell, cell), gm.level_roditel4.GetComponent<GridLayout>()!.CellSize);
        Assert.True(PracticeGame.InsideGrid(gm.level_roditel3) && PracticeGame.InsideGrid(gm.level_roditel4));
    }

    [Fact]
    public void Range_0_asks_all_seven_pairs_once_each_at_250_and_counts_seven_left_at_first()
    {
        using var practice = new PracticeGame();
        practice.Choose(3, 0);
        Assert.True(practice.Shown("PnProverSrav"));
        Assert.Equal("Left 7", practice.Gm.leveltext.Text);
        var asked = new List<string>();
        for (var n = 0; n < 7; n++)
        {
            practice.WaitForAnswers();
            // The pair must be read before AnswerRight, which returns only once the next exercise,
            // or the win, has replaced it.
            asked.Add(practice.Gm.zorfaz + "," + practice.Gm.zorfaz2);
            Assert.Equal(new Vector2(250, 250), practice.Gm.newSize);
            practice.AnswerRight();
        }
        // Sorting both sides leaves the shuffled asking order out of the check; a repeated or
        // missing pair still fails.
        Assert.Equal(["1,1", "1,2", "1,3", "2,1", "2,2", "3,1", "3,3"], asked.Order());
        Assert.Equal("Good job!", practice.Gm.leveltext.Text);
    }

    [Fact]
    public void The_pair_shuffle_moves_every_pair_from_its_place()
    {
        using var practice = new PracticeGame();
        var gm = practice.Gm;
        // An ordinary random shuffle of 12 items leaves none in place about 37% of the time, so a
        // single round could pass by luck, but twenty in a row hardly can.
        for (var round = 0; round < 20; round++)
        {
            gm.mas_proverka3.Clear();
            // Each round starts again from distinct entries whose text equals their index, so an
            // entry found at its own index has not moved.
            gm.mas_proverka3.AddRange(Enumerable.Range(0, 12).Select(i => i.ToString()));
            gm.PairShuffle();
            Assert.All(Enumerable.Range(0, 12), i => Assert.NotEqual(i.ToString(), gm.mas_proverka3[i]));
            // Guards against a shuffle that moves entries by losing or doubling some of them.
            Assert.Equal(Enumerable.Range(0, 12).Select(i => i.ToString()).Order(), gm.mas_proverka3.Order());
        }
    }
}
