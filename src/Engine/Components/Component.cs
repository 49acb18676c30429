namespace BalloonNumbers.Engine;

/// <summary>A piece attached to a game object: data (labels, images) or behaviour.</summary>
public abstract class Component
{
    GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");

    public Scene Scene => GameObject.Scene;

    internal void Attach(GameObject owner) => _gameObject = owner;

    public bool IsAttached => _gameObject != null;

    /// <summary>Called once the component is on its object and the object's template has been built.</summary>
    internal virtual void OnAwake() { }

    /// <summary>Draw-relevant state changed: the host redraws.</summary>
    protected void MarkChanged()
    {
        if (_gameObject == null) return;
        _gameObject.DrawVersion++;
        _gameObject.Scene.MarkChanged();
    }

    /// <summary>Sets a field that is drawn and marks the change; false when the value was already there.</summary>
    protected bool SetDrawn<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        field = value;
        MarkChanged();
        return true;
    }
}
