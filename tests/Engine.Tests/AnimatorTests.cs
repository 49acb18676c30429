/*
 * Checks how long an Animator's idle loop keeps changing the scene. MarkedFrames steps the world
 * and counts the frames that marked the scene as changed, which shows both that the loop moves and
 * that it later leaves the scene still. With IdleRounds set the loop must stop and start again on
 * request; without it the loop goes on.
 */
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Engine.Tests;

/// <summary>Idle loops that invite for a few rounds and then keep still.</summary>
public class AnimatorTests
{
    /// <summary>
    /// The added 1 keeps the offset away from zero where the sine is zero, so the start of a round
    /// differs from the rest pose.
    /// </summary>
    static AnimationState Sway => new("sway", 0.5f, true, t => Pose.Identity with { Offset = new Vector2(10 * MathF.Sin(t * MathF.Tau) + 1, 0) });

    static int MarkedFrames(EngineWorld world, int frames)
    {
        var marked = 0;
        for (var i = 0; i < frames; i++)
        {
            // Cleared before each frame, so Changed answers for that frame alone.
            world.Scene.ClearChanged();
            world.Frames(1);
            if (world.Scene.Changed) marked++;
        }
        return marked;
    }

    [Fact]
    public void An_idle_of_two_rounds_moves_for_a_second_then_rests_until_woken_or_enabled_again()
    {
        using var world = new EngineWorld();
        var animator = world.Add<Animator>("button");
        animator.Idle = Sway;
        animator.IdleRounds = 2;

        // Two rounds of 0.5 s at 60 frames a second, then back to rest and still.
        Assert.InRange(MarkedFrames(world, 62), 59, 62);
        Assert.False(animator.IsMoving);
        Assert.Equal(Pose.Identity, animator.GameObject.AnimationPose);
        Assert.Equal(0, MarkedFrames(world, 300));

        animator.WakeIdle();
        Assert.True(animator.IsMoving);
        // Two rounds of 0.5 s are 60 frames; the range leaves room for the frames at either end.
        // The other 28 or more of the 90 must be still.
        Assert.InRange(MarkedFrames(world, 90), 59, 62);
        Assert.Equal(0, MarkedFrames(world, 60));

        animator.Enabled = false;
        animator.Enabled = true;
        Assert.InRange(MarkedFrames(world, 90), 59, 62);
    }

    [Fact]
    public void An_idle_without_rounds_loops_for_ever()
    {
        using var world = new EngineWorld();
        var animator = world.Add<Animator>("title");
        animator.Idle = Sway;

        Assert.Equal(600, MarkedFrames(world, 600));
        Assert.True(animator.IsMoving);
    }
}
