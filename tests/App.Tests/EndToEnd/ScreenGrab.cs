using System.Buffers.Binary;

namespace BalloonNumbers.App.Tests.EndToEnd;

/// <summary>
/// A picture of the X screen, read from xwd's dump (ZPixmap, 24 or 32 bits a pixel, as the virtual
/// server makes it), and the measures the journey takes of it.
/// </summary>
sealed class ScreenGrab
{
    readonly uint[] _pixels;

    ScreenGrab(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>0xRRGGBB.</summary>
    public uint Pixel(int x, int y) => _pixels[y * Width + x];

    public static ScreenGrab Take(VirtualDesktop desktop, string file)
    {
        var (code, _, err) = desktop.Tool("xwd", "-root", "-silent", "-out", file);
        if (code != 0) throw new InvalidOperationException("xwd failed: " + err);
        return Read(File.ReadAllBytes(file));
    }

    public static ScreenGrab Read(byte[] dump)
    {
        uint Field(int i) => BinaryPrimitives.ReadUInt32BigEndian(dump.AsSpan(i * 4));
        var headerSize = (int)Field(0);
        if (Field(1) != 7 || Field(2) != 2) throw new InvalidDataException("not an xwd ZPixmap dump");
        int width = (int)Field(4), height = (int)Field(5), bits = (int)Field(11), stride = (int)Field(12), colours = (int)Field(19);
        var lsb = Field(7) == 0;
        uint red = Field(15), green = Field(16), blue = Field(17);
        if (bits is not (24 or 32)) throw new InvalidDataException($"{bits} bits a pixel is not read");
        var at = headerSize + colours * 12;
        if (at + stride * height > dump.Length) throw new InvalidDataException("the dump is shorter than its size says");
        var pixels = new uint[width * height];
        // The virtual server says 24 bits a pixel yet stores four bytes each: the row length tells.
        var bytes = stride >= width * 4 ? 4 : 3;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var p = dump.AsSpan(at + y * stride + x * bytes, bytes);
                uint v = bytes == 4
                    ? (lsb ? BinaryPrimitives.ReadUInt32LittleEndian(p) : BinaryPrimitives.ReadUInt32BigEndian(p))
                    : lsb ? (uint)(p[0] | p[1] << 8 | p[2] << 16) : (uint)(p[2] | p[1] << 8 | p[0] << 16);
                pixels[y * width + x] = Channel(v, red) << 16 | Channel(v, green) << 8 | Channel(v, blue);
            }
        return new ScreenGrab(width, height, pixels);
    }

    static uint Channel(uint v, uint mask)
    {
        if (mask == 0) return 0;
        var shift = System.Numerics.BitOperations.TrailingZeroCount(mask);
        var max = mask >> shift;
        return (uint)(((v & mask) >> shift) * 255 / max);
    }
}

/// <summary>A part of a screen grab (the game's window) and how it compares with another.</summary>
readonly record struct ScreenArea(ScreenGrab Grab, int X, int Y, int Width, int Height)
{
    IEnumerable<uint> Sampled()
    {
        for (var y = Math.Max(0, Y); y < Math.Min(Grab.Height, Y + Height); y += 3)
            for (var x = Math.Max(0, X); x < Math.Min(Grab.Width, X + Width); x += 3)
                yield return Grab.Pixel(x, y);
    }

    /// <summary>How many colours, and how much of the area the commonest one covers.</summary>
    public (int Colours, double Commonest) Variety()
    {
        var counts = new Dictionary<uint, int>();
        var total = 0;
        foreach (var p in Sampled())
        {
            counts[p] = counts.GetValueOrDefault(p) + 1;
            total++;
        }
        return total == 0 ? (0, 1) : (counts.Count, counts.Values.Max() / (double)total);
    }

    /// <summary>A screen of one colour or nearly so (a black window, an empty desktop).</summary>
    public bool Blank
    {
        get
        {
            var (colours, commonest) = Variety();
            return colours < 16 || commonest > 0.97;
        }
    }

    /// <summary>The share of pixels that differ from the same place in <paramref name="other"/> (sizes must match).</summary>
    public double ChangedFrom(ScreenArea other)
    {
        if (other.Width != Width || other.Height != Height) return 1;
        int changed = 0, total = 0;
        for (var y = 0; y < Height; y += 3)
            for (var x = 0; x < Width; x += 3)
            {
                total++;
                if (Differs(At(x, y), other.At(x, y))) changed++;
            }
        return total == 0 ? 0 : changed / (double)total;
    }

    uint At(int x, int y)
    {
        int gx = X + x, gy = Y + y;
        return gx < 0 || gy < 0 || gx >= Grab.Width || gy >= Grab.Height ? 0 : Grab.Pixel(gx, gy);
    }

    /// <summary>Differs by more than a rounding step in any channel.</summary>
    static bool Differs(uint a, uint b)
    {
        for (var shift = 0; shift < 24; shift += 8)
            if (Math.Abs((int)(a >> shift & 0xFF) - (int)(b >> shift & 0xFF)) > 6) return true;
        return false;
    }
}
