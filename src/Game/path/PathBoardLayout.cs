using System.Numerics;

namespace BalloonNumbers.Game;

/// <summary>
/// Where the number path's pieces sit for a board of a given length: the start pad and the squares
/// in one straight row, left to right, as big as the row's width allows; the child's token in a
/// lane above the row, the animal's in a lane below. Canvas pixels, from the board's centre.
/// </summary>
public readonly record struct PathBoardLayout(int Length, float Step, float SquareSide, float TokenSide)
{
    /// <summary>The width the row may take: the canvas less a margin at each side.</summary>
    public const float RowWidth = 1800;

    /// <summary>Squares are never bigger than this, however short the board.</summary>
    public const float MostSquareSide = 160;

    /// <summary>Squares take this share of their step; the rest is the gap between them.</summary>
    const float Fill = 0.9f;

    /// <summary>A token's lane keeps this far off the squares.</summary>
    const float LaneGap = 10;

    public static PathBoardLayout For(int length)
    {
        // The start pad takes a place like a square's.
        var step = Math.Min(RowWidth / (length + 1), MostSquareSide / Fill);
        var side = step * Fill;
        return new PathBoardLayout(length, step, side, Math.Min(side * 1.05f, 150));
    }

    /// <summary>The centre of square <paramref name="square"/> (0 the start pad, then 1 to <see cref="Length"/>), on the row.</summary>
    public Vector2 SquareCentre(int square) => new((square - Length / 2f) * Step, 0);

    /// <summary>Where a player's token stands on <paramref name="square"/>: above the row for the child, below it for the animal.</summary>
    public Vector2 TokenCentre(PathPlayer player, int square)
    {
        var lane = SquareSide / 2 + LaneGap + TokenSide / 2;
        return SquareCentre(square) + new Vector2(0, player == PathPlayer.Child ? lane : -lane);
    }

    /// <summary>The size of the numbers on the squares.</summary>
    public float NumberSize => SquareSide * 0.6f;
}
