using System.Buffers.Binary;

namespace BalloonNumbers.Game.Tests.Content;

/// <summary>
/// The characters a TrueType/OpenType font can draw, read from its character map ("cmap" table,
/// Unicode subtables of format 4 and 12).
/// </summary>
public static class FontCharacters
{
    public static HashSet<int> Read(string file)
    {
        var data = File.ReadAllBytes(file);
        var cmap = FindTable(data, "cmap") ?? throw new InvalidDataException($"{file} has no cmap table");
        var result = new HashSet<int>();
        var count = U16(data, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            var sub = cmap + (int)U32(data, record + 4);
            switch (U16(data, sub))
            {
                case 4: ReadFormat4(data, sub, result); break;
                case 12: ReadFormat12(data, sub, result); break;
            }
        }
        return result;
    }

    static int? FindTable(byte[] data, string tag)
    {
        var tables = U16(data, 4);
        for (var i = 0; i < tables; i++)
        {
            var entry = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(data, entry, 4) == tag) return (int)U32(data, entry + 8);
        }
        return null;
    }

    /// <summary>Segments of code ranges; a code maps to glyph 0 (nothing to draw) unless its delta or index says otherwise.</summary>
    static void ReadFormat4(byte[] data, int sub, HashSet<int> result)
    {
        var segments = U16(data, sub + 6) / 2;
        var ends = sub + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var offsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(data, ends + s * 2), start = U16(data, starts + s * 2);
            var delta = (short)U16(data, deltas + s * 2);
            var rangeOffset = U16(data, offsets + s * 2);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    var at = offsets + s * 2 + rangeOffset + (c - start) * 2;
                    glyph = U16(data, at);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) result.Add(c);
            }
        }
    }

    static void ReadFormat12(byte[] data, int sub, HashSet<int> result)
    {
        var groups = U32(data, sub + 12);
        for (var g = 0; g < groups; g++)
        {
            var at = sub + 16 + (int)g * 12;
            uint start = U32(data, at), end = U32(data, at + 4), glyph = U32(data, at + 8);
            for (var c = start; c <= end; c++)
                if (glyph + (c - start) != 0) result.Add((int)c);
        }
    }

    static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));

    static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
}
