namespace BalloonNumbers.Game.Tests.Content;

/// <summary>The shipped spoken clips decoded from their Ogg files, as a player hears them, read once for all tests.</summary>
public static class DecodedClips
{
    public sealed record Clip(string Name, float[] Samples, int SampleRate)
    {
        public double PeakDb => 20 * Math.Log10(Samples.Max(MathF.Abs));
    }

    static readonly Lazy<IReadOnlyList<Clip>> Spoken = new(() =>
    {
        var store = ShippedContent.Resources;
        return ShippedContent.ClipReport().Where(c => c.Value.Language.Length > 0).AsParallel().AsOrdered()
            .Select(c => Decode(c.Key, store.LoadClip(c.Key)!.File)).ToArray();
    });

    /// <summary>Every clip the report says a voice speaks: numbers, prompts, words.</summary>
    public static IReadOnlyList<Clip> AllSpoken => Spoken.Value;

    static Clip Decode(string name, string file)
    {
        using var reader = new NVorbis.VorbisReader(file);
        Assert.Equal(1, reader.Channels);
        var samples = new float[reader.TotalSamples];
        var read = 0;
        while (read < samples.Length)
        {
            var n = reader.ReadSamples(samples, read, samples.Length - read);
            if (n == 0) break;
            read += n;
        }
        return new Clip(name, samples[..read], reader.SampleRate);
    }

    /// <summary>The samples followed by silence up to <paramref name="seconds"/>, as a meter measures a short word.</summary>
    public static float[] PaddedTo(Clip clip, double seconds)
    {
        var length = Math.Max(clip.Samples.Length, (int)Math.Round(seconds * clip.SampleRate));
        var padded = new float[length];
        clip.Samples.CopyTo(padded, 0);
        return padded;
    }
}
