using System.Globalization;
using BalloonNumbers.Engine;
using BalloonNumbers.Engine.Imaging;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game;

/// <summary>
/// The parents' corner's grid of 0 to 100, its sentence about today, and "Save for printing": the
/// grid and the week's figures as a picture and a table in the user's own documents folder.
/// </summary>
public partial class gamemanager
{
    /// <summary>The grid's cells, number n at index n; each has a child label "Number".</summary>
    public Image[] NumberCells = [];
    public Label[] NumberCellDigits = [];
    /// <summary>The legend's swatch and word for each state, in the order of <see cref="NumberState"/>.</summary>
    public Image[] NumberLegendSwatches = [];
    public Label[] NumberLegendWords = [];
    public Label ParentsSentence = null!;
    public Label ParentsSaveCaption = null!;
    /// <summary>Where the last "Save for printing" put its files, or why it could not.</summary>
    public Label ParentsSavedFiles = null!;

    /// <summary>The grid the corner shows, from its last opening.</summary>
    public NumberGrid? NumberGridShown { get; private set; }

    /// <summary>The file names' stem: the game's name and the day ("balloon-numbers-2026-12-24").</summary>
    public const string PrintStem = "balloon-numbers-";

    NumberGrid ReadNumberGrid(EventHistory history) =>
        NumberGrid.Build(history.Events, Platform.Analytics.EventLevelUp, Platform.Analytics.ParameterLevel, DueToday);

    /// <summary>The corner's grid, legend and sentence, read afresh (the corner calls it whenever its figures change).</summary>
    void ShowNumberGrid(EventHistory history, ParentsReport report)
    {
        var ui = Ui;
        var grid = ReadNumberGrid(history);
        NumberGridShown = grid;
        for (var n = 0; n < NumberCells.Length && n <= NumberGrid.Largest; n++)
            Dress(NumberCells[n], NumberCellDigits[n], NumberStateLook.Of(grid[n]));
        var states = Enum.GetValues<NumberState>();
        for (var i = 0; i < NumberLegendSwatches.Length && i < states.Length; i++)
        {
            Dress(NumberLegendSwatches[i], null, NumberStateLook.Of(states[i]));
            NumberLegendWords[i].Text = CornerTexts.State(ui, states[i]);
        }
        var day = DayFacts.Of(history.Events, report.Today, Platform.Analytics.EventLevelUp, Platform.Analytics.ParameterLevel);
        ParentsSentence.Text = DaySentence.Of(day, ui);
        ParentsSaveCaption.Text = CornerTexts.SaveForPrinting(ui);
    }

    static void Dress(Image cell, Label? digits, NumberStateLook look)
    {
        cell.Color = look.Fill;
        cell.Shape = look.Round ? ImageShape.Ellipse : ImageShape.Rounded;
        var edge = look.EdgeShare * cell.GameObject.Size.X;
        cell.Border = edge > 0 ? look.Edge : null;
        cell.BorderWidth = edge;
        if (digits != null) digits.Color = look.Digits;
    }

    /// <summary>
    /// Writes the grid and the week's figures as a PNG picture and a CSV table, both new files named
    /// with today's date, and shows where they went. Nothing is sent anywhere.
    /// </summary>
    public void SaveForPrinting()
    {
        var ui = Ui;
        var history = EventHistory.Read(Platform.Events);
        var report = ReportOf(history);
        var grid = ReadNumberGrid(history);
        PrintShelfResult? saved = null;
        if (Platform.Prints is { } shelf)
        {
            var stem = PrintStem + report.Today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            saved = shelf.Save(stem,
            [
                new PrintFile(".png", PngFile.Encode(PrintPage.Draw(grid, report))),
                new PrintFile(".csv", PrintTable.Write(grid, report, ui)),
            ]);
        }
        ParentsSavedFiles.Text = saved == null ? CornerTexts.NotSaved(ui) : CornerTexts.Saved(ui, saved.Folder, saved.Names);
        Log(saved == null ? "для печати: сохранить не удалось" : "для печати сохранено: " + string.Join(", ", saved.Names));
    }
}
