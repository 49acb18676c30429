using System.Diagnostics;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Keeps frames 1/60 s apart by sleeping to the next deadline (no busy wait, so an idle window
/// costs almost nothing). After a stall it starts counting afresh instead of racing to catch up.
/// </summary>
sealed class FramePacer
{
    readonly Stopwatch _clock = Stopwatch.StartNew();
    readonly double _step;
    double _next;

    public FramePacer(double framesPerSecond)
    {
        _step = 1.0 / framesPerSecond;
        _next = _step;
    }

    /// <summary>Counts afresh from now: the next frame is one step away (after a rest in the window system's wait).</summary>
    public void Restart() => _next = _clock.Elapsed.TotalSeconds + _step;

    public void WaitForNextFrame()
    {
        var now = _clock.Elapsed.TotalSeconds;
        var remaining = _next - now;
        if (remaining > 0)
        {
            var ms = (int)(remaining * 1000);
            if (ms > 0) Thread.Sleep(ms);
            _next += _step;
        }
        else
        {
            // More than a few frames late (a slow load, a dragged window): do not run a burst of frames.
            _next = remaining < -4 * _step ? now + _step : _next + _step;
        }
    }
}
