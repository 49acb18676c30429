using System.Text;
using BalloonNumbers.Engine;
using BalloonNumbers.Game.Platform;
using BalloonNumbers.Game.Tests.Services;
using StbImageSharp;

namespace BalloonNumbers.Game.Tests.Corner;

/// <summary>
/// The parents' corner with a prepared history: the grid's cells and legend, the sentence, and
/// "Save for printing" (the picture decoded again and its pixels checked, the table's rows against the grid).
/// </summary>
public class CornerGridAndPrintingTests
{
    /// <summary>Keeps what the game asks to save; answers as a documents folder would, or fails.</summary>
    sealed class ShelfInMemory(bool fails = false) : IPrintShelf
    {
        public List<(string Stem, IReadOnlyList<PrintFile> Files)> Saves { get; } = [];

        public PrintShelfResult? Save(string stem, IReadOnlyList<PrintFile> files)
        {
            Saves.Add((stem, files));
            return fails ? null : new PrintShelfResult("/home/test/Documents", files.Select(f => stem + f.Extension).ToList());
        }
    }

    static string Line(TimeSpan before, string name, string? moment = null) =>
        AnalyticsEventLine.Format(GameHarness.StartTime - before, name, moment == null ? [] : [new EventParameter("level", moment)]);

    /// <summary>The day with mix-ups (1 to 7 and 8 found, 9 pressed wrongly), and yesterday's balloons of five and song 20.</summary>
    static MemoryEventStore History()
    {
        var store = new MemoryEventStore();
        foreach (var line in File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Corner", "Days", "mixed-up-day.jsonl"))) store.Append(line);
        store.Append(Line(TimeSpan.FromDays(1), "play_minute"));
        store.Append(Line(TimeSpan.FromDays(1), "level_up", "balloons/5"));
        store.Append(Line(TimeSpan.FromDays(1), "song_20"));
        return store;
    }

    /// <summary>The corner opened; <paramref name="missedYesterday"/> go on the child's review schedule a day ago, so they are due today.</summary>
    static ServicesGame OpenCorner(string system = "en", IPrintShelf? prints = null, int[]? missedYesterday = null)
    {
        var g = new ServicesGame(system, events: History(), prints: prints);
        foreach (var n in missedYesterday ?? []) g.Gm.Review.Missed(n, g.Gm.Today.AddDays(-1));
        g.Game.Run("key Escape", "down ParentsCornerGate", "frames 95", "up ParentsCornerGate", "frames 2");
        Assert.True(g.Shown("Pn_Parents"), "the corner did not open");
        return g;
    }

    [Theory]
    [InlineData("en", "Today: 3 minutes. Knew 1 to 7; mixed up 8 and 9. Try together: count spoons up to 8.", "due for review")]
    [InlineData("ru", "Сегодня: 3 минуты. Узнаёт от 1 до 7; путает 8 и 9. Попробуйте вместе: посчитайте ложки до 8.", "пора повторить")]
    public void The_corner_shows_the_sentence_and_each_number_in_colour_and_shape(string system, string sentence, string dueWord)
    {
        using var g = OpenCorner(system, missedYesterday: [12]);
        Assert.Contains(g.Game.Records("text"), r => r.Get("object") == "ParentsSentence" && r.Get("text") == sentence);
        Assert.Equal(dueWord, g.Game.LabelText("NumberLegendWord:DueForReview"));

        var cells = g.Gm.NumberCells;
        Assert.Equal(101, cells.Length);
        // Recognised: a green disc; counted: a yellow square; heard: a sky ring; due: coral in a dark frame; not met: an empty square.
        (int Number, string Fill, ImageShape Shape, string? Edge)[] expected =
        [
            (1, "#2A9D8F", ImageShape.Ellipse, null), (5, "#FFB703", ImageShape.Rounded, null), (20, "#DCEBFF", ImageShape.Ellipse, "#8EC5FF"),
            (12, "#F25C54", ImageShape.Rounded, "#2B2D42"), (9, "#FFF8E7", ImageShape.Rounded, "#8D99AE"), (100, "#FFF8E7", ImageShape.Rounded, "#8D99AE"),
        ];
        foreach (var (number, fill, shape, edge) in expected)
        {
            var cell = cells[number];
            Assert.True(cell.Color == Color.FromHex(fill), $"{number}: fill {cell.Color}");
            Assert.Equal(shape, cell.Shape);
            Assert.True(cell.Border == (edge == null ? null : Color.FromHex(edge)), $"{number}: edge {cell.Border}");
            Assert.Equal(edge != null, cell.BorderWidth > 0);
            Assert.Equal(number.ToString(System.Globalization.CultureInfo.InvariantCulture),
                cell.GameObject.FindChild("Number")!.GetComponent<Label>()!.Text);
        }
        // Two states that share a colour family still differ in shape: recognised is round, counted square.
        Assert.NotEqual(cells[1].Shape, cells[5].Shape);
    }

    static (byte R, byte G, byte B) Pixel(ImageResult image, float x, float y)
    {
        var i = ((int)y * image.Width + (int)x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    static (byte R, byte G, byte B) Hex(string hex)
    {
        var c = Color.FromHex(hex);
        return ((byte)Math.Round(c.R * 255), (byte)Math.Round(c.G * 255), (byte)Math.Round(c.B * 255));
    }

    [Fact]
    public void Save_for_printing_writes_a_png_that_opens_and_a_csv_whose_rows_match_the_grid()
    {
        var shelf = new ShelfInMemory();
        using var g = OpenCorner(prints: shelf, missedYesterday: [12]);
        g.Game.Run("tap SaveForPrinting", "frames 1");

        var (stem, files) = Assert.Single(shelf.Saves);
        Assert.Equal("balloon-numbers-2026-12-24", stem);
        Assert.Equal([".png", ".csv"], files.Select(f => f.Extension));
        Assert.Equal("Saved in /home/test/Documents: balloon-numbers-2026-12-24.png, balloon-numbers-2026-12-24.csv",
            g.Game.LabelText("ParentsSavedFiles"));

        var png = ImageResult.FromMemory(files[0].Bytes, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1754, 1240), (png.Width, png.Height));
        Assert.Equal(Hex("#FFFFFF"), Pixel(png, 3, 3));
        // Inside each cell, left of its digits: the fill, or the edge where the shape has a thick one.
        (int Number, float Across, string Colour)[] inside =
        [
            (1, 10, "#2A9D8F"), (5, 10, "#FFB703"), (9, 10, "#FFF8E7"), (9, 1, "#8D99AE"),
            (20, 4, "#8EC5FF"), (20, 16, "#DCEBFF"), (12, 5, "#2B2D42"), (12, 18, "#F25C54"),
        ];
        foreach (var (number, across, colour) in inside)
        {
            var (x, y) = PrintPage.CellAt(number);
            Assert.True(Hex(colour) == Pixel(png, x + across, y + PrintPage.Cell / 2), $"{number} at +{across}: {Pixel(png, x + across, y + PrintPage.Cell / 2)}, not {colour}");
        }

        var bytes = files[1].Bytes;
        Assert.Equal(Encoding.UTF8.GetPreamble(), bytes[..3]);
        var rows = Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3).Split("\r\n");
        Assert.Equal("number,state", rows[0]);
        var grid = g.Gm.NumberGridShown!;
        for (var n = 0; n <= 100; n++) Assert.Equal($"{n},{CornerTexts.State("en", grid[n])}", rows[n + 1]);
        Assert.Equal(["1,recognised", "5,counted", "9,not met yet", "12,due for review", "20,heard", "100,not met yet"],
            new[] { 1, 5, 9, 12, 20, 100 }.Select(n => rows[n + 1]));
        Assert.Equal(["", "day,minutes played", "2026-12-18,0", "2026-12-19,0", "2026-12-20,0", "2026-12-21,0", "2026-12-22,0",
            "2026-12-23,1", "2026-12-24,3", "7 days,4", ""], rows[102..]);
    }

    [Fact]
    public void A_save_that_cannot_be_written_says_so_and_the_corner_goes_on()
    {
        using var g = OpenCorner(prints: new ShelfInMemory(fails: true));
        g.Game.Run("tap SaveForPrinting", "frames 1");
        Assert.Equal("Could not save: the documents folder cannot be written. Nothing was changed.", g.Game.LabelText("ParentsSavedFiles"));
        // Closing and opening again clears the note.
        g.Game.Run("tap Hide:Pn_Parents", "key Escape", "down ParentsCornerGate", "frames 95", "up ParentsCornerGate", "frames 2");
        Assert.Equal("", g.Game.LabelText("ParentsSavedFiles"));
    }
}
