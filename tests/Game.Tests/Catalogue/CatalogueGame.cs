using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Catalogue;

/// <summary>
/// A started game on a small content folder: 101 items with clips in every voice language, the
/// catalogue screen shown and its first page built.
/// </summary>
public sealed class CatalogueGame : IDisposable
{
    public const double SongSeconds = 0.5;

    static readonly string[] Effects =
        ["PLAY", "DM-CGS-21", "DM-CGS-02", "victory", "aplodis", "button2", "good1", "good2", "1m", "2m", "3m", "плохо2"];

    public CatalogueGame(int items = 101, string voice = "en", string system = "en", Action<ContentFixture>? content = null,
        bool open = true, int seed = 1)
    {
        Content = new ContentFixture().WithCatalogue(items)
            .WithClips(0.2, Effects.Select(e => "Music/" + e).ToArray());
        var suffix = voice == "ru" ? "" : "_" + voice;
        Content.WithClips(SongSeconds, Enumerable.Range(0, items).Select(n => "Music/" + n + suffix).ToArray());
        // Real pictures, so that every picture check compares two pictures, never null with null.
        Content.WithPictures(ContentManifest.ButtonSprites.Concat(Enumerable.Range(0, items).Select(n => $"Sprites/img{n:000}")));
        content?.Invoke(Content);
        Game = new GameHarness(Content.Root, system, seed);
        Game.Frames(1);
        Gm.lng = voice;
        if (open) OpenCatalogue();
    }

    public ContentFixture Content { get; }
    public GameHarness Game { get; }
    public gamemanager Gm => Game.Gm;

    /// <summary>What the first tap does on an English device: the catalogue screen and the first build.</summary>
    public void OpenCatalogue()
    {
        Game.OpenCatalogue();
        Assert.False(Gm.BuildRunning, "the grid build did not end");
    }

    /// <summary>Runs frames until no grid build runs (at most a few seconds).</summary>
    public void FinishBuild()
    {
        Game.FinishBuild();
        Assert.False(Gm.BuildRunning, "the grid build did not end");
    }

    /// <summary>The record indices of the grid's buttons, in child order.</summary>
    public List<int> GridIds() =>
        Gm.level_roditel.Children.Where(c => !c.IsDestroyed).Select(c => c.GetComponent<ButMusic>()!.ID).ToList();

    public GameObject Item(int id) => Game.Object("Level" + id);

    public ButMusic Button(int id) => Item(id).GetComponent<ButMusic>()!;

    public void Press(int id) => Game.Run("tap Level" + id);

    /// <summary>Starts the timer as a parent does: open the panel, type the minutes, press on.</summary>
    public void StartTimer(string minutes) => Game.Run("tap ShowTimer", $"type InputText {minutes}", "tap TimerOn");

    public void Dispose()
    {
        Game.Dispose();
        Content.Dispose();
    }
}
