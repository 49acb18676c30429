using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>
/// A tablet held upright (9:16 and 3:4): the catalogue's twelve items as 3 x 4 with the controls
/// below, every item taken by a tap, a balloon game played to the end; and a turn of the tablet in
/// the middle of a game that changes where things are and nothing else.
/// </summary>
public class PortraitPlayTests
{
    public static readonly TheoryData<string> Upright = new() { "9:16", "3:4" };

    static List<CanvasPlacement> Items(GameHarness game) =>
        Enumerable.Range(1, 12).Select(k => game.Scene.PlacementOf(game.Object("Level" + k))).ToList();

    [Theory]
    [MemberData(nameof(Upright))]
    public void The_twelve_items_stand_3_by_4_in_reading_order_with_the_controls_below_and_each_tap_plays_its_item(string shape)
    {
        using var game = new GameHarness(GameHarness.RealContent, "en", window: WindowShapes.Window(shape));
        game.Frames(1);
        game.Run("tap StartButton", "tap StartGame", "wait 3");
        Assert.True(game.Scene.Layout.Portrait);

        var items = Items(game);
        Assert.Equal(3, items.Select(p => MathF.Round(p.Center.X)).Distinct().Count());
        Assert.Equal(4, items.Select(p => MathF.Round(p.Center.Y)).Distinct().Count());
        for (var k = 1; k < 12; k++)
        {
            // Left to right within a row, then down to the next row.
            var (before, now) = (items[k - 1], items[k]);
            Assert.True(k % 3 == 0 ? now.Center.Y < before.Center.Y : now.Center.X > before.Center.X && now.Center.Y == before.Center.Y, $"item {k + 1}");
        }
        var gridBottom = items.Min(p => p.Center.Y - p.Size.Y / 2);
        foreach (var control in new[] { "Stop", "SndRandom", "SndLoop", "SndBad", "SndNormal", "SndFast", "ShowPesnia", "ShowTimer" })
        {
            var p = game.Scene.PlacementOf(game.Object(control));
            Assert.True(p.Center.Y + p.Size.Y / 2 < gridBottom, $"{control} is not below the items");
        }

        // The day's soft sign, when it shows, covers no control.
        var sign = game.Object("BudgetSign");
        sign.SetActive(true);
        var at = game.Scene.PlacementOf(sign);
        Assert.True(WindowShapes.Inside(game.Scene.Layout, at));
        Assert.DoesNotContain(WindowShapes.Pressables(game, game.Object("Pn_Start")), b => CanvasGeometry.Overlap(at, game.Scene.PlacementOf(b)));
        sign.SetActive(false);

        for (var k = 1; k <= 12; k++)
        {
            game.Run("tap Level" + k, "wait 0.3");
            Assert.Equal($"Music/{k}_en", game.Played("audio_src").Last());
        }
    }

    [Theory]
    [MemberData(nameof(Upright))]
    public void A_balloon_game_rises_from_below_the_canvas_into_it_and_counts_to_its_end(string shape)
    {
        using var table = new BalloonTable();
        var (w, h) = WindowShapes.Window(shape);
        table.Game.Run($"window {w}x{h}");
        var bottom = -table.Game.Scene.Layout.HalfHeight;
        table.PressTwice(4);
        // Each balloon comes up from the bottom edge or below it (a frame's rise is a few pixels).
        var seen = new HashSet<GameObject>();
        while (seen.Count < 4)
        {
            table.Game.Frames(1);
            foreach (var b in table.Balloons.Where(seen.Add))
                Assert.True(table.Game.Scene.PlacementOf(b).Center.Y <= bottom + 10, $"a balloon starts at {table.Game.Scene.PlacementOf(b).Center.Y}, above the bottom edge {bottom}");
        }
        table.WaitForGate();
        var mark = table.Mark;

        Assert.Equal(4, table.Balloons.Count);
        foreach (var b in table.Balloons)
            Assert.True(WindowShapes.Inside(table.Game.Scene.Layout, table.Game.Scene.PlacementOf(b)), $"{b.Name} is outside the canvas");
        table.PopAll();
        Assert.Equal(["Music/1_en", "Music/2_en", "Music/3_en", "Music/4_en"], table.PlayedSince(mark, "audio_src"));
        Assert.Equal(["balloons/4"], table.Game.Moments);
    }

    [Fact]
    public void Turning_the_tablet_mid_game_and_back_moves_things_and_writes_nothing_the_count_goes_on()
    {
        using var table = new BalloonTable();
        table.PressTwice(5);
        table.PopNext();
        table.PopNext();
        var builtAt = table.Game.Scene.PlacementOf(table.Game.Object("Level1")).Center;
        var mark = table.Mark;

        table.Game.Run("window 1080x1920");
        Assert.Equal(mark, table.Mark);
        Assert.NotEqual(builtAt, table.Game.Scene.PlacementOf(table.Game.Object("Level1")).Center);
        Assert.Equal(3, table.Balloons.Count);
        table.PopNext();
        table.Game.Run("window 1280x720");
        Assert.Equal(builtAt, table.Game.Scene.PlacementOf(table.Game.Object("Level1")).Center);
        table.PopAll();

        Assert.Equal(["Music/3_en", "Music/4_en", "Music/5_en"], table.PlayedSince(mark, "audio_src"));
        Assert.Equal(["balloons/5"], table.Game.Moments);
    }
}
