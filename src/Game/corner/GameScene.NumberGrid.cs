using System.Globalization;
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The corner's lower middle: the sentence about today under the two columns, the grid of 0 to 100
/// (0 alone before the first row, then rows of ten) with its legend, "Save for printing" among the
/// corner's buttons, and the line that says where the files went.
/// </summary>
public static partial class GameScene
{
    /// <summary>A cell's side and the distance from one cell to the next, canvas pixels.</summary>
    const float NumberCellSide = 34, NumberCellPitch = 37;

    /// <summary>Built on a holder apart from the scene and joined to the card whole, so building it writes nothing on the trace.</summary>
    static void BuildNumberGrid(SceneContext ctx, GameObject card)
    {
        var scene = ctx.Scene;
        var gm = ctx.Gm;
        var font = ctx.Assets.MainFont;
        var holder = Ui.Node(scene, null, "Holder");

        // Left of the buttons' column (x 500 on) and above the chart's header (its top at -110), so a
        // long sentence never runs into either.
        var sentence = Ui.Text(scene, holder, "ParentsSentence", new Vector2(1330, 56), "", 28, Palette.Ink, font,
            new Vector2(-185, -82), TextAlign.Left);
        sentence.Wrap = true;
        sentence.BestFit = true;
        gm.ParentsSentence = sentence;

        var grid = Ui.Node(scene, holder, "NumberGrid", new Vector2(11 * NumberCellPitch, 10 * NumberCellPitch), new Vector2(-20, -315));
        gm.NumberCells = new Image[NumberGrid.Largest + 1];
        gm.NumberCellDigits = new Label[NumberGrid.Largest + 1];
        for (var n = 0; n <= NumberGrid.Largest; n++)
        {
            var (column, row) = n == 0 ? (0, 0) : ((n - 1) % 10 + 1, (n - 1) / 10);
            var position = new Vector2(-5 * NumberCellPitch + column * NumberCellPitch, 4.5f * NumberCellPitch - row * NumberCellPitch);
            var cell = Ui.Panel(scene, grid, "NumberCell:" + n.ToString(CultureInfo.InvariantCulture), new Vector2(NumberCellSide, NumberCellSide),
                Palette.Paper, position, 6);
            var image = cell.GetComponent<Image>()!;
            image.RaycastTarget = false;
            gm.NumberCells[n] = image;
            gm.NumberCellDigits[n] = Ui.Text(scene, cell, "Number", new Vector2(NumberCellSide, NumberCellSide),
                n.ToString(CultureInfo.InvariantCulture), n == 100 ? 14 : 18, Palette.Ink, font);
        }

        var states = Enum.GetValues<NumberState>();
        gm.NumberLegendSwatches = new Image[states.Length];
        gm.NumberLegendWords = new Label[states.Length];
        for (var i = 0; i < states.Length; i++)
        {
            var y = -160 - 56 * i;
            var swatch = Ui.Panel(scene, holder, "NumberLegend:" + states[i], new Vector2(34, 34), Palette.Paper, new Vector2(235, y), 6);
            var image = swatch.GetComponent<Image>()!;
            image.RaycastTarget = false;
            gm.NumberLegendSwatches[i] = image;
            var word = Ui.Text(scene, holder, "NumberLegendWord:" + states[i], new Vector2(230, 50), "", 24, Palette.Ink, font,
                new Vector2(377, y), TextAlign.Left);
            word.BestFit = true;
            gm.NumberLegendWords[i] = word;
        }

        gm.ParentsSaveCaption = ShellKit.CaptionedButton(ctx, holder, "SaveForPrinting", new Vector2(400, 110), Palette.Grass,
            new Vector2(700, -278), gm.SaveForPrinting, "ParentsSaveCaption", "", 32).Caption;
        var saved = Ui.Text(scene, holder, "ParentsSavedFiles", new Vector2(690, 50), "", 19, Palette.Ink, font,
            new Vector2(555, -484), TextAlign.Left);
        saved.Wrap = true;
        gm.ParentsSavedFiles = saved;

        foreach (var child in holder.Children.ToArray()) child.SetParent(card);
    }
}
