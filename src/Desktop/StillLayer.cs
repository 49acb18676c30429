using BalloonNumbers.Engine;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Which of the drawn items make up the still layer: the pictures, panels and letters under the
/// ones that move (the catalogue's grid under twelve swaying balloons or rising bubbles), kept
/// drawn in a picture of their own. A moving screen then redraws a changed rectangle by copying it
/// from the still layer and drawing only the items above it, instead of every tile, label and
/// background under it again. Under software rendering that is most of a moving frame's fill.
/// <para>
/// The layer is the items from the first drawn up to, not including, the backmost item that
/// changed in the last <see cref="Watch"/> frames, and it is made only where it pays: at least
/// <see cref="LeastItems"/> items, whose fill inside the changed rectangles is at least
/// <see cref="LeastSavedShare"/> of the canvas a frame. It stays while its items stay the same ones
/// in the same order on the same background; an item of it that moves or changes is redrawn into
/// it where it was and is (<see cref="Patches"/>); when more above it has stood still as long, it
/// is made again, taller; when one of its items keeps changing, it is given up. This class
/// decides; the painter draws.
/// </para>
/// </summary>
[AfterFirstFrame]
sealed class StillLayer
{
    /// <summary>Frames watched before the layer is made: what changed in any of them stays above it.</summary>
    public const int Watch = 10;

    /// <summary>Fewer items under the moving ones are cheaper drawn again than copied.</summary>
    public const int LeastItems = 3;

    /// <summary>The layer's fill saved a frame, as a share of the canvas, for which it is worth making.</summary>
    public const float LeastSavedShare = 0.15f;

    /// <summary>More changed items of the layer than this in one frame redraw it whole.</summary>
    const int MostPatches = 12;

    /// <summary>Antialiased edges and rounding spill a little past a placement's rectangle (as the marks allow).</summary>
    const float Margin = 3;

    public enum Step
    {
        /// <summary>No layer: the changed rectangles are drawn in full.</summary>
        None,
        /// <summary>Draw the layer now (its items, whole), then use it.</summary>
        Make,
        /// <summary>The layer is up to date once <see cref="Patches"/> are redrawn into it: use it.</summary>
        Use,
    }

    readonly record struct Kept(Component Key, int Version, CanvasPlacement Placement, CanvasRect Bounds);

    readonly List<Kept> _kept = new(256);
    readonly List<CanvasRect> _patches = new(MostPatches);
    int _first;
    uint _clear;
    int _lowest = int.MaxValue;
    int _watched;
    int _patchedFrames;

    /// <summary>The layer holds the items from the first drawn up to, not including, this one.</summary>
    public int Split { get; private set; }

    /// <summary>The layer is drawn and up to date with what it holds.</summary>
    public bool Held { get; private set; }

    /// <summary>Where items of the layer changed this frame (old and new place): redraw the layer there before using it.</summary>
    public IReadOnlyList<CanvasRect> Patches => _patches;

    /// <summary>What to do with the layer this frame, after <paramref name="dirty"/> took in the same items.</summary>
    /// <param name="clear">The colour the canvas is cleared to (a new background makes a new layer).</param>
    public Step Next(List<DrawItem> items, List<CanvasRect> bounds, int first, uint clear, DirtyRegions dirty)
    {
        _patches.Clear();
        if (Held && !StillHolds(items, bounds, first, clear)) Forget();
        if (_patches.Count > 0) _patchedFrames++;
        // A canvas drawn whole says nothing of what stands still: the frames are watched from the next.
        if (!Held && dirty.Whole)
        {
            Forget();
            return Step.None;
        }
        _lowest = Math.Min(_lowest, dirty.FirstChanged);
        if (++_watched < Watch) return Held ? Step.Use : Step.None;
        var split = Math.Min(_lowest, items.Count);
        // An item of the layer that keeps changing (a title that starts dancing) costs a redraw in
        // the layer as well as over it: the layer is given up, and made again below it if it pays.
        var keepsChanging = _patchedFrames * 2 >= Watch;
        _lowest = int.MaxValue;
        _watched = 0;
        _patchedFrames = 0;
        if (keepsChanging) Forget();
        // A held layer grows when more of what lies above it has stood still since it was made
        // (balloons that came up have stopped coming); it is made again, taller.
        var from = Held ? Split : first;
        if (split - from < LeastItems || SavedShare(bounds, from, split, dirty) < LeastSavedShare) return Held ? Step.Use : Step.None;
        _patches.Clear();
        Split = split;
        _first = first;
        _clear = clear;
        _kept.Clear();
        for (var i = first; i < split; i++)
            _kept.Add(new Kept(KeyOf(items[i]), items[i].Object.DrawVersion, items[i].Placement, bounds[i].Grow(Margin)));
        Held = true;
        return Step.Make;
    }

    /// <summary>The layer is given up (the window changed size, or the screen came to rest): the next one is watched for afresh.</summary>
    public void Forget()
    {
        Held = false;
        _kept.Clear();
        _patches.Clear();
        _lowest = int.MaxValue;
        _watched = 0;
        _patchedFrames = 0;
    }

    /// <summary>The same items, in the same order, on the same background; the ones that changed become patches.</summary>
    bool StillHolds(List<DrawItem> items, List<CanvasRect> bounds, int first, uint clear)
    {
        if (first != _first || clear != _clear || items.Count < Split) return false;
        for (var i = first; i < Split; i++)
        {
            var was = _kept[i - first];
            var item = items[i];
            if (!ReferenceEquals(was.Key, KeyOf(item))) return false;
            if (was.Version == item.Object.DrawVersion && was.Placement == item.Placement) continue;
            var now = bounds[i].Grow(Margin);
            if (_patches.Count + 2 > MostPatches) return false;
            _patches.Add(was.Bounds.Clip());
            _patches.Add(now.Clip());
            _kept[i - first] = new Kept(was.Key, item.Object.DrawVersion, item.Placement, now);
        }
        return true;
    }

    /// <summary>How much of the canvas the layer's items fill inside the changed rectangles, in canvases.</summary>
    static float SavedShare(List<CanvasRect> bounds, int first, int split, DirtyRegions dirty)
    {
        var area = 0f;
        if (dirty.Whole)
            for (var i = first; i < split; i++) area += bounds[i].Clip().Area;
        else
            for (var r = 0; r < dirty.Rects.Count; r++)
            {
                var rect = dirty.Rects[r];
                for (var i = first; i < split; i++)
                {
                    var b = bounds[i];
                    if (b.Intersects(rect)) area += new CanvasRect(MathF.Max(b.Left, rect.Left), MathF.Max(b.Top, rect.Top), MathF.Min(b.Right, rect.Right), MathF.Min(b.Bottom, rect.Bottom)).Area;
                }
            }
        return area / (CanvasView.Width * CanvasView.Height);
    }

    static Component KeyOf(in DrawItem item) => item.Image != null ? item.Image : item.Label!;
}
