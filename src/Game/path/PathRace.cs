namespace BalloonNumbers.Game;

/// <summary>The two players of the number path: the child, and the friendly animal that plays by itself.</summary>
public enum PathPlayer { Child, Animal }

/// <summary>
/// The rules of one race along the number path: both tokens start before square 1, the child
/// spins first, each spin moves the spinner's number of squares one at a time, and the first
/// token to reach the last square wins. A spin that would carry a token past the end stops it on
/// the last square: the tokens never leave the board.
/// </summary>
public sealed class PathRace
{
    /// <summary>The board a new child starts on.</summary>
    public const int ShortBoard = 10;

    /// <summary>The board after the child's third win.</summary>
    public const int LongBoard = 20;

    /// <summary>The child's wins that move the board from 10 squares to 20.</summary>
    public const int WinsForLongBoard = 3;

    /// <summary>The spinner's two numbers.</summary>
    public const int LeastSpin = 1, MostSpin = 2;

    readonly int[] _squares = new int[2];

    public PathRace(int length)
    {
        if (length < 1) throw new ArgumentOutOfRangeException(nameof(length), length, "a board has at least one square");
        Length = length;
    }

    /// <summary>The board for a child with <paramref name="childWins"/> wins so far.</summary>
    public static int BoardFor(int childWins) => childWins >= WinsForLongBoard ? LongBoard : ShortBoard;

    /// <summary>Squares on the board, numbered 1 to <see cref="Length"/>.</summary>
    public int Length { get; }

    /// <summary>Whose spin comes next (or whose spin won, once the race is over).</summary>
    public PathPlayer Turn { get; private set; } = PathPlayer.Child;

    /// <summary>The winner, once a token has reached the last square.</summary>
    public PathPlayer? Winner { get; private set; }

    /// <summary>The square a token stands on: 0 before the first square.</summary>
    public int SquareOf(PathPlayer player) => _squares[(int)player];

    /// <summary>
    /// The player whose turn it is moves <paramref name="spin"/> squares; returns the squares landed
    /// on, in order (fewer than <paramref name="spin"/> at the end of the board). The turn then
    /// passes, unless the move won.
    /// </summary>
    public IReadOnlyList<int> Move(int spin)
    {
        if (Winner != null) throw new InvalidOperationException("the race is over");
        if (spin is < LeastSpin or > MostSpin) throw new ArgumentOutOfRangeException(nameof(spin), spin, "the spinner shows 1 or 2");
        var player = (int)Turn;
        var hops = new List<int>(spin);
        for (var i = 0; i < spin && _squares[player] < Length; i++) hops.Add(++_squares[player]);
        if (_squares[player] == Length) Winner = Turn;
        else Turn = Turn == PathPlayer.Child ? PathPlayer.Animal : PathPlayer.Child;
        return hops;
    }
}
