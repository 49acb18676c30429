using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Voice;

/// <summary>The loudness meter against known values and the shipped clips, and what a take becomes before it is kept.</summary>
public class VoiceLevellingTests
{
    const int Rate = 48000;

    static float[] Sine(double hz, double peakDb, double seconds, int rate = Rate) =>
        Enumerable.Range(0, (int)(seconds * rate)).Select(i => (float)(Math.Pow(10, peakDb / 20) * Math.Sin(2 * Math.PI * hz * i / rate))).ToArray();

    // A 1 kHz sine reads 3 dB under its peak level (BS.1770's own reference), at any sample rate.
    [Theory]
    [InlineData(-20, 48000, -23.0)]
    [InlineData(-6, 44100, -9.0)]
    [InlineData(-30, 22050, -33.0)]
    public void A_1_kHz_sine_measures_3_LU_under_its_peak(double peakDb, int rate, double lufs)
    {
        Assert.InRange(Loudness.Integrated(Sine(1000, peakDb, 2, rate), rate), lufs - 0.1, lufs + 0.1);
    }

    [Fact]
    public void Silence_and_nothing_measure_as_silent()
    {
        Assert.Equal(Loudness.Silent, Loudness.Integrated(new float[Rate], Rate));
        Assert.Equal(Loudness.Silent, Loudness.Integrated([], Rate));
    }

    /// <summary>The shipped voices measure near the target (other tools read them at -19 to -20 LUFS).</summary>
    [Theory]
    [InlineData("Music/3")]
    [InlineData("Music/7_en")]
    [InlineData("Music/gde")]
    [InlineData("Music/good1")]
    public void The_shipped_voices_sit_at_the_target_loudness(string clip)
    {
        var file = Path.Combine(GameHarness.RealContent, clip + ".ogg");
        using var vorbis = new NVorbis.VorbisReader(file);
        var samples = new float[vorbis.TotalSamples * vorbis.Channels];
        var read = vorbis.ReadSamples(samples, 0, samples.Length);
        var mono = samples.Take(read).Where((_, i) => i % vorbis.Channels == 0).ToArray();
        Assert.InRange(Loudness.Spoken(mono, vorbis.SampleRate), VoiceLevelling.TargetLufs - 1, VoiceLevelling.TargetLufs + 1);
    }

    [Fact]
    public void A_take_is_trimmed_to_its_speech_and_levelled_with_its_peaks_under_minus_1_dBFS()
    {
        var take = new WavSound(VoiceGame.SpeechLike(0.5, 0.4, 0.8, -35), Rate);
        var kept = VoiceLevelling.Prepare(take, 1.2)!;
        Assert.InRange(kept.Seconds, 0.4, 0.47);
        Assert.InRange(Loudness.Spoken(kept.Samples, Rate), VoiceLevelling.TargetLufs - 0.3, VoiceLevelling.TargetLufs + 0.3);

        // A take so peaky that the target would clip it is lowered to the ceiling instead.
        var click = new float[Rate / 2];
        click[Rate / 4] = 0.5f;
        click[Rate / 4 + 1] = -0.5f;
        var levelled = VoiceLevelling.Level(new WavSound(click, Rate));
        Assert.InRange(levelled.Samples.Max(Math.Abs), VoiceLevelling.PeakCeiling - 1e-4f, VoiceLevelling.PeakCeiling + 1e-4f);
    }

    [Fact]
    public void A_long_take_is_cut_at_the_wait_with_a_short_fade()
    {
        var take = new WavSound(Sine(300, -10, 2), Rate);
        var cut = VoiceLevelling.Cut(take, 1.2);
        Assert.Equal((int)(1.2 * Rate), cut.Samples.Length);
        // Untouched before the last 50 ms, fading to nothing across them.
        var fadeStart = cut.Samples.Length - (int)(VoiceLevelling.FadeSeconds * Rate);
        Assert.Equal(take.Samples[fadeStart - 10], cut.Samples[fadeStart - 10]);
        Assert.True(Math.Abs(cut.Samples[^1]) < 1e-4);
        Assert.Same(take, VoiceLevelling.Cut(take, 3));
    }

    [Fact]
    public void A_take_with_nothing_heard_is_not_kept()
    {
        Assert.Null(VoiceLevelling.Prepare(new WavSound(new float[Rate], Rate), 1.2));
        Assert.Null(VoiceLevelling.Prepare(new WavSound([], Rate), 1.2));
    }
}
