using System.Runtime.CompilerServices;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// One behaviour of a kind per scene: the first one made claims its scene, and a later one is
/// told to go. Per scene rather than per process, because tests run several scenes side by side.
/// </summary>
public static class OnePerScene<T> where T : Behaviour
{
    static readonly ConditionalWeakTable<Scene, T> Instances = new();

    /// <summary>The one of <paramref name="scene"/>, while its object is there.</summary>
    public static T? In(Scene scene) => Instances.TryGetValue(scene, out var one) && one.GameObject.Exists() ? one : null;

    /// <summary>Makes <paramref name="behaviour"/> its scene's one; false when the scene already has one.</summary>
    public static bool Claim(T behaviour)
    {
        var current = In(behaviour.Scene);
        if (current != null) return current == behaviour;
        Instances.AddOrUpdate(behaviour.Scene, behaviour);
        return true;
    }
}
