using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The parents' corner and its confirm in an upright window. Shrinking the wide corner whole left
/// its grid of 0 to 100 a few pixels a cell on a tablet held upright, so there it becomes a column:
/// the title and the close mark on top, "Today" over "Last 7 days", the day's sentence, the grid
/// enlarged with its legend beside it, then the minutes chart beside the corner's three buttons
/// (settings, saving for printing, clearing) and under them the lines about saved files and the
/// history. Landscape keeps the built design untouched.
/// </summary>
static class ParentsCornerLayout
{
    /// <summary>The upright corner's card; in 9:16 it shows at 0.94 of its size, in 3:4 at 0.70.</summary>
    static readonly Vector2 CornerCard = new(1000, 2000);

    static readonly Vector2 ConfirmCard = new(1000, 620);

    /// <summary>How much the grid (cells, digits and all) grows upright: its 34-unit cells become 54.</summary>
    const float GridScale = 1.6f;

    /// <summary>The chart stands a little smaller beside the buttons, so both fit across.</summary>
    const float ChartScale = 0.8f;

    public static void Own(SceneContext ctx)
    {
        var scene = ctx.Scene;
        var corner = scene.FindIncludingHidden("Pn_Parents") ?? throw new InvalidOperationException("Pn_Parents is not in the scene");
        var card = Part(corner, "Card");
        CardFit.Own(ctx, corner, card, CornerColumn(card), CornerCard);
        var confirm = scene.FindIncludingHidden("Pn_ParentsConfirm") ?? throw new InvalidOperationException("Pn_ParentsConfirm is not in the scene");
        var ask = Part(confirm, "Card");
        CardFit.Own(ctx, confirm, ask, ConfirmColumn(ask), ConfirmCard);
    }

    static GameObject Part(GameObject parent, string name) =>
        parent.FindChild(name) ?? throw new InvalidOperationException(name + " is not on " + parent.Name);

    static Arrangement CornerColumn(GameObject card)
    {
        var a = new Arrangement()
            .Move(Part(card, "Hide:Pn_Parents"), CardFit.CloseCorner(CornerCard))
            .Move(Part(card, "ParentsTitle"), new Vector2(-60, 911), new Vector2(720, 110))
            .Move(Part(card, "ParentsTodayHeader"), new Vector2(0, 810), new Vector2(940, 60))
            .Move(Part(card, "ParentsToday"), new Vector2(0, 655), new Vector2(940, 240))
            .Move(Part(card, "ParentsWeekHeader"), new Vector2(0, 500), new Vector2(940, 60))
            .Move(Part(card, "ParentsWeek"), new Vector2(0, 345), new Vector2(940, 240))
            .Move(Part(card, "ParentsSentence"), new Vector2(0, 175), new Vector2(940, 90))
            .Move(Part(card, "NumberGrid"), new Vector2(-144, -186), scale: GridScale);

        // The legend beside the grid, its rows spread over the grid's height, its swatches as large as the cells.
        var states = Enum.GetValues<NumberState>();
        for (var i = 0; i < states.Length; i++)
        {
            var y = -186 + (states.Length - 1) / 2f * 80 - 80 * i;
            a.Move(Part(card, "NumberLegend:" + states[i]), new Vector2(225, y), scale: GridScale);
            a.Move(Part(card, "NumberLegendWord:" + states[i]), new Vector2(370, y), new Vector2(220, 60));
        }

        a.Move(Part(card, "ParentsChartHeader"), new Vector2(-211, -530), new Vector2(520, 60))
            .Move(Part(card, "ParentsChart"), new Vector2(-211, -687), scale: ChartScale);
        // The buttons keep their built size, one under another; clearing last and lowest.
        string[] buttons = ["GrownUps", "SaveForPrinting", "AskClearHistory"];
        for (var i = 0; i < buttons.Length; i++)
            if (card.FindChild(buttons[i]) is { } button) a.Move(button, new Vector2(270, -550 - 130 * i));
        return a.Move(Part(card, "ParentsSavedFiles"), new Vector2(0, -910), new Vector2(850, 60), 1.1f)
            .Move(Part(card, "ParentsSkipped"), new Vector2(0, -970), new Vector2(940, 50));
    }

    /// <summary>Upright, the question takes the card's width over its two buttons.</summary>
    static Arrangement ConfirmColumn(GameObject card) => new Arrangement()
        .Move(Part(card, "ParentsConfirmText"), new Vector2(0, 100), new Vector2(960, 220))
        .Move(Part(card, "ClearHistory"), new Vector2(-230, -170))
        .Move(Part(card, "CancelClearHistory"), new Vector2(230, -170));
}
