using System.Numerics;

namespace BalloonNumbers.Engine;

/// <summary>
/// A node of the scene tree: name, tag, shown/hidden, parent, ordered children, components and a
/// local placement (y up, origin at the parent's centre).
/// </summary>
public sealed class GameObject
{
    readonly List<GameObject> _children = new();
    readonly List<Component> _components = new();
    string _name;
    bool _activeSelf = true;
    Vector3 _localPosition;
    Vector3 _localScale = Vector3.One;
    Vector2 _size;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        _name = name;
    }

    public Scene Scene { get; }

    /// <summary>
    /// Goes up whenever something drawn of one of its components changes (text, colour, picture,
    /// font, pressed look ...), so a host that redraws only what changed can tell, by comparing
    /// it with the one it drew, without looking into every component. Placement is not counted here:
    /// hosts compare where an object is drawn themselves.
    /// </summary>
    public int DrawVersion { get; internal set; }

    /// <summary>Not drawn: renaming leaves the screen as it was.</summary>
    public string Name
    {
        get => _name;
        set => _name = value;
    }

    public string Tag { get; set; } = "Untagged";

    public GameObject? Parent { get; private set; }

    public ChildList Children => new(_children);

    public int ChildCount => _children.Count;

    public GameObject GetChild(int index) => _children[index];

    /// <summary>True once the object has left the tree (at the end of the frame it was destroyed in).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy was asked for; the object stays in the tree until the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>Shown in the scene: in the tree under the canvas, and itself and every parent shown.</summary>
    internal bool ShownInScene => ActiveInHierarchy && Scene.IsInTree(this);

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        // Only a change under a shown parent changes what is shown below.
        var parentShown = Parent == null ? Scene.Root == this : Parent.ShownInScene;
        _activeSelf = value;
        Scene.OnActiveChanged(this, value);
        if (parentShown && !IsDestroyed) Scene.OnShownChanged(this, value);
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition != value) { _localPosition = value; Scene.MarkChanged(); } }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (_localScale != value) { _localScale = value; Scene.MarkChanged(); } }
    }

    /// <summary>Size of the object's rectangle in its parent's units, before scale.</summary>
    public Vector2 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; Scene.MarkChanged(); } }
    }

    /// <summary>The pose an animator lays over the placement: drawn, never hit-tested.</summary>
    public Pose AnimationPose { get; internal set; } = Pose.Identity;

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null) return;
            var list = Parent._children;
            var index = Math.Clamp(value, 0, list.Count - 1);
            var old = list.IndexOf(this);
            if (old == index) return;
            list.RemoveAt(old);
            list.Insert(index, this);
            Scene.MarkChanged();
        }
    }

    public void SetParent(GameObject? parent)
    {
        if (parent == Parent) return;
        var wasShown = ShownInScene;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Scene.MarkChanged();
        var shown = ShownInScene;
        if (shown != wasShown) Scene.OnShownChanged(this, shown);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        _components.Add(component);
        component.Attach(this);
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>True when <paramref name="other"/> is this object or lies under it.</summary>
    public bool Contains(GameObject other)
    {
        for (var o = other; o != null; o = o.Parent)
            if (o == this) return true;
        return false;
    }

    public GameObject? FindChild(string name)
    {
        foreach (var c in _children)
            if (c.Name == name) return c;
        return null;
    }

    internal void DetachForDestroy()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Name;
}

public static class GameObjectExtensions
{
    /// <summary>A reference is "set" when it names an object still in the scene.</summary>
    public static bool Exists(this GameObject? o) => o is { IsDestroyed: false };
}
