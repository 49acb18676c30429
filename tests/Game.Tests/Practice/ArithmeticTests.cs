/*
 * Checks addition and subtraction exercises from the first spoken number to the posted answers.
 * Exercise starts a given pair and returns its starting time, and WaitForAnswers runs until the
 * example is complete, after which the pictures, texts and sounds can be read. The spoken prompts
 * go to music_src and the echoes of presses and counted pictures to audio_src, so the two are
 * checked apart. Two further tests follow the list of pairs in mas_proverka3 as a run uses it up
 * and a new run refills it.
 */
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Practice;

/// <summary>Addition and subtraction: the example built step by step, the pictures, the answers.</summary>
public class ArithmeticTests
{
    [Fact]
    public void Addition_2_8_builds_its_label_shows_ten_pictures_of_220_in_two_kinds_and_takes_10()
    {
        using var practice = new PracticeGame();
        var mark = practice.Mark;
        var start = practice.Exercise(1, 2, 8);
        practice.WaitForAnswers();
        practice.Game.Frames(1);

        var gm = practice.Gm;
        Assert.Equal(new Vector2(220, 220), gm.newSize);
        var pictures = practice.Pictures(gm.level_roditel2);
        Assert.Equal(10, pictures.Count);
        var sprites = pictures.Select(p => p.GetComponent<Image>()!.Sprite).ToList();
        // The first 2 pictures share one sprite and the other 8 share another, so a child can see
        // both addends in the row of ten.
        Assert.Single(sprites.Take(2).Distinct());
        Assert.Single(sprites.Skip(2).Distinct());
        Assert.NotEqual(sprites[0], sprites[2]);
        Assert.True(PracticeGame.InsideGrid(gm.level_roditel2));
        practice.AssertSoundExercise(1);
        // The example is written in two steps, first the number alone, then the sign with the
        // second number. The sum is added only by the right press.
        Assert.Equal(["2", "2 + <color=#005BFF>8 =</color> "], practice.TextsSince(mark, "sumtext"));

        // Number, word, number, word: 0.86 s, 0.6 s and 0.86 s apart.
        var prompts = practice.PlayedSince(mark, "music_src");
        Assert.Equal(["Music/2_en", "Music/плюс_en", "Music/8_en", "Music/равно_en"], prompts.Select(p => p.Clip));
        PracticeGame.AssertTimes([0, 0.86, 1.46, 2.32], prompts.Select(p => p.Time), start);

        practice.Press(practice.RightButton());
        Assert.Equal("2 + <color=#005BFF>8 =</color>  <color=#FF00E8>10</color>", gm.sumtext.Text);
    }

    [Fact]
    public void Subtraction_7_7_crosses_out_all_seven_and_takes_0_from_0_1_and_2()
    {
        using var practice = new PracticeGame();
        var mark = practice.Mark;
        practice.Exercise(2, 7, 7);
        practice.WaitForAnswers();
        var pictures = practice.Pictures(practice.Gm.level_roditel2);
        Assert.Equal(7, pictures.Count);
        Assert.All(pictures, p =>
        {
            // Child 0 of a picture is its crossing-out mark, and najata is set along with it so
            // that the picture no longer counts when tapped.
            Assert.True(p.GetChild(0).ActiveSelf);
            Assert.True(p.GetComponent<utka>()!.najata);
        });
        // One log line is expected for each picture crossed out, from "0убираемдлина7" to
        // "6убираемдлина7".
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i + "убираемдлина7"), practice.LogsSince(mark).Where(l => l.Contains("длина")));
        // With a result of 0 there is no room for a smaller wrong answer, so the choices go
        // upwards: 0, 1 and 2.
        Assert.Equal(["0", "1", "2"], practice.Labels.Order());
        Assert.Equal(0, practice.Gm.zorfaz3);
        Assert.Equal("Music/0_en", Press(practice));
    }

    /// <summary>
    /// Presses the right answer and returns the last clip on audio_src, which is the echo of that
    /// press.
    /// </summary>
    static string Press(PracticeGame practice)
    {
        practice.Press(practice.RightButton());
        return practice.Game.Played("audio_src")[^1];
    }

    [Fact]
    public void Subtraction_9_6_crosses_out_the_last_six_and_leaves_three_to_count()
    {
        using var practice = new PracticeGame();
        var mark = practice.Mark;
        var start = practice.Exercise(2, 9, 6);
        practice.WaitForAnswers();
        var pictures = practice.Pictures(practice.Gm.level_roditel2);
        // 9 - 6 keeps the pictures at 0 to 2 and crosses out those at 3 to 8, so the ones left
        // stand together at the front.
        Assert.Equal([false, false, false, true, true, true, true, true, true], pictures.Select(p => p.GetChild(0).ActiveSelf));
        Assert.Single(pictures.Select(p => p.GetComponent<Image>()!.Sprite).Distinct());
        Assert.Equal(new Vector2(220, 220), practice.Gm.newSize);
        Assert.Equal(["9", "9 - <color=#005BFF>6 =</color> "], practice.TextsSince(mark, "sumtext"));
        var prompts = practice.PlayedSince(mark, "music_src");
        Assert.Equal(["Music/9_en", "Music/минус_en", "Music/6_en", "Music/равно_en"], prompts.Select(p => p.Clip));
        // The minus word has a slot of 0.65 s, a little longer than plus: 0.86 + 0.65 = 1.51, and
        // another 0.86 gives 2.37.
        PracticeGame.AssertTimes([0, 0.86, 1.51, 2.37], prompts.Select(p => p.Time), start);

        // Crossed-out pictures do not count; the three left count 1, 2, 3.
        mark = practice.Mark;
        // Picture 8 is crossed out and tapped first. It must make no sound and must not use up a
        // number, so the next tap still says 1.
        practice.Game.Run("tap-tag Finish 8", "tap-tag Finish 0", "tap-tag Finish 1", "tap-tag Finish 2");
        Assert.Equal(["Music/1_en", "Music/2_en", "Music/3_en"], practice.PlayedSince(mark, "audio_src").Select(p => p.Clip));
    }

    // German and French have no words for plus, minus and equals: those steps are quiet, and
    // logged, while the numbers speak and the waits stay.
    [Theory]
    [InlineData(1, "de")]
    [InlineData(2, "fr")]
    public void Without_the_words_the_example_keeps_its_numbers_and_its_waits(int kind, string voice)
    {
        using var practice = new PracticeGame(voice: voice);
        var mark = practice.Mark;
        var start = practice.Exercise(kind, 5, 2);
        practice.WaitForAnswers();
        var prompts = practice.PlayedSince(mark, "music_src");
        Assert.Equal([$"Music/5_{voice}", $"Music/2_{voice}"], prompts.Select(p => p.Clip));
        // The first label text that is not empty marks the moment the answers appear, which ends
        // the example.
        var posted = practice.Since(mark).First(r => r.Kind == "text" && r.Get("object") == "Label" && r.Get("text") != "").Time;
        // The second number still waits out the silent sign: for addition 0.86 + 0.6 = 1.46. The
        // answers come at 2.32, where the equals word would have started.
        PracticeGame.AssertTimes(kind == 1 ? [0, 1.46, 2.32] : [0, 1.51, 2.37], prompts.Select(p => p.Time).Append(posted), start);
        var op = kind == 1 ? "плюс" : "минус";
        Assert.Equal([$"нет звука: {op} ({voice})", $"нет звука: равно ({voice})"], practice.LogsSince(mark).Where(l => l.StartsWith("нет звука", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_fifteen_exercise_run_leaves_five_pairs_and_the_next_run_starts_from_the_twenty_afresh()
    {
        using var practice = new PracticeGame();
        practice.Choose(1, 1);
        // Each finished example takes its pair off the list, so fifteen exercises from twenty
        // pairs leave 20 - 15 = 5.
        for (var n = 0; n < 15; n++)
        {
            practice.WaitForAnswers();
            practice.AnswerRight();
        }
        Assert.Equal(5, practice.Gm.mas_proverka3.Count);

        practice.Game.Run("tap OpenPanelTypeGame");
        // Choosing a range must refill the list. Going on with the five leftover pairs would run
        // dry in the middle of a run of fifteen.
        practice.Choose(1, 1);
        // The first pair stays at the head of the list until its example posts the answers.
        Assert.Equal(ExerciseTablesRows(practice.Gm.nums2, 20).Order(), practice.Gm.mas_proverka3.Order());
        practice.WaitForAnswers();
        Assert.Equal(19, practice.Gm.mas_proverka3.Count);
    }

    /// <summary>
    /// Writes the first rows of a number table as "a,b", the form in which mas_proverka3 holds its
    /// pairs, so the two can be compared directly.
    /// </summary>
    static IEnumerable<string> ExerciseTablesRows(int[,] table, int rows) =>
        Enumerable.Range(0, rows).Select(r => table[r, 0] + "," + table[r, 1]);

    [Fact]
    public void Addition_in_ranges_2_and_3_asks_from_the_same_twenty_pairs_as_range_1()
    {
        using var practice = new PracticeGame();
        var gm = practice.Gm;
        var twenty = ExerciseTablesRows(gm.nums2, 20).Order().ToList();
        foreach (var range in new[] { 1, 2, 3 })
        {
            // After the first choice the kind panel is closed, and the next range can only be
            // chosen once it is open again.
            if (!practice.Shown("PanelTypeGame")) practice.Game.Run("tap OpenPanelTypeGame");
            practice.Choose(1, range);
            // Both sides are sorted because the list's order is not part of the rule, only that
            // the twenty pairs are the same.
            Assert.Equal(twenty, gm.mas_proverka3.Order());
            Assert.Equal(15, gm.zorfazall);
        }
    }
}
