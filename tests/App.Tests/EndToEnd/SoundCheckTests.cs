namespace BalloonNumbers.App.Tests.EndToEnd;

/// <summary>The journey's sound check on made-up recordings: it must catch a clip not heard and a sound where nothing plays.</summary>
public class SoundCheckTests
{
    const int Rate = SinkRecorder.Rate;

    /// <summary>Ten seconds of silence with a tone wherever <paramref name="tones"/> says (start, seconds).</summary>
    static Recording Made(params (double Start, double Seconds)[] tones)
    {
        var samples = new short[Rate * 10];
        foreach (var (start, seconds) in tones)
            for (var i = (int)(start * Rate); i < (int)((start + seconds) * Rate); i++)
                samples[i] = (short)(8000 * Math.Sin(2 * Math.PI * 440 * i / Rate));
        return new Recording(samples, Rate, Start: 100);
    }

    static ClipSpan Clip(double start, double seconds) => new("audio_src", "Music/7_en", 60, 100 + start, 100 + start + seconds);

    [Theory]
    [InlineData(2.0, 2.05, 0, 0)]   // heard where the trace says, silence elsewhere
    [InlineData(2.0, 2.25, 0, 0)]   // the output's own delay of a quarter second is allowed
    [InlineData(2.0, -1, 1, 0)]     // the trace plays a clip, the recording stays silent
    [InlineData(2.0, 6.0, 1, 1)]    // the sound comes at another moment: not heard, and heard where nothing plays
    public void The_recording_is_laid_against_the_trace(double traced, double recorded, int notHeard, int strays)
    {
        var recording = recorded < 0 ? Made() : Made((recorded, 0.5));

        var (seen, faults) = SoundCheck.Check([Clip(traced, 0.6)], recording);

        Assert.Equal(notHeard, faults.Count(f => f.StartsWith("no sound")));
        Assert.Equal(strays, faults.Count(f => f.StartsWith("sound from")));
        Assert.NotEmpty(seen);
    }

    [Fact]
    public void Frames_between_marks_take_the_marks_pace_and_outside_them_sixty_a_second()
    {
        var clock = new FrameClock([(9, 1.0), (19, 1.5)]);
        Assert.Equal(1.25, clock.At(14), 6);
        Assert.Equal(1.0 - 9 / 60.0, clock.At(0), 6);
        Assert.Equal(1.5 + 1, clock.At(79), 6);
    }
}
