using System.Numerics;

namespace BalloonNumbers.Engine;

/// <summary>What an animation lays over an object's placement: an offset, a scale factor, a turn and a fade.</summary>
public readonly record struct Pose(Vector2 Offset, float Scale, float RotationDegrees, float Alpha)
{
    public static readonly Pose Identity = new(Vector2.Zero, 1f, 0f, 1f);
}
