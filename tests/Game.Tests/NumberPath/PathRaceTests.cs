namespace BalloonNumbers.Game.Tests.NumberPath;

/// <summary>The race's rules on their own: turns, hops, the end of the board, the board's length.</summary>
public class PathRaceTests
{
    // Spins in turn (child first), then the squares each move lands on, and the winner.
    [Theory]
    [InlineData(10, "2,1,2,2", "1 2|1|3 4|2 3", null)]
    // At 9 a spin of 2 stops on 10: one hop, and the win.
    [InlineData(10, "2,2,2,2,2,2,2,2,1,1,2", "1 2|1 2|3 4|3 4|5 6|5 6|7 8|7 8|9|9|10", "Child")]
    // The bunny can win too, and a 1 at 9 reaches the end.
    [InlineData(10, "1,2,1,2,1,2,1,2,2,1,1,1", "1|1 2|2|3 4|3|5 6|4|7 8|5 6|9|7|10", "Animal")]
    [InlineData(1, "2", "1", "Child")]
    public void Each_spin_hops_one_square_at_a_time_and_no_token_passes_the_end(int length, string spins, string hops, string? winner)
    {
        var race = new PathRace(length);
        var moves = hops.Split('|');
        var turn = PathPlayer.Child;
        var s = spins.Split(',').Select(int.Parse).ToArray();
        for (var i = 0; i < s.Length; i++)
        {
            Assert.Equal(turn, race.Turn);
            var before = race.SquareOf(turn);
            Assert.Equal(moves[i], string.Join(' ', race.Move(s[i])));
            Assert.InRange(race.SquareOf(turn), before + 1, length);
            if (race.Winner == null) turn = turn == PathPlayer.Child ? PathPlayer.Animal : PathPlayer.Child;
        }
        Assert.Equal(winner, race.Winner?.ToString());
        if (winner != null) Assert.Throws<InvalidOperationException>(() => race.Move(1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_spinner_shows_only_one_or_two(int spin) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new PathRace(10).Move(spin));

    [Theory]
    [InlineData(-1, 10)]
    [InlineData(0, 10)]
    [InlineData(2, 10)]
    [InlineData(3, 20)]
    [InlineData(50, 20)]
    public void The_third_win_of_the_child_moves_the_board_to_twenty_squares(int wins, int squares) =>
        Assert.Equal(squares, PathRace.BoardFor(wins));

    [Theory]
    [InlineData(10)]
    [InlineData(20)]
    public void The_board_is_one_straight_row_inside_the_canvas_with_the_tokens_in_lanes_clear_of_the_squares(int length)
    {
        var layout = PathBoardLayout.For(length);
        for (var square = 0; square <= length; square++)
        {
            var centre = layout.SquareCentre(square);
            Assert.Equal(0, centre.Y);
            if (square > 0) Assert.True(centre.X - layout.SquareCentre(square - 1).X >= layout.SquareSide, "squares overlap");
            Assert.True(MathF.Abs(centre.X) + layout.SquareSide / 2 <= PathBoardLayout.RowWidth / 2 + 0.01f);
            var child = layout.TokenCentre(PathPlayer.Child, square);
            var animal = layout.TokenCentre(PathPlayer.Animal, square);
            Assert.Equal(centre.X, child.X);
            Assert.True(child.Y - layout.TokenSide / 2 > layout.SquareSide / 2, "the child's token sits on the squares");
            Assert.True(animal.Y + layout.TokenSide / 2 < -layout.SquareSide / 2, "the bunny sits on the squares");
        }
        // Big enough for a small child's eyes, even on the long board.
        Assert.True(layout.SquareSide >= 75 && layout.NumberSize >= 45, $"squares of {layout.SquareSide}");
    }

    /// <summary>
    /// Upright, the board winds: rows across the canvas's width, each running back from where the
    /// last ended, every place a step from the one before, no square on another or on a lane of
    /// the row above or below.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 1020)]
    [InlineData(20, 3, 1020)]
    public void Upright_the_board_winds_in_rows_each_place_a_step_from_the_last(int length, int rows, float width)
    {
        var layout = PathBoardLayout.Winding(length, rows, width);
        var centres = Enumerable.Range(0, length + 1).Select(layout.SquareCentre).ToList();
        Assert.Equal(rows, centres.Select(c => c.Y).Distinct().Count());
        for (var square = 0; square <= length; square++)
        {
            var centre = centres[square];
            Assert.True(MathF.Abs(centre.X) + layout.SquareSide / 2 <= width / 2 + 0.01f, $"square {square} leaves the width");
            // The board's height holds both lanes of every row.
            Assert.True(layout.TokenCentre(PathPlayer.Child, square).Y + layout.TokenSide / 2 <= layout.Height / 2 + 0.01f, $"square {square}'s lane leaves the board");
            Assert.True(layout.TokenCentre(PathPlayer.Animal, square).Y - layout.TokenSide / 2 >= -layout.Height / 2 - 0.01f, $"square {square}'s lane leaves the board");
            if (square == 0) continue;
            var hop = centre - centres[square - 1];
            // Along the row, or straight down to the next row at its end.
            var along = MathF.Abs(MathF.Abs(hop.X) - layout.Step) < 0.01f && hop.Y == 0;
            var down = hop.X == 0 && MathF.Abs(hop.Y + layout.RowStep) < 0.01f;
            Assert.True(along || down, $"square {square} is {hop} from the last");
        }
        // A row's lanes stay clear of the next row's lanes.
        var child = layout.TokenCentre(PathPlayer.Child, layout.PerRow);
        var animal = layout.TokenCentre(PathPlayer.Animal, 0);
        Assert.True(animal.Y - layout.TokenSide / 2 > child.Y + layout.TokenSide / 2, "the rows' lanes overlap");
        Assert.True(layout.SquareSide >= PathBoardLayout.For(length).SquareSide, "an upright square is smaller than a straight row's");
    }
}
