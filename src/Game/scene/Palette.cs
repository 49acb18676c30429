/*
 * Shared colours for the scene builders' panels, buttons and text; a caller needing a see-through
 * one derives it with WithAlpha, as the choice panels do with Night.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>The game's colours: cheerful, and dark enough behind white text.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromHex("#2B2D42");
    public static readonly Color Paper = Color.FromHex("#FFF8E7");
    public static readonly Color Sky = Color.FromHex("#8EC5FF");
    public static readonly Color Night = Color.FromHex("#1D3557");
    public static readonly Color Sun = Color.FromHex("#FFB703");
    public static readonly Color Coral = Color.FromHex("#F25C54");
    public static readonly Color Grass = Color.FromHex("#2A9D8F");
    public static readonly Color Plum = Color.FromHex("#7B2CBF");
    /// <summary>
    /// Given as fractions from 0 to 1; the last is alpha, so what lies beneath shows through.
    /// </summary>
    public static readonly Color Shade = new(0.08f, 0.1f, 0.2f, 0.55f);
}
