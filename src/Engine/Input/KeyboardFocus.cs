using System.Numerics;

namespace BalloonNumbers.Engine;

/// <summary>
/// Keyboard play: a focus ring over one pressable thing. Tab walks every pressable thing the
/// player could hit, topmost layer first (an open panel's buttons, then the balloons, then the
/// catalogue) and in reading order within a layer; the arrow keys move to the nearest one that
/// way; Enter or Space press it as a tap at its centre would. A digit key presses the interface
/// button that shows that digit, where one is shown. The ring shows from the first of these keys
/// and hides at the next pointer press, so mouse and touch play look as before.
/// </summary>
public sealed partial class KeyboardFocus
{
    /// <summary>Smaller than this on the canvas (a popped balloon shrinking away) is not worth a ring.</summary>
    const float SmallestTarget = 24;

    /// <summary>Reading order: things whose centres are within this height count as one row.</summary>
    const float RowHeight = 80;

    readonly Scene _scene;
    readonly List<Candidate> _candidates = new(64);
    Vector2 _lastCenter;
    GameObject? _lastLayer;
    int _topLayerSeen = -1;

    internal KeyboardFocus(Scene scene) => _scene = scene;

    /// <summary>The focused button, whether or not its ring shows.</summary>
    public Button? Focused { get; private set; }

    /// <summary>The ring is on screen: set by a keyboard key, cleared by a pointer press.</summary>
    public bool Visible { get; private set; }

    readonly record struct Candidate(Button Button, Vector2 Center, GameObject Layer, int LayerOrder);

    /// <summary>Takes a key; true when it was one of keyboard play's.</summary>
    internal bool Handle(string key)
    {
        switch (key)
        {
            case "Tab": Step(); return true;
            case "Left": Move(new Vector2(-1, 0)); return true;
            case "Right": Move(new Vector2(1, 0)); return true;
            case "Up": Move(new Vector2(0, 1)); return true;
            case "Down": Move(new Vector2(0, -1)); return true;
            case Keys.Enter or "Space": PressFocused(); return true;
            case [>= '0' and <= '9']: return PressDigit(key);
            default: return false;
        }
    }

    /// <summary>A pointer press: the player went back to the mouse or the screen.</summary>
    internal void PointerUsed()
    {
        // Scanning: a tap anywhere is the switch, and the ring stays.
        if (!Visible || Scanning) return;
        Visible = false;
        _scene.MarkChanged();
    }

    /// <summary>
    /// End of the frame: a focused thing that went away, got covered or shrank hands the ring to
    /// the nearest thing in its layer (the next balloon), or the ring goes.
    /// </summary>
    internal void Settle()
    {
        if (Scanning)
        {
            SettleScan();
            return;
        }
        // A hidden ring (the player went back to the pointer) is looked at again at the next key.
        if (Focused == null || !Visible) return;
        // The usual frame: the ring's thing is still there to press; follow it if it moved.
        if (StillATarget(Focused, out var center))
        {
            if (center != _lastCenter)
            {
                _scene.MarkChanged();
                _lastCenter = center;
            }
            return;
        }
        Collect();
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i].Layer != _lastLayer) continue;
            var d = Vector2.DistanceSquared(_candidates[i].Center, _lastCenter);
            if (d < bestDistance) (best, bestDistance) = (i, d);
        }
        if (best >= 0) FocusOn(_candidates[best]);
        else
        {
            // The ring was showing (a hidden one returned above): taking it off is a change.
            Focused = null;
            Visible = false;
            _scene.MarkChanged();
        }
    }

    /// <summary>
    /// Puts a showing ring on <paramref name="button"/> when it can be pressed: a screen taking the
    /// player on to what comes next (after a win, to the next choice). A hidden ring stays hidden.
    /// </summary>
    public void MoveTo(Button button)
    {
        if (!Visible) return;
        Collect();
        var at = IndexOf(button);
        if (at >= 0) FocusOn(_candidates[at]);
    }

    void Step()
    {
        Collect();
        if (_candidates.Count == 0) return;
        var at = Focused != null ? IndexOf(Focused) : -1;
        // The first key only shows where the ring is.
        if (!Visible && at >= 0) FocusOn(_candidates[at]);
        // Something new to press came up above the ring (balloons rising): Tab goes there first.
        else if (at >= 0 && _candidates[0].LayerOrder > _topLayerSeen) FocusOn(_candidates[0]);
        else FocusOn(_candidates[(at + 1) % _candidates.Count]);
    }

    void Move(Vector2 direction)
    {
        Collect();
        if (_candidates.Count == 0) return;
        var at = Focused != null ? IndexOf(Focused) : -1;
        if (at < 0) { FocusOn(_candidates[0]); return; }
        if (!Visible) { FocusOn(_candidates[at]); return; }
        var from = _candidates[at].Center;
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (i == at) continue;
            var v = _candidates[i].Center - from;
            var along = Vector2.Dot(v, direction);
            if (along < 1) continue;
            var across = MathF.Abs(v.X * direction.Y - v.Y * direction.X);
            // Straight ahead wins over a nearer thing far off to the side.
            var score = along + 2 * across;
            if (score < bestScore) (best, bestScore) = (i, score);
        }
        if (best >= 0) FocusOn(_candidates[best]);
    }

    void PressFocused()
    {
        Collect();
        var at = Focused != null ? IndexOf(Focused) : -1;
        // Nothing pressed unseen: a key with no ring showing only shows it.
        if (at < 0 || !Visible)
        {
            if (_candidates.Count > 0) FocusOn(_candidates[Math.Max(at, 0)]);
            return;
        }
        Press(_candidates[at].Button);
        ScanPressed();
    }

    bool PressDigit(string digit)
    {
        Collect();
        foreach (var c in _candidates)
        {
            // Toys (balloons, cards, counting pictures) are pressed by name, not by their number.
            if (c.Button.Mode != PressMode.OnRelease || ShownText(c.Button.GameObject) != digit) continue;
            FocusOn(c);
            Press(c.Button);
            return true;
        }
        return false;
    }

    static void Press(Button button)
    {
        button.Down();
        button.Up(over: true);
    }

    /// <summary>The text a button shows: its own label's, or its only labelled child's, without colour tags.</summary>
    static string? ShownText(GameObject o)
    {
        if (o.GetComponent<Label>() is { } own) return Plain(own.Text);
        string? found = null;
        foreach (var child in o.Children)
        {
            if (!child.ActiveSelf || child.GetComponent<Label>() is not { } label) continue;
            if (found != null) return null;
            found = Plain(label.Text);
        }
        return found;
    }

    static string Plain(string? text)
    {
        var runs = RichText.Parse(text);
        if (runs.Count == 1) return runs[0].Text.Trim();
        var plain = new System.Text.StringBuilder();
        foreach (var r in runs) plain.Append(r.Text);
        return plain.ToString().Trim();
    }

    void FocusOn(in Candidate c)
    {
        if (Focused != c.Button || !Visible || c.Center != _lastCenter) _scene.MarkChanged();
        if (Scanning && Focused != c.Button) TraceFocus(c.Button);
        Focused = c.Button;
        Visible = true;
        _topLayerSeen = _candidates.Count > 0 ? _candidates[0].LayerOrder : -1;
        _lastCenter = c.Center;
        _lastLayer = c.Layer;
    }

    int IndexOf(Button b)
    {
        for (var i = 0; i < _candidates.Count; i++)
            if (_candidates[i].Button == b) return i;
        return -1;
    }

    /// <summary>A thing Tab could reach: shown, pressable, big enough, and what a tap at its centre hits.</summary>
    bool StillATarget(Button b, out Vector2 center)
    {
        center = default;
        var o = b.GameObject;
        if (o.IsDestroyed || !o.ActiveInHierarchy || !b.Interactable) return false;
        var p = _scene.PlacementOf(o);
        center = p.Center;
        return MathF.Abs(p.Size.X) >= SmallestTarget && MathF.Abs(p.Size.Y) >= SmallestTarget && _scene.HitTest(p.Center) == b;
    }

    /// <summary>Every shown, pressable, uncovered thing, in Tab order.</summary>
    void Collect()
    {
        _candidates.Clear();
        var layers = _scene.Root.Children;
        for (var i = 0; i < layers.Count; i++)
            if (layers[i].ActiveSelf) Walk(layers[i], layers[i], i);
        _candidates.Sort(TabOrder.Instance);
    }

    /// <summary>Topmost layer first, then rows from the top, then left to right (a kept comparer: sorting allocates nothing).</summary>
    sealed class TabOrder : IComparer<Candidate>
    {
        public static readonly TabOrder Instance = new();

        public int Compare(Candidate a, Candidate b)
        {
            if (a.LayerOrder != b.LayerOrder) return b.LayerOrder.CompareTo(a.LayerOrder);
            var rowA = MathF.Round(-a.Center.Y / RowHeight);
            var rowB = MathF.Round(-b.Center.Y / RowHeight);
            return rowA != rowB ? rowA.CompareTo(rowB) : a.Center.X.CompareTo(b.Center.X);
        }
    }

    void Walk(GameObject o, GameObject layer, int layerOrder)
    {
        if (o.GetComponent<Button>() is { Interactable: true } button && StillATarget(button, out var center))
            _candidates.Add(new Candidate(button, center, layer, layerOrder));
        foreach (var child in o.Children)
            if (child.ActiveSelf) Walk(child, layer, layerOrder);
    }
}
