using System.Numerics;
using BalloonNumbers.Engine;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game;

/// <summary>
/// Builds the scene once: the game manager with its two channels, the top-level screens in draw
/// order, then each part of the game fills its screens.
/// </summary>
public static partial class GameScene
{
    static readonly Vector2 Canvas = new(Scene.CanvasWidth, Scene.CanvasHeight);

    public static gamemanager Build(Scene scene, GamePlatform platform, IReadOnlyList<string> fontPaths)
    {
        scene.BeginBuild();
        scene.Resources.UseFileNames(ContentManifest.FileNames);
        var root = scene.Root;
        var gm = Ui.Node(scene, root, gamemanager.ObjectName).AddComponent<gamemanager>();
        gm.Platform = platform;
        gm.audio_src = scene.Audio.CreateChannel("audio_src");
        gm.music_src = scene.Audio.CreateChannel("music_src");

        var layers = new Layers(
            Pn_Start: Ui.Node(scene, root, "Pn_Start", Canvas),
            Pn_game: Ui.Node(scene, root, "Pn_game", Canvas),
            World: WorldLayer(scene, root),
            Pn_Proverka: Ui.Node(scene, root, "Pn_Proverka", Canvas),
            Pn_Start2: Ui.Node(scene, root, "Pn_Start2", Canvas),
            PnLng: Ui.Node(scene, root, "PnLng", Canvas),
            Pn_Pesni: Ui.Node(scene, root, "Pn_Pesni", Canvas),
            Pn_Timer: Ui.Node(scene, root, "Pn_Timer", Canvas),
            Pn_Help: Ui.Node(scene, root, "Pn_Help", Canvas),
            // The back key works on the first screen too: exit and rating lie above it.
            PnRate: Ui.Node(scene, root, "PnRate", Canvas),
            Pn_Exit: Ui.Node(scene, root, "Pn_Exit", Canvas));
        var ctx = new SceneContext(scene, gm, new SceneAssets(scene.Resources, fontPaths)) { Layers = layers };

        gm.Pn_Start = layers.Pn_Start;
        gm.Pn_game = layers.Pn_game;
        gm.Pn_Proverka = layers.Pn_Proverka;
        gm.Pn_Help = layers.Pn_Help;

        FirstScreen.Build(ctx);
        BuildCatalogueScreen(ctx);
        BuildPlayArea(ctx);
        BuildGuessing(ctx);
        BuildPracticeScreen(ctx);
        BuildPathScreen(ctx);
        // Last, so that the shell's corner buttons lie above whatever the catalogue screen draws.
        BuildShellScreens(ctx);
        BuildParentsCorner(ctx);
        // Last, so that the house adverts' break card covers every screen.
        BuildServices(ctx, platform);
        // After the services: the history switch holds before the first event, and the calm screens cover the break card.
        BuildGrownUps(ctx);
        // After the grown-ups' panel, whose card carries the children's list opener.
        BuildChildren(ctx);

        // Panels other than the first screen start hidden; start-up shows and hides the screens itself.
        foreach (var panel in new[] { layers.Pn_Proverka, layers.Pn_Start2, layers.PnLng, layers.Pn_Pesni, layers.Pn_Timer, layers.PnRate, layers.Pn_Exit })
            panel.SetActive(false);
        scene.EndBuild();
        scene.ApplyLayouts();
        // Every screen follows the window's shape: its own rule, or fitted whole. The catalogue's rule
        // comes after every builder, since most of them put a button on it.
        CatalogueLayout.Register(ctx);
        SelfPlacedScreens.Own(ctx);
        ScreenLayout.FitTheRest(ctx);
        return gm;
    }

    // Each part of the game dresses its own screens, in its own file.
    private static partial void BuildShellScreens(SceneContext ctx);
    private static partial void BuildCatalogueScreen(SceneContext ctx);
    private static partial void BuildPlayArea(SceneContext ctx);
    private static partial void BuildGuessing(SceneContext ctx);
    private static partial void BuildPracticeScreen(SceneContext ctx);
    private static partial void BuildParentsCorner(SceneContext ctx);

    /// <summary>The world layer: balloons live here, in units of 108 canvas pixels, above the catalogue.</summary>
    static GameObject WorldLayer(Scene scene, GameObject root)
    {
        var world = Ui.Node(scene, root, "World", new Vector2(Scene.CanvasWidth, Scene.CanvasHeight) / Scene.PixelsPerWorldUnit);
        world.LocalScale = new Vector3(Scene.PixelsPerWorldUnit, Scene.PixelsPerWorldUnit, 1);
        return world;
    }
}
