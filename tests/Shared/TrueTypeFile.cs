using System.Buffers.Binary;

namespace BalloonNumbers.Tests.Shared;

/// <summary>
/// The few tables of a TrueType/OpenType font file the tests read: where a table starts, and which
/// glyph each character maps to (the Unicode subtables of "cmap", formats 4 and 12). Compiled into
/// each test project that needs it.
/// </summary>
sealed class TrueTypeFile
{
    public TrueTypeFile(byte[] data) => Data = data;

    public byte[] Data { get; }

    public static TrueTypeFile Open(string file) => new(File.ReadAllBytes(file));

    /// <summary>Where the table with this tag starts, if the font has it.</summary>
    public int? Table(string tag)
    {
        for (var i = 0; i < U16(4); i++)
        {
            var entry = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(Data, entry, 4) == tag) return (int)U32(entry + 8);
        }
        return null;
    }

    /// <summary>Each character the font draws with its glyph (glyph 0, "nothing to draw", left out).</summary>
    public IEnumerable<(int Codepoint, int Glyph)> CharacterMap()
    {
        var cmap = Table("cmap") ?? throw new InvalidDataException("no cmap table");
        for (var i = 0; i < U16(cmap + 2); i++)
        {
            var record = cmap + 4 + i * 8;
            int platform = U16(record), encoding = U16(record + 2);
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10))) continue;
            var sub = cmap + (int)U32(record + 4);
            var pairs = U16(sub) switch
            {
                4 => Format4(sub),
                12 => Format12(sub),
                _ => [],
            };
            foreach (var pair in pairs) yield return pair;
        }
    }

    /// <summary>Segments of code ranges; a code maps to glyph 0 unless its delta or index says otherwise.</summary>
    IEnumerable<(int, int)> Format4(int sub)
    {
        var segments = U16(sub + 6) / 2;
        var ends = sub + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var offsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(ends + s * 2), start = U16(starts + s * 2);
            var delta = (short)U16(deltas + s * 2);
            var rangeOffset = U16(offsets + s * 2);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                var glyph = rangeOffset == 0 ? (c + delta) & 0xFFFF : U16(offsets + s * 2 + rangeOffset + (c - start) * 2);
                if (rangeOffset != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                if (glyph != 0) yield return (c, glyph);
            }
        }
    }

    IEnumerable<(int, int)> Format12(int sub)
    {
        for (var g = 0; g < U32(sub + 12); g++)
        {
            var at = sub + 16 + (int)g * 12;
            uint start = U32(at), end = U32(at + 4), glyph = U32(at + 8);
            for (var c = start; c <= end; c++)
                if (glyph + (c - start) != 0) yield return ((int)c, (int)(glyph + c - start));
        }
    }

    public int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(Data.AsSpan(at, 2));

    public uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(Data.AsSpan(at, 4));
}
