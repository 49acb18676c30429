using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Desktop;

/// <summary>
/// The colours of what lies around the canvas in a window of another shape: the bar above it, the
/// bar below it and those beside it, taken from the screen's own background (its sky on top, its
/// ground below), so a portrait or odd-sized window shows one screen rather than a strip.
/// </summary>
readonly record struct BarColours(Color Top, Color Bottom, Color Sides)
{
    public static BarColours All(Color colour) => new(colour, colour, colour);

    /// <summary>Fills the window outside the canvas (at <paramref name="x"/>, <paramref name="y"/>, <paramref name="w"/> x <paramref name="h"/>); scissored clears, which cost next to nothing.</summary>
    public void Fill(int windowWidth, int windowHeight, int x, int y, int w, int h)
    {
        if (x <= 0 && y <= 0) return;
        if (x > 0) Clear(0, 0, windowWidth, windowHeight, Sides);
        if (y > 0)
        {
            Clear(0, 0, windowWidth, y, Top);
            Clear(0, y + h, windowWidth, windowHeight - y - h, Bottom);
        }
    }

    static void Clear(int x, int y, int w, int h, Color colour)
    {
        if (w <= 0 || h <= 0) return;
        BeginScissorMode(x, y, w, h);
        ClearBackground(colour);
        EndScissorMode();
    }
}
