namespace BalloonNumbers.Engine;

public sealed partial class Scene
{
    /// <summary>
    /// Asked when the window's close button is pressed: true lets the game quit, false keeps it
    /// running (the game shows its own way out instead). Absent, closing quits.
    /// </summary>
    public Func<bool>? CloseGate { get; set; }
}
