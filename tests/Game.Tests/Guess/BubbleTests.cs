/*
 * Tests the bubbles of the guessing game: their stream, bursting, movement and growth. Stream
 * tests tap BubbleSwitch and let the spawner work, while the others place single bubbles with
 * BubbleAt, so no stream disturbs the measurements. A burst has two stages that the checks keep
 * apart: Death is set at once, and the object is destroyed only after PuzirDvig.GoneAfter. Frame
 * counts stand for time at 60 frames a second.
 */
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Guess;

public class BubbleTests
{
    static GameObject Field(GuessGame g) => g.Game.Object("BubbleField");

    static Generator2 Spawner(GuessGame g) => g.Game.Object("Generator2").GetComponent<Generator2>()!;

    /// <summary>
    /// Returns a new list, so a caller can keep it and still ask about those bubbles after they are
    /// destroyed.
    /// </summary>
    static List<GameObject> Bubbles(GuessGame g) => Field(g).Children.Where(b => b.Name == "puzir" && !b.IsDestroyed).ToList();

    static int Alive(GuessGame g) => Bubbles(g).Count;

    /// <summary>
    /// Counts from the trace instead of the scene, so a bubble that left the field without being
    /// destroyed still shows as a difference.
    /// </summary>
    static int SpawnedMinusDestroyed(GuessGame g) =>
        g.Game.Records("spawn").Count(r => r.Get("object") == "puzir") - g.Game.Records("destroy").Count(r => r.Get("object") == "puzir");

    /// <summary>One bubble of the spawner's kind at <paramref name="at"/>, past its first frame.</summary>
    static PuzirDvig BubbleAt(GuessGame g, Vector2 at)
    {
        // Uses the spawner's own prefab but not its stream, so the bubble's place is known.
        var bubble = g.Game.Scene.Instantiate(Spawner(g).prefab, Field(g), new Vector3(at, 0));
        g.Game.Frames(1);
        return bubble.GetComponent<PuzirDvig>()!;
    }

    [Fact]
    public void The_switch_keeps_at_most_the_spawners_count_alive_and_off_bursts_them_all_so_none_is_left()
    {
        using var g = new GuessGame();
        g.Game.Run("tap BubbleSwitch");
        Assert.True(Spawner(g).playing);
        var most = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            g.Game.Frames(1);
            // The peak must equal the limit: a lower one means the stream did not fill up, a
            // higher one that it overshot. At one bubble per 0.1 s, the 240 frames (4 s) are
            // ample.
            most = Math.Max(most, Alive(g));
        }
        Assert.Equal(GameScene.BubbleCount, most);
        Assert.All(Bubbles(g), b => Assert.Equal("Finish", b.Tag));

        // An item press sweeps them away; the stream fills up again, one bubble per 0.1 s at most.
        var swept = Bubbles(g);
        g.Catalogue.Press(3);
        g.Game.Frames(1);
        // Swept bubbles are gone after a single frame, unlike burst ones, which linger until
        // GoneAfter.
        Assert.All(swept, b => Assert.True(b.IsDestroyed));
        g.Game.Wait(0.45);
        // About four bubbles fit into 0.45 s; one either way allows for whole frames.
        Assert.InRange(Alive(g), 3, 5);
        g.Game.Wait(1);
        Assert.Equal(GameScene.BubbleCount, Alive(g));

        var off = g.Tap("BubbleSwitch");
        Assert.False(Spawner(g).playing);
        // One sound for the whole field, not one per bubble.
        Assert.Equal(["Music/DM-CGS-07"], g.Prompted(off).Select(p => p.Clip));
        Assert.All(Bubbles(g), b => Assert.True(b.GetComponent<PuzirDvig>()!.Death));
        g.Game.Wait(PuzirDvig.GoneAfter + 0.1);
        Assert.Equal(0, Alive(g));
        Assert.Equal(0, SpawnedMinusDestroyed(g));
        // Guards the zero above: the field filled twice, so the balance did not come from an idle
        // stream.
        Assert.True(g.Game.Records("spawn").Count(r => r.Get("object") == "puzir") >= 2 * GameScene.BubbleCount);
        // Long enough for about ten new bubbles, had the switch left the stream running.
        g.Game.Wait(1);
        Assert.Equal(0, Alive(g));
        Assert.Empty(Spawner(g).stack);
    }

    [Fact]
    public void A_pressed_bubble_bursts_once_stops_the_song_lets_presses_through_and_is_gone_2_5_s_later()
    {
        using var g = new GuessGame();
        g.Catalogue.Press(4);
        g.Game.Wait(0.2);
        // Makes the opposite check after the tap meaningful: the song was really playing.
        Assert.True(g.Gm.audio_src.IsPlaying);
        var bubble = BubbleAt(g, new Vector2(0, -20));
        var since = g.Tap("puzir");
        Assert.False(g.Gm.audio_src.IsPlaying);
        Assert.True(bubble.Death);
        // A second call on a bursting bubble must change nothing; the single prompt below shows
        // that it adds no sound.
        bubble.death();
        g.Game.Frames(1);
        Assert.Equal(["Music/DM-CGS-07"], g.Prompted(since).Select(p => p.Clip));
        // The bubble still exists here but no longer takes the press at its own centre.
        Assert.NotSame(bubble.GameObject, g.Game.Scene.TopmostAt(g.Game.Scene.PlacementOf(bubble.GameObject).Center));
        Assert.Contains(g.Game.Records("spawn"), r => r.Get("object") == "kapli");

        // The two waits bracket the moment: still there just before GoneAfter, gone just after it.
        g.Game.Wait(PuzirDvig.GoneAfter - 0.1);
        Assert.False(bubble.GameObject.IsDestroyed);
        g.Game.Wait(0.15);
        Assert.True(bubble.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(0.6f, 101, 6f, 1.2f)]
    [InlineData(1.0f, 101, 60f, 1.2f)]
    [InlineData(1.5f, 101, 150f, 1.2f)]
    [InlineData(1.0f, 100, 0f, 1.8f)]
    public void A_bubble_floats_at_the_players_pace_and_grows_bigger_for_question_100_which_draws_it_to_the_middle(
        float gspeed, int chey, float perSecond, float full)
    {
        using var g = new GuessGame();
        // The question is set before the bubble is made and the speed after it, so the speed must
        // be read while the bubble moves, not only at its start.
        g.Gm.chey_i = chey;
        var bubble = BubbleAt(g, new Vector2(50, 40));
        g.Gm.gspeed = gspeed;
        var start = bubble.GameObject.LocalPosition;
        g.Game.Frames(60);
        var moved = bubble.GameObject.LocalPosition - start;

        Assert.Equal(full, bubble.max_size);
        if (chey == 100)
        {
            // At 5 percent a frame, 0.95 to the sixtieth leaves about 0.046 of the way, just under
            // the limit of 0.06.
            Assert.True(bubble.GameObject.LocalPosition.Length() < 0.06f * start.Length(), "the bubble glides to the middle");
            // The glide moves the object only; the bubble's own x and y keep the starting point.
            Assert.Equal((50f, 40f), (bubble.x, bubble.y));
        }
        else
        {
            // Always along a diagonal: both axes move the same way at the same pace.
            Assert.Equal(perSecond, MathF.Abs(moved.X), 0);
            // The sign is left open, since the bubble may drift either way along the diagonal.
            Assert.Equal(moved.X, moved.Y, 3);
        }
        g.Game.Frames(90);
        // Growing 1.1 a second from 0.3, a bubble needs about 1.4 s to reach 1.8, and 150 frames
        // have passed. One frame adds about 0.018, hence the 0.02 allowed above full size.
        Assert.InRange(bubble.xscale, full, full + 0.02f);
        Assert.Equal(new Vector3(bubble.xscale, bubble.xscale, 0), bubble.GameObject.LocalScale);
    }

    [Fact]
    public void A_bubble_bounces_inside_its_box_and_one_starting_beyond_a_border_stays_near_its_start()
    {
        using var g = new GuessGame();
        var inside = BubbleAt(g, new Vector2(0, 0));
        var beyond = BubbleAt(g, new Vector2(400, 0));
        // 900 frames are 15 s. Both bubbles live in the same game, so one run covers both cases.
        for (var frame = 0; frame < 900; frame++)
        {
            g.Game.Frames(1);
            Assert.InRange(MathF.Abs(inside.x), 0, 214);
            Assert.InRange(MathF.Abs(inside.y), 0, 271);
            // The start at 400 is far outside the 214 that holds the other bubble, yet it is
            // neither pulled in nor allowed to drift away.
            Assert.InRange(beyond.x, 398, 402);
        }
    }
}
