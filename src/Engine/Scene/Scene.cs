using System.Numerics;

namespace BalloonNumbers.Engine;

/// <summary>
/// The tree of game objects and the services its behaviours use. Finds shown objects by name or
/// tag, copies templates, destroys objects at the end of the frame or after a delay.
/// </summary>
public sealed partial class Scene
{
    /// <summary>The landscape design canvas the screens are built for (the canvas of a 16:9 window; see <see cref="Layout"/>).</summary>
    public const float CanvasWidth = 1920;
    public const float CanvasHeight = 1080;

    /// <summary>Canvas pixels per unit of the world layer (balloons): the visible world runs from -5 to 5 vertically.</summary>
    public const float PixelsPerWorldUnit = 108;

    readonly List<Behaviour> _behaviours = new();
    readonly List<Behaviour> _pendingStart = new();
    readonly List<Component> _pendingAwake = new();
    readonly List<Animator> _animators = new();
    readonly List<GridLayout> _layouts = new();
    readonly List<GameObject> _destroyNow = new();
    readonly List<(GameObject Target, double Due)> _destroyLater = new();
    readonly List<GameObject> _spawned = new();
    int _buildDepth;

    public Scene(SceneServices services)
    {
        Time = services.Clock;
        Rng = services.Random;
        Resources = services.Resources;
        Settings = services.Settings;
        Device = services.Device;
        Log = services.Log;
        Trace = services.Trace;
        Audio = services.Audio;
        Sequences = new SequenceScheduler(Time);
        Input = new InputState(this);
        Root = new GameObject(this, "Canvas") { Size = new Vector2(CanvasWidth, CanvasHeight) };
    }

    public GameObject Root { get; }
    public GameClock Time { get; }
    public GameRandom Rng { get; }
    public ResourceStore Resources { get; }
    public StoredSettings Settings { get; }
    public IDevice Device { get; }
    public DebugLog Log { get; }
    public TraceHub Trace { get; }
    public AudioSystem Audio { get; }
    public SequenceScheduler Sequences { get; }
    public InputState Input { get; }

    /// <summary>Something drawn has changed since the host last cleared the mark.</summary>
    public bool Changed { get; private set; } = true;

    public void MarkChanged() => Changed = true;

    public void ClearChanged() => Changed = false;

    // --- building ---------------------------------------------------------------------------

    /// <summary>A new object under <paramref name="parent"/> (or floating, for a template being built).</summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var o = new GameObject(this, name);
        o.SetParent(parent ?? (_buildDepth > 0 ? null : Root));
        return o;
    }

    /// <summary>Components added between Begin and End are woken together at the end, once their fields are set.</summary>
    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (--_buildDepth > 0) return;
        while (_pendingAwake.Count > 0)
        {
            var batch = _pendingAwake.ToArray();
            _pendingAwake.Clear();
            foreach (var c in batch) Wake(c);
        }
    }

    internal void OnComponentAdded(Component component)
    {
        switch (component)
        {
            case Behaviour b:
                _behaviours.Add(b);
                _pendingStart.Add(b);
                break;
            case Animator a:
                _animators.Add(a);
                break;
            case GridLayout g:
                _layouts.Add(g);
                break;
        }
        if (_buildDepth > 0) _pendingAwake.Add(component);
        else Wake(component);
        MarkChanged();
    }

    static void Wake(Component c) => c.OnAwake();

    public GameObject Instantiate(Template template, GameObject parent, Vector3 position)
    {
        BeginBuild();
        GameObject copy;
        try
        {
            copy = template.Build(this);
            copy.SetParent(parent);
            copy.LocalPosition = position;
        }
        finally
        {
            EndBuild();
        }
        _spawned.Add(copy);
        return copy;
    }

    // --- finding ----------------------------------------------------------------------------

    /// <summary>The first shown object with this name, in tree order.</summary>
    public GameObject? Find(string name) => FindIn(Root, name);

    static GameObject? FindIn(GameObject node, string name)
    {
        if (!node.ActiveSelf) return null;
        if (node.Name == name) return node;
        foreach (var c in node.Children)
        {
            var found = FindIn(c, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every shown object with this tag, in tree order.</summary>
    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        CollectTag(Root, tag, list);
        return list;
    }

    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        into.Clear();
        CollectTag(Root, tag, into);
    }

    static void CollectTag(GameObject node, string tag, List<GameObject> into)
    {
        if (!node.ActiveSelf) return;
        if (node.Tag == tag) into.Add(node);
        foreach (var c in node.Children) CollectTag(c, tag, into);
    }

    /// <summary>Any object with this name, shown or not (scripts use it to say why a tap failed).</summary>
    public GameObject? FindIncludingHidden(string name) => FindAny(Root, name);

    static GameObject? FindAny(GameObject node, string name)
    {
        if (node.Name == name) return node;
        foreach (var c in node.Children)
        {
            var found = FindAny(c, name);
            if (found != null) return found;
        }
        return null;
    }

    public bool IsInTree(GameObject o)
    {
        var top = o;
        while (top.Parent != null) top = top.Parent;
        return top == Root;
    }

    // --- destroying -------------------------------------------------------------------------

    /// <summary>Destroys at the end of this frame, or once <paramref name="delaySeconds"/> have passed.</summary>
    public void Destroy(GameObject target, float delaySeconds = 0f)
    {
        if (target.IsDestroyed || target == Root) return;
        if (delaySeconds > 0)
        {
            _destroyLater.Add((target, Time.Time + delaySeconds));
            return;
        }
        if (target.IsDestroyPending) return;
        MarkPending(target);
        _destroyNow.Add(target);
    }

    static void MarkPending(GameObject o)
    {
        o.IsDestroyPending = true;
        foreach (var c in o.Children) MarkPending(c);
    }

    /// <summary>Step 6: objects destroyed this frame, and timed destroys that are due, leave the tree.</summary>
    internal void ProcessDestroys()
    {
        for (var i = _destroyLater.Count - 1; i >= 0; i--)
        {
            var (target, due) = _destroyLater[i];
            if (target.IsDestroyed) { _destroyLater.RemoveAt(i); continue; }
            if (Time.Time + 1e-6 < due) continue;
            _destroyLater.RemoveAt(i);
            if (!target.IsDestroyPending) { MarkPending(target); _destroyNow.Add(target); }
        }
        if (_destroyNow.Count == 0) return;
        var batch = _destroyNow.ToArray();
        _destroyNow.Clear();
        foreach (var target in batch)
        {
            if (target.IsDestroyed) continue;
            var traced = IsInTree(target);
            if (traced) ReportSpawnOf(target);
            TellDestroyed(target, traced && target.ActiveInHierarchy);
            target.DetachForDestroy();
            MarkDestroyed(target);
            Sequences.StopOwnedBy(target);
            if (traced) Trace.Write("destroy", ("object", target.Name), ("tag", target.Tag));
        }
        _behaviours.RemoveAll(static b => b.GameObject.IsDestroyed);
        _pendingStart.RemoveAll(static b => b.GameObject.IsDestroyed);
        _animators.RemoveAll(static a => a.GameObject.IsDestroyed);
        _layouts.RemoveAll(static g => g.GameObject.IsDestroyed);
        if (Input.Focused is { } f && f.GameObject.IsDestroyed) Input.Focused = null;
        MarkChanged();
    }

    /// <summary>
    /// A copy made this frame is reported at the end of the frame; one destroyed before then (or
    /// holding what is destroyed) is reported now, so the trace never destroys what it did not spawn.
    /// </summary>
    void ReportSpawnOf(GameObject target)
    {
        if (_spawned.Count == 0 || !Trace.Enabled) return;
        for (var i = 0; i < _spawned.Count; i++)
        {
            var o = _spawned[i];
            if (o.IsDestroyed || !o.Contains(target)) continue;
            Trace.Write("spawn", ("object", o.Name), ("tag", o.Tag));
            _spawned.RemoveAt(i--);
        }
    }

    static void MarkDestroyed(GameObject o)
    {
        o.IsDestroyed = true;
        foreach (var c in o.Children) MarkDestroyed(c);
    }

    // --- lifecycle hooks --------------------------------------------------------------------

    /// <summary>
    /// <paramref name="o"/> started or stopped being shown, with everything under it that is shown
    /// by itself: their woken behaviours hear of it, in tree order. The hooks write nothing to the
    /// trace; a hook may change the tree, so the behaviours are gathered first.
    /// </summary>
    internal void OnShownChanged(GameObject o, bool shown)
    {
        List<Behaviour>? told = null;
        CollectBehaviours(o, ref told, onlyShown: true);
        if (told == null) return;
        foreach (var b in told)
        {
            if (b.GameObject.IsDestroyed) continue;
            if (shown) b.RunShown();
            else b.RunHidden();
        }
    }

    /// <summary>Step 6, before a destroyed object leaves the tree: hidden (when it was shown), then destroyed.</summary>
    static void TellDestroyed(GameObject target, bool wasShown)
    {
        List<Behaviour>? told = null;
        CollectBehaviours(target, ref told, onlyShown: false);
        if (told == null) return;
        if (wasShown)
            foreach (var b in told)
                if (b.GameObject.ActiveInHierarchy) b.RunHidden();
        foreach (var b in told) b.RunDestroyed();
    }

    /// <summary>The list is made only when there is a behaviour to tell: most panels shown and hidden hold none.</summary>
    static void CollectBehaviours(GameObject o, ref List<Behaviour>? into, bool onlyShown)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { Awoken: true } b) (into ??= new List<Behaviour>()).Add(b);
        foreach (var child in o.Children)
            if (!onlyShown || child.ActiveSelf) CollectBehaviours(child, ref into, onlyShown);
    }

    // --- frame steps ------------------------------------------------------------------------

    /// <summary>Step 2: Start of behaviours created since the last frame (those on shown objects).</summary>
    internal void StartPending()
    {
        if (_pendingStart.Count == 0) return;
        // By index, not over a copy: behaviours waiting on hidden objects stay pending frame after
        // frame, and a copy each frame would be garbage on a still screen. Those created by a Start
        // are appended past the count and start next frame.
        var count = _pendingStart.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _pendingStart[i];
            if (b.Started || b.GameObject.IsDestroyed || !b.GameObject.ActiveInHierarchy) continue;
            b.RunStart();
        }
        _pendingStart.RemoveAll(static b => b.Started || b.GameObject.IsDestroyed);
    }

    /// <summary>Step 3: Update of every shown behaviour, in creation order; then the animators.</summary>
    internal void UpdateBehaviours(float dt)
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.Started || !b.Enabled || b.GameObject.IsDestroyed || !b.GameObject.ActiveInHierarchy) continue;
            b.RunUpdate();
        }
        foreach (var a in _animators)
            if (a.GameObject.ActiveInHierarchy) a.Advance(dt);
    }

    /// <summary>After the destroys: report new copies and lay out grids.</summary>
    internal void EndFrame()
    {
        if (_spawned.Count > 0)
        {
            foreach (var o in _spawned)
                if (!o.IsDestroyed && IsInTree(o)) Trace.Write("spawn", ("object", o.Name), ("tag", o.Tag));
            _spawned.Clear();
        }
        foreach (var g in _layouts)
            if (g.GameObject.ActiveInHierarchy) g.Apply();
        Input.Keyboard.Settle();
    }

    /// <summary>Lays out every grid now (scene building calls it so positions are right before the first frame).</summary>
    public void ApplyLayouts()
    {
        foreach (var g in _layouts) g.Apply();
    }

    // --- reports ----------------------------------------------------------------------------

    internal void OnActiveChanged(GameObject o, bool shown)
    {
        MarkChanged();
        if (Trace.Enabled && IsInTree(o)) Trace.Write(shown ? "show" : "hide", ("object", o.Name));
    }

    internal void OnTextChanged(Label label)
    {
        if (Trace.Enabled && IsInTree(label.GameObject)) Trace.Write("text", ("object", label.GameObject.Name), ("text", label.Text));
    }
}

/// <summary>The services a scene is made with.</summary>
public sealed record SceneServices(
    GameClock Clock,
    GameRandom Random,
    ResourceStore Resources,
    StoredSettings Settings,
    IDevice Device,
    DebugLog Log,
    TraceHub Trace,
    AudioSystem Audio);
