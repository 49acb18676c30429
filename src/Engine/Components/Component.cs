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
    protected void MarkChanged() => _gameObject?.Scene.MarkChanged();
}
