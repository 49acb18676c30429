namespace BalloonNumbers.Desktop;

/// <summary>
/// Decides when the window is drawn afresh although the game's scene is unchanged: when the window
/// comes back (restored from minimised, focused again, resized), and now and then while it rests,
/// because a window system without compositing may blank an uncovered window without saying so.
/// A screen at rest then costs one draw a second instead of sixty.
/// </summary>
sealed class WindowRedraw
{
    /// <summary>Frames a still screen goes without being drawn at most.</summary>
    public const int RestFrames = 60;

    int _width = -1, _height = -1;
    bool _focused, _minimised;
    int _sinceDrawn;

    /// <summary>
    /// One frame's look at the window; true when it must be drawn even though the scene did not change.
    /// Call once a frame, then <see cref="Drawn"/> whenever the frame is drawn.
    /// </summary>
    public bool WindowAsksForDraw(int width, int height, bool focused, bool minimised)
    {
        var resized = width != _width || height != _height;
        var refocused = focused && !_focused;
        var restored = _minimised && !minimised;
        (_width, _height, _focused, _minimised) = (width, height, focused, minimised);
        _sinceDrawn++;
        // A minimised window shows nothing: drawing it is wasted until it comes back.
        if (minimised) return false;
        return resized || refocused || restored || _sinceDrawn >= RestFrames;
    }

    public void Drawn() => _sinceDrawn = 0;
}
