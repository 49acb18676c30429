namespace BalloonNumbers.Game.Tests.Content;

/// <summary>
/// Integrated loudness of a mono signal as ITU-R BS.1770 (EBU R128) defines it: K-weighting (a
/// high shelf and a high-pass, designed for the signal's own sample rate from the standard's
/// analogue prototypes), 400 ms blocks every 100 ms, the absolute gate at -70 LUFS and the
/// relative gate 10 LU below the loudness of the blocks above it. Written here so that the content
/// tests need no audio tool: the builder measures with ffmpeg, this checks it independently.
/// </summary>
public static class LoudnessMeter
{
    const double AbsoluteGate = -70, RelativeGate = -10;

    /// <summary>Integrated loudness in LUFS, or negative infinity when no block passes the gates.</summary>
    public static double IntegratedLufs(ReadOnlySpan<float> samples, int sampleRate)
    {
        var weighted = KWeighted(samples, sampleRate);
        int block = (int)Math.Round(0.4 * sampleRate), step = (int)Math.Round(0.1 * sampleRate);
        var powers = new List<double>();
        for (var start = 0; start + block <= weighted.Length; start += step)
        {
            var sum = 0.0;
            for (var i = start; i < start + block; i++) sum += weighted[i] * weighted[i];
            powers.Add(sum / block);
        }
        var loud = powers.Where(p => Lufs(p) > AbsoluteGate).ToArray();
        if (loud.Length == 0) return double.NegativeInfinity;
        var gate = Lufs(loud.Average()) + RelativeGate;
        var kept = loud.Where(p => Lufs(p) > gate).ToArray();
        return Lufs(kept.Average());
    }

    static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare);

    static double[] KWeighted(ReadOnlySpan<float> samples, int rate)
    {
        // Stage 1: the head's high shelf, about +4 dB above 2 kHz.
        var k = Math.Tan(Math.PI * 1681.974450955533 / rate);
        const double shelfQ = 0.7071752369554196;
        var vh = Math.Pow(10, 3.999843853973347 / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / shelfQ + k * k;
        var shelf = new Biquad((vh + vb * k / shelfQ + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / shelfQ + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / shelfQ + k * k) / a0);
        // Stage 2: the high-pass that leaves out the lowest rumble.
        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        const double passQ = 0.5003270373238773;
        a0 = 1 + k / passQ + k * k;
        var pass = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / passQ + k * k) / a0);

        var output = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++) output[i] = pass.Next(shelf.Next(samples[i]));
        return output;
    }

    sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        double _x1, _x2, _y1, _y2;

        public double Next(double x)
        {
            var y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
            return y;
        }
    }
}
