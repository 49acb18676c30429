using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The placement objects were built with (position, size, scale), kept so that a screen laid out
/// for another shape can be put back exactly as built when the window turns back.
/// </summary>
public sealed class BuiltPlacement
{
    readonly List<(GameObject Object, Vector3 Position, Vector2 Size, Vector3 Scale)> _kept = new();

    public BuiltPlacement(IEnumerable<GameObject> objects)
    {
        foreach (var o in objects) _kept.Add((o, o.LocalPosition, o.Size, o.LocalScale));
    }

    public void Restore()
    {
        foreach (var (o, position, size, scale) in _kept)
        {
            o.LocalPosition = position;
            o.Size = size;
            o.LocalScale = scale;
        }
    }

    /// <summary>The position an object was built at.</summary>
    public Vector2 PositionOf(GameObject o)
    {
        foreach (var k in _kept)
            if (k.Object == o) return new Vector2(k.Position.X, k.Position.Y);
        throw new ArgumentException($"{o.Name} was not kept", nameof(o));
    }
}

/// <summary>Small placing helpers for layout rules.</summary>
public static class Place
{
    public static void At(GameObject o, float x, float y) => o.LocalPosition = new Vector3(x, y, o.LocalPosition.Z);

    /// <summary>A picture that covers a box of this size without being stretched: as wide or as high as needed, centred.</summary>
    public static Vector2 CoverSize(Vector2 built, Vector2 box)
    {
        var k = MathF.Max(box.X / built.X, box.Y / built.Y);
        return built * k;
    }

    /// <summary>
    /// Places objects in a row, left to right, with <paramref name="gap"/> between them, the row's
    /// middle at <paramref name="centreX"/>: each keeps its own width.
    /// </summary>
    public static void Row(float centreX, float y, float gap, params GameObject[] items)
    {
        var total = -gap;
        foreach (var o in items) total += o.Size.X + gap;
        var x = centreX - total / 2;
        foreach (var o in items)
        {
            At(o, x + o.Size.X / 2, y);
            x += o.Size.X + gap;
        }
    }
}
