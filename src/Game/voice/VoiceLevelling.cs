using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// What becomes of a take before it is kept: the silence before and after it trimmed, cut gently
/// (a short fade) where the game stops waiting for it, and levelled to the shipped voices' loudness
/// with its peaks under -1 dBFS.
/// </summary>
public static class VoiceLevelling
{
    /// <summary>The shipped voices' integrated loudness: the content builder levels every spoken clip to -21.5 LUFS.</summary>
    public const double TargetLufs = -21.5;

    /// <summary>The highest peak a kept take may have: -1 dBFS, as the shipped voices.</summary>
    public const float PeakCeiling = 0.891f;

    /// <summary>The fade where a long take is cut.</summary>
    public const double FadeSeconds = 0.05;

    /// <summary>Keeps this much quiet before and after the speech, so no word starts or ends with a click.</summary>
    const double Margin = 0.03;

    /// <summary>The kept form of <paramref name="take"/>, or null when nothing was heard in it.</summary>
    public static WavSound? Prepare(WavSound take, double maxSeconds)
    {
        var trimmed = Trim(take);
        if (trimmed.Samples.Length == 0) return null;
        return Level(Cut(trimmed, maxSeconds));
    }

    /// <summary>The take from its first to its last loud moment (10 ms frames above -60 dBFS and no more than 30 dB under its loudest).</summary>
    public static WavSound Trim(WavSound take)
    {
        var s = take.Samples;
        var frame = Math.Max(1, take.SampleRate / 100);
        var frames = (s.Length + frame - 1) / frame;
        var rms = new double[frames];
        var loudest = 0.0;
        for (var f = 0; f < frames; f++)
        {
            double sum = 0;
            var end = Math.Min(s.Length, (f + 1) * frame);
            for (var i = f * frame; i < end; i++) sum += s[i] * s[i];
            rms[f] = Math.Sqrt(sum / Math.Max(1, end - f * frame));
            loudest = Math.Max(loudest, rms[f]);
        }
        var threshold = Math.Max(Math.Pow(10, -60 / 20.0), loudest * Math.Pow(10, -30 / 20.0));
        var first = Array.FindIndex(rms, r => r >= threshold);
        if (first < 0) return take with { Samples = [] };
        var last = Array.FindLastIndex(rms, r => r >= threshold);
        var margin = (int)(Margin * take.SampleRate);
        var from = Math.Max(0, first * frame - margin);
        var to = Math.Min(s.Length, (last + 1) * frame + margin);
        return take with { Samples = s[from..to] };
    }

    /// <summary>The take no longer than <paramref name="maxSeconds"/>, fading out over its last 50 ms where it is cut.</summary>
    public static WavSound Cut(WavSound take, double maxSeconds)
    {
        var max = (int)(maxSeconds * take.SampleRate);
        if (take.Samples.Length <= max) return take;
        var kept = take.Samples[..max];
        var fade = Math.Min(max, (int)(FadeSeconds * take.SampleRate));
        for (var i = 0; i < fade; i++) kept[max - 1 - i] *= (float)i / fade;
        return take with { Samples = kept };
    }

    /// <summary>The take at <see cref="TargetLufs"/>, lowered where that would push a peak over the ceiling.</summary>
    public static WavSound Level(WavSound take)
    {
        var loudness = Loudness.Spoken(take.Samples, take.SampleRate);
        if (loudness <= Loudness.Silent) return take;
        var gain = (float)Math.Pow(10, (TargetLufs - loudness) / 20);
        var peak = 0f;
        foreach (var v in take.Samples) peak = Math.Max(peak, Math.Abs(v));
        if (peak * gain > PeakCeiling) gain = PeakCeiling / peak;
        var levelled = new float[take.Samples.Length];
        for (var i = 0; i < levelled.Length; i++) levelled[i] = take.Samples[i] * gain;
        return take with { Samples = levelled };
    }
}
