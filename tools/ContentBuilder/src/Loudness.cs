using System.Globalization;

namespace BalloonNumbers.ContentBuilder;

/// <summary>
/// Loudness as EBU R128 / ITU-R BS.1770 define it, measured by ffmpeg's ebur128 filter: the
/// integrated loudness, with a clip shorter than 1.5 s padded with silence to 1.5 s (the meter's
/// 400 ms blocks need room, and every short word is then measured alike), and the true peak
/// (the peak between the samples, found by oversampling).
/// </summary>
public static class Loudness
{
    public const double PaddedSeconds = 1.5;

    public readonly record struct Measure(double IntegratedLufs, double TruePeakDb);

    public static Measure Of(string file)
    {
        // The filter writes its running values per frame; the last frame's integrated value covers the whole clip.
        var text = ExternalTool.Run("ffmpeg", "-hide_banner", "-nostats", "-nostdin", "-i", file,
            "-af", $"apad=whole_dur={PaddedSeconds.ToString(CultureInfo.InvariantCulture)},ebur128=peak=true:metadata=1,ametadata=mode=print:file=-",
            "-f", "null", "-");
        double? integrated = null;
        var truePeak = 0.0;
        foreach (var line in text.Split('\n'))
        {
            if (line.StartsWith("lavfi.r128.I=", StringComparison.Ordinal)) integrated = Value(line);
            else if (line.StartsWith("lavfi.r128.true_peak=", StringComparison.Ordinal)) truePeak = Math.Max(truePeak, Value(line));
        }
        if (integrated is not { } lufs) throw new InvalidOperationException($"ffmpeg measured no loudness in {file}: {text}");
        return new Measure(lufs, truePeak > 0 ? 20 * Math.Log10(truePeak) : double.NegativeInfinity);
    }

    static double Value(string line) => double.Parse(line[(line.IndexOf('=') + 1)..].Trim(), CultureInfo.InvariantCulture);
}
