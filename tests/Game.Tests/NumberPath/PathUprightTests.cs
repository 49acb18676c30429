using System.Numerics;

namespace BalloonNumbers.Game.Tests.NumberPath;

/// <summary>A tablet turned upright in the middle of a race: the board winds, the race goes on as it would have.</summary>
public class PathUprightTests
{
    [Fact]
    public void Turning_the_window_mid_hop_keeps_the_race_and_stands_each_token_on_its_square()
    {
        using var straight = new PathTable(seed: 5);
        var plain = straight.PlayToTheWin();

        using var turned = new PathTable(seed: 5);
        turned.WaitForTurn();
        var start = turned.Mark;
        // The spin takes 0.9 s; a second in, the balloon is in the air.
        turned.Game.Run("tap Spinner", "frames 60", "window 1080x1920");
        turned.WaitForTurn();
        Assert.True(turned.Path.BoardLayout.Rows > 1, "the upright board is one straight row");
        TokensOnTheirSquares(turned);
        // Turned back and up again while both rest: each token moves with its square.
        turned.Game.Run("window 1920x1080");
        Assert.Equal(1, turned.Path.BoardLayout.Rows);
        TokensOnTheirSquares(turned);
        turned.Game.Run("window 768x1024");
        TokensOnTheirSquares(turned);
        turned.PlayToTheWin();

        // The same spins, the same numbers said, the same winner.
        Assert.Equal(straight.Hops(plain), turned.Hops(start));
        Assert.Equal(straight.Texts(plain, "PathWinText"), turned.Texts(start, "PathWinText"));
    }

    static void TokensOnTheirSquares(PathTable table)
    {
        var layout = table.Path.BoardLayout;
        foreach (var (player, token) in new[] { (PathPlayer.Child, "PathChild"), (PathPlayer.Animal, "PathAnimal") })
        {
            var at = table.Game.Object(token).LocalPosition;
            Assert.Equal(layout.TokenCentre(player, table.Path.Race.SquareOf(player)), new Vector2(at.X, at.Y));
        }
    }
}
