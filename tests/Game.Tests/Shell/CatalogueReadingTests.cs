/*
 * Checks how the game turns its catalogue JSON into items. Two tests start the headless game on a
 * hand-written catalogue and run one frame, after which `questions` and the log can be read. The
 * third calls the parser directly, since it needs only the error text and no running game.
 */
namespace BalloonNumbers.Game.Tests;

public class CatalogueReadingTests
{
    static GameHarness Start(ContentFixture content)
    {
        var game = new GameHarness(content.Root);
        game.Frames(1);
        return game;
    }

    [Fact]
    public void An_empty_catalogue_gives_no_items_a_zero_count_and_an_empty_name_line()
    {
        using var content = new ContentFixture().WithCatalogueText("[]");
        using var game = Start(content);
        Assert.Empty(game.Gm.questions);
        var logs = game.Logs;
        var at = logs.IndexOf("Кол-во уровней0");
        // IndexOf gives -1 for a missing line, which fails here before at + 1 is used. The names
        // line is expected directly after the count.
        Assert.True(at > 0);
        Assert.Equal("", logs[at + 1]);
    }

    [Fact]
    public void Absent_keys_and_values_of_another_type_leave_fields_without_text()
    {
        using var content = new ContentFixture().WithCatalogueText("""
            [
              {"string1": "Ноль", "string1_EN": "Zero", "skrit": true, "extra": 5},
              {"string1": 1, "string1_EN": ["One"], "music": 1, "skrit": "true", "image1": {"a": 1}},
              {"string1": " Два ", "string1_EN": "Two"},
              {"string1": " Два ", "string1_EN": "Two"}
            ]
            """);
        using var game = Start(content);
        var q = game.Gm.questions;
        Assert.Equal(4, q.Length);
        Assert.Equal(("Ноль", "Zero", true), (q[0].Question, q[0].Question_EN, q[0].scrit));
        Assert.Null(q[0].Question_DE);
        Assert.Null(q[0].Text_Name);
        // A number, an array or an object where text belongs reads as null, and the string "true"
        // does not count as a true flag.
        Assert.All(new[] { q[1].Question, q[1].Question_EN, q[1].SoundFile_Name, q[1].Image_Name }, Assert.Null);
        Assert.False(q[1].scrit);
        Assert.Equal(" Два ", q[2].Question); // names are taken as they stand
        // Entries with equal names stay two separate items; nothing merges them.
        Assert.NotSame(q[2], q[3]);
        Assert.All(q, r => Assert.Equal((false, 0), (r.Down, r.Views)));
        // A comma goes before each name and a null name adds nothing, so the second item leaves
        // two commas in a row.
        Assert.Contains(",Ноль,, Два , Два ", game.Logs);
    }

    // The host's check before start-up says these lines after the file's name (a missing file is the host's own line).
    [Theory]
    [InlineData("[{\"string1\": \"Ноль\",", "not valid JSON at line 1")]
    [InlineData("{\"string1\": \"Ноль\"}", "the root is not an array")]
    public void A_catalogue_that_cannot_be_read_says_where(string text, string expected)
    {
        Assert.False(CatalogueFile.TryParse(text, out var document, out var error));
        Assert.Null(document);
        Assert.StartsWith(expected, error);
    }
}
