using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

public sealed partial class SceneContext
{
    /// <summary>Top-level screens that place themselves for each canvas shape; the rest are fitted whole.</summary>
    public HashSet<GameObject> SelfPlaced { get; } = new();
}
