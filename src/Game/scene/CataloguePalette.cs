using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The catalogue's colour tables. Every main colour is deep enough to carry white text (digit cards)
/// and to read on the light item buttons; the item backgrounds are light.
/// </summary>
public static class CataloguePalette
{
    /// <summary>
    /// 0 blue: labels in Russian and at the first build, the marker of a pressed item, loop and timer at rest;
    /// 2 red, 7 magenta, 6 teal, 8 brown-orange: labels in English, German, French, Spanish;
    /// 3 green: a right guess; 4 orange: looping on, the timer running; 9 purple: the song title.
    /// </summary>
    public static Color[] Main() =>
    [
        Color.FromHex("#1E4FD8"), // 0 blue
        Color.FromHex("#C2185B"), // 1 raspberry
        Color.FromHex("#D62828"), // 2 red
        Color.FromHex("#2E7D32"), // 3 green
        Color.FromHex("#D84315"), // 4 deep orange
        Color.FromHex("#6A1B9A"), // 5 purple
        Color.FromHex("#00796B"), // 6 teal
        Color.FromHex("#AD1457"), // 7 magenta
        Color.FromHex("#A0522D"), // 8 sienna
        Color.FromHex("#5B2CB8"), // 9 violet
        Color.FromHex("#0369A1"), // 10 sea blue
        Color.FromHex("#4D7C0F"), // 11 olive
    ];

    /// <summary>0 and 1: the light backgrounds a selected item alternates between; 2: an item guessed wrong.</summary>
    public static Color[] Second() =>
    [
        Color.FromHex("#FFE9A8"), // 0 butter
        Color.FromHex("#FFD3E6"), // 1 candy pink
        Color.FromHex("#B8C2CC"), // 2 rainy grey
    ];

    /// <summary>An item button at rest.</summary>
    public static readonly Color ItemBackground = Color.FromHex("#FFFFFF");

    /// <summary>The marker of an item not pressed yet.</summary>
    public static readonly Color ItemMarker = Color.FromHex("#D9DEE8");

    /// <summary>
    /// The lock over a locked item: solid, so that the digit behind it cannot be read (a see-through
    /// shade let a child read the digit and press it anyway).
    /// </summary>
    public static readonly Color LockedItem = Color.FromHex("#6B7385");

    public static readonly Color Plate = Color.FromHex("#FFFDF6").WithAlpha(0.92f);
    public static readonly Color PlateEdge = Color.FromHex("#5B2CB8").WithAlpha(0.35f);
}
