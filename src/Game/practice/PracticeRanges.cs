namespace BalloonNumbers.Game;

/// <summary>The largest number a run of each kind and range shows, for the captions of the range buttons.</summary>
public static class PracticeRanges
{
    /// <summary>The largest count, sum, minuend or group of a run of <paramref name="kind"/> in <paramref name="range"/>; 0 for no such run.</summary>
    public static int Largest(gamemanager gm, int kind, int range) => (kind, range) switch
    {
        (0, 0) => 5,
        (0, 1) => 10,
        (0, 2) => 20,
        (0, 3) => 50,
        (1, 0) => Max(gm.nums1, 10, (a, b) => a + b),
        (1, 1) => Max(gm.nums2, 20, (a, b) => a + b),
        (1, 2 or 3) => Max(gm.nums3, 20, (a, b) => a + b),
        (2, 0) => Max(gm.nums1minus, 10, (a, _) => a),
        (2, 1) => Max(gm.nums2minus, 15, (a, _) => a),
        (2, 2 or 3) => Max(gm.nums3minus, 20, (a, _) => a),
        (3, 0) => Max(gm.numssrav1, 7, Math.Max),
        (3, 1) => Max(gm.numssrav2, 10, Math.Max),
        (3, 2 or 3) => Max(gm.numssrav3, 12, Math.Max),
        _ => 0,
    };

    /// <summary>The caption of a range button: "1-10".</summary>
    public static string Caption(gamemanager gm, int kind, int range) => "1-" + Largest(gm, kind, range);

    static int Max(int[,] table, int rows, Func<int, int, int> value)
    {
        var max = 0;
        for (var r = 0; r < rows && r < table.GetLength(0); r++) max = Math.Max(max, value(table[r, 0], table[r, 1]));
        return max;
    }
}
