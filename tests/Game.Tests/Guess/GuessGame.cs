using BalloonNumbers.Engine;
using BalloonNumbers.Game.Tests.Catalogue;

namespace BalloonNumbers.Game.Tests.Guess;

/// <summary>
/// The catalogue screen ready for the guessing games: the prompts, the burst sound, the balloon
/// sounds and, for items 0 to 49, the pictures without their numeral.
/// </summary>
public sealed class GuessGame : IDisposable
{
    static readonly string[] Prompts =
        ["Music/gde", "Music/why_photo_ru", "Music/why_photo_en", "Music/DM-CGS-07", "Music/shar", "Music/xlop1", "Music/xlop2", "Music/smex3"];

    public GuessGame(string voice = "en", string system = "en", int seed = 1)
    {
        Catalogue = new CatalogueGame(voice: voice, system: system, seed: seed, content: f =>
        {
            f.WithClips(0.2, Prompts);
            var sprites = Directory.CreateDirectory(Path.Combine(f.Root, "Sprites")).FullName;
            var png = Path.Combine(GameHarness.RealContent, "Sprites", "num0001.png");
            for (var n = 0; n < 50; n++) File.Copy(png, Path.Combine(sprites, $"img{n:000}1.png"));
        });
    }

    public CatalogueGame Catalogue { get; }
    public GameHarness Game => Catalogue.Game;
    public gamemanager Gm => Catalogue.Gm;
    public double Now => Game.Scene.Time.Time;

    /// <summary>Taps <paramref name="name"/> and returns the game time of the frame the tap landed in.</summary>
    public double Tap(string name)
    {
        Game.Run("tap " + name);
        return Now;
    }

    /// <summary>Turns to page <paramref name="page"/> with the page buttons and lets it build.</summary>
    public void GoToPage(int page)
    {
        while (Gm.bc != page)
        {
            Game.Run("tap RightPesni");
            Catalogue.FinishBuild();
        }
    }

    /// <summary>The numbers the ear has asked so far, from the trace, in order.</summary>
    public List<int> Asked() =>
        Game.Logs.Where(l => l.StartsWith("Старт корутина") && l.Contains(" - "))
            .Select(l => int.Parse(l["Старт корутина".Length..l.IndexOf(" - ", StringComparison.Ordinal)])).ToList();

    /// <summary>Prompt-channel clips started at or after <paramref name="since"/>, with their time from it.</summary>
    public List<(string Clip, double At)> Prompted(double since) =>
        Game.Records("sound").Where(r => r.Get("channel") == "music_src" && r.Get("op") == "play" && r.Time > since - 0.005)
            .Select(r => (r.Get("clip"), Math.Round(r.Time - since, 3))).ToList();

    /// <summary>The picture bubble floating now (one that has burst is on its way out).</summary>
    public GameObject? PictureBubble =>
        Gm.Pn_game.Children.FirstOrDefault(c => c.Name == "sharik" && !c.IsDestroyed && !c.GetComponent<PuzirDvig>()!.Death);

    /// <summary>The guesses judged so far, as the play history keeps them ("guess/sound/right/7"), in order.</summary>
    public List<string> Judged() =>
        Game.Records("analytics").Where(r => r.Get("event") == "level_up")
            .SelectMany(r => (KeyValuePair<string, string>[])r["params"]!).Where(p => p.Key == "level" && p.Value.StartsWith("guess/"))
            .Select(p => p.Value).ToList();

    /// <summary>The record ids of the grid's buttons now shown, in child order.</summary>
    public List<int> Shown() =>
        Gm.level_roditel.Children.Where(c => !c.IsDestroyed && !c.IsDestroyPending && c.ActiveSelf)
            .Select(c => c.GetComponent<ButMusic>()!.ID).ToList();

    /// <summary>Sets up the ear's list on the current page as if the ear had made it: <paramref name="targets"/>, first asked first.</summary>
    public void EarList(params int[] targets)
    {
        Gm.azbuka2.Clear();
        Gm.azbuka2.AddRange(targets);
        Gm.bc_ugadai = Gm.bc;
    }

    public void Dispose() => Catalogue.Dispose();
}
