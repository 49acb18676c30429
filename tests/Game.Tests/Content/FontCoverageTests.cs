/*
 * Gathers the game's texts into one set of code points and looks each up in the character map of
 * every font in ContentManifest.Fonts, one test case a font. A second check asks for fixed
 * alphabets whatever the texts hold, and a last one tests the reader that both depend on. A new
 * source of shown text must be added to ShownTexts, or its characters go unchecked.
 */
namespace BalloonNumbers.Game.Tests.Content;

/// <summary>Every character of every text the game can show is drawn by each of the six fonts.</summary>
public class FontCoverageTests
{
    static IEnumerable<string> ShownTexts() =>
        InterfaceTexts.All
            .Concat(ParentsCornerTexts.All())
            .Concat(CornerTexts.All())
            .Concat(ChildrenTexts.All())
            .Concat(UiTexts.All())
            .Concat(GrownUpsTexts.All())
            .Concat(ScanTexts.All())
            .Concat(PathTexts.All())
            .Concat(VoiceTexts.All())
            .Concat(BalloonNumbers.Game.Platform.HouseAdverts.Texts())
            .Concat(ShippedContent.Catalogue.SelectMany(e => ShippedContent.NameKeys.Select(k => e[k] ?? "")))
            .Concat(ContentManifest.Texts.Select(p => ShippedContent.Resources.LoadText(p)?.Text ?? ""));

    public static TheoryData<string> Fonts() => new(ContentManifest.Fonts);

    [Theory]
    [MemberData(nameof(Fonts))]
    public void The_font_draws_every_character_the_game_shows(string fontPath)
    {
        var font = ShippedContent.Resources.LoadFont(fontPath);
        Assert.NotNull(font);
        var drawn = FontCharacters.Read(font!.File);
        // Runes keep a character above U+FFFF whole, where chars would split it in two. Spaces and
        // control characters such as line breaks need no drawing and are left out.
        var needed = ShownTexts().SelectMany(t => t.EnumerateRunes()).Select(r => r.Value)
            .Where(c => c > ' ').ToHashSet();
        var lacking = needed.Where(c => !drawn.Contains(c)).Select(c => char.ConvertFromUtf32(c)).Order(StringComparer.Ordinal).ToArray();
        Assert.Empty(lacking);
    }

    [Theory]
    [MemberData(nameof(Fonts))]
    public void The_font_covers_latin_1_and_the_russian_alphabet(string fontPath)
    {
        var drawn = FontCharacters.Read(ShippedContent.Resources.LoadFont(fontPath)!.File);
        // The second argument of Range is a count: 0x7E - 0x20 is 94 characters, 0x21 to 0x7E. The
        // Russian block 0x410 to 0x44F lacks Ё and ё, so 0x401 and 0x451 are added.
        var expected = Enumerable.Range(0x21, 0x7E - 0x20)
            .Concat(Enumerable.Range(0xC0, 0x100 - 0xC0))
            .Concat(Enumerable.Range(0x410, 0x40)).Append(0x401).Append(0x451);
        Assert.Empty(expected.Where(c => !drawn.Contains(c)).Select(c => $"U+{c:X4}"));
    }
}

/// <summary>The character-map reader itself: it must tell a drawn character from a missing one.</summary>
public class FontCharactersTests
{
    [Fact]
    public void Reads_what_a_font_has_and_lacks()
    {
        // A reader that claimed every character would let the coverage tests pass for any font, so
        // absent ones are checked too.
        var drawn = FontCharacters.Read(ShippedContent.Resources.LoadFont(ContentManifest.Fonts[0])!.File);
        Assert.Contains('Ж', drawn);
        Assert.Contains('ß', drawn);
        Assert.DoesNotContain(0x4E2D, drawn); // a Chinese character no font of ours has
        Assert.DoesNotContain(0x1F600, drawn); // nor an emoji
    }
}
