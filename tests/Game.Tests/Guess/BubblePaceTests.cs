using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Guess;

/// <summary>The bubbles' pace in the numbers the game promises: they grow, glide and come at a child's speed.</summary>
public class BubblePaceTests
{
    static GameObject Field(GuessGame g) => g.Game.Object("BubbleField");

    static Generator2 Spawner(GuessGame g) => g.Game.Object("Generator2").GetComponent<Generator2>()!;

    static PuzirDvig BubbleAt(GuessGame g, Vector2 at)
    {
        var bubble = g.Game.Scene.Instantiate(Spawner(g).prefab, Field(g), new Vector3(at, 0));
        g.Game.Frames(1);
        return bubble.GetComponent<PuzirDvig>()!;
    }

    [Fact]
    public void A_bubble_grows_by_1_1_a_second_from_0_3()
    {
        using var g = new GuessGame();
        var bubble = BubbleAt(g, new Vector2(0, 0));
        Assert.InRange(bubble.xscale, 0.3f, 0.32f);
        var before = bubble.xscale;
        g.Game.Frames(30);
        Assert.Equal(0.55f, bubble.xscale - before, 3);
        Assert.Equal(bubble.xscale, bubble.yscale);
    }

    [Theory]
    [InlineData(1, 0.95)]
    [InlineData(10, 0.59874)]   // 0.95 to the tenth
    public void While_item_100_is_asked_a_bubble_glides_5_percent_of_the_way_to_the_middle_each_frame(int frames, double left)
    {
        using var g = new GuessGame();
        g.Gm.chey_i = 100;
        var bubble = BubbleAt(g, new Vector2(120, -80));
        var start = bubble.GameObject.LocalPosition;
        g.Game.Frames(frames);
        var now = bubble.GameObject.LocalPosition;
        Assert.Equal(left * start.X, now.X, 2);
        Assert.Equal(left * start.Y, now.Y, 2);
    }

    [Fact]
    public void The_stream_brings_one_bubble_every_tenth_of_a_second_over_the_bottom_of_its_box()
    {
        using var g = new GuessGame();
        g.Game.Run("tap BubbleSwitch");
        var seen = new HashSet<GameObject>();
        var starts = new List<Vector2>();
        var times = new List<double>();
        for (var frame = 0; frame < 2400 && starts.Count < 160; frame++)
        {
            g.Game.Frames(1);
            foreach (var b in Field(g).Children.Where(b => b.Name == "puzir" && !b.IsDestroyed && seen.Add(b)))
            {
                starts.Add(new Vector2(b.LocalPosition.X, b.LocalPosition.Y));
                times.Add(g.Now);
            }
            // Take the bubbles away as they come, so the stream never stops at its eight.
            if (frame % 30 == 29) foreach (var b in seen.Where(b => !b.IsDestroyed)) g.Game.Scene.Destroy(b);
        }
        Assert.Equal(160, starts.Count);

        // While fewer than eight are alive, one comes every 0.1 s (six or seven frames).
        var gaps = times.Skip(1).Zip(times.Skip(2), (a, b) => b - a).Take(6).ToList();
        Assert.All(gaps, gap => Assert.InRange(gap, 0.099, 0.118));

        // Spread over x from -213 to 213 and y from -213 to -128 (tenths of the 213 px border, -10 to 10 and -10 to -6).
        Assert.All(starts, p =>
        {
            Assert.InRange(p.X, -214, 214);
            Assert.InRange(p.Y, -214, -127);
        });
        Assert.True(starts.Min(p => p.X) < -170 && starts.Max(p => p.X) > 170, "x spans the box");
        Assert.True(starts.Min(p => p.Y) < -200 && starts.Max(p => p.Y) > -140, "y spans the box's lower part");
    }
}
