using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Desktop;

/// <summary>A rectangle of the canvas in canvas pixels, y down from the top-left.</summary>
readonly record struct CanvasRect(float Left, float Top, float Right, float Bottom)
{
    public float Area => MathF.Max(0, Right - Left) * MathF.Max(0, Bottom - Top);

    public bool Intersects(in CanvasRect o) => Left < o.Right && o.Left < Right && Top < o.Bottom && o.Top < Bottom;

    public CanvasRect Union(in CanvasRect o) =>
        new(MathF.Min(Left, o.Left), MathF.Min(Top, o.Top), MathF.Max(Right, o.Right), MathF.Max(Bottom, o.Bottom));

    public CanvasRect Grow(float by) => new(Left - by, Top - by, Right + by, Bottom + by);

    /// <summary>The part inside the canvas.</summary>
    public CanvasRect Clip() => new(MathF.Max(0, Left), MathF.Max(0, Top), MathF.Min(CanvasView.Width, Right), MathF.Min(CanvasView.Height, Bottom));

    /// <summary>The upright box around a placement's rectangle, turned as it is drawn.</summary>
    public static CanvasRect Around(Vector2 center, Vector2 size, float rotationDegrees)
    {
        var half = Vector2.Abs(size) / 2;
        if (rotationDegrees != 0)
        {
            var (s, c) = MathF.SinCos(rotationDegrees * MathF.PI / 180);
            half = new Vector2(half.X * MathF.Abs(c) + half.Y * MathF.Abs(s), half.X * MathF.Abs(s) + half.Y * MathF.Abs(c));
        }
        return new CanvasRect(center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y);
    }
}

/// <summary>
/// What changed on the canvas since the frame last drawn: every drawn item is remembered with where
/// it was drawn, its object's draw version and the item drawn just before it; an item that moved,
/// changed, came, went or changed place in the drawing order marks the rectangles it covered and
/// covers. Neighbouring marks merge, and a frame that changed most of the canvas is redrawn whole.
/// Nothing is allocated once the tables have grown to the screen's size.
/// </summary>
sealed class DirtyRegions
{
    /// <summary>
    /// At most this many separate rectangles are redrawn; beyond that the two whose union adds the
    /// least area merge (twelve swaying balloons stay twelve small marks, or a few rows of them,
    /// instead of one rectangle around all of them that is most of the canvas).
    /// </summary>
    const int MaxRects = 12;

    /// <summary>A change over more than this share of the canvas redraws it whole (one pass, no clipping).</summary>
    const float WholeShare = 0.55f;

    /// <summary>Antialiased edges and rounding spill a little past a placement's rectangle.</summary>
    const float Margin = 3;

    readonly record struct Drawn(int Version, CanvasPlacement Placement, CanvasRect Bounds, int Index);

    Dictionary<Component, Drawn> _last = new(256), _now = new(256);
    readonly List<CanvasRect> _rects = new(MaxRects + 1);
    readonly List<int> _was = new(256);

    /// <summary>The rectangles to redraw; empty when nothing changed. Valid when <see cref="Whole"/> is false.</summary>
    public IReadOnlyList<CanvasRect> Rects => _rects;

    /// <summary>The whole canvas is to be redrawn.</summary>
    public bool Whole { get; private set; }

    /// <summary>
    /// The backmost item (its index in the items) that came, moved, changed or changed place in
    /// the drawing order this update; the items' count when none did, the first item drawn when
    /// the whole canvas is redrawn. Everything drawn before it stood still.
    /// </summary>
    public int FirstChanged { get; private set; }

    /// <summary>Compares what is to be drawn now with what was drawn last, then remembers it as drawn.</summary>
    /// <param name="bounds">Where each item paints, in canvas pixels (y down), before the margin.</param>
    /// <param name="overlay">Where something drawn over every item paints now (the focus ring), if anything.</param>
    public void Update(List<DrawItem> items, List<CanvasRect> bounds, int first, bool whole, CanvasRect? overlay = null)
    {
        _rects.Clear();
        Whole = whole || _forgotten;
        _forgotten = false;
        _now.Clear();
        _was.Clear();
        FirstChanged = Whole ? first : items.Count;
        for (var i = first; i < items.Count; i++)
        {
            var item = items[i];
            Component key = item.Image != null ? item.Image : item.Label!;
            var drawn = new Drawn(item.Object.DrawVersion, item.Placement, bounds[i].Grow(Margin), i);
            _now[key] = drawn;
            var known = _last.TryGetValue(key, out var was);
            _was.Add(known ? was.Index : -1);
            if (Whole) continue;
            if (!known)
            {
                Mark(drawn.Bounds);
                FirstChanged = Math.Min(FirstChanged, i);
            }
            else if (was.Version != drawn.Version || was.Placement != drawn.Placement)
            {
                Mark(was.Bounds);
                Mark(drawn.Bounds);
                FirstChanged = Math.Min(FirstChanged, i);
            }
        }
        if (!Whole) MarkReordered(first, bounds);
        if (!Whole && overlay != _lastOverlay)
        {
            if (_lastOverlay is { } gone) Mark(gone);
            if (overlay is { } now) Mark(now);
        }
        _lastOverlay = overlay;
        if (!Whole)
            foreach (var (key, was) in _last)
                if (!_now.ContainsKey(key))
                {
                    Mark(was.Bounds);
                    FirstChanged = Math.Min(FirstChanged, Math.Max(first, Math.Min(was.Index, items.Count)));
                }
        (_last, _now) = (_now, _last);
        if (!Whole)
        {
            var area = 0f;
            foreach (var r in _rects) area += r.Area;
            if (area > WholeShare * CanvasView.Width * CanvasView.Height) Whole = true;
        }
        if (Whole) _rects.Clear();
    }

    /// <summary>
    /// Items that changed place in the drawing order: an item moved to the back makes the items it
    /// now lies above look out of place when read from the front, and one moved to the front those
    /// it now lies under when read from the back; the reading that finds fewer is taken. A change
    /// of order shows only where two items overlap, which lies inside the moved item's rectangle.
    /// </summary>
    void MarkReordered(int first, List<CanvasRect> bounds)
    {
        var forward = OutOfPlace(fromFront: true);
        var backward = OutOfPlace(fromFront: false);
        if (forward == 0 || backward == 0) return;
        OutOfPlace(forward <= backward, first, bounds);
    }

    /// <summary>
    /// How many items lie out of the last frame's order, read from the front or from the back;
    /// with <paramref name="bounds"/>, each is also marked.
    /// </summary>
    int OutOfPlace(bool fromFront, int first = 0, List<CanvasRect>? bounds = null)
    {
        var count = 0;
        var seen = fromFront ? -1 : int.MaxValue;
        for (var n = 0; n < _was.Count; n++)
        {
            var k = fromFront ? n : _was.Count - 1 - n;
            var was = _was[k];
            if (was < 0) continue;
            if (fromFront ? was < seen : was > seen)
            {
                count++;
                if (bounds != null)
                {
                    Mark(bounds[first + k].Grow(Margin));
                    FirstChanged = Math.Min(FirstChanged, first + k);
                }
            }
            seen = fromFront ? Math.Max(seen, was) : Math.Min(seen, was);
        }
        return count;
    }

    /// <summary>Forgets what was drawn: the next update redraws everything.</summary>
    public void Forget()
    {
        _last.Clear();
        _forgotten = true;
    }

    bool _forgotten = true;
    CanvasRect? _lastOverlay;

    void Mark(CanvasRect rect)
    {
        rect = rect.Clip();
        if (rect.Area <= 0) return;
        // Merge with every mark it touches, again and again, so the marks never overlap.
        for (var i = _rects.Count - 1; i >= 0; i--)
        {
            if (!_rects[i].Intersects(rect.Grow(8))) continue;
            rect = rect.Union(_rects[i]);
            _rects.RemoveAt(i);
            i = _rects.Count;
        }
        _rects.Add(rect);
        if (_rects.Count > MaxRects) MergeCheapestPair();
    }

    /// <summary>Merges the two marks whose union adds the least area, then whatever that union touches.</summary>
    void MergeCheapestPair()
    {
        var (a, b, growth) = (0, 1, float.MaxValue);
        for (var i = 0; i < _rects.Count; i++)
            for (var j = i + 1; j < _rects.Count; j++)
            {
                var g = _rects[i].Union(_rects[j]).Area - _rects[i].Area - _rects[j].Area;
                if (g < growth) (a, b, growth) = (i, j, g);
            }
        var union = _rects[a].Union(_rects[b]);
        _rects.RemoveAt(b);
        _rects.RemoveAt(a);
        // Marked again, it swallows the marks it now overlaps, so the marks never overlap.
        Mark(union);
    }
}
