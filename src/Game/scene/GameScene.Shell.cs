namespace BalloonNumbers.Game;

public static partial class GameScene
{
    /// <summary>The screens around the game: the game choice, the languages, the hold gate, exit and rating.</summary>
    private static partial void BuildShellScreens(SceneContext ctx)
    {
        ShellChoiceScreen.Build(ctx);
        ShellLanguageScreen.Build(ctx);
        ShellGate.Build(ctx);
        ShellExitScreens.Build(ctx);
    }
}
