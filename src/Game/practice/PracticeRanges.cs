namespace BalloonNumbers.Game;

/// <summary>The largest number a run of each kind and range shows, for the captions of the range buttons.</summary>
public static class PracticeRanges
{
    /// <summary>The largest count, sum, minuend or group of a run of <paramref name="kind"/> in <paramref name="range"/>; 0 for no such run.</summary>
    public static int Largest(gamemanager gm, int kind, int range) => kind switch
    {
        0 => gamemanager.CountingRun(range).Largest,
        1 => Max(gm, kind, range, (a, b) => a + b),
        2 => Max(gm, kind, range, (a, _) => a),
        3 => Max(gm, kind, range, Math.Max),
        _ => 0,
    };

    /// <summary>The caption of a range button: "1-10".</summary>
    public static string Caption(gamemanager gm, int kind, int range) => "1-" + Largest(gm, kind, range);

    static int Max(gamemanager gm, int kind, int range, Func<int, int, int> value)
    {
        if (gm.PairTable(kind, range) is not ({ } table, var rows, _)) return 0;
        var max = 0;
        for (var r = 0; r < rows && r < table.GetLength(0); r++) max = Math.Max(max, value(table[r, 0], table[r, 1]));
        return max;
    }
}
