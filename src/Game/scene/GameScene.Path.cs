namespace BalloonNumbers.Game;

public static partial class GameScene
{
    /// <summary>The number path: its screen above the practice's, and its button on the catalogue.</summary>
    static void BuildPathScreen(SceneContext ctx) => PathScreen.Build(ctx);
}
