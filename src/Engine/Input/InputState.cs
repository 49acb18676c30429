using System.Numerics;

namespace BalloonNumbers.Engine;

/// <summary>
/// Step 1 of the frame: hands pointer and key events to the scene. A press goes to the topmost
/// shown, pressable object under the pointer.
/// </summary>
public sealed class InputState
{
    readonly Scene _scene;
    readonly HashSet<string> _keysDown = new(StringComparer.Ordinal);
    Button? _held;
    // Scanning: the held press is the ringed thing's, wherever the pointer went down.
    bool _heldByScan;

    internal InputState(Scene scene)
    {
        _scene = scene;
        Keyboard = new KeyboardFocus(scene);
    }

    /// <summary>Keyboard play: the focus ring, Tab and the arrows, Enter and Space, the digits.</summary>
    public KeyboardFocus Keyboard { get; }

    /// <summary>The field that keyboard characters go to.</summary>
    public InputField? Focused { get; set; }

    public Vector2 PointerPosition { get; private set; }

    /// <summary>True during the frame in which the key went down.</summary>
    public bool GetKeyDown(string key) => _keysDown.Contains(key);

    public bool BackKeyDown => _keysDown.Contains(Keys.Back);

    internal void BeginFrame() => _keysDown.Clear();

    internal void Handle(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.PointerDown:
                PointerPosition = e.Position;
                Keyboard.PointerUsed();
                if (Keyboard.Scanning)
                {
                    PressByScan();
                    break;
                }
                var target = _scene.HitTest(e.Position);
                if (Focused != null && target?.GameObject != Focused.GameObject) Focused = null;
                if (target is { Interactable: true })
                {
                    _held = target;
                    target.Down();
                }
                break;
            case InputKind.PointerUp:
                PointerPosition = e.Position;
                if (_held != null)
                {
                    var held = _held;
                    _held = null;
                    var over = _heldByScan ? held.GameObject.ActiveInHierarchy : _scene.HitTest(e.Position) == held && held.GameObject.ActiveInHierarchy;
                    if (_heldByScan) Keyboard.ScanPressed();
                    _heldByScan = false;
                    Keyboard.ScanHeld = false;
                    held.Up(over);
                }
                break;
            case InputKind.PointerMove:
                PointerPosition = e.Position;
                break;
            case InputKind.KeyDown when e.Key != null:
                _keysDown.Add(e.Key);
                // Scanning: Enter and Space are the switch even over a text field the ring pressed,
                // or a child with one switch would be stuck in it.
                if (Keyboard.Scanning && e.Key is Keys.Enter or "Space")
                {
                    Focused = null;
                    Keyboard.Handle(e.Key);
                    break;
                }
                // While a text field takes typing, Enter, Space and the digits are the field's.
                if (Focused == null || e.Key is "Tab" or "Left" or "Right" or "Up" or "Down") Keyboard.Handle(e.Key);
                if (Focused != null && e.Key == Keys.Backspace) Focused.Backspace();
                if (Focused != null && e.Key == Keys.Enter) Focused = null;
                break;
            case InputKind.Character:
                Focused?.Type(e.Character);
                break;
        }
    }

    /// <summary>A press anywhere while scanning presses the ringed thing; held, it holds it (a grown-up's 1.5 s gate).</summary>
    void PressByScan()
    {
        if (Keyboard.ScanTarget() is not { Interactable: true } target) return;
        Focused = null;
        _held = target;
        _heldByScan = true;
        Keyboard.ScanHeld = true;
        target.Down();
    }
}
