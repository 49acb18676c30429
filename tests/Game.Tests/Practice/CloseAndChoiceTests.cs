/*
 * Checks the panels around a practice run: choosing a kind and a range, closing the practice and
 * coming back to it. A kind alone only opens the range panel; the run changes when a range is
 * chosen too, so several tests choose a kind and close the panel again. Others close or restart
 * while a named sequence such as "Plus", "Minus" or "Pravilno" is running, and check that nothing
 * of it leaks into what follows. The waits place each action inside a known step of that sequence,
 * so they depend on the example's and the praise's timing.
 */
namespace BalloonNumbers.Game.Tests.Practice;

/// <summary>Choosing a kind and a range, closing the practice, and coming back to it.</summary>
public class CloseAndChoiceTests
{
    /// <summary>
    /// Russian and English voices have a clip for each kind. A null clip stands for a voice without
    /// one, where the panel has to open in silence.
    /// </summary>
    [Theory]
    [InlineData("ru", 0, "Music/Счет")]
    [InlineData("ru", 1, "Music/cложение")]
    [InlineData("ru", 2, "Music/Вычитание")]
    [InlineData("ru", 3, "Music/cравнение")]
    [InlineData("en", 0, "Music/счет_en")]
    [InlineData("en", 1, "Music/сложение_en")]
    [InlineData("en", 2, "Music/вычитание_en")]
    [InlineData("en", 3, "Music/сравнение_en")]
    [InlineData("de", 1, null)]
    [InlineData("fr", 2, null)]
    [InlineData("es", 3, null)]
    public void A_kind_button_opens_the_range_panel_and_names_the_kind_in_russian_or_english(string voice, int kind, string? clip)
    {
        using var practice = new PracticeGame(voice: voice);
        var mark = practice.Mark;
        practice.Game.Run($"tap SelectGame:{kind}");
        Assert.True(practice.Shown("PanelZorfi"));
        Assert.False(practice.Gm.PnProverSrav.ActiveSelf);
        Assert.Equal(clip == null ? [] : [clip], practice.PlayedSince(mark, "music_src").Select(p => p.Clip));
        // The clip is also loaded, so that a name which was merely requested, with no resource
        // behind it, does not pass.
        if (clip != null) Assert.True(practice.Game.Scene.Resources.LoadClip(clip) != null, clip + " ships");
    }

    [Fact]
    public void The_range_buttons_name_how_far_each_range_goes_for_the_kind()
    {
        using var practice = new PracticeGame();
        // Reads the four range buttons as they stand at the moment of the call, so it can be used
        // again after another kind is chosen.
        string[] Captions() => Enumerable.Range(0, 4).Select(r => practice.Game.Object("SelectZorfi:" + r).FindChild("Range")!.GetComponent<BalloonNumbers.Engine.Label>()!.Text).ToArray();
        practice.Game.Run("tap SelectGame:0");
        Assert.Equal(["1-5", "1-10", "1-20", "1-50"], Captions());
        practice.Game.Run("tap CloseZorfi", "tap OpenPanelTypeGame", "tap SelectGame:2");
        // Subtraction goes no further than 15, so its last two ranges carry the same caption,
        // where counting reaches 20 and 50.
        Assert.Equal(["1-5", "1-10", "1-15", "1-15"], Captions());
    }

    [Fact]
    public void Closing_stops_every_sequence_and_reopening_starts_clean()
    {
        using var practice = new PracticeGame("ru");
        practice.Choose(1, 1);
        // After 1 s the addition example is past its first number and not yet at its equals word,
        // so the Plus sequence is caught in the middle.
        practice.Game.Wait(1.0);
        var gm = practice.Gm;
        Assert.True(gm.IsSequenceRunning("Plus"));
        // A second sequence, not part of the example, runs beside it, so the count of zero below
        // covers more than the practice's own.
        gm.StartSequence("PlaySndPesnia");
        // The old pictures are kept so that the new run can be shown to have destroyed them, not
        // just added its own.
        var old = practice.Pictures(gm.level_roditel2);
        Assert.NotEmpty(old);

        var mark = practice.Mark;
        practice.Game.Run("tap CloseProverka");
        Assert.Equal(0, practice.Game.Scene.Sequences.Count);
        Assert.False(practice.Shown("Pn_Proverka"));
        Assert.False(gm.PanelTypeGame.ActiveSelf);
        // The example would have ended within these 3 s, so any prompt or text it still had to
        // bring would show up here.
        practice.Game.Wait(3);
        Assert.Empty(practice.PlayedSince(mark, "music_src"));
        Assert.DoesNotContain(practice.Since(mark), r => r.Kind == "text" && r.Get("object") == "sumtext");

        // Back through the game choice: the kind panel, then a counting run of its own.
        Assert.True(practice.Shown("Pn_Start2"));
        practice.Game.Run("tap Show:Pn_Proverka");
        Assert.True(practice.Shown("PanelTypeGame"));
        Assert.False(practice.Shown("PanelZorfi"));
        practice.Choose(0, 0);
        practice.Game.Frames(1);
        Assert.All(old, o => Assert.True(o.IsDestroyed));
        // zorfaz is the number being counted. An equal number of pictures means that none are left
        // from the addition run.
        Assert.Equal(gm.zorfaz, practice.Pictures(gm.level_roditel2).Count);
        Assert.False(practice.Shown("sumtext"));
        Assert.Equal("Правильных ответов: \n<color=red>Неправильных ответов: </color>", gm.pravtext.Text);
        Assert.Equal("Осталось 10", gm.leveltext.Text);
        Assert.False(practice.Shown("ImageWin"));
        practice.AssertSoundExercise(0);
    }

    [Fact]
    public void A_new_run_chosen_while_an_example_is_being_built_gets_only_its_own_answers()
    {
        using var practice = new PracticeGame();
        practice.Choose(1, 1);
        practice.Game.Wait(1.0);
        practice.Game.Run("tap OpenPanelTypeGame");
        practice.Choose(0, 0);
        // Long enough for the abandoned addition example to have posted its answers over the
        // counting run's, had it gone on.
        practice.Game.Wait(3);
        var gm = practice.Gm;
        Assert.False(gm.IsSequenceRunning("Plus"));
        practice.AssertSoundExercise(0);
        // One click handler means the button serves only the present exercise. A second one would
        // judge a single press twice.
        Assert.Equal(1, gm.but1.GetComponent<BalloonNumbers.Engine.Button>()!.OnClick.Count);
        Assert.Equal(gm.zorfaz, practice.Pictures(gm.level_roditel2).Count);
    }

    [Fact]
    public void Closing_the_practice_with_the_hold_gate_silences_the_example_but_not_the_song_behind()
    {
        using var practice = new PracticeGame();
        practice.Choose(1, 1);
        practice.Game.Wait(0.5);
        practice.Gm.StartSequence("PlaySndPesnia");
        // 0.5 s and the 1.6 s hold make about 2.1 s, so the equals word at 2.32 is still to come
        // when the gate closes the practice.
        practice.Game.Run("down ButDown#2", "wait 1.6", "up ButDown#2");
        Assert.False(practice.Shown("Pn_Proverka"));
        var mark = practice.Mark;
        // The example's sequence is looked at only after a frame has passed since the gate closed
        // the screen.
        practice.Game.Frames(1);
        Assert.False(practice.Gm.IsSequenceRunning("Plus"));
        // Unlike the close button, which ends every sequence, the gate leaves the song's sequence
        // running behind the practice.
        Assert.True(practice.Gm.IsSequenceRunning("PlaySndPesnia"));
        practice.Game.Wait(3);
        Assert.DoesNotContain(practice.PlayedSince(mark, "music_src"), p => p.Clip.Contains("плюс") || p.Clip.Contains("равно"));
    }

    [Fact]
    public void A_new_run_after_a_win_hides_the_cup_and_shows_the_score_without_numbers()
    {
        using var practice = new PracticeGame();
        practice.Choose(3, 0);
        // A comparison run in range 0 has seven exercises, so the seventh right answer wins it.
        for (var n = 0; n < 7; n++) practice.AnswerRight();
        Assert.True(practice.Shown("ImageWin"));
        Assert.False(practice.Shown("PlayPrimer"));
        practice.Game.Run("tap OpenPanelTypeGame");
        practice.Choose(3, 0);
        Assert.False(practice.Shown("ImageWin"));
        Assert.Equal("Good numbers: \n<color=red>Wrong numbers: </color>", practice.Gm.pravtext.Text);
        // The counter is back at the full seven, which shows that the new run does not carry on
        // from the finished one.
        Assert.Equal("Left 7", practice.Gm.leveltext.Text);
    }

    [Fact]
    public void The_hold_gate_opens_the_practice_on_its_kind_panel_and_the_choice_panels_close_without_a_run()
    {
        using var practice = new PracticeGame();
        practice.Game.Run("tap CloseProverka", "down ButDown", "wait 1.6", "up ButDown");
        Assert.True(practice.Shown("Pn_Proverka"));
        Assert.True(practice.Shown("PanelTypeGame"));
        var mark = practice.Mark;
        practice.Game.Run("tap SelectGame:0", "tap CloseZorfi");
        Assert.False(practice.Shown("PanelTypeGame"));
        Assert.False(practice.Shown("PanelZorfi"));
        // A run puts its pictures on the screen as spawned objects, so no spawn record means that
        // closing the panel started nothing.
        Assert.DoesNotContain(practice.Since(mark), r => r.Kind == "spawn");
        Assert.True(practice.Shown("Pn_Proverka"));
    }

    /// <summary>
    /// A kind chosen and closed away without a range leaves the run in play as it was: an addition
    /// run went on building its examples as subtractions, and asked for answers below zero.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 0)]
    [InlineData(0, 3)]
    public void A_kind_chosen_and_closed_without_a_range_leaves_the_run_as_it_was(int kind, int other)
    {
        using var practice = new PracticeGame("en");
        practice.Choose(kind, 1);
        practice.WaitForAnswers();
        // The other kind is chosen but gets no range, which must leave both TypeGame and the
        // exercise on the screen untouched.
        practice.Game.Run("tap OpenPanelTypeGame", $"tap SelectGame:{other}", "tap CloseZorfi");
        Assert.Equal(kind, practice.Gm.TypeGame);
        // The comparison panel belongs to kind 3 alone. It must come back for a comparison run and
        // stay hidden for the others.
        Assert.Equal(kind == 3, practice.Gm.PnProverSrav.ActiveInHierarchy);
        // Three answers go past the exercise already on the screen, to examples built after the
        // other kind was chosen and dropped.
        for (var i = 0; i < 3; i++)
        {
            practice.AnswerRight();
            Assert.Equal(kind, practice.Gm.TypeGame);
            Assert.True(practice.Gm.zorfaz3 >= 0 || kind == 0, "an answer below zero: " + practice.Gm.zorfaz3);
        }
        // A prompt for a number or word without a clip would be listed here, as would happen with
        // a result below zero.
        Assert.Empty(practice.Game.Scene.Resources.MissedClips);
    }

    /// <summary>
    /// A kind chosen while the praise plays: the praise still ends in the running run's next
    /// example, which is of the running kind (an addition run asked "1 - 3 = -2" from its own pairs).
    /// Closed away without a range, the run goes on to its win, every example sound.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(0, 3)]
    [InlineData(3, 1)]
    public void A_kind_chosen_during_the_praise_leaves_the_next_example_of_the_running_kind(int kind, int other)
    {
        using var practice = new PracticeGame("en");
        practice.Choose(kind, 0);
        practice.WaitForAnswers();
        practice.Press(practice.RightButton());
        // Half a second after the press the praise, due at 1 s, has not sounded, and the next
        // example, due at 2 s, is not set up.
        practice.Game.Wait(0.5);
        Assert.True(practice.Gm.IsSequenceRunning("Pravilno"));
        practice.Game.Run("tap OpenPanelTypeGame", $"tap SelectGame:{other}");
        // The praise keeps running behind the open range panel and sets up the next example there,
        // so the answers arrive without closing it.
        practice.WaitForAnswers();
        Assert.True(practice.Shown("PanelZorfi"), "the range panel waits for its range");
        practice.AssertSoundExercise(kind);

        practice.Game.Run("tap CloseZorfi");
        Assert.Equal(kind == 3, practice.Shown("PnProverSrav"));
        // The loop runs to the win, not for a fixed count, because the length differs by kind, and
        // it checks each example before answering it.
        while (!practice.Shown("ImageWin"))
        {
            practice.AssertSoundExercise(kind);
            practice.AnswerRight();
        }
        // No wrong answers are given, so the right ones must add up to the full length of the run,
        // with no exercise skipped or counted twice.
        Assert.Equal(practice.Gm.zorfazall, practice.Gm.pravi);
        Assert.Empty(practice.Game.Scene.Resources.MissedClips);
    }

    /// <summary>
    /// Closed during the praise, or while an example is being built, and opened again: the kind
    /// panel comes up over the run, and closed, the run is alive where it was cut off (it was a
    /// frozen exercise whose buttons did nothing).
    /// </summary>
    [Theory]
    [InlineData(0, true, 1.2, "CloseProverka", "Осталось 9")]
    [InlineData(3, true, 1.2, "CloseProverka", "Осталось 6")]
    [InlineData(0, true, 0, "gate", "Осталось 9")]
    [InlineData(1, false, 1.0, "CloseProverka", "Осталось 10")]
    [InlineData(2, false, 0.3, "gate", "Осталось 10")]
    public void Closed_mid_praise_or_mid_example_and_reopened_the_run_is_alive(int kind, bool praise, double wait, string close, string left)
    {
        using var practice = new PracticeGame("ru");
        practice.Choose(kind, 0);
        if (praise)
        {
            practice.WaitForAnswers();
            practice.Press(practice.RightButton());
        }
        // The waits choose the point of the cut. For praise, 1.2 s falls between the clip at 1.0
        // and the clearing at 1.5, while the gate's 1.6 s falls after the clearing and before the
        // next exercise at 2.0. For subtraction, 0.3 + 1.6 = 1.9 s is still short of the answers
        // at 2.37.
        practice.Game.Wait(wait);
        // The gate's hold takes 1.6 s of it.
        if (close == "gate") practice.Game.Run("down ButDown#2", "wait 1.6");
        // Makes sure the sequence really is cut in the middle. If the timing ever changes, the
        // test fails here and not with a misleading result further down.
        Assert.True(practice.Gm.IsSequenceRunning(praise ? "Pravilno" : kind == 1 ? "Plus" : "Minus"));
        practice.Game.Run(close == "gate" ? "up ButDown#2" : "tap CloseProverka");
        Assert.False(practice.Shown("Pn_Proverka"));
        // Four seconds closed is longer than the rest of either sequence, so the run cannot be
        // finishing by itself unseen.
        practice.Game.Wait(4);

        practice.Game.Run("tap Show:Pn_Proverka");
        Assert.True(practice.Shown("PanelTypeGame"));
        // The #2 picks the second object of that name, the close button of the kind panel, which
        // lies over the run after reopening.
        practice.Game.Run("tap CloseZorfi#2");
        practice.WaitForAnswers();
        // An exercise answered before closing is counted: 10 becomes 9 and 7 becomes 6. One cut
        // off while being built is asked again, and the counter stays at 10.
        Assert.Equal(left, practice.Gm.leveltext.Text);
        Assert.Equal(kind == 3, practice.Shown("PnProverSrav"));
        practice.AssertSoundExercise(kind);
        var right = practice.Gm.pravi;
        practice.AnswerRight();
        // The score carries over the closing, and the press adds exactly one, so the rebuilt
        // buttons work and judge once.
        Assert.Equal(right + 1, practice.Gm.pravi);
        practice.AssertSoundExercise(kind);
    }
}
