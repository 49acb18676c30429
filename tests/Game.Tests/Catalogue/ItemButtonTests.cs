/*
 * Presses item buttons and checks the selection, title, colours, song and balloon game that
 * result. The outcome depends on state shared through the game manager: the Down flag of the
 * record, the pending question in chey_i, continuous play in brandom, and the lock child of the
 * button. A first press selects and plays; a second press on a selected item drops the selection,
 * and for a digit starts the balloons. Songs last 0.5 seconds by default, so the waits decide
 * whether one is still playing.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Catalogue;

public class ItemButtonTests
{
    [Fact]
    public void A_first_press_selects_the_item_shows_its_name_marks_it_and_plays_its_song()
    {
        using var c = new CatalogueGame();
        c.Press(5);
        var gm = c.Gm;
        var item = c.Item(5);

        Assert.Equal("Name5", c.Game.LabelText("NamePesnia"));
        Assert.Equal(gm.colorar[9], gm.NamePesnia.GetComponent<Label>()!.Color);
        Assert.Equal(gm.colorar[0], item.GetChild(1).GetComponent<Image>()!.Color);
        Assert.Equal(gm.colorar2[0], item.GetChild(0).GetComponent<Image>()!.Color);
        Assert.True(item.GetComponent<Animator>()!.GetBool("an"));
        Assert.True(gm.questions[5].Down);
        Assert.Equal(5, gm.ID2);
        Assert.Same(item, gm.Last);
        // The record and its button count views separately: the press raises the button's counter
        // to 1 and leaves the record's at 0.
        Assert.Equal(0, gm.questions[5].Views);
        Assert.Equal(1, c.Button(5).Views);
        Assert.Equal(ButMusic.PlainPress, gm.TypePesnia);
        Assert.Equal("Music/5_en", c.Game.Played("audio_src").Single());
        Assert.True(gm.audio_src.IsPlaying);
    }

    [Fact]
    public void A_second_press_on_a_digit_starts_its_balloons_and_drops_the_selection_and_a_third_plays_again()
    {
        using var c = new CatalogueGame();
        c.Press(5);
        c.Game.Wait(0.5);
        c.Press(5);
        var gm = c.Gm;
        Assert.True(c.Game.Object("Generator").GetComponent<Generator>()!.playing);
        Assert.False(gm.questions[5].Down);
        Assert.Equal("Sprites/ui/stop", PlayMark(c));
        Assert.False(gm.ButAnimRandom.Enabled);
        // Still the one entry from the first press: the second press starts balloons and plays no
        // song.
        Assert.Single(c.Game.Played("audio_src"));

        // Once the balloons are gone (a stop or a page turn ends them), the next press plays again.
        gm.StopGener();
        // The second press cleared Down, so this one counts as a first press again.
        c.Press(5);
        Assert.Equal(2, c.Game.Played("audio_src").Count(p => p == "Music/5_en"));
        Assert.True(gm.questions[5].Down);
    }

    /// <summary>
    /// Items 44, 45 and 47 keep continuous play on and 30 ends it; the flag is the expected state
    /// of both the animation and brandom.
    /// </summary>
    [Theory]
    [InlineData(44, true)]
    [InlineData(45, true)]
    [InlineData(47, true)]
    [InlineData(30, false)]
    public void A_second_press_past_twelve_only_drops_the_selection_and_44_45_47_leave_continuous_play_alone(int id, bool animationStays)
    {
        using var c = new CatalogueGame();
        // The item must be on the grid before it can be tapped: 30 is on page 3 (25 to 36), the
        // others on page 4 (37 to 48).
        c.Gm.StartBuildCat(gamemanager.PageOf(id), false);
        c.FinishBuild();
        c.Gm.brandom = true;
        c.Press(id);
        c.Press(id);
        Assert.False(c.Gm.questions[id].Down);
        Assert.Equal(animationStays, c.Gm.ButAnimRandom.Enabled);
        Assert.Equal(animationStays, c.Gm.brandom);
        // The log line belongs to the branch that ends continuous play, so it must appear for 30
        // and be absent for the other three.
        Assert.Equal(!animationStays, c.Game.Logs.Contains("Зарубежное слово " + id + "_golos_en"));
        NoBalloons(c);
    }

    [Fact]
    public void A_second_press_while_a_question_is_pending_is_an_answer_it_plays_again_and_starts_no_balloons()
    {
        using var c = new CatalogueGame();
        c.Press(5);
        // A question is now pending, so the second press on 5 counts as an answer: it replays the
        // song and keeps Down set, where it would otherwise start balloons.
        c.Gm.chey_i = 7;
        c.Press(5);
        Assert.Equal(2, c.Game.Played("audio_src").Count(p => p == "Music/5_en"));
        Assert.True(c.Gm.questions[5].Down);
        Assert.True(c.Gm.ButAnimRandom.Enabled);
        NoBalloons(c);
    }

    // No balloon game started: no balloons, no launch sound, and the play mark once the song is over.
    static void NoBalloons(CatalogueGame c)
    {
        Assert.False(c.Game.Object("Priemnik").ActiveSelf);
        Assert.DoesNotContain(c.Game.Logs, l => l.StartsWith("Тип шаров", StringComparison.Ordinal));
        // One second outlasts the 0.5 s song, after which the mark must be back to play.
        c.Game.Wait(1);
        Assert.Equal("Sprites/ui/play", PlayMark(c));
    }

    static string? PlayMark(CatalogueGame c) => c.Gm.soundman.GetComponent<Image>()!.Sprite?.Path;

    [Fact]
    public void A_locked_item_refuses_with_a_shake_and_the_song_and_selection_stay()
    {
        using var c = new CatalogueGame();
        c.Press(7);
        // Showing the lock child is enough to lock the item; digit locking stays off in the game
        // manager.
        c.Item(3).GetChild(3).SetActive(true);
        c.Press(3);
        Assert.Equal("Music/DM-CGS-02", c.Game.Played("music_src").Last());
        Assert.Equal("zamoka", c.Item(3).GetComponent<Animator>()!.Playing);
        Assert.Equal(7, c.Gm.ID2);
        Assert.True(c.Gm.questions[7].Down);
        Assert.Equal(["Music/7_en"], c.Game.Played("audio_src"));
        Assert.True(c.Gm.audio_src.IsPlaying);
    }

    [Fact]
    public void Pressing_another_item_while_one_plays_switches_at_once()
    {
        // The callback replaces the default clip with one of 5 s, so item 7 is still singing after
        // 2.3 s and the press on 8 has to interrupt it.
        using var c = new CatalogueGame(content: f => f.WithClips(5, "Music/7_en"));
        c.Press(7);
        c.Game.Wait(2.3);
        Assert.True(c.Item(7).GetComponent<Animator>()!.GetBool("an"));
        c.Press(8);
        Assert.False(c.Item(7).GetComponent<Animator>()!.GetBool("an"));
        Assert.False(c.Gm.questions[7].Down);
        Assert.True(c.Gm.questions[8].Down);
        Assert.Equal("Music/8_en", c.Gm.audio_src.Clip!.Path);
        Assert.True(c.Gm.audio_src.IsPlaying);
    }

    [Fact]
    public void Pressing_the_same_item_anew_after_a_pause_flips_its_background_between_two_colours()
    {
        using var c = new CatalogueGame();
        var background = c.Item(5).GetChild(0).GetComponent<Image>()!;
        c.Press(5);
        Assert.Equal(c.Gm.colorar2[0], background.Color);
        // Stopping in between makes the next press a fresh selection; pressed again without it,
        // item 5 would drop the selection and start balloons.
        c.Game.Run("tap Stop");
        c.Press(5);
        // The colours alternate 0, 1, 0 over three fresh presses on the same item.
        Assert.Equal(c.Gm.colorar2[1], background.Color);
        c.Game.Run("tap Stop");
        c.Press(5);
        Assert.Equal(c.Gm.colorar2[0], background.Color);
    }

    /// <summary>
    /// Russian clips carry no suffix, unlike the other languages, so item 5 sings Music/5.
    /// </summary>
    [Theory]
    [InlineData("ru", "Имя5", "Music/5")]
    [InlineData("de", "Name5 DE", "Music/5_de")]
    [InlineData("fr", "Name5 FR", "Music/5_fr")]
    [InlineData("es", "Name5 ES", "Music/5_es")]
    public void The_title_and_the_song_follow_the_voice_language(string voice, string title, string clip)
    {
        using var c = new CatalogueGame(voice: voice);
        c.Press(5);
        Assert.Equal(title, c.Game.LabelText("NamePesnia"));
        Assert.Equal(clip, c.Game.Played("audio_src").Single());
    }

    [Fact]
    public void An_item_with_no_name_in_the_voice_language_clears_the_title_instead_of_keeping_the_last_name()
    {
        // Only the German name of record 6 is removed. Item 5 is pressed first so that there is an
        // old title to clear; item 6 must then show an empty title, not a name from another
        // language, and still sing.
        using var c = new CatalogueGame(voice: "de", content: f => f.WithoutKey(6, "string1_DE"));
        c.Press(5);
        Assert.Equal("Name5 DE", c.Game.LabelText("NamePesnia"));
        c.Press(6);
        Assert.Equal("", c.Game.LabelText("NamePesnia"));
        Assert.Equal("Music/6_de", c.Game.Played("audio_src").Last());
    }
}
