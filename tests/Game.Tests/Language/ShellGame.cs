using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>A game on a small catalogue with the shell's prompt clips, for the language and screen tests.</summary>
public sealed class ShellGame : IDisposable
{
    static readonly string[] PromptClips =
        ["victory", "Victory", "Click2", "ru", "en", "ger", "fr", "es", "button2"];

    readonly ContentFixture _content;

    public ShellGame(string systemLanguage, string? settingsDirectory = null)
    {
        _content = new ContentFixture().WithCatalogue(24).WithClips(0.5, PromptClips.Select(c => "Music/" + c).ToArray());
        Game = new GameHarness(_content.Root, systemLanguage, settingsDirectory: settingsDirectory);
        Game.Frames(1);
        // Stand-in pictures, so a flag change is visible on the language button.
        Gm.buttonSprites = Enumerable.Range(0, 13).Select(i => (Sprite?)new Sprite("sprite" + i, "sprite" + i + ".png", 4, 4)).ToArray();
    }

    public GameHarness Game { get; }
    public gamemanager Gm => Game.Gm;

    /// <summary>Index in <c>buttonSprites</c> of the language button's picture, or -1.</summary>
    public int FlagShown => Array.IndexOf(Gm.buttonSprites, Gm.ButLng.GetComponent<Image>()!.Sprite);

    public bool Shown(string name) => Game.Object(name).ActiveInHierarchy;

    /// <summary>Prompt clips played since the trace was last cleared, without the "Music/" folder.</summary>
    public List<string> Prompts => Game.Played("music_src").Select(c => c["Music/".Length..]).ToList();

    /// <summary>Taps the first screen (and lets the tap land), then forgets the trace so far.</summary>
    public ShellGame PastFirstScreen()
    {
        Game.Run("tap StartButton");
        Game.Trace.Clear();
        return this;
    }

    /// <summary>Goes on from the first screen to the catalogue, then forgets the trace so far.</summary>
    public ShellGame OnCatalogue()
    {
        PastFirstScreen();
        Game.Run("tap StartGame");
        Game.Trace.Clear();
        return this;
    }

    public void Dispose()
    {
        Game.Dispose();
        _content.Dispose();
    }
}
