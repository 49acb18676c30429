using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Desktop;

/// <summary>
/// The game's window: resizable, titled, Escape left to the game as its back key, F11 between
/// a window and borderless fullscreen.
/// </summary>
sealed class Window : IDisposable
{
    public const string Title = "Balloon Numbers";

    bool _open;

    /// <summary>Opens the window, unseen until <see cref="Show"/>, or throws when there is no display to open it on.</summary>
    public Window(int width, int height)
    {
        // InitWindow can end the process when the display server is missing, so ask first.
        using (var probe = OperatingSystem.IsLinux() ? X11Display.Open() : null)
        {
            if (OperatingSystem.IsLinux() && probe == null) throw new DesktopUnavailableException(DesktopUnavailableException.NoDisplay);
            SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
            RendererThreads.While(() => InitWindow(width, height, Title));
        }
        if (!IsWindowReady()) throw new DesktopUnavailableException(DesktopUnavailableException.NoDisplay);
        _open = true;
        SetWindowMinSize(320, 180);
        // Escape is the game's back key; only the window's close button quits.
        SetExitKey(KeyboardKey.Null);
    }

    /// <summary>Shows the window, in fullscreen if asked.</summary>
    public void Show(bool fullscreen)
    {
        ClearWindowState(ConfigFlags.HiddenWindow);
        if (fullscreen) ToggleFullscreen();
    }

    public bool IsFullscreen { get; private set; }

    /// <summary>Makes the window this size (a script's <c>window</c> line); the canvas follows at the next frame.</summary>
    public void Resize(int width, int height) => SetWindowSize(width, height);

    public int Width => GetScreenWidth();
    public int Height => GetScreenHeight();

    public bool IsFocused => IsWindowFocused();

    public bool IsMinimised => IsWindowMinimized();

    /// <summary>The close button was pressed.</summary>
    public bool CloseRequested => WindowShouldClose();

    /// <summary>
    /// Borderless fullscreen rather than a video-mode change: the desktop keeps its resolution and
    /// switching back is instant.
    /// </summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            _windowed = (GetWindowPosition(), GetScreenWidth(), GetScreenHeight());
            ToggleBorderlessWindowed();
            IsFullscreen = true;
            return;
        }
        ToggleBorderlessWindowed();
        IsFullscreen = false;
        // The library puts the window back where it last heard it was, which is not where the
        // window manager had it: put it back where it was, at its size, ourselves.
        if (_windowed is var (at, width, height))
        {
            SetWindowSize(width, height);
            SetWindowPosition((int)at.X, (int)at.Y);
        }
    }

    (System.Numerics.Vector2 At, int Width, int Height)? _windowed;

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        CloseWindow();
    }
}
