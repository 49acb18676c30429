/*
 * Checks how speed, looping, praise and the continuous-play position are reset or carried over
 * when a song starts, a button is tapped or a question is answered. Singing gives item 1 a
 * three-second clip, so that a speed or loop tap arrives while it sounds. Tests set c.Gm's fields
 * directly where a state would be long to reach by play, then compare the live audio channel or
 * the recorded clips.
 */
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Catalogue;

/// <summary>What each song start, speed button and answer resets or plays.</summary>
public class SongRulesTests
{
    // Item 1 sings for three seconds, long enough to change its speed.
    static CatalogueGame Singing(string system = "en") =>
        new(system: system, content: f => f.WithClips(3, "Music/1_en"));

    [Theory]
    [InlineData("SndFast")]
    [InlineData("SndBad")]
    public void A_new_selection_brings_back_normal_speed_for_the_next_song_and_the_title(string speed)
    {
        using var c = Singing();
        c.Game.Run("tap Level1", "wait 0.5", "tap " + speed);
        // Makes sure that the speed button took effect, since otherwise the resets below would
        // pass without testing anything.
        Assert.NotEqual(1f, c.Gm.audio_src.Pitch);
        Assert.NotEqual(1f, c.Gm.NamePesnia.GetComponent<Animator>()!.Speed);
        c.Press(2);
        Assert.Equal(1f, c.Gm.gspeed);
        Assert.Equal(1f, c.Gm.audio_src.Pitch);
        Assert.Equal(1f, c.Gm.NamePesnia.GetComponent<Animator>()!.Speed);
        Assert.Equal(Vector3.One, c.Gm.Bt1.LocalScale);
        Assert.Equal(Vector3.One, c.Gm.Bt2.LocalScale);
    }

    [Fact]
    public void A_song_started_by_continuous_play_starts_at_normal_pitch()
    {
        using var c = Singing();
        c.Game.Run("tap Stop", "wait 1.5", "tap SndFast");
        Assert.Equal(1.5f, c.Gm.audio_src.Pitch);
        // The speed lasts for the song; the next one (item 2, pressed by continuous play) is at pitch 1.
        for (var i = 0; i < 20 && !c.Game.Played("audio_src").Contains("Music/2_en"); i++) c.Game.Frames(30);
        Assert.Equal("Music/2_en", c.Game.Played("audio_src").Last());
        Assert.Equal(1f, c.Gm.audio_src.Pitch);
    }

    [Fact]
    public void Normal_speed_starts_an_ended_song_again_from_its_beginning()
    {
        using var c = Singing();
        c.Press(2);
        c.Game.Wait(1);
        // Precondition: the song has really ended, so the button has to start it and not merely
        // change its pitch.
        Assert.False(c.Gm.audio_src.IsPlaying);
        c.Game.Run("tap SndNormal");
        Assert.True(c.Gm.audio_src.IsPlaying);
        Assert.Equal("Music/2_en", c.Gm.audio_src.Clip!.Path);
        // A position near zero tells a fresh start from a resume at the old place.
        Assert.True(c.Gm.audio_src.Position < 0.1);
    }

    [Fact]
    public void Continuous_play_switches_looping_off_with_its_marks()
    {
        using var c = Singing();
        c.Game.Run("tap Level1", "tap SndLoop");
        Assert.True(c.Gm.audio_src.Loop);
        c.Game.Run("tap SndRandom");
        Assert.False(c.Gm.audio_src.Loop);
        Assert.Equal(c.Gm.colorar[0], c.Gm.Text_TImer1.Color);
        Assert.Equal(Vector3.One, c.Gm.Bt4.LocalScale);
    }

    // A pending guess-the-sound question asks for item 5; the child presses it.
    [Theory]
    [InlineData("en", "5,7", "victory")]
    [InlineData("en", "5", "aplodis")]
    [InlineData("ru", "5,7", "victory")]
    [InlineData("ru", "5", "aplodis")]
    public void A_right_answer_is_praised_then_cheered_by_what_is_left_to_find(string system, string targets, string cheer)
    {
        // The praise is drawn at random, so clips are gathered over twelve fixed seeds, each with
        // a fresh game. The seeds must between them produce each clip of the language, which the
        // final comparison demands.
        var praises = new HashSet<string>();
        for (var seed = 0; seed < 12; seed++)
        {
            using var c = Singing(system);
            c.Game.Scene.Rng.InitState(seed);
            // Finding 5 out of "5,7" leaves 7 to find and earns "victory"; out of "5" alone it
            // leaves nothing and earns "aplodis".
            c.Gm.azbuka2.AddRange(targets.Split(',').Select(int.Parse));
            c.Gm.chey_i = 5;
            // Records made before the press are skipped, so the two prompts counted below belong
            // to the answer.
            var mark = c.Game.Trace.Records.Count;
            c.Press(5);
            c.Game.Wait(2.5);
            var prompts = c.Game.Trace.Records.Skip(mark)
                .Where(r => r.Kind == "sound" && r.Get("channel") == "music_src" && r.Get("op") == "play")
                .Select(r => r.Get("clip")["Music/".Length..]).ToList();
            Assert.Equal(2, prompts.Count);
            praises.Add(prompts[0]);
            Assert.Equal(cheer, prompts[1]);
        }
        // The praise follows the interface language, drawn from all of its clips.
        Assert.Equal(system == "ru" ? ["1m", "2m", "3m"] : ["good1", "good2"], praises.Order());
    }

    // Past the end of the catalogue, continuous play starts again at the page and place it had.
    [Theory]
    [InlineData(101, 2, 3, "Music/16_en", 1)]
    [InlineData(500, 1, 0, "Music/1_en", 1)]
    [InlineData(30, 1, 0, "Music/30_en", 31)]
    public void Continuous_play_from_a_position_past_the_end_goes_back_to_where_it_stood(int position, int page, int place,
        string first, int next)
    {
        // Twelve items make a page, so page 2 with place 3 means item 12 + 3 + 1 = 16, and page 1
        // with place 0 means item 1. Position 30 is within the catalogue: it plays as it stands,
        // page and place are ignored, and the position moves to 31.
        using var c = Singing();
        (c.Gm.i_random, c.Gm.okno, c.Gm.vr) = (position, page, place);
        c.Gm.SndRandom();
        for (var i = 0; i < 20 && c.Game.Played("audio_src").Count < 1; i++) c.Game.Frames(30);
        Assert.Equal(first, c.Game.Played("audio_src").First());
        Assert.Equal(next, c.Gm.i_random);
    }
}
