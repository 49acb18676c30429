using BalloonNumbers.Desktop;
using BalloonNumbers.Engine;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>Label layout with a font whose every letter and space is one unit wide, so widths are letter counts.</summary>
public class TextLayoutTests
{
    static float Mono(int codepoint) => 1f;

    static TextLayout Lay(string text, float size = 10, float width = 100, float height = 100,
        TextAlign align = TextAlign.Center, bool wrap = true, bool bestFit = false, float lineSpacing = 1f) =>
        TextLayout.Build(text, Mono, size, width, height, align, wrap, bestFit, lineSpacing);

    [Theory]
    [InlineData("aa bb cc", 50, true, new[] { "aa bb", "cc" })]
    [InlineData("aa bb cc", 49, true, new[] { "aa", "bb", "cc" })]
    [InlineData("aa bb cc", 20, false, new[] { "aa bb cc" })]
    [InlineData("aaaaaaaa bb", 50, true, new[] { "aaaaaaaa", "bb" })]
    [InlineData("aa\nbb cc", 100, true, new[] { "aa", "bb cc" })]
    [InlineData("aa\n\nbb", 100, true, new[] { "aa", "", "bb" })]
    [InlineData("Привет, мир", 70, true, new[] { "Привет,", "мир" })]
    // A no-break space keeps a figure on one line and is drawn as a space.
    [InlineData("sound 2\u00A0/\u00A01", 60, true, new[] { "sound", "2 / 1" })]
    [InlineData("aa 2 / 1", 60, true, new[] { "aa 2 /", "1" })]
    public void Words_wrap_at_spaces_and_lines_break_where_the_text_says(string text, float width, bool wrap, string[] lines)
    {
        Assert.Equal(lines, Lay(text, width: width, wrap: wrap).Lines);
    }

    [Fact]
    public void Colour_tags_split_a_word_into_runs_that_stay_side_by_side()
    {
        var layout = Lay("<color=red>5</color>+3", align: TextAlign.Left);
        Assert.Equal(["5+3"], layout.Lines);
        Assert.Equal(2, layout.Runs.Count);
        Assert.Equal(Color.Red, layout.Runs[0].Color);
        Assert.Null(layout.Runs[1].Color);
        Assert.Equal(layout.Runs[0].X + 10, layout.Runs[1].X);
        Assert.Equal(layout.Runs[0].Y, layout.Runs[1].Y);
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, -50f, -50f)]
    [InlineData(TextAlign.Center, -15f, -5f)]
    [InlineData(TextAlign.BottomRight, 20f, 40f)]
    [InlineData(TextAlign.Top, -15f, -50f)]
    [InlineData(TextAlign.Left, -50f, -5f)]
    public void Alignment_places_the_text_in_its_box(TextAlign align, float x, float y)
    {
        // Three letters at size 10 in a 100 x 100 box centred on the origin; a trailing space does not count.
        var run = Assert.Single(Lay("abc ", align: align).Runs);
        Assert.Equal((x, y), (run.X, run.Y));
    }

    [Fact]
    public void Best_fit_shrinks_text_that_does_not_fit_and_leaves_text_that_does()
    {
        Assert.Equal(10, Lay("short", bestFit: true).FontSize);

        var shrunk = Lay("one two three four five six seven eight nine ten", size: 40, width: 100, height: 60, bestFit: true);
        Assert.InRange(shrunk.FontSize, TextLayout.MinBestFitSize, 39.9f);
        Assert.InRange(shrunk.Lines.Count * shrunk.FontSize, 0, 60.5f);
        Assert.All(shrunk.Lines, l => Assert.InRange(l.Length * shrunk.FontSize, 0, 100.5f));
        // It is the largest size that fits: a little larger no longer does.
        var bigger = shrunk.FontSize * 1.05f;
        var tooBig = Lay("one two three four five six seven eight nine ten", size: bigger, width: 100, height: 60);
        Assert.True(tooBig.Lines.Count * bigger > 60.5f || tooBig.Lines.Any(l => l.Length * bigger > 100.5f));
    }

    [Theory]
    // A title far too long for its plate: one line at 40 % of its size, cut to the box with an ellipsis.
    [InlineData("Achtundsiebzigtausendsiebenhundertsiebenundsiebzig und noch viel mehr", 84, 850, 120, false, new[] { "Achtundsiebzigtausends..." })]
    // Wrapped text: the lines the box holds, the last one ending in an ellipsis.
    [InlineData("aaaa bbbb cccc dddd eeee ffff", 10, 100, 15, true, new[] { "aaaa bbbb..." })]
    [InlineData("aaaa bbbb cccc dddd eeee ffff gggg", 10, 100, 16, true, new[] { "aaaa bbbb", "cccc dddd..." })]
    // A cut just after a space drops the space: "aaaa...", not "aaaa ...".
    [InlineData("aaaa bbbb cccc", 25, 80, 10, false, new[] { "aaaa..." })]
    // A text that fits at a smaller size is only shrunk, never cut.
    [InlineData("aaaa bbbb cccc", 20, 100, 40, true, new[] { "aaaa", "bbbb", "cccc" })]
    public void Best_fit_shrinks_to_a_share_of_the_size_and_then_cuts_with_an_ellipsis(string text, float size, float width, float height, bool wrap, string[] lines)
    {
        var layout = Lay(text, size: size, width: width, height: height, wrap: wrap, bestFit: true);
        Assert.Equal(lines, layout.Lines);
        Assert.InRange(layout.FontSize, size * TextLayout.SmallestShare, size);
        Assert.All(layout.Lines, l => Assert.InRange(l.Length * layout.FontSize, 0, width + 0.5f));
        Assert.InRange(layout.Lines.Count * layout.FontSize, 0, height + 0.5f);
    }

    [Fact]
    public void The_ellipsis_takes_the_colour_of_the_text_it_cuts()
    {
        var layout = Lay("<color=yellow>aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa</color>", size: 10, width: 100, height: 10, wrap: false, bestFit: true);
        Assert.EndsWith("...", layout.Lines.Single());
        Assert.All(layout.Runs, r => Assert.Equal(Color.Yellow, r.Color));
    }

    [Fact]
    public void Line_spacing_is_a_multiple_of_the_size()
    {
        var layout = Lay("a\nb", align: TextAlign.TopLeft, lineSpacing: 1.5f);
        Assert.Equal(15f, layout.Runs[1].Y - layout.Runs[0].Y);
    }
}
