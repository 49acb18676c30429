/*
 * Pins down how a GlyphSet grows: Cover adds what a text lacks and returns whether anything was
 * added, which tells the caller if a new bake is needed. A set starts either with Basic Latin or,
 * through LettersOf, with little more than the letters of given texts.
 */
using BalloonNumbers.Desktop;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>Which letters a font is baked with: Basic Latin from the start, other blocks as texts bring them.</summary>
public class GlyphSetTests
{
    /// <summary>
    /// The 95 is printable Basic Latin, space to '~'. The balloon adds a single entry, 95 + 1 = 96.
    /// </summary>
    [Theory]
    [InlineData("Choose a number", false, 95)]
    [InlineData("Выбери цифру", true, 95 + 96 + 2)]
    [InlineData("Wähle eine Zahl", true, 95 + 96 + 3)]
    [InlineData("Œuvre", true, 95 + 96 + 3)]
    [InlineData("Hello — world", true, 95 + 12)]
    [InlineData("🎈", true, 96)]
    public void A_text_brings_whole_blocks_of_letters_only_when_it_has_a_new_one(string text, bool grows, int count)
    {
        var glyphs = new GlyphSet();
        Assert.Equal(grows, glyphs.Cover(text));
        Assert.Equal(count, glyphs.Count);
        Assert.False(glyphs.Cover(text), "a text already covered bakes nothing again");
    }

    [Fact]
    public void Letters_of_a_block_come_together_so_a_second_text_in_it_needs_no_new_bake()
    {
        var glyphs = new GlyphSet();
        glyphs.Cover("да");
        Assert.False(glyphs.Cover("Ёжик и Ґ"));
        Assert.True(glyphs.Contains('я'));
        Assert.False(glyphs.Contains('é'));
    }

    [Fact]
    public void The_first_screens_letters_alone_and_any_other_letter_brings_its_whole_block()
    {
        var glyphs = GlyphSet.LettersOf(["Hi!", "Да"]);
        // The space and '?' are in neither text, yet the set holds them; the result is in code
        // point order.
        Assert.Equal(" !?HiДа", glyphs.ToString());
        Assert.False(glyphs.Cover("Hi"));
        Assert.True(glyphs.Cover("Hello"));
        Assert.True(glyphs.Contains('Z') && glyphs.Contains('~'));
        Assert.False(glyphs.Contains('я'));
        Assert.True(glyphs.Cover("я"));
        // 'Д' and 'а' were already there and are not counted twice when their block arrives: 95 +
        // 96 + 2 = 193.
        Assert.Equal(95 + 96 + 2, glyphs.Count);
    }
}
