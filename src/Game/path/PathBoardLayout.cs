using System.Numerics;

namespace BalloonNumbers.Game;

/// <summary>
/// Where the number path's pieces sit for a board of a given length: the start pad and the squares
/// in one straight row, left to right, as big as the row's width allows; the child's token in a
/// lane above the row, the animal's in a lane below. In an upright window the row winds back and
/// forth in a few shorter rows, top to bottom, each with its two lanes. Canvas pixels, from the
/// board's centre.
/// </summary>
public readonly record struct PathBoardLayout(int Length, float Step, float SquareSide, float TokenSide, int PerRow = 0, int Rows = 1)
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
        return new PathBoardLayout(length, step, side, Math.Min(side * 1.05f, 150), length + 1, 1);
    }

    /// <summary>The board of <paramref name="length"/> winding in <paramref name="rows"/> rows of at most <paramref name="width"/>.</summary>
    public static PathBoardLayout Winding(int length, int rows, float width)
    {
        var perRow = (length + 1 + rows - 1) / rows;
        var step = Math.Min(width / perRow, MostSquareSide / Fill);
        var side = step * Fill;
        return new PathBoardLayout(length, step, side, Math.Min(side * 1.05f, 150), perRow, rows);
    }

    /// <summary>From one row's squares to the next: a square, both lanes and a little room.</summary>
    public float RowStep => SquareSide + 2 * (LaneGap + TokenSide) + 20;

    /// <summary>How tall the board stands, lanes included.</summary>
    public float Height => Rows * RowStep - 20;

    /// <summary>The centre of square <paramref name="square"/> (0 the start pad, then 1 to <see cref="Length"/>), on the row.</summary>
    public Vector2 SquareCentre(int square)
    {
        if (Rows <= 1) return new((square - Length / 2f) * Step, 0);
        // Row by row from the top; every second row runs back, so the path never jumps.
        var row = square / PerRow;
        var column = square % PerRow;
        if (row % 2 == 1) column = PerRow - 1 - column;
        return new((column - (PerRow - 1) / 2f) * Step, ((Rows - 1) / 2f - row) * RowStep);
    }

    /// <summary>Where a player's token stands on <paramref name="square"/>: above the row for the child, below it for the animal.</summary>
    public Vector2 TokenCentre(PathPlayer player, int square)
    {
        var lane = SquareSide / 2 + LaneGap + TokenSide / 2;
        return SquareCentre(square) + new Vector2(0, player == PathPlayer.Child ? lane : -lane);
    }

    /// <summary>The size of the numbers on the squares.</summary>
    public float NumberSize => SquareSide * 0.6f;
}
