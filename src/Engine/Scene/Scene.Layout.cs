namespace BalloonNumbers.Engine;

public sealed partial class Scene
{
    readonly List<Action<CanvasLayout>> _layoutRules = new();

    /// <summary>The canvas's shape now; the root object has its size.</summary>
    public CanvasLayout Layout { get; private set; } = CanvasLayout.Default;

    /// <summary>Before the screens are placed for a new shape: undo what was laid over the old placement.</summary>
    public event Action<CanvasLayout>? LayoutChanging;

    /// <summary>After every screen has been placed for a new shape.</summary>
    public event Action<CanvasLayout>? LayoutChanged;

    /// <summary>
    /// A screen's placement for a canvas shape: it sets positions, sizes and scales only, for every
    /// shape including the default one (a rotation back must put everything where it was). Rules run
    /// in the order they were added, at every change of shape; none runs for the default shape the
    /// screens were built in.
    /// </summary>
    public void AddLayoutRule(Action<CanvasLayout> place) => _layoutRules.Add(place);

    /// <summary>
    /// The window changed shape (a resize, a rotation): every screen places itself for the new
    /// canvas. Only geometry changes; what the game is doing goes on as it was.
    /// </summary>
    public void ChangeLayout(CanvasLayout layout)
    {
        if (layout == Layout) return;
        LayoutChanging?.Invoke(layout);
        Layout = layout;
        Root.Size = layout.Size;
        foreach (var rule in _layoutRules) rule(layout);
        ApplyLayouts();
        LayoutChanged?.Invoke(layout);
        MarkChanged();
    }
}
