using System.Globalization;

namespace BalloonNumbers.Game;

/// <summary>
/// The number path's moment in the play history: one per finished game, a level-up whose id reads
/// "path/10/child" (the board's length, then who won: "child" or "animal").
/// </summary>
public static class PathMoments
{
    public const string Path = "path";
    public const string Child = "child";
    public const string Animal = "animal";

    public static string Id(int length, PathPlayer winner) =>
        Path + "/" + length.ToString(CultureInfo.InvariantCulture) + "/" + (winner == PathPlayer.Child ? Child : Animal);
}
