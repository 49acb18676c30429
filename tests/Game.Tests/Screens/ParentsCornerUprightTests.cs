using System.Numerics;
using BalloonNumbers.Engine;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game.Tests;

/// <summary>
/// The parents' corner on a tablet held upright: it stands as a column, so its grid of 0 to 100 is
/// larger in window pixels than the letterboxed corner drew it, and no part of the corner (or of
/// its confirm) lies over another or outside its card.
/// </summary>
public class ParentsCornerUprightTests
{
    static readonly string[] OpenCorner = ["key Escape", "down ParentsCornerGate", "wait 1.6", "up ParentsCornerGate", "frames 2"];

    /// <summary>A week of play, today's bar the tallest, so the chart's figures stand as high as they go.</summary>
    static MemoryEventStore Week()
    {
        var store = new MemoryEventStore();
        for (var day = 0; day < 7; day++)
        for (var minute = 0; minute <= 3 * day; minute++)
            store.Append(AnalyticsEventLine.Format(GameHarness.StartTime - TimeSpan.FromDays(6 - day), "play_minute", []));
        return store;
    }

    static GameHarness Corner()
    {
        var game = new GameHarness(GameHarness.RealContent, "en", events: Week());
        game.Frames(1);
        game.Run(OpenCorner);
        Assert.True(game.Object("Pn_Parents").ActiveInHierarchy, "the corner did not open");
        return game;
    }

    [Theory]
    [InlineData(768, 1024)]
    [InlineData(1080, 1920)]
    public void Upright_the_grid_cells_are_larger_in_window_pixels_than_letterboxed(int w, int h)
    {
        using var game = Corner();
        // The cell of 55 and a legend swatch, as the 16:9 canvas letterboxed into this window drew them.
        Vector2 Pixels(string name) =>
            Vector2.Abs(game.Scene.PlacementOf(game.Object(name)).Size) * WindowShapes.PixelsPerUnit(game.Scene.Layout, w, h);
        var cell = Pixels("NumberCell:55");
        var swatch = Pixels("NumberLegend:Counted");

        game.Run($"window {w}x{h}", "frames 2");

        Assert.True(game.Scene.Layout.Portrait);
        // Half as large again at least: a cell a finger can point at, not a few pixels.
        Assert.True(Pixels("NumberCell:55").X >= 1.5f * cell.X, $"a cell is {Pixels("NumberCell:55")} window pixels, letterboxed {cell}");
        Assert.True(Pixels("NumberCell:55").Y >= 1.5f * cell.Y, $"a cell is {Pixels("NumberCell:55")} window pixels, letterboxed {cell}");
        Assert.True(Pixels("NumberLegend:Counted").X >= 1.5f * swatch.X, $"a legend swatch is {Pixels("NumberLegend:Counted")}, letterboxed {swatch}");
    }

    [Theory]
    [InlineData(768, 1024, "Pn_Parents")]
    [InlineData(1080, 1920, "Pn_Parents")]
    [InlineData(768, 1024, "Pn_ParentsConfirm")]
    [InlineData(1080, 1920, "Pn_ParentsConfirm")]
    public void Upright_no_part_of_the_corner_lies_over_another_or_outside_its_card(int w, int h, string panel)
    {
        using var game = Corner();
        // Saved, so the line saying where the files went is written too.
        game.Run("tap SaveForPrinting", "frames 2");
        if (panel == "Pn_ParentsConfirm") game.Run("tap AskClearHistory", "frames 2");
        game.Run($"window {w}x{h}", "frames 2");

        var card = game.Object(panel).FindChild("Card")!;
        var cardBox = game.Scene.PlacementOf(card);
        Assert.True(WindowShapes.Inside(game.Scene.Layout, cardBox), $"the card {cardBox.Center} {cardBox.Size} leaves the canvas");
        var parts = card.Children.Where(c => c.ActiveInHierarchy).Select(c => (c.Name, Box: Extent(game.Scene, c))).ToList();
        Assert.True(parts.Count >= (panel == "Pn_Parents" ? 25 : 3), $"only {parts.Count} parts show on {panel}");

        var faults = new List<string>();
        foreach (var (name, box) in parts)
            if (!Within(box, cardBox)) faults.Add($"{name} {box.Center} {box.Size} leaves the card");
        for (var i = 0; i < parts.Count; i++)
        for (var j = i + 1; j < parts.Count; j++)
            if (CanvasGeometry.Overlap(parts[i].Box, parts[j].Box)) faults.Add($"{parts[i].Name} lies over {parts[j].Name}");
        Assert.Empty(faults);
    }

    /// <summary>The box around a part and everything shown under it (the chart's figures rise above its own box).</summary>
    static CanvasPlacement Extent(Scene scene, GameObject part)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Walk(GameObject o)
        {
            var p = scene.PlacementOf(o);
            var half = Vector2.Abs(p.Size) / 2;
            min = Vector2.Min(min, p.Center - half);
            max = Vector2.Max(max, p.Center + half);
            foreach (var child in o.Children)
                if (child.ActiveInHierarchy) Walk(child);
        }
        Walk(part);
        return new CanvasPlacement((min + max) / 2, max - min, Vector2.One, 0, 1);
    }

    static bool Within(CanvasPlacement inner, CanvasPlacement outer) =>
        inner.Center.X - inner.Size.X / 2 >= outer.Center.X - outer.Size.X / 2 - 0.01f &&
        inner.Center.X + inner.Size.X / 2 <= outer.Center.X + outer.Size.X / 2 + 0.01f &&
        inner.Center.Y - inner.Size.Y / 2 >= outer.Center.Y - outer.Size.Y / 2 - 0.01f &&
        inner.Center.Y + inner.Size.Y / 2 <= outer.Center.Y + outer.Size.Y / 2 + 0.01f;
}
