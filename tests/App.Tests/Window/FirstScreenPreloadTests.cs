using BalloonNumbers.Desktop;
using BalloonNumbers.Engine.Hosting;
using BalloonNumbers.Game;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>
/// What is made ahead while the window opens: exactly what the first screen draws (the three
/// pictures of its six greeting balloons, its one font with just the letters of its texts), and none of the rest of the
/// game's pictures, which would cost memory for nothing.
/// </summary>
public sealed class FirstScreenPreloadTests : IDisposable
{
    readonly string _settings = Directory.CreateTempSubdirectory("bn-preload-").FullName;

    (List<string> Pictures, Dictionary<string, GlyphSet> Fonts) FirstScreen(string language)
    {
        var runtime = new GameRuntime(new RuntimeOptions
        {
            ContentRoot = Path.Combine(BuiltGame.RepoRoot, "content"),
            SettingsDirectory = _settings,
            Seed = 1,
            SystemLanguage = language,
        });
        BalloonNumbersGame.Create(runtime.Scene, new GamePlatform());
        runtime.RunFrame();
        return FirstScreenPreload.NeedsOf(runtime.Scene);
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("ru", true)]
    public void Only_the_first_screens_pictures_and_letters_are_made_ahead(string language, bool cyrillic)
    {
        var (pictures, fonts) = FirstScreen(language);

        Assert.Equal(3, pictures.Count);
        Assert.All(pictures, file => Assert.Contains(Path.Combine("Sprites", "balloons"), file));
        Assert.All(pictures, file => Assert.True(File.Exists(file), file));
        var (font, glyphs) = Assert.Single(fonts);
        Assert.True(File.Exists(font), font);
        Assert.True(glyphs.Contains('!') && glyphs.Contains('?'), glyphs.ToString());
        Assert.Equal(cyrillic, glyphs.Contains('я'));
        Assert.False(glyphs.Contains('é') || glyphs.Contains('Q'), "no letters the first screen does not show");
        Assert.True(glyphs.Count < 95 + (cyrillic ? 98 : 0), $"{glyphs.Count} letters: more than the screen shows");
    }

    public void Dispose()
    {
        try { Directory.Delete(_settings, recursive: true); } catch (IOException) { }
    }
}
