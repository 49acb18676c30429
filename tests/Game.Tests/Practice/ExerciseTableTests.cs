namespace BalloonNumbers.Game.Tests.Practice;

/// <summary>The nine exercise tables, row by row as the practice's design lists them, and which rows each run draws from.</summary>
public class ExerciseTableTests
{
    [Theory]
    [InlineData("nums1", "(1,1) (1,2) (2,1) (3,1) (1,3) (1,1) (3,2) (4,1) (2,2) (1,4)")]
    [InlineData("nums2", "(1,1) (1,2) (1,3) (2,3) (4,1) (4,4) (2,2) (3,4) (3,3) (4,3) (2,8) (7,1) (5,5) (7,3) (2,6) (6,3) (5,4) (2,4) (2,5) (2,7) (3,7) (5,4) (3,6) (2,5) (1,8) (4,6)")]
    [InlineData("nums3", "(1,1) (1,2) (1,3) (2,3) (4,1) (4,4) (2,2) (3,4) (3,3) (4,3) (2,8) (7,1) (5,5) (7,3) (2,6) (6,3) (5,4) (2,4) (2,5) (2,7) (3,7) (5,4) (3,6) (2,5) (1,8) (4,6)")]
    [InlineData("nums1minus", "(2,1) (3,1) (4,1) (5,1) (3,2) (4,2) (5,4) (5,3) (5,2) (1,1)")]
    [InlineData("nums2minus", "(2,1) (3,1) (6,5) (5,1) (3,2) (7,6) (5,4) (5,3) (5,2) (1,1) (10,3) (8,2) (9,1) (6,3) (7,7) (7,2) (10,5) (9,6) (8,7)")]
    [InlineData("nums3minus", "(2,1) (14,7) (6,5) (15,1) (3,2) (7,6) (5,4) (5,3) (5,2) (1,1) (10,3) (8,2) (9,1) (6,3) (7,7) (7,2) (10,5) (9,6) (14,12) (15,6) (7,6) (8,7) (8,7) (18,9) (8,7)")]
    [InlineData("numssrav1", "(1,3) (1,2) (1,1) (3,1) (3,3) (2,2) (2,1)")]
    [InlineData("numssrav2", "(2,3) (5,2) (4,1) (4,5) (6,6) (1,2) (2,2) (7,6) (8,2) (3,3)")]
    [InlineData("numssrav3", "(2,3) (5,2) (4,1) (4,5) (5,5) (1,2) (1,1) (7,6) (8,2) (4,4) (8,6) (9,7)")]
    public void Each_exercise_table_holds_exactly_its_rows_in_order(string table, string rows) =>
        Assert.Equal(rows, string.Join(" ", Rows(Table(new gamemanager(), table), int.MaxValue)));

    // The run table: a run's list is the first rows of its table, of which it asks its length.
    [Theory]
    [InlineData(1, 0, "nums1", 10, 10)]
    [InlineData(1, 1, "nums2", 20, 15)]
    [InlineData(1, 2, "nums3", 20, 15)]
    [InlineData(1, 3, "nums3", 20, 15)]
    [InlineData(2, 0, "nums1minus", 10, 10)]
    [InlineData(2, 1, "nums2minus", 15, 15)]
    [InlineData(2, 2, "nums3minus", 20, 15)]
    [InlineData(2, 3, "nums3minus", 20, 15)]
    [InlineData(3, 0, "numssrav1", 7, 7)]
    [InlineData(3, 1, "numssrav2", 10, 10)]
    [InlineData(3, 2, "numssrav3", 12, 12)]
    [InlineData(3, 3, "numssrav3", 12, 12)]
    public void A_run_draws_from_the_leading_rows_of_its_table(int kind, int range, string table, int rows, int length)
    {
        using var practice = new PracticeGame();
        practice.Choose(kind, range);
        var gm = practice.Gm;
        var expected = Rows(Table(gm, table), rows).Select(r => r.Trim('(', ')')).Order();
        // A comparison takes its pair off the list as it sets it up; a sum or difference once its answers are posted.
        var list = gm.mas_proverka3.ToList();
        if (kind == 3) list.Add($"{gm.zorfaz},{gm.zorfaz2}");
        Assert.Equal(expected, list.Order());
        Assert.Equal(length, gm.zorfazall);
    }

    static int[,] Table(gamemanager gm, string name) => (int[,])typeof(gamemanager).GetField(name)!.GetValue(gm)!;

    static IEnumerable<string> Rows(int[,] table, int rows) =>
        Enumerable.Range(0, Math.Min(rows, table.GetLength(0))).Select(r => $"({table[r, 0]},{table[r, 1]})");
}
