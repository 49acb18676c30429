using System.Globalization;
using System.Text;

namespace BalloonNumbers.Game;

/// <summary>
/// The table "Save for printing" writes beside the picture, for a spreadsheet: a header, one row
/// per number of the grid (0 to 100) with its state in words, an empty line, then the week's days
/// with their minutes and the week's total. UTF-8 with a byte-order mark, so spreadsheets read
/// every alphabet.
/// </summary>
public static class PrintTable
{
    public static byte[] Write(NumberGrid grid, ParentsReport report, string ui)
    {
        var text = new StringBuilder();
        Row(text, CornerTexts.ColumnNumber(ui), CornerTexts.ColumnState(ui));
        foreach (var (number, state) in grid.Cells) Row(text, N(number), CornerTexts.State(ui, state));
        text.Append("\r\n");
        Row(text, CornerTexts.ColumnDay(ui), CornerTexts.ColumnMinutes(ui));
        for (var i = 0; i < ParentsReport.Days; i++)
            Row(text, report.Today.AddDays(i - (ParentsReport.Days - 1)).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), N(report.DailyMinutes[i]));
        Row(text, CornerTexts.WeekTotal(ui), N(report.WeekSummary.MinutesPlayed));
        return [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(text.ToString())];
    }

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    static void Row(StringBuilder text, params string[] cells) => text.Append(string.Join(",", cells.Select(Cell))).Append("\r\n");

    /// <summary>A cell quoted where it holds a comma, a quote or a line break.</summary>
    static string Cell(string value) =>
        value.AsSpan().IndexOfAny(",\"\r\n") < 0 ? value : "\"" + value.Replace("\"", "\"\"") + "\"";
}
