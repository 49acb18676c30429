/*
 * Steps an engine world frame by frame and checks that an audio channel keeps its own time, from
 * the clip's length and the pitch. Channel makes a channel with a clip of a chosen length, and
 * FramesUntilQuiet counts the frames until it stops. The trace is read as well: a clip that runs
 * out leaves an "end" record, a looping one does not.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Engine.Tests;

public class AudioClockTests
{
    static AudioChannel Channel(EngineWorld w, double length)
    {
        var channel = w.Scene.Audio.CreateChannel("audio_src");
        // The length is handed over with the clip, so the tests need no sound file at that path.
        channel.Clip = new AudioClip("Music/test", "/nowhere/test.ogg", length);
        return channel;
    }

    /// <summary>
    /// Counts from 1, so the result is the number of frames run; -1 means that the channel was
    /// still playing at the limit.
    /// </summary>
    static int FramesUntilQuiet(EngineWorld w, AudioChannel c, int limit = 1000)
    {
        for (var i = 1; i <= limit; i++)
        {
            w.Runtime.RunFrame();
            if (!c.IsPlaying) return i;
        }
        return -1;
    }

    [Theory]
    [InlineData(1.0, 1f, 60)]
    [InlineData(1.0, 2f, 30)]    // fast play ends at length / pitch
    [InlineData(1.0, 0.5f, 120)] // slow play
    [InlineData(0.25, 1f, 15)]
    public void A_clip_ends_at_its_length_over_the_pitch(double length, float pitch, int frames)
    {
        using var w = new EngineWorld();
        var c = Channel(w, length);
        c.Pitch = pitch;
        c.Play();
        // Frames are length / pitch * 60: 1.0 s at pitch 2 is 30 frames.
        Assert.Equal(frames, FramesUntilQuiet(w, c));
        Assert.Contains(w.Trace.Records, r => r.Kind == "sound" && r.Get("op") == "end");
    }

    [Fact]
    public void A_looping_clip_wraps_and_keeps_playing()
    {
        using var w = new EngineWorld();
        var c = Channel(w, 0.5);
        c.Loop = true;
        c.Play();
        // 100 frames are about 1.67 s, so the 0.5 s clip passes its end three times.
        w.Frames(100);
        Assert.True(c.IsPlaying);
        Assert.InRange(c.Position, 0, 0.5);
        Assert.DoesNotContain(w.Trace.Records, r => r.Kind == "sound" && r.Get("op") == "end");
    }

    [Fact]
    public void A_paused_channel_resumes_where_it_stopped_and_a_stopped_one_starts_over()
    {
        using var w = new EngineWorld();
        var c = Channel(w, 2.0);
        c.Play();
        w.Frames(30); // half a second
        c.Pause();
        var at = c.Position;
        // Compared to three decimals, as the position is summed up from frame steps.
        Assert.Equal(0.5, at, 3);
        w.Frames(30);
        Assert.Equal(at, c.Position);
        c.Play();
        Assert.True(c.IsPlaying);
        Assert.Equal(at, c.Position);
        // Moves the position on past the pause point, so the 0 below can come only from starting
        // over.
        w.Frames(1);
        c.Stop();
        c.Play();
        Assert.Equal(0, c.Position);
    }

    [Fact]
    public void Volume_is_held_between_zero_and_one()
    {
        using var w = new EngineWorld();
        var c = Channel(w, 1);
        c.Volume = 1.7f;
        Assert.Equal(1f, c.Volume);
        c.Volume = -0.2f;
        Assert.Equal(0f, c.Volume);
    }
}
