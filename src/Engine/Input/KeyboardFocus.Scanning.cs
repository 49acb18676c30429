using System.Numerics;

namespace BalloonNumbers.Engine;

/// <summary>
/// One-switch play: while scanning is on the ring stays on screen and moves by itself to the next
/// pressable thing every interval, and one key (Enter or Space, which a switch sends) or a press
/// anywhere presses what it is on. The ring only visits the topmost layer that has something to
/// press on the canvas: while balloons fly it goes from balloon to balloon, not off to the
/// catalogue under them. After a press it stays put for a whole interval, so pressing the same
/// thing twice (an item, then its balloons) needs no race against the ring.
/// </summary>
public sealed partial class KeyboardFocus
{
    /// <summary>Game time is a whole number of frames: a due time a hair ahead still falls on its frame.</summary>
    const double DueSlack = 1e-6;

    readonly List<Candidate> _group = new(16);
    double _scanDue;

    /// <summary>The ring moves by itself and a press anywhere presses what it is on.</summary>
    public bool Scanning { get; private set; }

    /// <summary>Seconds the ring stays on one thing while scanning.</summary>
    public double ScanSeconds { get; private set; } = 1.5;

    /// <summary>A press through scanning is held down (a hold gate being held): the ring waits.</summary>
    internal bool ScanHeld { get; set; }

    /// <summary>Switches scanning on or off, or changes its interval (seconds, more than zero).</summary>
    public void SetScanning(bool on, double seconds)
    {
        if (seconds <= 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "the interval must be more than zero");
        if (on == Scanning && seconds == ScanSeconds) return;
        var starting = on && !Scanning;
        Scanning = on;
        ScanSeconds = seconds;
        if (starting)
        {
            // The ring comes at the end of this frame, on the first thing of the screen.
            Focused = null;
            _scanDue = Now;
        }
        _scene.MarkChanged();
    }

    double Now => _scene.Time.Time;

    /// <summary>What a press anywhere presses while scanning: the ringed thing, or nothing when the ring is between screens.</summary>
    internal Button? ScanTarget()
    {
        if (Focused == null || !Visible || !StillATarget(Focused, out _)) return null;
        ScanPressed();
        return Focused;
    }

    /// <summary>A press restarts the interval (a held one at its release): the child sees what it did before the ring moves on.</summary>
    internal void ScanPressed()
    {
        if (Scanning) _scanDue = Now + ScanSeconds;
    }

    /// <summary>End of the frame while scanning: follow, hand on, or step when the interval is up.</summary>
    void SettleScan()
    {
        var center = default(Vector2);
        var kept = Focused != null && Visible && StillATarget(Focused, out center) && OnCanvas(center);
        if (kept && (ScanHeld || Now < _scanDue - DueSlack))
        {
            if (center != _lastCenter)
            {
                _scene.MarkChanged();
                _lastCenter = center;
            }
            return;
        }
        CollectGroup();
        if (_group.Count == 0)
        {
            // Nothing to press this frame (a screen on its way in): the ring waits for the next one.
            if (Focused != null) _scene.MarkChanged();
            Focused = null;
            return;
        }
        var next = 0;
        if (kept)
        {
            // The interval is up: the next thing in reading order, round to the first.
            for (var i = 0; i < _group.Count; i++)
                if (_group[i].Button == Focused) next = (i + 1) % _group.Count;
        }
        else if (Focused != null)
        {
            // Its thing went (a popped balloon, a closed panel): the nearest one left in its layer, else the first.
            var bestDistance = float.MaxValue;
            for (var i = 0; i < _group.Count; i++)
            {
                if (_group[i].Layer != _lastLayer) continue;
                var d = Vector2.DistanceSquared(_group[i].Center, _lastCenter);
                if (d < bestDistance) (next, bestDistance) = (i, d);
            }
        }
        FocusOn(_group[next]);
        _scanDue = Now + ScanSeconds;
    }

    /// <summary>The things the ring visits now: those of the topmost layer with anything to press on the canvas, in reading order.</summary>
    void CollectGroup()
    {
        Collect();
        _group.Clear();
        foreach (var c in _candidates)
        {
            if (!OnCanvas(c.Center)) continue;
            if (_group.Count > 0 && c.LayerOrder != _group[0].LayerOrder) break;
            _group.Add(c);
        }
    }

    /// <summary>A balloon still rising from below the screen cannot be seen, so the ring does not go there.</summary>
    bool OnCanvas(Vector2 center)
    {
        var half = _scene.Root.Size / 2;
        return MathF.Abs(center.X) <= half.X && MathF.Abs(center.Y) <= half.Y;
    }

    void TraceFocus(Button b)
    {
        if (_scene.Trace.Enabled) _scene.Trace.Write("focus", ("object", b.GameObject.Name));
    }
}
