namespace BalloonNumbers.ContentBuilder;

/// <summary>
/// Turns a raw sound into a finished clip: for speech a silence trim, then loudness brought to a
/// common level (RMS target, peak kept below -1 dBFS), then Ogg Vorbis with a serial number derived
/// from the clip's name so that rebuilding gives identical bytes.
/// </summary>
public static class ClipShaping
{
    const double PeakCeilingDb = -1.0;
    const int VorbisQuality = 3;

    public static void Finish(string rawWav, string outputOgg, string clipName, double targetRmsDb, bool speech, string workDir)
    {
        var shaped = rawWav;
        if (speech)
        {
            shaped = Path.Combine(workDir, "trimmed.wav");
            // Cut leading and trailing silence, then leave a breath on either side.
            Sox.Run([rawWav], shaped, "silence", "1", "0.01", "0.3%", "reverse", "silence", "1", "0.01", "0.3%", "reverse", "pad", "0.03", "0.08");
        }
        var level = Sox.Stats(shaped);
        if (double.IsNegativeInfinity(level.PeakDb)) throw new InvalidOperationException($"{clipName} came out silent");
        var gain = Math.Min(targetRmsDb - level.RmsDb, PeakCeilingDb - level.PeakDb);
        var levelled = Path.Combine(workDir, "levelled.wav");
        Sox.Run([shaped], levelled, "gain", Sox.Num(Math.Round(gain, 2)));
        Directory.CreateDirectory(Path.GetDirectoryName(outputOgg)!);
        ExternalTool.Run("oggenc", "-Q", "-q", VorbisQuality.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--serial", (StableHash.Of(clipName) & 0x7fffffff).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "-o", outputOgg, levelled);
    }
}
