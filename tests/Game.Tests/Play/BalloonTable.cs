using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>
/// A game on the catalogue screen, ready for balloon games: the number clips in English and
/// Russian, the balloon sounds, and helpers to start a game and pop its balloons.
/// </summary>
public sealed class BalloonTable : IDisposable
{
    public static readonly string[] Clips =
        Enumerable.Range(1, 12).SelectMany(n => new[] { $"Music/{n}", $"Music/{n}_en", $"Music/{n}_de", $"Music/{n}_fr", $"Music/{n}_es" })
            .Concat(["Music/shar", "Music/xlop1", "Music/xlop2", "Music/smex3", "Music/DM-CGS-02", "Music/victory", "Music/PLAY"])
            .ToArray();

    readonly ContentFixture _content;

    public BalloonTable(string systemLanguage = "en")
    {
        _content = new ContentFixture().WithCatalogue(30).WithClips(0.4, Clips);
        Game = new GameHarness(_content.Root, systemLanguage);
        Game.Frames(1);
        // An English player taps the first screen, then the kids game; page 1 builds in 0.84 s.
        Game.Run("tap StartButton", "tap StartGame", "wait 1.2");
    }

    public GameHarness Game { get; }
    public gamemanager Gm => Game.Gm;
    public Generator Generator => Game.Object("Generator").GetComponent<Generator>()!;
    public GameObject Priemnik => Game.Object("Priemnik");

    /// <summary>The balloons in the tree now (popped ones linger a second), left to right.</summary>
    public List<GameObject> Balloons => Priemnik.Children.Where(b => !b.IsDestroyed).ToList();

    /// <summary>A second press on digit <paramref name="n"/>, as the item button makes it.</summary>
    public void StartGame(int n)
    {
        Gm.ID2 = n;
        Generator.PlayGen(n);
    }

    /// <summary>The child presses item <paramref name="n"/> (its song starts), then again: a balloon game of n.</summary>
    public void PressTwice(int n) => Game.Run($"tap Level{n}", "wait 0.3", $"tap Level{n}");

    /// <summary>The play/stop button's picture.</summary>
    public Image Soundman => Gm.soundman.GetComponent<Image>()!;

    /// <summary>
    /// Gives the play/stop button's picture array a recognisable picture 6 (playing) and 7 (stopped);
    /// the test content folder has no pictures of its own.
    /// </summary>
    public (Sprite Playing, Sprite Stopped) SoundmanPictures()
    {
        var playing = new Sprite("Sprites/ui/playing", "playing.png", 1, 1);
        var stopped = new Sprite("Sprites/ui/stopped", "stopped.png", 1, 1);
        Gm.buttonSprites = Enumerable.Range(0, 13)
            .Select(i => i switch { 6 => playing, 7 => stopped, _ => new Sprite("s" + i, "s.png", 1, 1) }).ToArray();
        return (playing, stopped);
    }

    /// <summary>Runs frames until the pop gate opens (at most ten seconds).</summary>
    public void WaitForGate()
    {
        for (var i = 0; i < 600 && !Gm.xlop; i++) Game.Frames(1);
        Assert.True(Gm.xlop, "the pop gate never opened");
    }

    /// <summary>Pops the leftmost balloon through a real tap, once the gate is open, then lets it go.</summary>
    public void PopNext()
    {
        WaitForGate();
        Game.Run("tap-tag Respawn 0", "wait 1.05");
    }

    public void PopAll()
    {
        WaitForGate();
        // Each round pops one balloon: at most twelve, and a few to spare.
        for (var i = 0; i < 16 && Game.Scene.FindAllWithTag("Respawn").Count > 0; i++) PopNext();
        Assert.Empty(Game.Scene.FindAllWithTag("Respawn"));
    }

    /// <summary>Pops every balloon by calling its press handler (for rows too close for a clean tap).</summary>
    public void PopAllByCall()
    {
        WaitForGate();
        foreach (var b in Balloons)
        {
            WaitForGate();
            b.GetComponent<ballon>()!.Death();
            Game.Frames(1);
        }
    }

    /// <summary>Trace records of one kind from index <paramref name="from"/> on.</summary>
    public List<string> PlayedSince(int from, string channel) =>
        Game.Trace.Records.Skip(from).Where(r => r.Kind == "sound" && r.Get("channel") == channel && r.Get("op") == "play")
            .Select(r => r.Get("clip")).ToList();

    public int Mark => Game.Trace.Records.Count;

    public void Dispose()
    {
        Game.Dispose();
        _content.Dispose();
    }
}
