namespace BalloonNumbers.Game.Tests.Content;

/// <summary>
/// Every spoken clip is as loud as every other (integrated loudness, a word shorter than 1.5 s
/// measured with silence up to 1.5 s), and its peaks stay under -1 dBFS in the encoded file.
/// </summary>
public class SpokenLoudnessTests
{
    const double PaddedSeconds = 1.5;

    // The game's own meter (it levels a family's takes with it), padded as the builder pads.
    static double Measured(DecodedClips.Clip clip) =>
        Loudness.Integrated(DecodedClips.PaddedTo(clip, PaddedSeconds), clip.SampleRate);

    static float[] Sine(double hz, double peakDb, double seconds, int rate) =>
        Enumerable.Range(0, (int)(seconds * rate))
            .Select(i => (float)(Math.Pow(10, peakDb / 20) * Math.Sin(2 * Math.PI * hz * i / rate))).ToArray();

    [Theory]
    // A 997 Hz sine reads 3.01 dB under its peak level (the K-weighting is flat there).
    [InlineData(22050, -20.0, -23.01)]
    [InlineData(22050, -6.0, -9.01)]
    [InlineData(48000, -20.0, -23.01)]
    public void The_meter_reads_a_997_hz_tone_as_the_standard_says(int rate, double peakDb, double lufs) =>
        Assert.Equal(lufs, Loudness.Integrated(Sine(997, peakDb, 3, rate), rate), 0.05);

    [Fact]
    public void The_meter_weights_high_tones_up_gates_out_silence_and_reads_nothing_in_silence()
    {
        const int rate = 22050;
        // The head's shelf: a 4 kHz tone reads about 3.5 dB louder than one at 997 Hz.
        var shelf = Loudness.Integrated(Sine(4000, -20, 3, rate), rate) - Loudness.Integrated(Sine(997, -20, 3, rate), rate);
        Assert.InRange(shelf, 3, 4.2);
        // Seconds of silence after a tone are left out by the absolute gate (but for the blocks that overlap the tone).
        var tone = Sine(997, -20, 3, rate);
        var withSilence = tone.Concat(new float[3 * rate]).ToArray();
        Assert.InRange(Loudness.Integrated(withSilence, rate), -23.01 - 1.5, -23.01);
        Assert.True(Loudness.Integrated(withSilence, rate) > -23.01 - 10 * Math.Log10(2) - 0.5);
        Assert.Equal(Loudness.Silent, Loudness.Integrated(new float[3 * rate], rate));
    }

    [Fact]
    public void Every_spoken_clip_is_within_1_5_LU_of_every_other()
    {
        var measured = DecodedClips.AllSpoken.Select(c => (c.Name, Lufs: Measured(c))).OrderBy(m => m.Lufs).ToArray();
        // Among them the words that were quiet when the loudest glottal pulse set the level.
        string[] onceQuiet = ["Music/31", "Music/35", "Music/39", "Music/90", "Music/99", "Music/why_photo_ru", "Music/cравнение", "Music/cложение", "Music/7_de"];
        Assert.All(onceQuiet, name => Assert.Contains(measured, m => m.Name == name));
        Assert.True(measured.Length > 500, $"only {measured.Length} spoken clips");
        var (quietest, loudest) = (measured[0], measured[^1]);
        Assert.True(loudest.Lufs - quietest.Lufs <= 1.5,
            $"spoken clips range from {quietest.Name} at {quietest.Lufs:0.00} LUFS to {loudest.Name} at {loudest.Lufs:0.00} LUFS");
    }

    [Fact]
    public void Every_spoken_clip_peaks_under_minus_1_dBFS_once_encoded()
    {
        var report = ShippedContent.ClipReport();
        var over = DecodedClips.AllSpoken
            .Select(c => (c.Name, Decoded: c.PeakDb, report[c.Name].TruePeakDb))
            .Where(c => c.Decoded >= -1 || c.TruePeakDb >= -1).ToArray();
        Assert.True(over.Length == 0, string.Join("; ", over.Select(c => $"{c.Name}: samples {c.Decoded:0.00}, true peak {c.TruePeakDb:0.00} dBFS")));
    }

    [Fact]
    public void The_builders_loudness_agrees_with_the_games_meter_on_every_spoken_clip()
    {
        // Two implementations of the standard: ffmpeg's in the builder, at 48 kHz, and the game's at the clip's own rate.
        var report = ShippedContent.ClipReport();
        var apart = DecodedClips.AllSpoken.Select(c => (c.Name, Report: report[c.Name].Lufs, Here: Measured(c)))
            .Where(c => Math.Abs(c.Report - c.Here) > 0.3).ToArray();
        Assert.True(apart.Length == 0, string.Join("; ", apart.Select(c => $"{c.Name}: report {c.Report}, measured {c.Here:0.00}")));
    }
}
