/*
 * Checks that FontFileCheck accepts the repository's own fonts and refuses bytes that are not a
 * whole font. The damaged samples are made from the first font found, each with one fault, so a
 * refusal points at one check.
 */
using BalloonNumbers.Desktop;

namespace BalloonNumbers.App.Tests.Window;

public class FontFileCheckTests
{
    static byte[] Shipped(string name) => File.ReadAllBytes(Path.Combine(BuiltGame.RepoRoot, "content", "Fonts", name));

    [Fact]
    public void Every_shipped_font_passes_and_damaged_ones_are_refused_before_the_rasteriser_reads_them()
    {
        var fonts = Directory.GetFiles(Path.Combine(BuiltGame.RepoRoot, "content", "Fonts"), "*.ttf");
        Assert.NotEmpty(fonts);
        Assert.All(fonts, f => Assert.True(FontFileCheck.LooksWhole(File.ReadAllBytes(f)), f));

        var whole = Shipped(Path.GetFileName(fonts[0]));
        var noTables = (byte[])whole.Clone();
        // Bytes 4 and 5 hold the table count, high byte first, so 0xFF in both below claims 65535
        // tables.
        noTables[4] = noTables[5] = 0;
        var manyTables = (byte[])whole.Clone();
        manyTables[4] = manyTables[5] = 0xFF;
        var farTable = (byte[])whole.Clone();
        // Table records follow the 12-byte header, and a record's offset field begins 8 bytes in;
        // this sets its highest byte.
        farTable[12 + 8] = 0x7F; // the first table starts far past the end
        foreach (var (what, bytes) in new[]
                 {
                     ("empty", Array.Empty<byte>()), ("text", "not a font"u8.ToArray()), ("cut short", whole[..4000]),
                     ("a picture", File.ReadAllBytes(Path.Combine(BuiltGame.RepoRoot, "content", "Sprites", "num000.png"))),
                     ("no tables", noTables), ("more tables than bytes", manyTables), ("a table past the end", farTable),
                 })
            Assert.False(FontFileCheck.LooksWhole(bytes), what);
    }
}
