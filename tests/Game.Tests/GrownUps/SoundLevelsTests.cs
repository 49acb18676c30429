/*
 * Checks how loud clips are, mostly by reading the trace. A volume line sets a channel's level for
 * the clips that follow, so Starts replays a channel's sound lines in order to pair each started
 * clip with its level. The tests cover the sorting of clips into kinds, the limit of each kind
 * under the shared ceiling, the ceiling after a restart and during the sleep timer's fade, and the
 * case with nothing stored.
 */
using System.Globalization;

namespace BalloonNumbers.Game.Tests.GrownUps;

/// <summary>The family's volumes: each clip at its kind's level, nothing above the ceiling, the sleep timer's fade included.</summary>
public class SoundLevelsTests
{
    /// <summary>
    /// A number, alone or with a known language ending, is a song. Voice is what remains: "7_xx"
    /// has an unknown ending, and "плюс_es" has a known one but no number.
    /// </summary>
    [Theory]
    [InlineData("Music/7", SoundKind.Songs)]
    [InlineData("Music/100_en", SoundKind.Songs)]
    [InlineData("Music/0_es", SoundKind.Songs)]
    [InlineData("Music/xlop1", SoundKind.Effects)]
    [InlineData("Music/aplodis", SoundKind.Effects)]
    [InlineData("Music/Click2", SoundKind.Effects)]
    [InlineData("Music/good1", SoundKind.Voice)]
    [InlineData("Music/goodbye_fr", SoundKind.Voice)]
    [InlineData("Music/плюс_es", SoundKind.Voice)]
    [InlineData("Music/ger", SoundKind.Voice)]
    [InlineData("Music/7_xx", SoundKind.Voice)]
    public void Clips_count_as_voice_songs_or_effects(string clip, SoundKind kind) => Assert.Equal(kind, SoundLevels.KindOf(clip));

    /// <summary>
    /// The trace writes a decimal point, so parsing must not follow the computer's own culture.
    /// </summary>
    static float Value(BalloonNumbers.Engine.TraceRecord r) => float.Parse(r.Get("value"), CultureInfo.InvariantCulture);

    /// <summary>The level each started clip of a channel played at: the last volume line before its play line.</summary>
    static List<(string Clip, float Level)> Starts(GrownUpsGame g, string channel)
    {
        var starts = new List<(string, float)>();
        // Full volume holds until the first volume line. For example, a volume line of 0.7 and
        // then a play of Music/4_en give ("Music/4_en", 0.7).
        var level = 1f;
        foreach (var r in g.Game.Records("sound").Where(r => r.Get("channel") == channel))
        {
            // A resumed clip is not a new start and is skipped, though volume lines around it
            // still count.
            if (r.Get("op") == "volume") level = Value(r);
            else if (r.Get("op") == "play" && r.Get("value") != "resume") starts.Add((r.Get("clip"), level));
        }
        return starts;
    }

    [Fact]
    public void Each_kind_plays_at_its_own_volume_under_the_ceiling_and_the_first_clip_of_each_channel_is_preceded_by_its_level()
    {
        // The ceiling caps and does not scale: songs play at the smaller of 80 and 70, so 0.7 and
        // not 0.56. Effects at 60 and voice at 30 lie below it and keep their own level.
        using var g = new GrownUpsGame(stored: new Dictionary<string, int>
        {
            ["volumeVoice"] = 30, ["volumeEffects"] = 60, ["volumeSongs"] = 80, ["volumeMax"] = 70,
        });
        g.Game.Run("tap Level4", "wait 1");
        g.Gm.PlaySnd("xlop1");
        g.Game.Frames(1);
        g.Gm.PlaySnd("en");
        g.Game.Frames(1);

        Assert.Equal(("Music/4_en", 0.7f), Starts(g, "audio_src")[^1]);
        var prompts = Starts(g, "music_src");
        Assert.Contains(("Music/xlop1", 0.6f), prompts);
        Assert.Contains(("Music/en", 0.3f), prompts);
        foreach (var channel in (string[])["audio_src", "music_src"])
        {
            var lines = g.Sounds(channel);
            // Looks only at volume and play lines; if a play came first, that clip would have
            // started before its level was set.
            Assert.Equal("volume", lines.First(l => l.Op is "volume" or "play").Op);
        }
    }

    [Fact]
    public void The_ceiling_set_on_the_panel_caps_every_sound_line_after_a_restart_and_the_sleep_timers_fade()
    {
        using var g = new GrownUpsGame();
        g.OpenPanel();
        // Five steps of 10 bring the ceiling from 100 to 50.
        for (var i = 0; i < 5; i++) g.Game.Run("tap VolumeDown:volumeMax");
        // Each change plays a sample at the new level.
        Assert.Equal(("Music/5_en", 0.5f), Starts(g, "music_src")[^1]);

        using var again = g.Restart();
        again.Game.Run("tap Level2", "wait 0.2", "tap Level2", "wait 3", "tap Level11", "wait 1");
        // The 62 s wait lets the timer run out, because the last check reads the loudness after
        // the fade has ended.
        again.Game.Run("tap ShowTimer", "type InputText 1", "tap TimerOn", "wait 62");
        var volumes = again.Game.Records("sound").Where(r => r.Get("op") == "volume").Select(Value).ToList();
        // Needed because a check over an empty list passes.
        Assert.NotEmpty(volumes);
        Assert.All(volumes, v => Assert.InRange(v, 0f, 0.5f));
        // The fade ran (the volume went down step by step), and its end gives back the ceiling, not full volume.
        Assert.Contains(volumes, v => v is > 0.01f and < 0.49f);
        // Read from the source itself, since the trace shows the levels that were set and not what
        // holds at the end.
        Assert.Equal(0.5f, again.Gm.audio_src.Loudness, 0.001f);
    }

    /// <summary>
    /// The default must leave the trace as silent about volumes as if the setting did not exist, so
    /// both the lines and the sources' levels are checked.
    /// </summary>
    [Fact]
    public void With_no_volume_stored_no_level_is_set_and_no_volume_line_is_written()
    {
        using var g = new GrownUpsGame();
        g.Game.Run("tap Level2", "wait 0.2", "tap Level2", "wait 2");
        g.Gm.PlaySnd("xlop1");
        g.Game.Frames(1);
        Assert.DoesNotContain(g.Game.Records("sound"), r => r.Get("op") == "volume");
        Assert.Equal(1f, g.Gm.audio_src.Level);
        Assert.Equal(1f, g.Gm.music_src.Level);
    }
}
