using System.Numerics;
using BalloonNumbers.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Gathers the window's input since the last frame as engine events in canvas coordinates.
/// Touch screens reach us as the mouse (the windowing layer turns the first finger into the
/// pointer), so one path serves both. F11 is the host's own key and is not passed on.
/// </summary>
sealed class InputReader
{
    readonly List<InputEvent> _events = new(16);
    readonly List<(bool Down, Vector2 At)> _clicks = new(8);
    Vector2 _lastMouse = new(float.NaN, float.NaN);

    /// <summary>F11 was pressed since the last read.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>The events of this frame; the list is reused, so read it before the next call.</summary>
    public List<InputEvent> Read(int windowWidth, int windowHeight)
    {
        _events.Clear();
        FullscreenToggled = false;

        var mouse = GetMousePosition();
        var at = CanvasView.ToCanvas(mouse, windowWidth, windowHeight);
        if (mouse != _lastMouse)
        {
            if (!float.IsNaN(_lastMouse.X)) _events.Add(InputEvent.Move(at));
            _lastMouse = mouse;
        }
        if (WindowCallbacks.Attached)
        {
            // Every press and release the window system delivered, however short, where each came.
            _clicks.Clear();
            WindowCallbacks.TakeClicks(_clicks);
            foreach (var (down, where) in _clicks)
            {
                var p = CanvasView.ToCanvas(where, windowWidth, windowHeight);
                _events.Add(down ? InputEvent.Down(p) : InputEvent.Up(p));
            }
        }
        else
        {
            // The button's state at frame time: a click shorter than a frame goes unseen.
            if (IsMouseButtonPressed(MouseButton.Left)) _events.Add(InputEvent.Down(at));
            if (IsMouseButtonReleased(MouseButton.Left)) _events.Add(InputEvent.Up(at));
        }

        for (var key = (KeyboardKey)GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)GetKeyPressed())
        {
            if (key == KeyboardKey.F11) { FullscreenToggled = true; continue; }
            if (KeyNames.For(key) is { } name) _events.Add(InputEvent.KeyPress(name));
        }
        // Holding Backspace keeps deleting, as in any text box.
        if (IsKeyPressedRepeat(KeyboardKey.Backspace)) _events.Add(InputEvent.KeyPress(Keys.Backspace));

        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c <= char.MaxValue && !char.IsControl((char)c)) _events.Add(InputEvent.Char((char)c));

        return _events;
    }
}
