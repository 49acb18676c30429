using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Hears the window library's own notices as they come, where Raylib only keeps state for the
/// frame: every press and release of the main button in the order the window system delivered
/// them (Raylib compares the button's state between two frames, so a click whose press and release
/// both land between them is lost), and every "the window's picture was damaged" (expose) notice,
/// which Raylib does not pass on at all.
/// <para>
/// The bundled library links its window layer (GLFW) inside itself and exports none of it, so the
/// window's callback table is found in the window record Raylib hands out: seventeen callback
/// slots in a fixed order, of which Raylib fills the size, focus, iconify, button, cursor, enter,
/// scroll, key and character ones and leaves close, refresh and character-with-modifiers empty.
/// Only a run of slots with exactly that shape, all pointing into Raylib's own code, is taken;
/// anything else leaves the window as it was, and presses are read per frame as before. Raylib's
/// own button callback still runs first, so nothing of Raylib's input changes.
/// </para>
/// </summary>
static unsafe class WindowCallbacks
{
    /// <summary>Slots of the callback table, in the library's order.</summary>
    const int Size = 1, Close = 2, Refresh = 3, Focus = 4, Iconify = 5, MouseButton = 9, CursorPos = 10,
        CursorEnter = 11, Scroll = 12, Key = 13, Character = 14, CharMods = 15, Slots = 17;

    /// <summary>On X11 the window's own state follows the table: its colour map, then its X window id.</summary>
    const int X11Window = Slots + 1;

    /// <summary>How far into the window record the table is looked for (it lies about 720 bytes in).</summary>
    const int SearchBytes = 2048;

    const int Press = 1, Release = 0, LeftButton = 0;

    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibButton;
    static readonly List<(bool Down, Vector2 At)> _clicks = new(8);
    static bool _damaged;

    /// <summary>The window's X id as the window record holds it (0 when not on X11); check it before use.</summary>
    public static nuint XWindowId { get; private set; }

    /// <summary>True once the callbacks are in place: presses then come from <see cref="TakeClicks"/>.</summary>
    public static bool Attached { get; private set; }

    /// <summary>Puts the callbacks into the open window's table; false (and nothing changed) when the table is not found.</summary>
    public static bool Attach()
    {
        if (Attached) return true;
        var window = (nint)GetWindowHandle();
        if (window == 0 || RaylibCode() is not var (start, end)) return false;
        var record = (nint*)window;
        for (var first = 0; first + Slots <= SearchBytes / sizeof(nint); first++)
        {
            var t = record + first;
            if (!IsRaylibTable(t, start, end)) continue;
            _raylibButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)t[MouseButton];
            t[MouseButton] = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton;
            t[Refresh] = (nint)(delegate* unmanaged[Cdecl]<nint, void>)&OnRefresh;
            if (OperatingSystem.IsLinux()) XWindowId = (nuint)t[X11Window];
            Attached = true;
            return true;
        }
        return false;
    }

    /// <summary>The presses and releases of the main button since the last call, in order, with the pointer where each came.</summary>
    public static void TakeClicks(List<(bool Down, Vector2 At)> into)
    {
        into.AddRange(_clicks);
        _clicks.Clear();
    }

    /// <summary>True once after the window system said the window's picture was lost (uncovered, mapped again).</summary>
    public static bool TakeDamage()
    {
        var d = _damaged;
        _damaged = false;
        return d;
    }

    static readonly int[] FilledByRaylib = [Size, Focus, Iconify, MouseButton, CursorPos, CursorEnter, Scroll, Key, Character];

    static bool IsRaylibTable(nint* t, nint start, nint end)
    {
        if (t[Close] != 0 || t[Refresh] != 0 || t[CharMods] != 0) return false;
        foreach (var slot in FilledByRaylib)
            if (t[slot] < start || t[slot] >= end) return false;
        return true;
    }

    /// <summary>Where Raylib's native library lies in memory.</summary>
    static (nint Start, nint End)? RaylibCode()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            foreach (ProcessModule m in self.Modules)
            {
                var name = Path.GetFileName(m.FileName);
                if (name.StartsWith("libraylib", StringComparison.Ordinal) || name.StartsWith("raylib", StringComparison.OrdinalIgnoreCase))
                    return (m.BaseAddress, m.BaseAddress + m.ModuleMemorySize);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
        }
        return null;
    }

    // Called by the window library inside Raylib's event polling, on the game's thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        _raylibButton(window, button, action, mods);
        if (button == LeftButton && action is Press or Release) _clicks.Add((action == Press, GetMousePosition()));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnRefresh(nint window) => _damaged = true;
}
