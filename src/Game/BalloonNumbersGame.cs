using BalloonNumbers.Engine;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game;

/// <summary>The game's entry: builds the scene on an engine scene and hands back the game manager.</summary>
public static class BalloonNumbersGame
{
    /// <summary>The six label fonts, by resource path.</summary>
    public static IReadOnlyList<string> FontPaths { get; set; } = ContentManifest.Fonts;

    public static gamemanager Create(Scene scene, GamePlatform platform) => GameScene.Build(scene, platform, FontPaths);
}
