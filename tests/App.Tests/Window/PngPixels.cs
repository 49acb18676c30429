/*
 * Turns a PNG file into a flat RGBA array so that tests can look up single pixels. Read walks the
 * chunks in file order, taking size and colour type from the header and gathering the compressed
 * picture data until the end chunk. Decode then inflates that data, undoes each row's filter with
 * the help of Paeth, and widens RGB to RGBA. The constructor is private, so an instance exists
 * only after a whole file has decoded; anything unexpected in the format throws
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>
/// Just enough of PNG to look at a screenshot: 8-bit RGB or RGBA, not interlaced. Reading checks
/// the structure strictly (chunk order, exact data length, known row filters), so a damaged file
/// fails here instead of passing as a "picture".
/// </summary>
public sealed class PngPixels
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    PngPixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Four bytes a pixel, rows top to bottom.</summary>
    public byte[] Rgba { get; }

    /// <summary>
    /// Red ends up in the top byte and alpha in the lowest, so opaque red reads as 0xFF0000FF.
    /// Expects x from 0 to Width - 1 and y from 0 to Height - 1.
    /// </summary>
    public uint Pixel(int x, int y) => BinaryPrimitives.ReadUInt32BigEndian(Rgba.AsSpan((y * Width + x) * 4, 4));

    public static PngPixels Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        var at = 8;
        var sawHeader = false;
        // Only the end chunk returns, so a file cut off before it runs into one of the length
        // checks and throws.
        while (true)
        {
            // Twelve bytes surround the data of a chunk: four of length, four of type and four of
            // checksum after it.
            if (at + 12 > bytes.Length) throw new InvalidDataException("the file ends inside a chunk");
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            if (length < 0 || at + 12 + length > bytes.Length) throw new InvalidDataException($"chunk {type} runs past the end");
            var data = bytes.AsSpan(at + 8, length);
            at += 12 + length;
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced pictures are read");
                    channels = data[9] switch
                    {
                        2 => 3,
                        6 => 4,
                        _ => throw new InvalidDataException($"colour type {data[9]} is not read"),
                    };
                    sawHeader = true;
                    break;
                case "IDAT":
                    if (!sawHeader) throw new InvalidDataException("picture data before the header");
                    // One zlib stream may be split over several chunks at any byte, so the pieces
                    // are joined before inflating.
                    compressed.Write(data);
                    break;
                case "IEND":
                    if (!sawHeader) throw new InvalidDataException("no header");
                    return new PngPixels(width, height, Decode(compressed.ToArray(), width, height, channels));
            }
        }
    }

    static byte[] Decode(byte[] compressed, int width, int height, int channels)
    {
        var stride = width * channels;
        // Each row is preceded by its filter byte: a 2 x 2 RGB picture has a stride of 6 and needs
        // 14 bytes.
        var raw = new byte[height * (stride + 1)];
        using (var z = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress))
        {
            var read = 0;
            // A decompressing stream may return fewer bytes than asked for, so one Read is not
            // enough.
            while (read < raw.Length)
            {
                var n = z.Read(raw, read, raw.Length - read);
                if (n == 0) throw new InvalidDataException($"picture data too short: {read} of {raw.Length} bytes");
                read += n;
            }
            if (z.ReadByte() != -1) throw new InvalidDataException("picture data longer than its size says");
        }

        var rgba = new byte[width * height * 4];
        // Starts as zeros, which is what the filters expect above the first row.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, row, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // The row is restored in place, so this is an already decoded byte, one whole
                // pixel back.
                int left = i >= channels ? row[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                // Sums are made as int and the cast keeps the low eight bits: 250 + 10 gives 4.
                row[i] = (byte)(row[i] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"row {y} has unknown filter {filter}"),
                });
            }
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                rgba[o] = row[x * channels];
                rgba[o + 1] = row[x * channels + 1];
                rgba[o + 2] = row[x * channels + 2];
                rgba[o + 3] = channels == 4 ? row[x * channels + 3] : (byte)255;
            }
            (previous, row) = (row, previous);
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c: for 10, 20, 12 the estimate is 18, so 20 wins.
    /// Ties go to a, then b; another order would decode wrongly.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
