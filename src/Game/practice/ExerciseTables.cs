namespace BalloonNumbers.Game;

/// <summary>
/// The nine exercise tables of the number practice, row by row as (first, second). The order of the
/// rows matters: short runs use only the leading rows.
/// </summary>
public static class ExerciseTables
{
    public static int[,] Nums1() => Table((1, 1), (1, 2), (2, 1), (3, 1), (1, 3), (1, 1), (3, 2), (4, 1), (2, 2), (1, 4));

    public static int[,] Nums2() => Table(
        (1, 1), (1, 2), (1, 3), (2, 3), (4, 1), (4, 4), (2, 2), (3, 4), (3, 3), (4, 3),
        (2, 8), (7, 1), (5, 5), (7, 3), (2, 6), (6, 3), (5, 4), (2, 4), (2, 5), (2, 7),
        (3, 7), (5, 4), (3, 6), (2, 5), (1, 8), (4, 6));

    /// <summary>The same rows as <see cref="Nums2"/>, in the same order.</summary>
    public static int[,] Nums3() => Nums2();

    public static int[,] Nums1Minus() => Table((2, 1), (3, 1), (4, 1), (5, 1), (3, 2), (4, 2), (5, 4), (5, 3), (5, 2), (1, 1));

    public static int[,] Nums2Minus() => Table(
        (2, 1), (3, 1), (6, 5), (5, 1), (3, 2), (7, 6), (5, 4), (5, 3), (5, 2), (1, 1),
        (10, 3), (8, 2), (9, 1), (6, 3), (7, 7), (7, 2), (10, 5), (9, 6), (8, 7));

    public static int[,] Nums3Minus() => Table(
        (2, 1), (14, 7), (6, 5), (15, 1), (3, 2), (7, 6), (5, 4), (5, 3), (5, 2), (1, 1),
        (10, 3), (8, 2), (9, 1), (6, 3), (7, 7), (7, 2), (10, 5), (9, 6), (14, 12), (15, 6),
        (7, 6), (8, 7), (8, 7), (18, 9), (8, 7));

    public static int[,] NumsSrav1() => Table((1, 3), (1, 2), (1, 1), (3, 1), (3, 3), (2, 2), (2, 1));

    public static int[,] NumsSrav2() => Table((2, 3), (5, 2), (4, 1), (4, 5), (6, 6), (1, 2), (2, 2), (7, 6), (8, 2), (3, 3));

    public static int[,] NumsSrav3() => Table(
        (2, 3), (5, 2), (4, 1), (4, 5), (5, 5), (1, 2), (1, 1), (7, 6), (8, 2), (4, 4), (8, 6), (9, 7));

    static int[,] Table(params (int First, int Second)[] rows)
    {
        var table = new int[rows.Length, 2];
        for (var i = 0; i < rows.Length; i++)
        {
            table[i, 0] = rows[i].First;
            table[i, 1] = rows[i].Second;
        }
        return table;
    }
}
