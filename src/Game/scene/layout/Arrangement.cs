using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// A second placement for some of a screen's objects (for an upright window): each object named
/// here keeps the position, size and scale it was built with, and <see cref="Apply"/> puts it at
/// its other place or back at the built one, so turning the window back restores the design.
/// </summary>
public sealed class Arrangement
{
    readonly List<(GameObject Object, Vector3 Position, Vector2 Size, Vector3 Scale)> _built = new();
    readonly List<(GameObject Object, Vector2 Position, Vector2? Size, float? Scale)> _other = new();

    /// <summary>In the other placement, <paramref name="o"/> lies at <paramref name="position"/>, optionally resized or rescaled.</summary>
    public Arrangement Move(GameObject o, Vector2 position, Vector2? size = null, float? scale = null)
    {
        if (!_built.Exists(b => b.Object == o)) _built.Add((o, o.LocalPosition, o.Size, o.LocalScale));
        _other.Add((o, position, size, scale));
        return this;
    }

    /// <summary>The other placement, or the built one.</summary>
    public void Apply(bool other)
    {
        foreach (var (o, position, size, scale) in _built)
        {
            o.LocalPosition = position;
            o.Size = size;
            o.LocalScale = scale;
        }
        if (!other) return;
        foreach (var (o, position, size, scale) in _other)
        {
            o.LocalPosition = new Vector3(position, o.LocalPosition.Z);
            if (size is { } s) o.Size = s;
            if (scale is { } k) o.LocalScale = new Vector3(k, k, 1);
        }
    }
}
