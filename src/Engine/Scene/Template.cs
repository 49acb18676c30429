using System.Numerics;

namespace BalloonNumbers.Engine;

/// <summary>
/// A stored scene object: a factory that builds a fresh object tree with its components set.
/// Copying a template calls the factory under the given parent.
/// </summary>
public sealed class Template
{
    readonly Func<Scene, GameObject> _build;

    public Template(string name, Func<Scene, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal GameObject Build(Scene scene) => _build(scene);
}
