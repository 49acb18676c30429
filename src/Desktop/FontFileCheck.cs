using System.Buffers.Binary;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Looks over a font file before the font rasteriser sees it. The rasteriser trusts the file's
/// table directory and reads wherever it points, so a damaged or foreign file (a cut download, a
/// text saved as .ttf) can crash the whole game instead of failing: such a file is refused here,
/// and the game draws with its fallback font.
/// </summary>
static class FontFileCheck
{
    /// <summary>Tables the rasteriser reads, with the fewest bytes it reads from each.</summary>
    static readonly (uint Tag, int Least)[] Needed =
    [
        (Tag("cmap"), 4), (Tag("head"), 54), (Tag("hhea"), 36), (Tag("hmtx"), 4), (Tag("maxp"), 6),
    ];

    public static bool LooksWhole(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return false;
        var version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version is not (0x00010000 or 0x74727565 /* true */ or 0x4F54544F /* OTTO */)) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (tables == 0 || 12L + 16L * tables > file.Length) return false;
        Span<bool> found = stackalloc bool[Needed.Length];
        for (var i = 0; i < tables; i++)
        {
            var record = file.Slice(12 + 16 * i, 16);
            var tag = BinaryPrimitives.ReadUInt32BigEndian(record);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > file.Length) return false;
            for (var n = 0; n < Needed.Length; n++)
                if (Needed[n].Tag == tag && length >= Needed[n].Least) found[n] = true;
        }
        foreach (var f in found)
            if (!f) return false;
        return true;
    }

    static uint Tag(string name) => (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);
}
