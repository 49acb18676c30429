using System.Globalization;
using BalloonNumbers.Engine;
using BalloonNumbers.Engine.Imaging;

namespace BalloonNumbers.Game;

/// <summary>
/// The page "Save for printing" makes: the grid of 0 to 100 on the left, and on the right how many
/// numbers are in each state and the minutes of each of the week's days as bars. Drawn in memory,
/// with no GPU, the size of an A4 sheet on its side at 150 dots an inch. Only numbers and shapes
/// are on it, so it reads the same in every language; the words are in the table saved beside it.
/// </summary>
public static class PrintPage
{
    public const int Width = 1754, Height = 1240;

    /// <summary>The grid: 0 alone before the first row, then rows of ten from 1 to 100.</summary>
    public const float GridLeft = 70, GridTop = 150, Pitch = 100, Cell = 86;

    const float SideLeft = 1230, SideWidth = 480;

    /// <summary>Where a number's cell lies on the page (its top-left corner).</summary>
    public static (float X, float Y) CellAt(int number)
    {
        if (number == 0) return (GridLeft, GridTop);
        var row = (number - 1) / 10;
        var column = (number - 1) % 10 + 1;
        return (GridLeft + column * Pitch, GridTop + row * Pitch);
    }

    public static PixelImage Draw(NumberGrid grid, ParentsReport report)
    {
        var page = new PixelImage(Width, Height, Color.FromHex("#FFFFFF"));
        // The day it was made, at the top.
        StrokeDigits.DrawCentred(page, report.Today.ToString("dd.MM.yyyy", CultureInfo.InvariantCulture), Width / 2f, 70, 46, Palette.Ink);

        foreach (var (number, state) in grid.Cells)
        {
            var (x, y) = CellAt(number);
            DrawCell(page, x, y, Cell, NumberStateLook.Of(state), number.ToString(CultureInfo.InvariantCulture));
        }

        // The states with how many numbers are in each.
        var y0 = GridTop;
        foreach (var state in Enum.GetValues<NumberState>())
        {
            DrawCell(page, SideLeft, y0, 70, NumberStateLook.Of(state), "");
            StrokeDigits.DrawCentred(page, grid.Count(state).ToString(CultureInfo.InvariantCulture), SideLeft + 70 + 110, y0 + 35, 44, Palette.Ink);
            y0 += 96;
        }

        DrawWeek(page, report, SideLeft, 780, SideWidth, 300);
        return page;
    }

    static void DrawCell(PixelImage page, float x, float y, float side, NumberStateLook look, string digits)
    {
        var edge = look.EdgeShare * side;
        if (look.Round)
        {
            page.FillEllipse(x, y, side, side, look.Fill);
            if (edge > 0) page.StrokeEllipse(x, y, side, side, look.Edge, edge);
        }
        else
        {
            var radius = side * 0.14f;
            page.FillRectangle(x, y, side, side, look.Fill, radius);
            if (edge > 0) page.StrokeRectangle(x, y, side, side, look.Edge, edge, radius);
        }
        if (digits.Length > 0)
        {
            var height = digits.Length > 2 ? side * 0.32f : side * 0.4f;
            StrokeDigits.DrawCentred(page, digits, x + side / 2, y + side / 2, height, look.Digits);
        }
    }

    /// <summary>Seven bars, the oldest day on the left, today's in sun yellow; the minutes above each and its day below.</summary>
    static void DrawWeek(PixelImage page, ParentsReport report, float left, float top, float width, float height)
    {
        var most = Math.Max(1, report.DailyMinutes.Max());
        var step = width / ParentsReport.Days;
        var barWidth = step * 0.62f;
        var floor = top + height;
        for (var i = 0; i < ParentsReport.Days; i++)
        {
            var minutes = report.DailyMinutes[i];
            var bar = Math.Max(6, (height - 60) * minutes / most);
            var x = left + i * step + (step - barWidth) / 2;
            page.FillRectangle(x, floor - bar, barWidth, bar, i == ParentsReport.Days - 1 ? Palette.Sun : Palette.Grass, 6);
            var centre = x + barWidth / 2;
            StrokeDigits.DrawCentred(page, minutes.ToString(CultureInfo.InvariantCulture), centre, floor - bar - 24, 26, Palette.Ink);
            var day = report.Today.AddDays(i - (ParentsReport.Days - 1));
            StrokeDigits.DrawCentred(page, day.ToString("dd.MM", CultureInfo.InvariantCulture), centre, floor + 28, 15, Palette.Ink);
        }
    }
}
