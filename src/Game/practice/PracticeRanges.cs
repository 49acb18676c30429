namespace BalloonNumbers.Game;

/// <summary>The four number ranges of the practice, and the largest number each shows, for the captions of the range buttons.</summary>
public static class PracticeRanges
{
    /// <summary>Ranges 0 to 3, in the order of the range panel.</summary>
    public const int Count = 4;

    /// <summary>The largest count, sum, minuend or group of a run of <paramref name="kind"/> in <paramref name="range"/>; 0 for no such run.</summary>
    public static int Largest(gamemanager gm, int kind, int range) => ExerciseKinds.Of(kind)?.Largest(gm, range) ?? 0;

    /// <summary>The caption of a range button: "1-10".</summary>
    public static string Caption(gamemanager gm, int kind, int range) => "1-" + Largest(gm, kind, range);

    /// <summary>The largest <paramref name="value"/> over the pairs a run of <paramref name="kind"/> in <paramref name="range"/> draws from.</summary>
    public static int LargestPair(gamemanager gm, int kind, int range, Func<int, int, int> value)
    {
        if (gm.PairTable(kind, range) is not ({ } table, var rows, _)) return 0;
        var max = 0;
        for (var r = 0; r < rows && r < table.GetLength(0); r++) max = Math.Max(max, value(table[r, 0], table[r, 1]));
        return max;
    }
}
