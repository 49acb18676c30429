using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

public sealed partial class SceneContext
{
    Sprite?[]? _buttonSprites;

    /// <summary>
    /// The picture array by index: 0 to 5 catalogue backgrounds (3 the first), 6 shown on the play/stop
    /// button while sound runs, 7 when stopped, 8 to 12 the flags of "en", "de", "ru", "fr", "es".
    /// </summary>
    public Sprite?[] ButtonSprites => _buttonSprites ??= Assets.Pictures(ContentManifest.ButtonSprites);
}
