/*
 * Turns Raylib key codes into engine key names through a table built once, when the type is
 * initialised, and only read afterwards by the lookup that InputReader calls for each pressed key.
 */
using BalloonNumbers.Engine;
using Raylib_cs;

namespace BalloonNumbers.Desktop;

/// <summary>Raylib keys by the names the engine uses: "Escape", "Enter", "A", "7", "Left".</summary>
static class KeyNames
{
    static readonly Dictionary<KeyboardKey, string> Names = Build();

    /// <summary>
    /// A key without an entry gives null, and InputReader then adds no key press for it.
    /// </summary>
    public static string? For(KeyboardKey key) => Names.GetValueOrDefault(key);

    static Dictionary<KeyboardKey, string> Build()
    {
        var names = new Dictionary<KeyboardKey, string>
        {
            [KeyboardKey.Escape] = Keys.Back,
            [KeyboardKey.Backspace] = Keys.Backspace,
            [KeyboardKey.Enter] = Keys.Enter,
            [KeyboardKey.KpEnter] = Keys.Enter,
            [KeyboardKey.Space] = "Space",
            [KeyboardKey.Tab] = "Tab",
            [KeyboardKey.Left] = "Left",
            [KeyboardKey.Right] = "Right",
            [KeyboardKey.Up] = "Up",
            [KeyboardKey.Down] = "Down",
            [KeyboardKey.Delete] = "Delete",
        };
        // Counts on Raylib numbering the letters consecutively: C is 2 past A, so 'A' + 2 gives
        // "C".
        for (var k = KeyboardKey.A; k <= KeyboardKey.Z; k++) names[k] = ((char)('A' + (k - KeyboardKey.A))).ToString();
        for (var k = KeyboardKey.Zero; k <= KeyboardKey.Nine; k++) names[k] = ((char)('0' + (k - KeyboardKey.Zero))).ToString();
        // Keypad digits get the same names as the top row, so Kp7 and Seven both arrive as "7".
        for (var k = KeyboardKey.Kp0; k <= KeyboardKey.Kp9; k++) names[k] = ((char)('0' + (k - KeyboardKey.Kp0))).ToString();
        return names;
    }
}
