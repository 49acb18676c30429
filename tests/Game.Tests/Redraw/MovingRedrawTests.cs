using BalloonNumbers.Engine;
using BalloonNumbers.Game.Tests.Catalogue;

namespace BalloonNumbers.Game.Tests.Redraw;

/// <summary>What moves asks for a redraw on every frame it moves, so the window shows it smoothly.</summary>
public class MovingRedrawTests
{
    [Fact]
    public void The_playing_item_pulses_and_marks_every_frame_of_its_song_then_rests()
    {
        using var table = new CatalogueGame(content: c => c.WithClips(5, "Music/5_en"));
        table.Press(5);
        var item = table.Item(5);
        var animator = item.GetComponent<Animator>()!;
        for (var i = 0; i < 300 && !animator.GetBool("an"); i++) table.Game.Frames(1);
        Assert.True(animator.GetBool("an"), "the playing item's pulse never started");

        var poses = new List<Pose>();
        for (var i = 0; i < 90; i++)
        {
            Assert.True(RedrawWatch.FrameMarks(table.Game), $"frame {i} of the pulse asked for no redraw");
            poses.Add(item.AnimationPose);
        }
        // Each frame shows a new size: no frame repeats the one before.
        Assert.All(poses.Zip(poses.Skip(1)), p => Assert.NotEqual(p.First.Scale, p.Second.Scale));

        // When the song ends the pulse stops and the item rests at its own size.
        for (var i = 0; i < 600 && table.Gm.audio_src.IsPlaying; i++) table.Game.Frames(1);
        table.Game.Frames(2);
        Assert.False(animator.GetBool("an"));
        Assert.Equal(Pose.Identity, item.AnimationPose);
    }

    [Fact]
    public void Rising_balloons_mark_every_frame_until_each_stands_at_its_height()
    {
        using var table = new BalloonTable();
        table.StartGame(12);
        var frames = 0;
        // While the row spawns and rises, every frame moves something.
        while (table.Balloons.Count < 12 || table.Balloons.Any(b => b.LocalPosition.Y < b.GetComponent<ballon>()!.vverx))
        {
            var before = table.Balloons.Select(b => (b, b.LocalPosition.Y)).ToList();
            Assert.True(RedrawWatch.FrameMarks(table.Game), $"frame {frames} of the rise asked for no redraw");
            if (before.Count > 0)
                Assert.Contains(before, p => p.b.LocalPosition.Y > p.Item2 || p.b.GetComponent<Animator>()!.IsMoving);
            Assert.True(++frames < 600, "the balloons never settled");
        }
        Assert.True(frames > 60, "the rise took " + frames + " frames");
        // Once up they sway: still drawn every frame.
        Assert.Equal(60, RedrawWatch.MarkedFrames(table.Game, 60).Count);
    }
}
