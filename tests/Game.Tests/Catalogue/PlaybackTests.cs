/*
 * Checks what the catalogue plays, shows and logs over time: continuous play, pausing, looping,
 * speed changes, answers to a question and the words panel. Each test builds its own
 * CatalogueGame, drives it by taps, presses or direct calls on c.Gm, and lets simulated time pass.
 * Results are read from the live objects and from the trace, whose records keep order and time.
 * Item songs sound on audio_src, while prompts and button sounds go through music_src, so the
 * tests filter by channel.
 */
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Catalogue;

public class PlaybackTests
{
    // Songs started on the item channel and grid builds, in the order they happened.
    static List<string> SongsAndBuilds(GameHarness g) =>
        g.Trace.Records.Where(r =>
                (r.Kind == "sound" && r.Get("channel") == "audio_src" && r.Get("op") == "play") ||
                (r.Kind == "log" && r.Get("text").StartsWith("создаем каталог музыки: ")))
            .Select(r => r.Kind == "sound" ? r.Get("clip").Replace("Music/", "").Replace("_en", "") : "page " + r.Get("text")[24..])
            .ToList();

    /// <summary>
    /// Polls once every 60 frames for at most 400 rounds, enough for a run through the hundred
    /// items. Running out of rounds throws nothing; the assertion after the call then fails for
    /// lack of songs.
    /// </summary>
    static void RunUntilSongs(CatalogueGame c, int songs)
    {
        for (var i = 0; i < 400 && c.Game.Played("audio_src").Count < songs; i++) c.Game.Frames(60);
    }

    [Fact]
    public void Continuous_play_runs_through_the_whole_catalogue_page_by_page_and_starts_again_at_one()
    {
        using var c = new CatalogueGame();
        c.Game.Run("tap Stop");
        Assert.Equal("Sprites/ui/stop", c.Gm.soundman.GetComponent<Image>()!.Sprite?.Path);
        // One hundred items plus the first one again, so that the wrap back to page 1 is in the
        // trace.
        RunUntilSongs(c, 101);

        var expected = new List<string>();
        for (var n = 1; n <= 100; n++)
        {
            // Twelve items fill a page, so a build is expected before 1, 13, 25 and so on up to
            // 97. With the hundred songs and the wrapped page and song, the list has 9 + 100 + 2 =
            // 111 entries.
            if (n % 12 == 1) expected.Add("page " + gamemanager.PageOf(n));
            expected.Add(n.ToString());
        }
        expected.Add("page 1");
        expected.Add("1");
        var seen = SongsAndBuilds(c.Game);
        // Page 1 is built twice before the first song. The expected list holds only the second of
        // these builds, hence Skip(1) below.
        Assert.Equal(["page 1", "page 1"], seen.Take(2));
        Assert.Equal(expected, seen.Skip(1).Take(expected.Count));
        Assert.True(c.Gm.bsound);
        Assert.Equal(2, c.Gm.TypePesnia);
    }

    [Fact]
    public void Stop_on_page_three_starts_continuous_play_at_its_first_record_then_a_second_stop_pauses()
    {
        using var c = new CatalogueGame();
        c.Game.Run("tap RightPesni", "wait 1", "tap RightPesni", "wait 1");
        Assert.Equal(3, c.Gm.bc);
        c.Game.Run("tap Stop", "wait 1.5");
        // Page 3 begins at 2 * 12 + 1 = 25. While 25 sounds, i_random already holds the next
        // position, 26, and ID2 holds the item being played.
        Assert.Equal(26, c.Gm.i_random);
        Assert.Equal("Music/25_en", c.Game.Played("audio_src").Single());
        Assert.Equal(25, c.Gm.ID2);

        c.Game.Run("tap Stop");
        Assert.False(c.Gm.bsound);
        Assert.True(c.Gm.audio_src.IsPaused);
        Assert.False(c.Gm.questions[25].Down);
        Assert.Equal("Sprites/ui/play", c.Gm.soundman.GetComponent<Image>()!.Sprite?.Path);
        // Leaves time for a next song to start, so the single entry shows that the pause also
        // ended the chain and not just the sound.
        c.Game.Wait(4);
        Assert.Single(c.Game.Played("audio_src"));
    }

    [Theory]
    [InlineData(3.0, true)]    // item 5 has played to its end: nothing sounds, the first press plays
    [InlineData(0.2, false)]   // item 5 still sounds: the first press pauses it
    public void The_play_button_plays_at_its_first_press_once_a_song_has_ended_and_pauses_one_that_sounds(double after, bool plays)
    {
        using var c = new CatalogueGame();
        c.Press(5);
        c.Game.Wait(after);
        // True in both rows, even when song 5 has already ended, so bsound alone does not tell
        // whether anything sounds.
        Assert.True(c.Gm.bsound);
        c.Game.Run("tap Stop", "wait 1.5");
        Assert.Equal(plays, c.Gm.bsound);
        // Continuous play starts at the page's first item; a pause plays nothing new.
        Assert.Equal(plays ? ["Music/5_en", "Music/1_en"] : ["Music/5_en"], c.Game.Played("audio_src"));
    }

    [Fact]
    public void Continuous_play_from_position_zero_plays_record_one_twice()
    {
        using var c = new CatalogueGame();
        // Called directly, without the Stop button's handling. Started by that button on page 1,
        // the run plays item 1 once; started here it plays it twice before going on to 2.
        c.Gm.SndRandom();
        RunUntilSongs(c, 3);
        Assert.Equal(["Music/1_en", "Music/1_en", "Music/2_en"], c.Game.Played("audio_src").Take(3));
    }

    [Fact]
    public void Looping_holds_continuous_play_on_one_song_until_it_is_switched_off()
    {
        using var c = new CatalogueGame();
        c.Game.Run("tap Stop", "wait 0.5", "tap SndLoop");
        Assert.True(c.Gm.audio_src.Loop);
        Assert.Equal(new Vector3(1.3f), c.Gm.Bt4.LocalScale);
        Assert.Equal(c.Gm.colorar[4], c.Gm.Text_TImer1.Color);
        Assert.Equal("Music/button2", c.Game.Played("music_src").Last());
        // Without the loop, item 2 would follow well within this wait, as it does within one
        // second once looping is off.
        c.Game.Wait(8);
        Assert.Equal(["Music/1_en"], c.Game.Played("audio_src"));

        // No further tap on Stop is needed: continuous play was only held by the loop and moves on
        // to item 2 by itself.
        c.Game.Run("tap SndLoop", "wait 1");
        Assert.False(c.Gm.audio_src.Loop);
        Assert.Equal(Vector3.One, c.Gm.Bt4.LocalScale);
        Assert.Equal(c.Gm.colorar[0], c.Gm.Text_TImer1.Color);
        Assert.Equal(["Music/1_en", "Music/2_en"], c.Game.Played("audio_src"));
    }

    [Fact]
    public void Fast_and_slow_switch_on_and_back_off_and_do_nothing_while_silent()
    {
        // Ten seconds of song keep item 5 sounding through the three-second wait and the speed
        // taps that follow. The first SndFast tap comes before any song, so it must change neither
        // speed nor button size.
        using var c = new CatalogueGame(content: f => f.WithClips(10, "Music/5_en"));
        var gm = c.Gm;
        c.Game.Run("tap SndFast");
        Assert.Equal(1f, gm.gspeed);
        Assert.Equal(Vector3.One, gm.Bt1.LocalScale);

        c.Press(5);
        c.Game.Wait(3);
        var position = gm.audio_src.Position;
        c.Game.Run("tap SndFast");
        Assert.Equal(1.5f, gm.gspeed);
        Assert.Equal(1.5f, gm.audio_src.Pitch);
        // Here z stays 1, while the loop button above is compared with 1.3 on all three axes.
        // Vector3 equality is exact, so the two scales are not interchangeable.
        Assert.Equal(new Vector3(1.3f, 1.3f, 1), gm.Bt1.LocalScale);
        Assert.Equal(6f, gm.NamePesnia.GetComponent<Animator>()!.Speed);
        Assert.Equal(2f, c.Item(5).GetComponent<Animator>()!.Speed);
        Assert.True(gm.audio_src.Position >= position, "the song goes on from where it was");

        // Going from fast straight to slow must also shrink the fast button; only one of the two
        // may stay enlarged.
        c.Game.Run("tap SndBad");
        Assert.Equal(0.6f, gm.gspeed);
        Assert.Equal(0.6f, gm.audio_src.Pitch);
        Assert.Equal(Vector3.One, gm.Bt1.LocalScale);
        Assert.Equal(new Vector3(1.3f, 1.3f, 1), gm.Bt2.LocalScale);

        // A second tap on the active speed switches it off and returns the song, the button and
        // the title animation to normal.
        c.Game.Run("tap SndBad");
        Assert.Equal(1f, gm.gspeed);
        Assert.Equal(1f, gm.audio_src.Pitch);
        Assert.Equal(Vector3.One, gm.Bt2.LocalScale);
        Assert.Equal(2f, gm.NamePesnia.GetComponent<Animator>()!.Speed);
        Assert.True(gm.audio_src.IsPlaying);
    }

    [Fact]
    public void Stopik_lets_the_song_finish_with_nothing_after_it_and_the_item_still_pulsing()
    {
        // At four seconds the song is still sounding when Stopik is called, and the six-second
        // wait then runs past its end. Continuous play would have started item 2 in that time.
        using var c = new CatalogueGame(content: f => f.WithClips(4, "Music/1_en"));
        c.Game.Run("tap Stop", "wait 2.5");
        Assert.True(c.Item(1).GetComponent<Animator>()!.GetBool("an"));
        c.Gm.Stopik();
        c.Game.Wait(6);
        Assert.Equal(["Music/1_en"], c.Game.Played("audio_src"));
        Assert.True(c.Item(1).GetComponent<Animator>()!.GetBool("an"));
    }

    [Fact]
    public void A_right_answer_praises_marks_applauds_and_rebuilds_the_page()
    {
        using var c = new CatalogueGame();
        // Sets up a pending question by hand: item 5 is asked for and is the one target left. The
        // press below then counts as an answer and not as a plain selection.
        c.Gm.bfirststart = false;
        c.Gm.chey_i = 5;
        c.Gm.azbuka2.Add(5);
        // Read just before the press, because the delays below are measured from it. Praise comes
        // after 1.2 s, applause 1.2 s later and the rebuild 3 s after that, each with 0.05 s of
        // slack for frame steps.
        var t0 = c.Game.Runtime.Scene.Time.Time;
        c.Press(5);
        c.Game.Wait(6);
        var prompts = c.Game.Records("sound").Where(r => r.Get("channel") == "music_src" && r.Get("op") == "play").ToList();
        // Either clip may be drawn, but Single also fails if both are played.
        var praise = prompts.Single(r => r.Get("clip") is "Music/good1" or "Music/good2");
        Assert.InRange(praise.Time - t0, 1.2, 1.25);
        var applause = prompts.Single(r => r.Get("clip") == "Music/aplodis");
        Assert.InRange(applause.Time - t0, 2.4, 2.45);
        // Earlier builds of page 1 log the same text, so only the last such record can be the
        // rebuild.
        var rebuild = c.Game.Records("log").Last(r => r.Get("text") == "создаем каталог музыки: 1");
        Assert.InRange(rebuild.Time - t0, 5.4, 5.45);
        Assert.Equal(["guess/sound/right/5"], c.Game.Moments);
        // One above the last item, 100, so no item matches it once the question is over.
        Assert.Equal(101, c.Gm.chey_i);
        Assert.Empty(c.Gm.azbuka2);
    }

    [Fact]
    public void A_wrong_answer_is_refused_and_reproached_in_Russian_and_an_empty_target_list_counts_as_wrong()
    {
        using var c = new CatalogueGame(voice: "ru");
        c.Gm.bfirststart = false;
        // Item 5 is asked for but nothing is added to azbuka2, unlike in the right-answer test.
        c.Gm.chey_i = 5;
        var t0 = c.Game.Runtime.Scene.Time.Time;
        c.Press(6);
        c.Game.Wait(2);
        var prompts = c.Game.Records("sound").Where(r => r.Get("channel") == "music_src" && r.Get("op") == "play").ToList();
        // The refusal sound comes first and the spoken reproach half a second after it.
        Assert.InRange(prompts.Single(r => r.Get("clip") == "Music/DM-CGS-02").Time - t0, 1.2, 1.25);
        Assert.InRange(prompts.Single(r => r.Get("clip") == "Music/плохо2").Time - t0, 1.7, 1.75);
        Assert.Equal(c.Gm.colorar2[2], c.Item(6).GetChild(0).GetComponent<Image>()!.Color);
        Assert.Equal(101, c.Gm.chey_i);
    }

    [Fact]
    public void The_words_panel_shows_the_picture_and_words_of_the_selected_item_and_keeps_old_words_when_missing()
    {
        // Item 5 gets words and keeps its picture. Item 6 gets no words file and loses its
        // picture, so the panel must handle both being absent.
        using var c = new CatalogueGame(content: f =>
        {
            Directory.CreateDirectory(Path.Combine(f.Root, "Texts"));
            File.WriteAllText(Path.Combine(f.Root, "Texts", "5.txt"), "Five little ducks");
            File.Delete(Path.Combine(f.Root, "Sprites", "img006.png"));
        });
        c.Press(5);
        c.Game.Run("tap ShowPesnia");
        Assert.True(c.Gm.Pn_Pesni.ActiveSelf);
        Assert.Equal("Five little ducks", c.Game.LabelText("Text_Pesni"));
        Assert.Equal("Sprites/img005", c.Gm.Img_Pesni.Sprite?.Path);
        c.Game.Run("tap ClosePesni");
        Assert.False(c.Gm.Pn_Pesni.ActiveSelf);

        c.Press(6);
        c.Game.Run("tap ShowPesnia");
        Assert.True(c.Gm.Pn_Pesni.ActiveSelf);
        // The words of item 5 stay, but the picture does not: a missing image leaves the sprite
        // null.
        Assert.Equal("Five little ducks", c.Game.LabelText("Text_Pesni"));
        Assert.Null(c.Gm.Img_Pesni.Sprite);
        // The shade's centre lies under the card: a tap beside the card closes the panel too.
        var beside = new System.Numerics.Vector2(-900, 500);
        // Confirms that this point hits the shade and not the card, otherwise the tap below would
        // prove nothing about closing from beside it.
        Assert.Equal("ClosePesni#2", c.Game.Scene.HitTest(beside)!.GameObject.Name);
        c.Game.Runtime.RunFrame([InputEvent.Down(beside), InputEvent.Up(beside)]);
        c.Game.Frames(1);
        Assert.False(c.Gm.Pn_Pesni.ActiveSelf);
    }

    [Fact]
    public void The_words_panel_opened_during_continuous_play_follows_each_song()
    {
        using var c = new CatalogueGame(content: f =>
        {
            Directory.CreateDirectory(Path.Combine(f.Root, "Texts"));
            foreach (var n in new[] { 1, 2, 3 }) File.WriteAllText(Path.Combine(f.Root, "Texts", n + ".txt"), "words of " + n);
        });
        c.Game.Run("tap Stop");
        RunUntilSongs(c, 1);
        c.Game.Run("tap ShowPesnia");
        Assert.Equal("words of 1", c.Game.LabelText("Text_Pesni"));

        RunUntilSongs(c, 3);
        // Compared whole, without Take, so polling has to stop before a fourth song begins.
        Assert.Equal(["Music/1_en", "Music/2_en", "Music/3_en"], c.Game.Played("audio_src"));
        Assert.True(c.Gm.Pn_Pesni.ActiveSelf);
        Assert.Equal("words of 3", c.Game.LabelText("Text_Pesni"));
        Assert.Equal("Sprites/img003", c.Gm.Img_Pesni.Sprite?.Path);
        // The label now reads 3, so only the trace can show that the words of 2 were displayed in
        // between.
        Assert.Contains(c.Game.Records("text"), r => r.Get("object") == "Text_Pesni" && r.Get("text") == "words of 2");
    }
}
