using System.Buffers.Binary;

namespace BalloonNumbers.Engine;

/// <summary>Mono samples and their rate, as a WAV file holds them.</summary>
public sealed record WavSound(float[] Samples, int SampleRate)
{
    public double Seconds => SampleRate > 0 ? (double)Samples.Length / SampleRate : 0;
}

/// <summary>
/// Reads 16-bit and 32-bit float PCM WAV (channels mixed to mono) and writes 16-bit mono PCM: the
/// format a family's recordings are kept in, which every host plays.
/// </summary>
public static class WavCodec
{
    /// <summary>The sound in <paramref name="bytes"/>, or null for anything but 16-bit or float PCM.</summary>
    public static WavSound? Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE")) return null;
        int format = 0, channels = 0, rate = 0, bits = 0;
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
            var body = at + 8;
            if (size < 0 || body + size > bytes.Length) size = bytes.Length - body;
            if (Tag(bytes, at, "fmt ") && size >= 16)
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(bytes[body..]);
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 14)..]);
                // The extensible format names its real one in the first two bytes of its sub-format.
                if (format == 0xFFFE && size >= 26) format = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 24)..]);
            }
            else if (Tag(bytes, at, "data"))
                return Samples(bytes.Slice(body, size), format, channels, rate, bits);
            at = body + size + (size & 1);
        }
        return null;
    }

    static WavSound? Samples(ReadOnlySpan<byte> data, int format, int channels, int rate, int bits)
    {
        var pcm16 = format == 1 && bits == 16;
        var float32 = format == 3 && bits == 32;
        if (channels < 1 || rate <= 0 || !(pcm16 || float32)) return null;
        var width = bits / 8 * channels;
        var frames = data.Length / width;
        var samples = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++)
            {
                var at = f * width + c * bits / 8;
                sum += pcm16
                    ? BinaryPrimitives.ReadInt16LittleEndian(data[at..]) / 32768f
                    : BinaryPrimitives.ReadSingleLittleEndian(data[at..]);
            }
            samples[f] = sum / channels;
        }
        return new WavSound(samples, rate);
    }

    /// <summary>16-bit mono PCM WAV of <paramref name="sound"/>, samples clipped to -1 to 1.</summary>
    public static byte[] Write(WavSound sound)
    {
        var data = sound.Samples.Length * 2;
        var bytes = new byte[44 + data];
        var span = bytes.AsSpan();
        Put(span, 0, "RIFF");
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + data);
        Put(span, 8, "WAVE");
        Put(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sound.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sound.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Put(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        for (var i = 0; i < sound.Samples.Length; i++)
        {
            var v = Math.Clamp(sound.Samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], (short)MathF.Round(v * 32767f));
        }
        return bytes;
    }

    static bool Tag(ReadOnlySpan<byte> bytes, int at, string tag)
    {
        for (var i = 0; i < 4; i++)
            if (bytes[at + i] != tag[i]) return false;
        return true;
    }

    static void Put(Span<byte> bytes, int at, string tag)
    {
        for (var i = 0; i < 4; i++) bytes[at + i] = (byte)tag[i];
    }
}
