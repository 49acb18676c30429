using BalloonNumbers.Engine.Hosting;

namespace BalloonNumbers.Desktop;

/// <summary>How the window opens: fullscreen or a window of Width x Height, with or without sound.</summary>
public sealed record DesktopOptions(bool Fullscreen, int Width, int Height, bool Mute);

/// <summary>
/// What the window runs: the runtime with the game built into its scene, optionally driven by a
/// script, and the window's device that the runtime was made with (told when the first frame shows).
/// </summary>
public sealed record DesktopGame(GameRuntime Runtime, Script? Script, DesktopDevice Device);

/// <summary>No window can be opened here (no display server to talk to).</summary>
public sealed class DesktopUnavailableException : Exception
{
    public const string NoDisplay = "cannot open a window: no display; use --headless";

    public DesktopUnavailableException(string message) : base(message) { }
}
