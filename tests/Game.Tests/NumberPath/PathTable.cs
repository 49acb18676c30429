using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.NumberPath;

/// <summary>
/// The game on its shipped content with the number path open from the game choice: helpers spin
/// when it is the child's turn, play a game to its end, and read the spins, hops and wins back
/// from the trace.
/// </summary>
public sealed class PathTable : IDisposable
{
    /// <summary>No game of 20 squares takes longer than this (it takes about two minutes).</summary>
    const int FrameCap = 60 * 60 * 6;

    public PathTable(string device = "en", string? voice = null, int seed = 1, string? settingsDirectory = null,
        IReadOnlyDictionary<string, int>? stored = null, bool open = true)
    {
        var settings = new Dictionary<string, int> { ["NoAds"] = 1 };
        foreach (var (k, v) in stored ?? new Dictionary<string, int>()) settings[k] = v;
        Game = new GameHarness(GameHarness.RealContent, device, seed, storedSettings: settings, settingsDirectory: settingsDirectory);
        Game.Frames(1);
        Game.Run("tap StartButton");
        if (voice != null) Gm.lng = voice;
        Game.Wait(1);
        if (open) Game.Run("tap NumberPath");
    }

    public GameHarness Game { get; }
    public gamemanager Gm => Game.Gm;
    public NumberPathGame Path => Gm.PathGame;

    public bool Shown(string name) => Game.Object(name).ActiveInHierarchy;

    public int Mark => Game.Trace.Records.Count;

    public List<TraceRecord> Since(int mark) => Game.Trace.Records.Skip(mark).ToList();

    /// <summary>Steps until the child may spin.</summary>
    public void WaitForTurn()
    {
        for (var i = 0; !Path.AwaitsSpin; i++)
        {
            Assert.True(i < FrameCap, "the child's turn never came");
            Game.Frames(1);
        }
    }

    /// <summary>Spins whenever it is the child's turn, until a winner is announced; returns the mark where the game began.</summary>
    public int PlayToTheWin()
    {
        WaitForTurn();
        var mark = Mark;
        for (var i = 0; !Shown("PathWin"); i++)
        {
            Assert.True(i < FrameCap, "no one won");
            if (Path.AwaitsSpin) Game.Run("tap Spinner");
            else Game.Frames(1);
        }
        return mark;
    }

    /// <summary>The spins since <paramref name="mark"/>: each showing of the badge with the number it shows then.</summary>
    public List<int> Spins(int mark)
    {
        var spins = new List<int>();
        var shown = Game.Trace.Records.Take(mark).LastOrDefault(r => r.Kind == "text" && r.Get("object") == "SpinResultNumber")?.Get("text");
        foreach (var r in Since(mark))
        {
            if (r.Kind == "text" && r.Get("object") == "SpinResultNumber") shown = r.Get("text");
            if (r.Kind == "show" && r.Get("object") == "SpinResult") spins.Add(int.Parse(shown!));
        }
        return spins;
    }

    /// <summary>The number clips the hops played since <paramref name="mark"/>, in order.</summary>
    public List<string> Hops(int mark) =>
        Since(mark).Where(r => r.Kind == "sound" && r.Get("channel") == "audio_src" && r.Get("op") == "play").Select(r => r.Get("clip")).ToList();

    /// <summary>The level-up moments since <paramref name="mark"/>, by their id ("path/10/child").</summary>
    public List<string> Moments(int mark) =>
        Since(mark).Where(r => r.Kind == "analytics" && r.Get("event") == "level_up")
            .Select(r => ((IEnumerable<KeyValuePair<string, string>>)r["params"]!).Single().Value).ToList();

    public List<string> Texts(int mark, string label) =>
        Since(mark).Where(r => r.Kind == "text" && r.Get("object") == label).Select(r => r.Get("text")).ToList();

    public List<string> Shows(int mark, string name) =>
        Since(mark).Where(r => r.Kind == "show" && r.Get("object") == name).Select(r => r.Get("object")).ToList();

    public int ShownSquares => Enumerable.Range(1, PathRace.LongBoard).Count(n => Shown("PathSquare" + n));

    public void Dispose() => Game.Dispose();
}
