namespace BalloonNumbers.Game;

/// <summary>
/// Integrated loudness of a mono clip in LUFS, the broadcast way (EBU R128 / ITU-R BS.1770):
/// K-weighting, 400 ms blocks overlapping by 75 %, gated at -70 LUFS and 10 LU under the mean.
/// A clip shorter than one block (a short spoken number) is measured as one block.
/// </summary>
public static class Loudness
{
    /// <summary>What no sound at all measures as.</summary>
    public const double Silent = -120;

    /// <summary>Spoken clips are measured at least this long, padded with silence, as the shipped ones are levelled.</summary>
    public const double SpokenSeconds = 1.5;

    /// <summary>A spoken clip's loudness as the shipped clips' is measured: padded with silence to <see cref="SpokenSeconds"/>.</summary>
    public static double Spoken(ReadOnlySpan<float> samples, int rate)
    {
        var least = (int)(SpokenSeconds * rate);
        if (samples.Length >= least) return Integrated(samples, rate);
        var padded = new float[least];
        samples.CopyTo(padded);
        return Integrated(padded, rate);
    }

    public static double Integrated(ReadOnlySpan<float> samples, int rate)
    {
        if (samples.Length == 0 || rate <= 0) return Silent;
        var weighted = KWeighted(samples, rate);
        var block = (int)(0.4 * rate);
        var step = Math.Max(1, block / 4);
        var powers = new List<double>();
        if (weighted.Length <= block) powers.Add(MeanSquare(weighted, 0, weighted.Length));
        else
            for (var at = 0; at + block <= weighted.Length; at += step) powers.Add(MeanSquare(weighted, at, block));

        var loud = powers.Where(p => Lufs(p) > -70).ToList();
        if (loud.Count == 0) return Silent;
        var relative = Lufs(loud.Average()) - 10;
        var kept = loud.Where(p => Lufs(p) > relative).ToList();
        return kept.Count == 0 ? Silent : Lufs(kept.Average());
    }

    static double Lufs(double meanSquare) => meanSquare <= 0 ? Silent : -0.691 + 10 * Math.Log10(meanSquare);

    static double MeanSquare(double[] x, int at, int n)
    {
        var sum = 0.0;
        for (var i = at; i < at + n; i++) sum += x[i] * x[i];
        return n == 0 ? 0 : sum / n;
    }

    /// <summary>The two K-weighting stages (a high shelf for the head, a high pass), designed for any sample rate.</summary>
    static double[] KWeighted(ReadOnlySpan<float> samples, int rate)
    {
        var k = Math.Tan(Math.PI * 1681.974450955533 / rate);
        var q = 0.7071752369554196;
        var vh = Math.Pow(10, 3.999843853973347 / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        double[] shelfB = [(vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0];
        double[] shelfA = [2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0];
        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        q = 0.5003270373238773;
        var d = 1 + k / q + k * k;
        double[] passB = [1, -2, 1];
        double[] passA = [2 * (k * k - 1) / d, (1 - k / q + k * k) / d];

        var y = new double[samples.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0, z1 = 0, z2 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            double x0 = samples[i];
            var s = shelfB[0] * x0 + shelfB[1] * x1 + shelfB[2] * x2 - shelfA[0] * y1 - shelfA[1] * y2;
            (x2, x1, y2, y1) = (x1, x0, y1, s);
            var p = passB[0] * s + passB[1] * z1 + passB[2] * z2 - passA[0] * (i > 0 ? y[i - 1] : 0) - passA[1] * (i > 1 ? y[i - 2] : 0);
            (z2, z1) = (z1, s);
            y[i] = p;
        }
        return y;
    }
}
