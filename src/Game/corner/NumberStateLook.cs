using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>The outline a grid cell takes: colour is never the only cue, so each state has a shape of its own too.</summary>
public enum CellShape
{
    /// <summary>An empty square: only its edge is drawn.</summary>
    OpenSquare,
    /// <summary>A ring around a pale disc.</summary>
    Ring,
    /// <summary>A filled disc.</summary>
    Disc,
    /// <summary>A filled square.</summary>
    Square,
    /// <summary>A filled square inside a thick dark frame.</summary>
    FramedSquare,
}

/// <summary>How a number's state looks in the corner's grid and on the printed page alike.</summary>
public sealed record NumberStateLook(CellShape Shape, Color Fill, Color Edge, Color Digits)
{
    static readonly Color Grey = Color.FromHex("#8D99AE");
    static readonly Color PaleSky = Color.FromHex("#DCEBFF");
    static readonly Color White = Color.FromHex("#FFFFFF");

    public static NumberStateLook Of(NumberState state) => state switch
    {
        NumberState.Heard => new(CellShape.Ring, PaleSky, Palette.Sky, Palette.Ink),
        NumberState.Recognised => new(CellShape.Disc, Palette.Grass, Palette.Grass, White),
        NumberState.Counted => new(CellShape.Square, Palette.Sun, Palette.Sun, Palette.Ink),
        NumberState.DueForReview => new(CellShape.FramedSquare, Palette.Coral, Palette.Ink, White),
        _ => new(CellShape.OpenSquare, Palette.Paper, Grey, Color.FromHex("#6C757D")),
    };

    /// <summary>The edge's width as a part of the cell's side.</summary>
    public float EdgeShare => Shape switch
    {
        CellShape.OpenSquare => 0.05f,
        CellShape.Ring => 0.12f,
        CellShape.FramedSquare => 0.14f,
        _ => 0,
    };

    public bool Round => Shape is CellShape.Ring or CellShape.Disc;
}
