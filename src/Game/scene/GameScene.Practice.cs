namespace BalloonNumbers.Game;

public static partial class GameScene
{
    /// <summary>The number practice: its screen, the choice panels and the counting picture.</summary>
    private static partial void BuildPracticeScreen(SceneContext ctx) => PracticeScreen.Build(ctx);
}
