/*
 * Plays whole balloon games on a BalloonTable and checks what the child sees and hears, from the
 * presses that start a game to the pop that ends it. Each test builds its own table, starts a game
 * with PressTwice (through the item buttons) or StartGame (straight to the generator), then steps
 * frames and reads the scene, the gamemanager and the trace. A mark taken before an action limits
 * the reading to the records made after it. Pops count only while the gate, xlop, is open, so
 * tests that want a pop to count wait for the gate first, and the others tap while it is shut.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

public class BalloonGameTests
{
    [Fact]
    public void Item_1_pressed_twice_sends_up_one_balloon_at_minus_1_4_whose_pop_says_one_and_ends_the_game()
    {
        using var table = new BalloonTable();
        table.PressTwice(1);
        // The mark comes after both presses, so the number said by the first press is not taken
        // for the pop's own.
        var mark = table.Mark;
        table.WaitForGate();

        var balloon = Assert.Single(table.Balloons);
        // One balloon stands at -3 + 1 × 1.6 = -1.4.
        Assert.Equal(-1.4f, balloon.LocalPosition.X, 3);
        Assert.Equal(1, table.Generator.ParticleCount);
        Assert.Empty(table.Game.Moments);

        // No wait follows the tap: the award, the hidden parent and the zeroed count must come
        // with the pop itself, not when the popped balloon goes a second later.
        table.Game.Run("tap-tag Respawn 0");
        Assert.Equal(["Music/1_en"], table.PlayedSince(mark, "audio_src"));
        Assert.Contains(Assert.Single(table.PlayedSince(mark, "music_src")), new[] { "Music/xlop1", "Music/xlop2" });
        Assert.Equal(["balloons/1"], table.Game.Moments);
        Assert.False(table.Priemnik.ActiveSelf);
        Assert.False(table.Generator.playing);
        Assert.Equal(0, table.Gm.sCount);
    }

    [Fact]
    public void Item_5_pressed_twice_sends_up_five_balloons_left_to_right_and_popping_them_counts_one_to_five()
    {
        using var table = new BalloonTable();
        // The pictures must be in place before the presses, because the checks below compare the
        // button's sprite by reference.
        var (playing, stopped) = table.SoundmanPictures();
        var mark = table.Mark;
        table.PressTwice(5);
        Assert.Same(playing, table.Soundman.Sprite);
        Assert.Contains("Music/shar", table.PlayedSince(mark, "music_src"));
        Assert.Equal("5", table.Gm.GMShar2!.GetComponent<zorfik>()!.zorfa_text.Text);
        table.WaitForGate();

        var spawned = table.Game.Trace.Records.Skip(mark).Where(r => r.Kind == "spawn" && r.Get("tag") == "Respawn").ToList();
        Assert.Equal(5, spawned.Count);
        // Balloon k stands at -2.4 + k × 0.9, so the first is at -1.5 and the fifth at 2.1;
        // rounding takes off the float error.
        Assert.Equal([-1.5f, -0.6f, 0.3f, 1.2f, 2.1f], table.Balloons.Select(b => MathF.Round(b.LocalPosition.X, 3)));

        mark = table.Mark;
        // The log after pop k reads 6 - k, so 5 after the first and 2 after the fourth: it still
        // includes the balloon just popped. The fifth pop stays out of the loop to show that
        // nothing is awarded before it.
        for (var k = 1; k <= 4; k++)
        {
            table.PopNext();
            Assert.Contains("Осталось шаров" + (6 - k), table.Game.Logs);
        }
        Assert.Empty(table.Game.Moments);
        Assert.Same(playing, table.Soundman.Sprite);
        table.PopNext();

        Assert.Equal(["Music/1_en", "Music/2_en", "Music/3_en", "Music/4_en", "Music/5_en"], table.PlayedSince(mark, "audio_src"));
        Assert.Equal(5, table.PlayedSince(mark, "music_src").Count(c => c is "Music/xlop1" or "Music/xlop2"));
        Assert.Equal(["balloons/5"], table.Game.Moments);
        Assert.Same(stopped, table.Soundman.Sprite);
        Assert.Empty(table.Balloons);
    }

    [Fact]
    public void Balloons_come_one_per_tenth_of_a_second_and_the_gate_opens_on_the_81st_settling_frame()
    {
        using var table = new BalloonTable();
        var mark = table.Mark;
        table.StartGame(4);
        while (!table.Gm.xlop)
        {
            Assert.True(table.Game.Scene.Time.Frame < 2000, "the gate never opened");
            // Single steps make the loop stop on the very frame the gate opens, which the
            // last-count check below relies on.
            table.Game.Frames(1);
        }
        var records = table.Game.Trace.Records.Skip(mark).ToList();
        var spawnFrames = records.Where(r => r.Kind == "spawn" && r.Get("tag") == "Respawn").Select(r => r.Frame).ToList();
        Assert.Equal(4, spawnFrames.Count);
        // A tenth of a second is 6 frames at 60 a second; a 7th is allowed for when the timer
        // falls just short of its time on the 6th.
        Assert.All(spawnFrames.Zip(spawnFrames.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 6, 7));

        // The settling frames log their count, one a frame, and start 0.1 s after the last spawn.
        var counted = records.Where(r => r.Kind == "log" && r.Get("text") is { Length: > 0 } text && text.All(char.IsDigit)).ToList();
        Assert.Equal(Enumerable.Range(1, 81).Select(i => i.ToString()), counted.Select(r => r.Get("text")));
        Assert.All(counted.Zip(counted.Skip(1), (a, b) => b.Frame - a.Frame), gap => Assert.Equal(1, gap));
        Assert.InRange(counted[0].Frame - spawnFrames[^1], 6, 7);
        // The loop ended on the opening frame, so equality here puts the 81st count and the
        // opening in the same frame.
        Assert.Equal(counted[^1].Frame, table.Game.Scene.Time.Frame);
        Assert.False(table.Generator.playing);
    }

    [Fact]
    public void Pops_while_spawning_or_settling_or_within_0_6_s_of_the_last_pop_make_no_sound_and_count_nothing()
    {
        using var table = new BalloonTable();
        table.StartGame(3);
        for (var i = 0; i < 60 && table.Gm.sCount == 0; i++) table.Game.Frames(1);
        table.Game.Frames(1);
        var mark = table.Mark;

        table.Game.Run("tap-tag Respawn 0");                // still spawning
        for (var i = 0; i < 120 && table.Gm.sCount < 3; i++) table.Game.Frames(1);
        Assert.Equal(3, table.Gm.sCount);
        // Settling starts 6 or 7 frames after the last spawn and lasts 81, so 10 frames on is
        // inside it.
        table.Game.Frames(10);
        Assert.True(table.Generator.playing);
        table.Game.Run("tap-tag Respawn 1");                // settling
        Assert.Equal(0, table.Gm.xlopint);
        Assert.Empty(table.PlayedSince(mark, "audio_src"));
        Assert.Empty(table.PlayedSince(mark, "music_src"));
        // A scale of 0.01 is what a counted pop leaves, so no balloon may have it yet.
        Assert.All(table.Balloons, b => Assert.NotEqual(0.01f, b.LocalScale.X));

        table.WaitForGate();
        // The first pop shuts the gate, so the second tap must be refused although it hits a
        // different, whole balloon.
        table.Game.Run("tap-tag Respawn 0", "tap-tag Respawn 1");  // two balloons a frame apart
        Assert.Equal(1, table.Gm.xlopint);
        Assert.Equal(1, table.Balloons.Count(b => b.LocalScale.X == 0.01f));
        // The popped balloon keeps its tag and its place for a second, so index 2 is still the
        // third balloon.
        table.Game.Run("wait 0.5", "tap-tag Respawn 2");            // 0.55 s after the pop: still shut
        Assert.Equal(1, table.Gm.xlopint);
        Assert.Single(table.PlayedSince(mark, "audio_src"));
        Assert.Single(table.PlayedSince(mark, "music_src"));
        table.Game.Run("wait 0.1", "tap-tag Respawn 2");            // 0.6 s passed: counts
        Assert.Equal(2, table.Gm.xlopint);
        Assert.Equal(["Music/1_en", "Music/2_en"], table.PlayedSince(mark, "audio_src"));
        Assert.Equal(2, table.PlayedSince(mark, "music_src").Count);
    }

    [Fact]
    public void A_popped_balloon_shrinks_at_once_lingers_a_second_and_cannot_count_twice()
    {
        using var table = new BalloonTable();
        table.StartGame(2);
        table.WaitForGate();
        var first = table.Balloons[0];
        table.Game.Run("tap-tag Respawn 0");
        Assert.Equal(0.01f, first.LocalScale.X);
        Assert.Single(table.Game.Records("spawn"), r => r.Get("object") == "xlop");

        // After 0.7 s the 0.6 s gate is open again, so only the balloon's own state can refuse
        // this tap.
        table.Game.Run("wait 0.7", "tap-tag Respawn 0");     // the shrunk balloon itself, gate open again
        Assert.Equal(1, table.Gm.xlopint);
        Assert.False(first.IsDestroyed);
        // 0.7 + 0.35 = 1.05 s, just past the second a popped balloon lingers.
        table.Game.Run("wait 0.35");
        Assert.True(first.IsDestroyed);
    }

    [Theory]
    [InlineData("ru", "Music/3")]
    [InlineData("en", "Music/3_en")]
    [InlineData("de", "Music/3_de")]
    [InlineData("fr", "Music/3_fr")]
    [InlineData("es", "Music/3_es")]
    public void The_count_is_said_in_the_voice_language(string lng, string third)
    {
        using var table = new BalloonTable();
        // The voice is changed before the game starts, so the clips follow lng and not the English
        // the table was opened in.
        table.Gm.lng = lng;
        var mark = table.Mark;
        table.StartGame(3);
        table.PopAll();
        var said = table.PlayedSince(mark, "audio_src");
        Assert.Equal(3, said.Count);
        Assert.Equal(third, said[2]);
    }

    [Fact]
    public void Balloons_rise_to_their_height_then_sway()
    {
        using var table = new BalloonTable();
        table.StartGame(4);
        table.Game.Wait(6);
        foreach (var b in table.Balloons)
        {
            var balloon = b.GetComponent<ballon>()!;
            Assert.InRange(balloon.vverx, -1f, 3f);
            // A balloon stops on the frame it reaches vverx, so it may overshoot by up to one
            // frame's travel, speed / 60, plus a little float error.
            Assert.InRange(b.LocalPosition.Y, balloon.vverx, balloon.vverx + balloon.speed / 60f + 1e-4f);
            Assert.InRange(balloon.size, 1.15f, 1.3f);
            Assert.Equal(balloon.size, b.LocalScale.X);
            Assert.True(b.GetComponent<Animator>()!.Enabled);
            Assert.NotEqual(Pose.Identity, b.AnimationPose);
        }
    }

    [Fact]
    public void The_picture_kind_goes_2_0_1_2_from_start_up()
    {
        using var table = new BalloonTable();
        var kinds = new List<int>();
        var pictures = new List<int[]>();
        for (var game = 0; game < 4; game++)
        {
            // Nothing is popped between games: a new start clears the old row, so the six balloons
            // read at the gate are this game's own.
            table.StartGame(6);
            table.WaitForGate();
            kinds.Add(table.Gm.typbab);
            pictures.Add(table.Balloons.Select(b => b.GetComponent<ballon>()!.PictureIndex).ToArray());
        }
        Assert.Equal([2, 0, 1, 2], kinds);
        // Kind 2 gives the whole row one picture, while kinds 0 and 1 run through pictures 0 to 5
        // and 6 to 11.
        Assert.Single(pictures[0].Distinct());
        AssertRunsRound(pictures[1], 0, 5);
        AssertRunsRound(pictures[2], 6, 11);
        Assert.Single(pictures[3].Distinct());
        Assert.Contains("Тип шаров2", table.Game.Logs);
        Assert.Contains("Тип шаров0", table.Game.Logs);

        // The run may begin anywhere but must step by one and wrap from high to low, as in 3, 4,
        // 5, 0, 1, 2.
        static void AssertRunsRound(int[] shown, int low, int high)
        {
            Assert.All(shown, i => Assert.InRange(i, low, high));
            for (var k = 1; k < shown.Length; k++) Assert.Equal(shown[k - 1] == high ? low : shown[k - 1] + 1, shown[k]);
        }
    }

    // When pops do not count (rising, settling, 0.6 s after a pop) a press wobbles the balloon it hit.
    [Theory]
    [InlineData("wait 0.15")]
    [InlineData("wait 0.8")]
    [InlineData("gate|tap-tag Respawn 0|wait 0.3")]
    public void A_press_while_pops_do_not_count_wobbles_the_balloon_and_counts_nothing(string before)
    {
        using var table = new BalloonTable();
        table.StartGame(3);
        // A bar separates steps; "gate" waits for the gate and anything else goes to the harness
        // as a command.
        foreach (var step in before.Split('|'))
            if (step == "gate") table.WaitForGate();
            else table.Game.Run(step);
        // Read after the setup, because the case that pops a balloon first already stands at 1.
        var counted = table.Gm.xlopint;
        // The last balloon is used since in the popping case the first one is already shrunk.
        var target = table.Game.Scene.FindAllWithTag("Respawn").Last();
        table.Game.Run("tap-tag Respawn " + (table.Game.Scene.FindAllWithTag("Respawn").Count - 1));
        Assert.Equal(counted, table.Gm.xlopint);
        // The wobble plays on the balloon's first child, apart from the Animator on the balloon
        // itself.
        Assert.Equal("wobble", target.GetChild(0).GetComponent<Animator>()!.Playing);
        Assert.NotEqual(0.01f, target.LocalScale.X);
    }

    [Fact]
    public void A_near_miss_beside_a_balloons_picture_still_pops_it()
    {
        using var table = new BalloonTable();
        table.StartGame(1);
        table.WaitForGate();
        var balloon = table.Balloons.Single();
        var picture = table.Game.Scene.PlacementOf(balloon.GetChild(0));
        // The point lies 4 units past the picture's side edge: for a picture 100 wide and 150
        // high, 54 across and 30 along Y from its centre.
        var beside = picture.Center + new System.Numerics.Vector2(picture.Size.X / 2 + 4, picture.Size.Y * 0.2f);
        Assert.False(picture.Contains(beside));
        // Press and release are sent as raw input in two frames, so that they land on exactly this
        // point.
        table.Game.Runtime.RunFrame([InputEvent.Down(beside)]);
        table.Game.Runtime.RunFrame([InputEvent.Up(beside)]);
        Assert.Equal(1, table.Gm.xlopint);
    }
}
