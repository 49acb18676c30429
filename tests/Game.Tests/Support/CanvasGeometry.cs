using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>Where placed buttons sit on the 1920 x 1080 canvas, for the layout checks.</summary>
public static class CanvasGeometry
{
    public static bool Overlap(CanvasPlacement a, CanvasPlacement b) =>
        MathF.Abs(a.Center.X - b.Center.X) < (a.Size.X + b.Size.X) / 2 && MathF.Abs(a.Center.Y - b.Center.Y) < (a.Size.Y + b.Size.Y) / 2;

    // Each edge is checked against both sides of the canvas, so a flipped (negative) size cannot slip through.
    public static bool LeavesCanvas(CanvasPlacement p) =>
        !(Within(p.Center.X - p.Size.X / 2, 960) && Within(p.Center.X + p.Size.X / 2, 960) &&
          Within(p.Center.Y - p.Size.Y / 2, 540) && Within(p.Center.Y + p.Size.Y / 2, 540));

    static bool Within(float edge, float half) => edge >= -half && edge <= half;
}
