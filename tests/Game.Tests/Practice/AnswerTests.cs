/*
 * Follows a press on an answer button through its consequences: the echo, the score, the praise or
 * reproach, and the next exercise. PracticeGame sets up exercises, finds right and wrong buttons
 * and records sounds, texts and logs with their times. A test takes a mark, acts, waits, and then
 * reads what was recorded since that mark. Measured delays count from the press, so the waits have
 * to run past the last step that is checked.
 */
namespace BalloonNumbers.Game.Tests.Practice;

/// <summary>Judging a press: the score, the echo, praise and reproach with their waits.</summary>
public class AnswerTests
{
    [Theory]
    [InlineData("en", "Good numbers: 1\n<color=red>Wrong numbers: 3</color>", "Good job!")]
    [InlineData("ru", "Правильных ответов: 1\n<color=red>Неправильных ответов: 3</color>", "Молодец!")]
    public void Three_wrong_presses_and_one_right_score_1_and_3_and_the_last_exercise_ends_in_praise_and_applause(
        string device, string score, string win)
    {
        using var practice = new PracticeGame(device);
        Assert.False(practice.Game.Object("ScoreMarks").ActiveSelf);
        // Before the first press the score shows its two captions without numbers, in the device's
        // language.
        Assert.Equal(device == "ru" ? "Правильных ответов: \n<color=red>Неправильных ответов: </color>" : "Good numbers: \n<color=red>Wrong numbers: </color>", Choose(practice).Gm.pravtext.Text);
        practice.WaitForAnswers();
        // Beside the red, the score's lines wear a star and a cross while they show.
        Assert.True(practice.Shown("ScoreRightMark") && practice.Shown("ScoreWrongMark"));
        var wrong = practice.WrongButton();
        for (var i = 0; i < 3; i++) practice.Press(wrong);
        // The exercise stays open after wrong presses, which is why the same wrong button can be
        // counted three times.
        Assert.True(practice.Gm.AwaitsAnswer, "a wrong press leaves the exercise open");
        practice.AnswerRight();
        Assert.Equal(score, practice.Gm.pravtext.Text);

        // One right answer is already given, so nine more make ten, the length of this run, and
        // bring on the win.
        for (var n = 1; n < 10; n++) practice.AnswerRight();
        Assert.Equal(win, practice.Gm.leveltext.Text);
        Assert.True(practice.Shown("ImageWin"));
        Assert.Equal("Music/aplodis", practice.Game.Played("music_src")[^1]);
        Assert.Contains("10 - 10", practice.Game.Logs);
    }

    static PracticeGame Choose(PracticeGame practice) => practice.Choose(0, 0);

    [Fact]
    public void A_right_press_echoes_at_once_shows_the_count_praises_after_1_s_clears_the_labels_and_sets_up_the_next_at_2_s()
    {
        using var practice = new PracticeGame();
        practice.Exercise(0, 4);
        // Both queued digits are 5, so the next exercise is 5 whichever of them is taken, and its
        // log line can be searched for by name.
        practice.Gm.azbuka3.AddRange([5, 5]);
        var mark = practice.Mark;
        var start = practice.Now;
        practice.Press(practice.RightButton());
        // The press is timed from its own log line, and the delays below are measured from this
        // point.
        var pressed = practice.Since(mark).First(r => r.Kind == "log" && r.Get("text") == "нажата кнопка4").Time;

        Assert.Equal([(pressed, "Music/4_en")], practice.PlayedSince(mark, "audio_src").ToArray());
        Assert.Equal("4", practice.Gm.sumtext.Text);
        Assert.True(practice.Shown("sumtext"));
        // The win animation plays on the button whose label is 4. Single also fails if two buttons
        // carry the right answer.
        Assert.Equal("win", practice.Gm.AnswerButtons.Single(b => gamemanager.AnswerLabel(b).Text == "4").GetComponent<BalloonNumbers.Engine.Animator>()!.Playing);
        Assert.False(practice.Gm.AwaitsAnswer);

        // 2.1 s reaches past the praise at 1.0, the clearing of the labels at 1.5 and the next
        // exercise at 2.0.
        practice.Game.Wait(2.1);
        var praise = practice.PlayedSince(mark, "music_src").Single();
        Assert.Contains(praise.Clip, new[] { "Music/good1", "Music/good2", "Music/victory" });
        Assert.Equal(1.0, praise.Time - pressed, 2);
        var cleared = practice.Since(mark).Where(r => r.Kind == "text" && r.Get("object") == "Label" && r.Get("text") == "").ToList();
        // Three empty texts are expected, one for each answer label, all written at 1.5 s, half a
        // second before new answers can appear.
        Assert.Equal(3, cleared.Count);
        Assert.All(cleared, r => Assert.Equal(1.5, r.Time - pressed, 2));
        var next = practice.Since(mark).First(r => r.Kind == "log" && r.Get("text") == "отобрали цифру5").Time;
        Assert.Equal(2.0, next - pressed, 2);
        Assert.True(practice.Gm.AwaitsAnswer);
        Assert.True(start <= pressed);
    }

    [Fact]
    public void Presses_while_the_praise_plays_do_nothing_and_wrong_presses_each_bring_their_own_reproach()
    {
        using var practice = new PracticeGame();
        practice.Exercise(0, 3);
        practice.Gm.azbuka3.Add(4);
        var mark = practice.Mark;
        var wrong = practice.WrongButton();
        var right = practice.RightButton();
        practice.Press(wrong);
        practice.Press(wrong);
        // Each reproach comes 1 s after its press, so after 1.1 s both must have sounded. A second
        // press does not cancel the first one's reproach.
        practice.Game.Wait(1.1);
        Assert.Equal(2, practice.PlayedSince(mark, "music_src").Count(p => p.Clip == "Music/DM-CGS-02"));

        practice.Press(right);
        var during = practice.Mark;
        // All the buttons are tried, the right one included, because a second right press during
        // the praise must not score again.
        foreach (var b in practice.Gm.AnswerButtons) practice.Press(b);
        Assert.DoesNotContain(practice.LogsSince(during), l => l.StartsWith("нажата кнопка", StringComparison.Ordinal));
        // One right press and two wrong ones were made while the exercise was open, so pravi is 1
        // and prave is 2.
        Assert.Equal(1, practice.Gm.pravi);
        Assert.Equal(2, practice.Gm.prave);
    }

    [Fact]
    public void The_reproach_comes_1_s_after_a_wrong_press()
    {
        using var practice = new PracticeGame();
        practice.Exercise(0, 3);
        var mark = practice.Mark;
        practice.Press(practice.WrongButton());
        // The press echoes its number at once.
        var pressed = practice.PlayedSince(mark, "audio_src")[0].Time;
        practice.Game.Wait(1.5);
        var reproach = Assert.Single(practice.PlayedSince(mark, "music_src"));
        Assert.Equal("Music/DM-CGS-02", reproach.Clip);
        PracticeGame.AssertTimes([1.0], [reproach.Time], pressed);
    }

    // Praise and reproach by voice language, over many draws: Russian and English choose among
    // their clips, the other voices always have "victory" and "DM-CGS-02".
    [Theory]
    [InlineData("ru", "1m 2m 3m victory", "DM-CGS-02 плохо2")]
    [InlineData("en", "good1 good2 victory", "DM-CGS-02")]
    [InlineData("de", "victory", "DM-CGS-02")]
    [InlineData("fr", "victory", "DM-CGS-02")]
    [InlineData("es", "victory", "DM-CGS-02")]
    public void Praise_and_reproach_follow_the_voice_language(string voice, string praises, string reproaches)
    {
        using var practice = new PracticeGame(voice: voice);
        // The run has to outlast the forty rounds below, since a win would add the applause to
        // music_src and spoil the comparison.
        practice.Choose(0, 3);
        var mark = practice.Mark;
        for (var i = 0; i < 40; i++)
        {
            practice.WaitForAnswers();
            practice.Press(practice.WrongButton());
            // The reproach is due 1 s after the wrong press. Waiting 1.05 s lets it sound before
            // the right answer is given.
            practice.Game.Wait(1.05);
            practice.AnswerRight();
        }
        var played = practice.PlayedSince(mark, "music_src").Select(p => p.Clip["Music/".Length..]).ToList();
        // Both sides are sorted and the played clips reduced to distinct names, so the test fails
        // on a clip that never came up as well as on one foreign to the voice.
        Assert.Equal(praises.Split(' ').Concat(reproaches.Split(' ')).Order(), played.Distinct().Order());
    }
}
