using System.Globalization;

namespace BalloonNumbers.ContentBuilder;

/// <summary>
/// Turns a raw sound into a finished clip, then Ogg Vorbis with a serial number derived from the
/// clip's name so that rebuilding gives identical bytes. Speech is trimmed of its silence, fitted
/// to the wait that follows it where the game says the next word after a fixed wait, and levelled
/// by loudness with a true-peak limit that holds in the encoded file. Effects are levelled to a
/// common RMS with their peaks under the ceiling.
/// </summary>
public static class ClipShaping
{
    const double PeakCeilingDb = -1.0;
    const int VorbisQuality = 3;

    // The breath left on either side of a word, and the least of it kept for a word that must fit a wait.
    const double LeadSeconds = 0.03, TailSeconds = 0.08;
    const double TightLeadSeconds = 0.02, TightTailSeconds = 0.03;

    // A word sped up by more than this would no longer sound like the voice; the builder fails instead.
    const double FastestTempo = 1.25;

    // The loudness target is met within this, the ceiling with this much to spare in the encoded file.
    const double LoudnessTolerance = 0.2;
    const double TruePeakMargin = 0.1;

    /// <summary>An effect: levelled to <paramref name="targetRmsDb"/> RMS, its peak under -1 dBFS.</summary>
    public static void FinishEffect(string rawWav, string outputOgg, string clipName, double targetRmsDb, string workDir)
    {
        var level = Sox.Stats(rawWav);
        if (double.IsNegativeInfinity(level.PeakDb)) throw new InvalidOperationException($"{clipName} came out silent");
        var gain = Math.Min(targetRmsDb - level.RmsDb, PeakCeilingDb - level.PeakDb);
        var levelled = Path.Combine(workDir, "levelled.wav");
        Sox.Run([rawWav], levelled, "gain", Sox.Num(Math.Round(gain, 2)));
        Encode(levelled, outputOgg, clipName);
    }

    /// <summary>
    /// Speech: silence trimmed, made to last at most <paramref name="longestSeconds"/> (first with
    /// less silence, then a little faster), then brought to <paramref name="targetLufs"/> integrated
    /// loudness with the encoded file's true peak under -1 dBFS.
    /// </summary>
    public static void FinishSpeech(string rawWav, string outputOgg, string clipName, double targetLufs, double? longestSeconds, string workDir)
    {
        var trimmed = Path.Combine(workDir, "trimmed.wav");
        Sox.Run([rawWav], trimmed, "silence", "1", "0.01", "0.3%", "reverse", "silence", "1", "0.01", "0.3%", "reverse");
        var spoken = Sox.Stats(trimmed);
        if (double.IsNegativeInfinity(spoken.PeakDb)) throw new InvalidOperationException($"{clipName} came out silent");

        var shaped = Path.Combine(workDir, "shaped.wav");
        Sox.Run([trimmed], shaped, Fit(clipName, spoken.Seconds, longestSeconds));

        // The limiter lowers the loudest moments, so the gain is found again until both hold.
        var gain = targetLufs - Loudness.Of(shaped).IntegratedLufs;
        var shapedPeak = Sox.Stats(shaped).PeakDb;
        // The limiter starts a little under the ceiling; encoding adds peaks of its own, found below.
        var ceiling = PeakCeilingDb - 0.3;
        var levelled = Path.Combine(workDir, "levelled.wav");
        for (var attempt = 0; ; attempt++)
        {
            if (attempt == 12) throw new InvalidOperationException($"{clipName}: loudness {targetLufs} LUFS with peaks under {PeakCeilingDb} dBFS not reached");
            // A word whose peaks stay under the ceiling is only made louder or quieter.
            if (shapedPeak + gain <= ceiling) Sox.Run([shaped], levelled, "gain", Sox.Num(Math.Round(gain, 2)));
            else Limit(shaped, levelled, gain, ceiling);
            Encode(levelled, outputOgg, clipName);
            var encoded = Loudness.Of(outputOgg);
            var excess = encoded.TruePeakDb - (PeakCeilingDb - TruePeakMargin);
            // Encoding can raise the peaks between samples: the next try limits below this one's peak.
            if (excess > 0) ceiling = Math.Min(ceiling, shapedPeak + gain) - excess - 0.05;
            else if (Math.Abs(encoded.IntegratedLufs - targetLufs) > LoudnessTolerance) gain += targetLufs - encoded.IntegratedLufs;
            else return;
        }
    }

    /// <summary>The sox effects that leave a breath around the word and make it fit its wait.</summary>
    static string[] Fit(string clipName, double spokenSeconds, double? longestSeconds)
    {
        if (longestSeconds is not { } longest || spokenSeconds + LeadSeconds + TailSeconds <= longest)
            return ["pad", Sox.Num(LeadSeconds), Sox.Num(TailSeconds)];
        var pads = new[] { "pad", Sox.Num(TightLeadSeconds), Sox.Num(TightTailSeconds) };
        var room = longest - TightLeadSeconds - TightTailSeconds;
        if (spokenSeconds <= room) return pads;
        // Rounded up, so that the word fits after the rounding too; tempo keeps the pitch.
        var tempo = Math.Ceiling(spokenSeconds / room * 1000) / 1000;
        if (tempo > FastestTempo) throw new InvalidOperationException($"{clipName} lasts {spokenSeconds:0.000} s and would need a tempo of {tempo} to fit {longest} s");
        return ["tempo", "-s", Sox.Num(tempo), .. pads];
    }

    /// <summary>
    /// The gain, then a look-ahead limiter at <paramref name="ceilingDb"/>, in floating point; sox
    /// then makes the 16-bit wav with its repeatable dither, as for every other clip.
    /// </summary>
    static void Limit(string input, string output, double gainDb, double ceilingDb)
    {
        var limit = Math.Pow(10, ceilingDb / 20);
        var filter = string.Create(CultureInfo.InvariantCulture,
            $"volume={gainDb:0.###}dB,alimiter=limit={limit:0.#####}:attack=2:release=40:level=false:latency=true");
        var limited = Path.ChangeExtension(output, ".f32");
        ExternalTool.Run("ffmpeg", "-hide_banner", "-nostats", "-nostdin", "-y", "-i", input, "-af", filter,
            "-ar", Sox.SampleRate.ToString(CultureInfo.InvariantCulture), "-ac", "1", "-f", "f32le", "-c:a", "pcm_f32le", limited);
        Sox.Run(["-t", "f32", "-r", Sox.SampleRate.ToString(CultureInfo.InvariantCulture), "-c", "1", limited], output);
    }

    static void Encode(string wav, string outputOgg, string clipName)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(outputOgg)!);
        ExternalTool.Run("oggenc", "-Q", "-q", VorbisQuality.ToString(CultureInfo.InvariantCulture),
            "--serial", (StableHash.Of(clipName) & 0x7fffffff).ToString(CultureInfo.InvariantCulture),
            "-o", outputOgg, wav);
    }
}
