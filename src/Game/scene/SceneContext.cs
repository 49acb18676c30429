using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>What the scene's builders share: the scene, the game manager, the assets and the top-level layers.</summary>
public sealed partial class SceneContext
{
    public SceneContext(Scene scene, gamemanager gm, SceneAssets assets)
    {
        Scene = scene;
        Gm = gm;
        Assets = assets;
    }

    public Scene Scene { get; }
    public gamemanager Gm { get; }
    public SceneAssets Assets { get; }

    /// <summary>The top-level layers, back to front, made before any builder fills them.</summary>
    public required Layers Layers { get; init; }
}

/// <summary>
/// The screens and panels directly under the canvas, in draw order (later ones cover earlier ones):
/// the scene makes them in this order. Panels a builder adds to the canvas afterwards (the parents'
/// corner and its confirm, the house break card) lie above all of these.
/// </summary>
public sealed record Layers(
    GameObject Pn_Start,
    GameObject Pn_game,
    GameObject World,
    GameObject Pn_Proverka,
    GameObject Pn_Start2,
    GameObject PnLng,
    GameObject Pn_Pesni,
    GameObject Pn_Timer,
    GameObject Pn_Help,
    GameObject PnRate,
    GameObject Pn_Exit);
