using System.Numerics;

namespace BalloonNumbers.Engine;

/// <summary>A named look of an object over time: a small tween that yields a <see cref="Pose"/>.</summary>
public sealed class AnimationState
{
    readonly Func<float, Pose> _evaluate;

    public AnimationState(string name, float duration, bool loop, Func<float, Pose> evaluate)
    {
        Name = name;
        Duration = duration;
        Loop = loop;
        _evaluate = evaluate;
    }

    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }

    /// <summary>The pose at <paramref name="seconds"/> into the state.</summary>
    public Pose Evaluate(float seconds)
    {
        var t = Loop ? seconds % Duration : Math.Min(seconds, Duration);
        return _evaluate(t / Duration);
    }
}

/// <summary>The tweens the game's animators are made of.</summary>
public static class Tweens
{
    /// <summary>A quick side-to-side shake that dies down.</summary>
    public static AnimationState Shake(string name, float amplitude = 18, float duration = 0.45f, int swings = 4) =>
        new(name, duration, false, t =>
            new Pose(new Vector2(MathF.Sin(t * swings * 2 * MathF.PI) * amplitude * (1 - t), 0), 1, 0, 1));

    /// <summary>A gentle breathing scale, looped.</summary>
    public static AnimationState Pulse(string name, float amount = 0.08f, float period = 0.9f) =>
        new(name, period, true, t => new Pose(Vector2.Zero, 1 + amount * (0.5f - 0.5f * MathF.Cos(t * 2 * MathF.PI)), 0, 1));

    /// <summary>A slow sway: a little turn and drift, looped.</summary>
    public static AnimationState Sway(string name, float degrees = 5, float drift = 0.06f, float period = 2.4f) =>
        new(name, period, true, t =>
        {
            var s = MathF.Sin(t * 2 * MathF.PI);
            return new Pose(new Vector2(s * drift, MathF.Sin(t * 4 * MathF.PI) * drift * 0.5f), 1, s * degrees, 1);
        });

    /// <summary>Grows from nothing with a small overshoot.</summary>
    public static AnimationState Pop(string name, float duration = 0.3f) =>
        new(name, duration, false, t =>
        {
            var s = t < 0.7f ? t / 0.7f * 1.15f : 1.15f - (t - 0.7f) / 0.3f * 0.15f;
            return new Pose(Vector2.Zero, s, 0, 1);
        });

    /// <summary>Fades out while growing a little (a burst).</summary>
    public static AnimationState Burst(string name, float duration = 0.35f) =>
        new(name, duration, false, t => new Pose(Vector2.Zero, 1 + 0.6f * t, 0, 1 - t));

    /// <summary>A bounce up and back.</summary>
    public static AnimationState Bounce(string name, float height = 20, float duration = 0.4f) =>
        new(name, duration, false, t => new Pose(new Vector2(0, MathF.Sin(t * MathF.PI) * height), 1, 0, 1));

    /// <summary>A slow wiggle of the turn, looped (a button that invites a press).</summary>
    public static AnimationState Wiggle(string name, float degrees = 6, float period = 1.2f) =>
        new(name, period, true, t => new Pose(Vector2.Zero, 1, MathF.Sin(t * 2 * MathF.PI) * degrees, 1));
}
