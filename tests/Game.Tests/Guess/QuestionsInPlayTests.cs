/*
 * Plays the ear and eye questions against whatever can interrupt them, and checks that the
 * question left waiting can be answered or is fully gone. The waiting item is in chey_i, with 101
 * for none; pictureAsked says whether it belongs to the eye, and azbuka2 holds the ear's remaining
 * targets. A press is judged against that state, and Judged reads the verdict from the play
 * history as sound or picture, right or wrong. Many tests hang on timing: "where is" lasts 0.8 s,
 * a picture appears after 0.5 s, a verdict falls at 1.2 s and a finished list rebuilds the page
 * after 5.4 s.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Guess;

/// <summary>
/// The guessing games among everything else on the catalogue screen: the shuffle, page builds, page
/// turns, the other game and the practice never leave the child a question no press can answer.
/// </summary>
public class QuestionsInPlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void After_the_shuffle_every_number_asked_and_every_picture_drawn_is_one_of_the_twelve_shown(int seed)
    {
        using var g = new GuessGame(seed: seed);
        // A list made before the shuffle names the old order: it must not be asked from after it.
        g.Game.Run("tap Start_UgadaiZvuk", "wait 0.2", "tap Random");
        g.Catalogue.FinishBuild();
        var shown = g.Shown();
        Assert.Equal(12, shown.Count);
        // The shuffle must have changed the page, or the checks below would pass on the old order
        // too.
        Assert.NotEqual(Enumerable.Range(1, 12), shown);

        for (var draw = 0; draw < 20; draw++)
        {
            g.Game.Run("tap Start_UgadaiKartinku", "wait 0.6");
            // The shuffled twelve may all be 50 or above, where no picture exists; the eye must
            // then draw nothing.
            if (shown.Any(id => id < 50)) Assert.Contains(g.Gm.pictureAsked, shown);
            else Assert.Equal(gamemanager.NoPicture, g.Gm.pictureAsked);
            // This holds for NoPicture as well, so it needs no branch.
            Assert.True(g.Gm.pictureAsked < 50);
        }

        // The ear asks all twelve, one after another, each answered right.
        for (var round = 0; round < 12; round++)
        {
            g.Game.Run("tap Start_UgadaiZvuk", "wait 0.2");
            Assert.Contains(g.Gm.chey_i, shown);
            g.Catalogue.Press(g.Gm.chey_i);
            // 4.5 s covers the praise and the victory clip and stops short of the rebuild 5.4 s
            // after the last answer, so the shown items stay the same for the whole loop.
            g.Game.Wait(4.5);
        }
        // The first question was asked before the shuffle.
        Assert.Equal(shown.Order(), g.Asked().Skip(1).Order());
        Assert.Equal(shown.Select(id => "guess/sound/right/" + id).Order(), g.Judged().Order());
    }

    [Fact]
    public void The_ear_pressed_0_3_s_into_a_page_build_lets_the_page_finish_and_asks_an_item_it_shows()
    {
        using var g = new GuessGame();
        g.Game.Run("tap RightPesni", "wait 0.3");
        var since = g.Tap("Start_UgadaiZvuk");
        // The press came in mid-build and is held back; asking now could name an item whose button
        // does not exist yet.
        Assert.Empty(g.Asked());
        g.Catalogue.FinishBuild();
        g.Game.Frames(2);

        Assert.Equal(Enumerable.Range(13, 12), g.Catalogue.GridIds());
        var asked = g.Asked().Single();
        Assert.Contains(asked, g.Shown());
        Assert.True(g.Gm.EarQuestionWaiting);
        // The time was taken at the tap, so the number counts even though it is voiced after the
        // build.
        Assert.Contains($"Music/{asked}_en", g.Prompted(since).Select(p => p.Clip));

        g.Catalogue.Press(asked);
        g.Game.Wait(2);
        Assert.Equal(["guess/sound/right/" + asked], g.Judged());
    }

    [Theory]
    [InlineData(true, "Music/good")]
    [InlineData(false, "Music/DM-CGS-02")]
    public void With_a_question_pending_the_item_still_selected_is_judged_like_any_other(bool right, string verdict)
    {
        using var g = new GuessGame();
        g.Catalogue.Press(5);
        g.Game.Wait(2);
        // Item 5 is still selected from the first press, the state in which an answer could be
        // mistaken for a repeated press.
        Assert.True(g.Gm.questions[5].Down);
        // The head of the list is what gets asked: with 5 first the press on 5 is right, with 6
        // first the same press is wrong.
        g.EarList(right ? [5, 6] : [6, 5]);
        g.Game.Run("tap Start_UgadaiZvuk", "wait 0.3");

        var since = g.Tap("Level5");
        g.Game.Wait(2);
        var prompts = g.Prompted(since);
        Assert.StartsWith(verdict, prompts[0].Clip);
        Assert.Equal(1.2, prompts[0].At, 2);
        Assert.Equal([(right ? "guess/sound/right/5" : "guess/sound/wrong/5")], g.Judged());
        // The item's own sound is heard twice, once for the first press and once for the answer.
        Assert.Equal(2, g.Game.Played("audio_src").Count(c => c == "Music/5_en"));
    }

    /// <summary>
    /// A page's items are cut off at 49, the last one with a picture: page 4 keeps all of 37 to 48,
    /// page 5 keeps 49, page 6 keeps none.
    /// </summary>
    public static TheoryData<int, int[]> PageDraws => new()
    {
        { 1, Enumerable.Range(1, 12).ToArray() },
        { 2, Enumerable.Range(13, 12).ToArray() },
        { 4, Enumerable.Range(37, 12).ToArray() },
        { 5, [49] },
        { 6, [] },
    };

    [Theory]
    [MemberData(nameof(PageDraws))]
    public void The_eye_draws_only_items_of_its_page_that_have_a_picture_and_one_bubble_floats_at_a_time(int page, int[] expected)
    {
        using var g = new GuessGame();
        g.GoToPage(page);
        var drawn = new HashSet<int>();
        // Enough draws to see all twelve: with an even draw the chance of missing a given item is
        // (11/12)^150, about 2 in a million.
        for (var draw = 0; draw < 150; draw++)
        {
            // 0.55 s is just past the 0.5 s after which the picture floats up.
            g.Game.Run("tap Start_UgadaiKartinku", "wait 0.55");
            if (g.Gm.pictureAsked == gamemanager.NoPicture) continue;
            drawn.Add(g.Gm.pictureAsked);
            Assert.Equal(g.Gm.pictureAsked, g.Gm.chey_i);
            // Burst bubbles stay in the scene for about 2.5 s, so earlier ones are still children
            // here and have to be left out by Death.
            Assert.Single(g.Gm.Pn_game.Children, c => c.Name == "sharik" && !c.IsDestroyed && !c.GetComponent<PuzirDvig>()!.Death);
        }
        Assert.Equal(expected, drawn.Order());
        if (expected.Length == 0)
        {
            Assert.Null(g.PictureBubble);
            // A page without pictures still answers each press with the spoken prompt.
            Assert.Equal(150, g.Prompted(0).Count(p => p.Clip == "Music/why_photo_en"));
        }
    }

    [Fact]
    public void The_picture_floats_up_0_5_s_after_the_eye_is_pressed_and_a_second_press_ends_the_first_picture()
    {
        using var g = new GuessGame(voice: "ru");
        var since = g.Tap("Start_UgadaiKartinku");
        g.Game.Wait(0.6);
        var spawn = g.Game.Records("spawn").First(r => r.Get("object") == "sharik" && r.Time > since - 0.005);
        // The margin around 0.5 s leaves room for the frame in which the spawn lands.
        Assert.InRange(spawn.Time - since, 0.49, 0.52);
        var first = g.PictureBubble!;

        // Two quick presses: two prompts, the earlier draw given up, one bubble.
        since = g.Tap("Start_UgadaiKartinku");
        Assert.True(first.GetComponent<PuzirDvig>()!.Death);
        // The second press comes 0.2 s after the first, before the earlier draw is due at 0.5 s,
        // so that draw must never produce a bubble.
        g.Game.Run("wait 0.2", "tap Start_UgadaiKartinku", "wait 0.7");
        Assert.Equal(["Music/why_photo_ru", "Music/why_photo_ru"], g.Prompted(since).Select(p => p.Clip));
        Assert.Single(g.Gm.Pn_game.Children, c => c.Name == "sharik" && !c.IsDestroyed && !c.GetComponent<PuzirDvig>()!.Death);
        // Three presses, two bubbles: the first picture and the one from the last press.
        Assert.Equal(2, g.Game.Records("spawn").Count(r => r.Get("object") == "sharik"));
        Assert.Equal(2, g.Game.Logs.Count(l => l.StartsWith("Старт корутинаimg", StringComparison.Ordinal)));
        Assert.InRange(g.Gm.pictureAsked, 1, 12);
        Assert.Equal(g.Gm.pictureAsked, g.Gm.chey_i);
    }

    [Fact]
    public void The_eye_pressed_during_where_is_silences_the_ear_and_the_answer_is_judged_against_the_picture()
    {
        using var g = new GuessGame(system: "ru");
        // 7 is below ten, so on a Russian interface "where is" comes first and leaves a gap in
        // which the eye can be pressed.
        g.EarList(7, 10);
        var since = g.Tap("Start_UgadaiZvuk");
        g.Game.Run("wait 0.3", "tap Start_UgadaiKartinku", "wait 1.5");
        // 7_en is missing: the number due at 0.8 s was cancelled by the eye at 0.3 s.
        Assert.Equal([("Music/gde", 0.0), ("Music/why_photo_en", 0.3)], g.Prompted(since).Select(p => (p.Clip, Math.Round(p.At, 1))));
        var picture = g.Gm.pictureAsked;
        Assert.Equal(picture, g.Gm.chey_i);
        Assert.False(g.Gm.EarQuestionWaiting);

        g.Catalogue.Press(picture);
        g.Game.Wait(2);
        Assert.Equal(["guess/picture/right/" + picture], g.Judged());
        // An answer to a picture takes nothing off the ear's list, even when the item is in it.
        Assert.Equal([7, 10], g.Gm.azbuka2);
    }

    [Fact]
    public void The_ear_asked_while_a_picture_waits_ends_the_picture_question_and_its_bubble()
    {
        using var g = new GuessGame();
        g.Game.Run("tap Start_UgadaiKartinku", "wait 0.6");
        var picture = g.Gm.pictureAsked;
        var bubble = g.PictureBubble!;
        var other = picture == 1 ? 2 : 1;
        // The ear happens to ask the very item in the picture: it is the ear's question now.
        g.EarList(picture, other);
        g.Game.Run("tap Start_UgadaiZvuk", "frames 1");
        Assert.True(bubble.GetComponent<PuzirDvig>()!.Death);
        Assert.Null(g.PictureBubble);
        // chey_i is the same number as before, so pictureAsked has to be cleared for the press
        // below to count as a sound answer and come off the ear's list.
        Assert.Equal(gamemanager.NoPicture, g.Gm.pictureAsked);

        g.Catalogue.Press(picture);
        g.Game.Wait(2);
        Assert.Equal(["guess/sound/right/" + picture], g.Judged());
        Assert.Equal([other], g.Gm.azbuka2);
    }

    [Theory]
    [InlineData("ear", "Music/12_en")]
    [InlineData("eye", "Music/why_photo_en")]
    [InlineData("emptied", null)]   // a question waits, but the ear's list has been emptied
    [InlineData("none", null)]
    public void R_says_the_question_that_waits_again_and_nothing_without_one(string waiting, string? said)
    {
        using var g = new GuessGame();
        // 12 is above nine, so it is voiced at once, without "where is".
        g.EarList(12, 3);
        if (waiting == "ear") g.Game.Run("tap Start_UgadaiZvuk");
        // The ear's list still starts with 12 here; the eye's later question must win over it.
        if (waiting == "eye") g.Game.Run("tap Start_UgadaiZvuk", "wait 0.2", "tap Start_UgadaiKartinku", "wait 0.6");
        if (waiting == "emptied")
        {
            g.Gm.azbuka2.Clear();
            g.Gm.chey_i = 5;
        }
        // Prompted looks back 0.005 s from the time it is given. Adding 0.01 s keeps out a clip
        // that started in the current frame, so what remains was caused by the key.
        var since = g.Now + 0.01;
        g.Game.Run($"key {gamemanager.SayAgainKey}", "frames 1");
        Assert.Equal(said == null ? [] : [said], g.Prompted(since).Select(p => p.Clip));
    }

    [Fact]
    public void A_page_turn_during_where_is_ends_the_question_without_voicing_it()
    {
        using var g = new GuessGame(system: "ru");
        g.EarList(7, 3);
        var since = g.Tap("Start_UgadaiZvuk");
        // The page turns at 0.3 s, before the number is due at 0.8 s.
        g.Game.Run("wait 0.3", "tap RightPesni");
        g.Catalogue.FinishBuild();
        g.Game.Wait(1);
        Assert.DoesNotContain(g.Prompted(since), p => p.Clip == "Music/7_en");
        Assert.Equal(101, g.Gm.chey_i);

        // The press falls on an item of the new page and must not be judged, since its question
        // went with the old one.
        g.Catalogue.Press(14);
        g.Game.Wait(2);
        Assert.Empty(g.Judged());
    }

    [Fact]
    public void The_eye_pressed_just_after_a_page_turn_draws_from_the_new_page_once_it_is_built_and_the_question_stays()
    {
        using var g = new GuessGame();
        g.Game.Run("tap RightPesni", "wait 0.1", "tap Start_UgadaiKartinku");
        g.Catalogue.FinishBuild();
        g.Game.Wait(1);
        var picture = g.Gm.pictureAsked;
        Assert.InRange(picture, 13, 24);
        Assert.Equal(picture, g.Gm.chey_i);
        Assert.NotNull(g.PictureBubble);
        // Drawn among all twelve: once the page's last button is there.
        var lastButton = g.Game.Records("spawn").Last(r => r.Get("object") == "Level24").Time;
        // A bubble that came before Level24 would have been drawn from a half-built page.
        Assert.True(g.Game.Records("spawn").Single(r => r.Get("object") == "sharik").Time > lastButton);

        g.Catalogue.Press(picture);
        g.Game.Wait(2);
        Assert.Equal(["guess/picture/right/" + picture], g.Judged());
    }

    [Fact]
    public void A_picture_whose_item_the_new_page_lacks_ends_with_its_bubble_and_one_still_shown_stays_answerable()
    {
        using var g = new GuessGame();
        g.Game.Run("tap Start_UgadaiKartinku", "wait 0.6");
        var bubble = g.PictureBubble!;
        g.Game.Run("tap RightPesni");
        g.Catalogue.FinishBuild();
        Assert.True(bubble.GetComponent<PuzirDvig>()!.Death);
        Assert.Equal((101, gamemanager.NoPicture), (g.Gm.chey_i, g.Gm.pictureAsked));

        // The last right answer rebuilds the page 5.4 s after the press; a picture drawn meanwhile stays.
        g.EarList(20);
        // The list holds one item, so the right answer to it is also the last and brings the
        // rebuild.
        g.Game.Run("tap Start_UgadaiZvuk");
        g.Catalogue.Press(20);
        // The eye is pressed 3 s after the answer, its picture is up by 3.5 s, and the rebuild at
        // 5.4 s falls within the second wait.
        g.Game.Run("wait 3", "tap Start_UgadaiKartinku", "wait 3");
        g.Catalogue.FinishBuild();
        // The page turn made the first build, the finished list the second.
        Assert.Equal(2, g.Game.Logs.Count(l => l == "создаем каталог музыки: 2"));
        var picture = g.Gm.pictureAsked;
        Assert.InRange(picture, 13, 24);
        Assert.Equal(picture, g.Gm.chey_i);
        Assert.NotNull(g.PictureBubble);
        // The break card lies over the page now; the item's own press is what a tap would make.
        g.Catalogue.Button(picture).PlaySndButton(ButMusic.PlainPress);
        g.Game.Wait(2);
        Assert.Equal(["guess/sound/right/20", "guess/picture/right/" + picture], g.Judged());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_last_right_answers_new_round_and_break_card_wait_for_the_catalogue_not_the_practice(bool practice, int rounds)
    {
        using var g = new GuessGame();
        g.EarList(5);
        g.Game.Run("tap Start_UgadaiZvuk");
        g.Catalogue.Press(5);
        g.Game.Wait(1);
        // Holding the button for 1.6 s opens the practice about 2.6 s after the answer, ahead of
        // the new round due at 5.4 s.
        if (practice) g.Game.Run("down ButDown", "wait 1.6", "up ButDown");
        Assert.Equal(practice, g.Gm.Pn_Proverka.ActiveSelf);
        g.Game.Wait(5);

        // The applause belongs to the answer and is heard in both cases; just the rebuild and the
        // break card depend on the practice.
        Assert.Equal("Music/aplodis", g.Prompted(0).Last(p => p.Clip is "Music/aplodis" or "Music/victory").Clip);
        Assert.Equal(1 + rounds, g.Game.Logs.Count(l => l == "создаем каталог музыки: 1"));
        Assert.Equal(rounds, g.Game.Records("ad").Count(r => r.Get("what") == "interstitial-show"));
    }

    [Fact]
    public void Under_digit_locking_the_last_right_answer_keeps_the_page_and_the_digits_already_opened()
    {
        using var g = new GuessGame();
        g.Game.Run("tap ZorfuBlock");
        g.Catalogue.FinishBuild();
        // Digits 1 and 2 counted with balloons: items 3 and 4 are open, 1 and 2 are the targets.
        foreach (var id in new[] { 3, 4 }) g.Catalogue.Item(id).GetChild(ButMusic.LockChild).SetActive(false);
        g.Gm.zorfiopen = 3;
        for (var round = 0; round < 2; round++)
        {
            g.Game.Run("tap Start_UgadaiZvuk", "wait 0.2");
            g.Catalogue.Press(g.Gm.chey_i);
            // 6 s runs past the 5.4 s at which a rebuild would come, so its absence below means
            // something.
            g.Game.Wait(6);
        }
        Assert.Equal(["guess/sound/right/1", "guess/sound/right/2"], g.Judged().Order());
        // Two builds: opening the catalogue and switching locking on; no third after the last answer.
        Assert.Equal(2, g.Game.Logs.Count(l => l == "создаем каталог музыки: 1"));
        // A rebuild would show as a lost count or as locks back on items 1 to 4; item 5 must stay
        // locked, as it was never opened.
        Assert.Equal(3, g.Gm.zorfiopen);
        Assert.Equal([false, false, false, false, true], new[] { 1, 2, 3, 4, 5 }.Select(id => g.Catalogue.Item(id).GetChild(ButMusic.LockChild).ActiveSelf));
        Assert.DoesNotContain(g.Game.Records("ad"), r => r.Get("what") == "interstitial-show");
    }
}
