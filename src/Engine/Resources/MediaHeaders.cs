/*
 * Gets a PNG's pixel size or a sound's length in seconds without decoding the picture.
 * ResourceStore calls in here once it has located a file, and treats a false or null result as a
 * missing resource. Clips are told apart by extension, and each format's reader divides a frame
 * count by the sample rate.
 */
using System.Buffers.Binary;

namespace BalloonNumbers.Engine;

/// <summary>Reads just enough of a file's header to know a picture's size or a clip's length.</summary>
internal static class MediaHeaders
{
    /// <summary>
    /// Read errors are not caught here: ResourceStore.Cached turns an IOException into a missing
    /// sprite.
    /// </summary>
    public static bool TryReadPngSize(string file, out int width, out int height)
    {
        width = height = 0;
        Span<byte> head = stackalloc byte[24];
        using var stream = System.IO.File.OpenRead(file);
        if (stream.Read(head) < 24) return false;
        // Signature, then the IHDR chunk: length, "IHDR", width, height (big-endian).
        if (head[0] != 0x89 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G') return false;
        width = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
        height = BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
        return width > 0 && height > 0;
    }

    public static double? TryReadClipLength(string file)
    {
        try
        {
            return System.IO.Path.GetExtension(file).ToLowerInvariant() switch
            {
                ".ogg" => OggLength(file),
                ".wav" => WavLength(file),
                _ => null,
            };
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    static double? OggLength(string file)
    {
        using var reader = new NVorbis.VorbisReader(file);
        if (reader.SampleRate <= 0) return null;
        return (double)reader.TotalSamples / reader.SampleRate;
    }

    static double? WavLength(string file)
    {
        using var stream = System.IO.File.OpenRead(file);
        using var br = new BinaryReader(stream);
        if (new string(br.ReadChars(4)) != "RIFF") return null;
        br.ReadInt32();
        if (new string(br.ReadChars(4)) != "WAVE") return null;
        int sampleRate = 0, blockAlign = 0;
        // A chunk header takes 8 bytes (id and size), so a shorter tail ends the search.
        while (stream.Position + 8 <= stream.Length)
        {
            var id = new string(br.ReadChars(4));
            var size = br.ReadInt32();
            if (id == "fmt ")
            {
                br.ReadInt16(); br.ReadInt16();
                sampleRate = br.ReadInt32();
                br.ReadInt32();
                blockAlign = br.ReadInt16();
                // The reads above took 14 bytes of this chunk: a 16-byte one has 2 left to skip.
                stream.Seek(size - 14, SeekOrigin.Current);
            }
            else if (id == "data")
            {
                if (sampleRate <= 0 || blockAlign <= 0) return null;
                // Whole frames only, by integer division: 176400 bytes at 4 per frame are 44100
                // frames, 1 second at 44100 Hz.
                return (double)(size / blockAlign) / sampleRate;
            }
            else stream.Seek(size + (size & 1), SeekOrigin.Current);
        }
        return null;
    }
}
