/*
 * Sets up a known example, waits until its answers are offered, presses PlayPrimer and compares
 * the texts, pictures and voice prompts logged since a mark. The replay builds the example anew
 * but must leave the answers, the pair list and the tap count alone. Further tests cut it short
 * with a right press or by closing the screen, and both times the example must end up whole. One
 * test calls PlayPrimer directly at moments when the button is hidden, where the call must change
 * nothing.
 */
namespace BalloonNumbers.Game.Tests.Practice;

/// <summary>The replay: usable only while an example waits for its answer; it builds the example again.</summary>
public class ReplayTests
{
    [Fact]
    public void The_replay_of_3_plus_4_stops_everything_and_builds_the_example_again_with_its_own_waits()
    {
        using var practice = new PracticeGame();
        practice.Exercise(1, 3, 4);
        practice.WaitForAnswers();
        // Two counted pictures put the tap count at 2, which the replay must keep; the third tap
        // at the end then says "3".
        practice.Game.Run("tap-tag Finish 0", "tap-tag Finish 1");
        var labels = practice.Labels;
        // ToList takes a copy, so the later comparison is with the pairs as they were and not with
        // the same list.
        var pairs = practice.Gm.mas_proverka3.ToList();
        // Something else the manager runs: a song of the catalogue behind.
        practice.Gm.StartSequence("PlaySndPesnia");
        // Taken just before the press, so the texts and prompts read later are those of the replay
        // and not of the first build.
        var mark = practice.Mark;
        var start = practice.Now;
        practice.Game.Run("tap PlayPrimer");
        // Checked before any further wait, so the press itself must have stopped the song.
        Assert.False(practice.Gm.IsSequenceRunning("PlaySndPesnia"));
        practice.Game.Wait(2.5);

        var gm = practice.Gm;
        Assert.Equal(["3", "3 + <color=#005BFF>4</color> ="], practice.TextsSince(mark, "sumtext"));
        var prompts = practice.PlayedSince(mark, "music_src");
        Assert.Equal(["Music/3_en", "Music/плюс_en", "Music/4_en", "Music/равно_en"], prompts.Select(p => p.Clip));
        // Seconds counted from the first prompt. The last comes at 2.41, so the wait of 2.5 just
        // covers it.
        PracticeGame.AssertTimes([0, 0.9, 1.55, 2.41], prompts.Select(p => p.Time), prompts[0].Time);
        // The times above are relative to the first prompt and would not notice a late start, so
        // its delay after the press is checked separately.
        Assert.True(prompts[0].Time - start < 0.1);
        // Three of one picture, then four of another.
        var sprites = practice.Pictures(gm.level_roditel2).Select(p => p.GetComponent<BalloonNumbers.Engine.Image>()!.Sprite).ToList();
        Assert.Equal(7, sprites.Count);
        Assert.Single(sprites.Take(3).Distinct());
        Assert.Single(sprites.Skip(3).Distinct());
        Assert.NotEqual(sprites[0], sprites[3]);
        // The answers, the pair list and the tap counts stay as they were.
        Assert.Equal(labels, practice.Labels);
        Assert.Equal(pairs, gm.mas_proverka3);
        Assert.True(gm.AwaitsAnswer);
        Assert.Equal(2, gm.clickutka);
        practice.Game.Run("tap-tag Finish 0");
        Assert.Equal("Music/3_en", practice.Game.Played("audio_src")[^1]);
    }

    [Fact]
    public void The_replay_of_a_subtraction_crosses_out_again()
    {
        using var practice = new PracticeGame();
        practice.Exercise(2, 6, 2);
        practice.WaitForAnswers();
        var mark = practice.Mark;
        practice.Game.Run("tap PlayPrimer", "wait 2");
        Assert.Equal(["6", "6 - <color=#005BFF>2</color> ="], practice.TextsSince(mark, "sumtext"));
        // Of six pictures the last two are crossed out, which leaves the four of the result 6 - 2.
        Assert.Equal([false, false, false, false, true, true], practice.Pictures(practice.Gm.level_roditel2).Select(p => p.GetChild(0).ActiveSelf));
        Assert.Contains("Music/минус_en", practice.PlayedSince(mark, "music_src").Select(p => p.Clip));
    }

    /// <summary>
    /// The Russian clip has no suffix, while the English and German ones end in their language
    /// code.
    /// </summary>
    [Theory]
    [InlineData("en", "Music/4_en")]
    [InlineData("ru", "Music/4")]
    [InlineData("de", "Music/4_de")]
    public void In_counting_the_replay_says_the_number_of_pictures_in_the_voice_language(string voice, string clip)
    {
        using var practice = new PracticeGame(voice: voice);
        practice.Exercise(0, 4);
        var mark = practice.Mark;
        practice.Game.Run("tap PlayPrimer");
        Assert.Equal([clip], practice.PlayedSince(mark, "music_src").Select(p => p.Clip));
    }

    [Fact]
    public void The_replay_shows_only_while_an_example_waits_and_never_in_a_comparison()
    {
        using var practice = new PracticeGame();
        var gm = practice.Gm;
        practice.Exercise(1, 2, 3);
        Assert.False(practice.Shown("PlayPrimer"), "hidden while the example is built");
        // Pressed anyway (a call from elsewhere) it leaves the example building.
        gm.PlayPrimer();
        // Plus is the sequence that builds the addition; it must survive the direct call.
        Assert.True(gm.IsSequenceRunning("Plus"));
        practice.WaitForAnswers();
        Assert.True(practice.Shown("PlayPrimer"));

        practice.Press(practice.RightButton());
        practice.Game.Frames(1);
        Assert.False(practice.Shown("PlayPrimer"), "hidden while the praise plays");
        gm.PlayPrimer();
        // The same holds for Pravilno, which runs after the right press: the call must not cut the
        // praise off.
        Assert.True(gm.IsSequenceRunning("Pravilno"));

        practice.Exercise(3, 2, 3);
        practice.Game.Frames(1);
        Assert.False(practice.Shown("PlayPrimer"));
        // Marks the log right before the call, so earlier prompts cannot hide one that the call
        // starts.
        var mark = practice.Mark;
        gm.PlayPrimer();
        Assert.Empty(practice.PlayedSince(mark, "music_src"));
    }

    /// <summary>
    /// A right press 0.3 s into the replay ends it: the example stands whole with its result (it
    /// read "3 1" with the rest cut), the praise is the only prompt until the next example, which
    /// is heard whole.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 2, "3 - <color=#005BFF>2</color> = <color=#FF00E8>1</color>", "минус_en", 3)]
    [InlineData(1, 3, 1, "3 + <color=#005BFF>1</color> = <color=#FF00E8>4</color>", "плюс_en", 4)]
    public void A_right_press_during_the_replay_ends_it_and_completes_the_example(int kind, int first, int second, string example, string word, int pictures)
    {
        using var practice = new PracticeGame();
        practice.Exercise(kind, first, second);
        practice.WaitForAnswers();
        // After 0.3 s the replay has said the first number but not yet the sign, which follows at
        // about 0.9 s, so the example is still half built.
        practice.Game.Run("tap PlayPrimer", "wait 0.3");
        // Set after the replay's first prompt, so the list read below begins with the praise.
        var mark = practice.Mark;
        practice.Press(practice.RightButton());
        var gm = practice.Gm;
        Assert.False(gm.IsSequenceRunning("IEPlayPrimer"));
        Assert.Equal(example, gm.sumtext.Text);
        // The pictures not yet rebuilt must be filled in at once: three for 3 - 2, four for 3 + 1.
        Assert.Equal(pictures, practice.Pictures(gm.level_roditel2).Count);
        Assert.Equal(kind == 2 ? [false, true, true] : [false, false, false, false],
            practice.Pictures(gm.level_roditel2).Select(p => p.GetChild(0).ActiveSelf));

        practice.WaitForAnswers();
        practice.Game.Wait(2.5);
        var prompts = practice.PlayedSince(mark, "music_src").Select(p => p.Clip["Music/".Length..]).ToList();
        Assert.Contains(prompts[0], new[] { "good1", "good2", "victory" });
        // The next example has the same numbers, so exactly its four prompts follow the praise. A
        // leftover prompt of the replay would make the list longer and fail here.
        Assert.Equal([$"{first}_en", word, $"{second}_en", "равно_en"], prompts.Skip(1));
    }

    [Fact]
    public void A_replay_cut_off_by_closing_leaves_the_example_whole_and_waiting()
    {
        using var practice = new PracticeGame("ru");
        practice.Exercise(1, 3, 1);
        practice.WaitForAnswers();
        // Closes the practice 0.3 s into the replay, stays away for 2 s and comes back without
        // choosing a kind or range, so the old example must still be there.
        practice.Game.Run("tap PlayPrimer", "wait 0.3", "tap CloseProverka", "wait 2", "tap Show:Pn_Proverka", "tap CloseZorfi#2");
        var gm = practice.Gm;
        // Nobody has answered, so the text ends at the equals sign, unlike after a right press.
        Assert.Equal("3 + <color=#005BFF>1</color> =", gm.sumtext.Text);
        Assert.Equal(4, practice.Pictures(gm.level_roditel2).Count);
        Assert.True(gm.AwaitsAnswer);
    }
}
