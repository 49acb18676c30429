namespace BalloonNumbers.Desktop;

/// <summary>
/// Decides when the window is drawn afresh although the game's scene is unchanged: when the window
/// system says it lost the picture (an expose: uncovered, mapped again) and when the window comes
/// back (restored from minimised, focused again, resized). A still screen is then never drawn on a
/// timer. Only where those notices cannot be heard (<see cref="WindowCallbacks"/> found no table)
/// does a screen at rest get drawn once a second, as a window system without compositing may blank
/// an uncovered window without anyone knowing.
/// </summary>
sealed class WindowRedraw
{
    /// <summary>Frames a still screen goes without being drawn at most, when no damage notices come.</summary>
    public const int RestFrames = 60;

    int _width = -1, _height = -1;
    bool _focused, _minimised;
    int _sinceDrawn;

    /// <summary>
    /// One frame's look at the window; true when it must be drawn even though the scene did not change.
    /// Call once a frame, then <see cref="Drawn"/> whenever the frame is drawn.
    /// </summary>
    /// <param name="damaged">The window system said the picture was lost since the last look.</param>
    /// <param name="hearsDamage">Damage notices come at all; without them a still screen is drawn now and then.</param>
    public bool WindowAsksForDraw(int width, int height, bool focused, bool minimised, bool damaged, bool hearsDamage)
    {
        var resized = width != _width || height != _height;
        var refocused = focused && !_focused;
        var restored = _minimised && !minimised;
        (_width, _height, _focused, _minimised) = (width, height, focused, minimised);
        _sinceDrawn++;
        // A minimised window shows nothing: drawing it is wasted until it comes back.
        if (minimised) return false;
        return resized || refocused || restored || damaged || (!hearsDamage && _sinceDrawn >= RestFrames);
    }

    public void Drawn() => _sinceDrawn = 0;
}
