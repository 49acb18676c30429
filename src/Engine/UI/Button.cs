namespace BalloonNumbers.Engine;

/// <summary>When a press fires: interface buttons on release over the same object, toys on press.</summary>
public enum PressMode { OnRelease, OnPress }

/// <summary>A list of click listeners, added one by one and removed all at once.</summary>
public sealed class ClickEvent
{
    readonly List<Action> _listeners = new();

    public int Count => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        // A listener may change the list (a right answer removes them all): walk a copy.
        if (_listeners.Count == 0) return;
        if (_listeners.Count == 1) { _listeners[0](); return; }
        foreach (var l in _listeners.ToArray()) l();
    }
}

/// <summary>Something the player can press. Holds the click listeners and, for hold buttons, down and up.</summary>
public sealed class Button : Component
{
    public ClickEvent OnClick { get; } = new();

    /// <summary>The pointer went down on the button.</summary>
    public ClickEvent OnDown { get; } = new();

    /// <summary>The pointer that went down on the button came up, wherever it is.</summary>
    public ClickEvent OnUp { get; } = new();

    public PressMode Mode { get; set; } = PressMode.OnRelease;

    public bool Interactable { get; set; } = true;

    /// <summary>Set while a pointer is held on the button (hosts draw it pressed).</summary>
    public bool IsHeld { get; internal set; }

    internal void Down()
    {
        IsHeld = true;
        MarkChanged();
        OnDown.Invoke();
        if (Mode == PressMode.OnPress) OnClick.Invoke();
    }

    internal void Up(bool over)
    {
        IsHeld = false;
        MarkChanged();
        OnUp.Invoke();
        if (Mode == PressMode.OnRelease && over) OnClick.Invoke();
    }
}
