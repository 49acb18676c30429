using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>The fonts and pictures the scene is dressed with, looked up once while it is built.</summary>
public sealed class SceneAssets
{
    readonly ResourceStore _resources;

    public SceneAssets(ResourceStore resources, IReadOnlyList<string> fontPaths)
    {
        _resources = resources;
        Fonts = new FontAsset?[fontPaths.Count];
        for (var i = 0; i < Fonts.Length; i++) Fonts[i] = resources.LoadFont(fontPaths[i]);
    }

    /// <summary>The label fonts, by index (the catalogue's <c>fontsar</c>).</summary>
    public FontAsset?[] Fonts { get; }

    /// <summary>The font of the interface's own texts.</summary>
    public FontAsset? MainFont => Fonts.Length > 0 ? Fonts[0] : null;

    public Sprite? Picture(string path) => _resources.LoadSprite(path);

    /// <summary>The pictures of <paramref name="paths"/>, in order (null where one is missing).</summary>
    public Sprite?[] Pictures(IReadOnlyList<string> paths)
    {
        var sprites = new Sprite?[paths.Count];
        for (var i = 0; i < sprites.Length; i++) sprites[i] = Picture(paths[i]);
        return sprites;
    }
}
