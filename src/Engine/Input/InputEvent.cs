using System.Numerics;

namespace BalloonNumbers.Engine;

public enum InputKind { PointerDown, PointerUp, PointerMove, KeyDown, Character }

/// <summary>A pointer event in canvas coordinates (y up, origin at the centre), a key or a typed character.</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default, string? Key = null, char Character = '\0')
{
    public static InputEvent Down(Vector2 at) => new(InputKind.PointerDown, at);
    public static InputEvent Up(Vector2 at) => new(InputKind.PointerUp, at);
    public static InputEvent Move(Vector2 at) => new(InputKind.PointerMove, at);
    public static InputEvent KeyPress(string key) => new(InputKind.KeyDown, Key: key);
    public static InputEvent Char(char c) => new(InputKind.Character, Character: c);
}

/// <summary>The names of the keys the engine understands.</summary>
public static class Keys
{
    /// <summary>The device's back key (Escape on a keyboard).</summary>
    public const string Back = "Escape";
    public const string Backspace = "Backspace";
    public const string Enter = "Enter";
}
