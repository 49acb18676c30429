using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Practice;

/// <summary>
/// The game on its shipped content with the practice screen open: helpers choose a kind and a
/// range, wait for an exercise to take answers, and press the right or a wrong button.
/// </summary>
public sealed class PracticeGame : IDisposable
{
    /// <summary>No exercise, praise or example takes longer than this to come round.</summary>
    const int FrameCap = 600;

    /// <param name="adverts">Off by default: closing the practice would bring up the break card over the screens these tests tap.</param>
    public PracticeGame(string device = "en", string? voice = null, int seed = 1, bool adverts = false)
    {
        Game = new GameHarness(GameHarness.RealContent, device, seed,
            storedSettings: adverts ? null : new Dictionary<string, int> { ["NoAds"] = 1 });
        Game.Frames(1);
        Game.Run("tap StartButton");
        if (Shown("Pn_Start2")) Game.Run("tap Show:Pn_Proverka");
        else Game.Run("wait 1.5", "down ButDown", "wait 1.6", "up ButDown");
        if (voice != null) Gm.lng = voice;
        // The catalogue behind finishes its first build (and its sound) before a test looks.
        Game.Wait(2);
        Game.Trace.Clear();
    }

    public GameHarness Game { get; }
    public gamemanager Gm => Game.Gm;

    public bool Shown(string name) => Game.Object(name).ActiveInHierarchy;

    /// <summary>Index of the next trace record: what happens from here on is <c>Since(mark)</c>.</summary>
    public int Mark => Game.Trace.Records.Count;

    public List<TraceRecord> Since(int mark) => Game.Trace.Records.Skip(mark).ToList();

    /// <summary>Picks the kind, then the range: the run starts.</summary>
    public PracticeGame Choose(int kind, int range)
    {
        Game.Run($"tap SelectGame:{kind}", $"tap SelectZorfi:{range}");
        return this;
    }

    /// <summary>Steps until the exercise takes answers, or the run is won.</summary>
    public void WaitForAnswers()
    {
        for (var i = 0; !Gm.AwaitsAnswer && !Gm.ImageWin.ActiveSelf; i++)
        {
            Assert.True(i < FrameCap, "no exercise came to take answers");
            Game.Frames(1);
        }
        // One frame more, so that the screen shows what the exercise posted.
        Game.Frames(1);
    }

    /// <summary>The button that carries the right answer of the current exercise.</summary>
    public GameObject RightButton()
    {
        if (Gm.TypeGame == 3) return Gm.AnswerButtons[Gm.zorfaz3];
        var expected = (Gm.TypeGame == 0 ? Gm.zorfaz : Gm.zorfaz3).ToString();
        return Assert.Single(Gm.AnswerButtons, b => gamemanager.AnswerLabel(b).Text == expected);
    }

    /// <summary>
    /// The exercise on screen makes sense for <paramref name="kind"/>: a comparison offers the three
    /// signs; the others offer three consecutive numbers, none below 0, one of them the count, sum
    /// or difference (never below 0), on as many pictures as it shows.
    /// </summary>
    public void AssertSoundExercise(int kind)
    {
        Assert.Equal(kind, Gm.TypeGame);
        var (a, b) = (Gm.zorfaz, Gm.zorfaz2);
        if (kind == 3)
        {
            Assert.Equal(["<", "=", ">"], Labels);
            Assert.Equal(b < a ? 0 : b == a ? 1 : 2, Gm.zorfaz3);
            Assert.Equal(a, Pictures(Gm.level_roditel3).Count);
            Assert.Equal(b, Pictures(Gm.level_roditel4).Count);
            return;
        }
        var answer = kind switch { 0 => a, 1 => a + b, _ => a - b };
        Assert.True(answer >= 0, $"{a} and {b} ask for {answer}");
        Assert.Equal(answer, kind == 0 ? Gm.zorfaz : Gm.zorfaz3);
        var offered = Labels.Select(int.Parse).Order().ToArray();
        Assert.Contains(answer, offered);
        Assert.Equal(Enumerable.Range(offered[0], 3), offered);
        Assert.True(offered[0] >= (kind == 2 ? 0 : 1), $"{string.Join(",", offered)} for {answer}");
        Assert.Equal(kind == 1 ? answer : a, Pictures(Gm.level_roditel2).Count);
    }

    public GameObject WrongButton() => Gm.AnswerButtons.First(b => b != RightButton());

    public void Press(GameObject button) => Game.Run("tap " + button.Name);

    /// <summary>Presses the right answer and waits for the next exercise (or the win).</summary>
    public void AnswerRight()
    {
        Press(RightButton());
        Game.Frames(1);
        WaitForAnswers();
    }

    public string[] Labels => Gm.AnswerButtons.Select(b => gamemanager.AnswerLabel(b).Text).ToArray();

    public List<GameObject> Pictures(GameObject container) => Gm.PicturesIn(container);

    /// <summary>True when every picture's cell lies inside its grid's rectangle.</summary>
    public static bool InsideGrid(GameObject grid)
    {
        var cell = grid.GetComponent<GridLayout>()!.CellSize;
        var half = grid.Size / 2;
        return grid.Children.All(c =>
            MathF.Abs(c.LocalPosition.X) + cell.X / 2 <= half.X + 0.01f &&
            MathF.Abs(c.LocalPosition.Y) + cell.Y / 2 <= half.Y + 0.01f);
    }

    /// <summary>
    /// Sets up one chosen exercise of <paramref name="kind"/> as the next step of a run of ten:
    /// the count (or the pair) is the only one left to ask.
    /// </summary>
    /// <returns>The game time at which the exercise step ran.</returns>
    public double Exercise(int kind, int first, int second = 0)
    {
        if (Shown("PanelTypeGame")) Game.Run("tap CloseZorfi#2");
        Gm.TypeGame = kind;
        Gm.firststart = false;
        Gm.urov = 0;
        Gm.zorfazall = 10;
        Gm.azbuka3.Clear();
        Gm.mas_proverka3.Clear();
        if (kind == 0) Gm.azbuka3.Add(first);
        else Gm.mas_proverka3.Add(first + "," + second);
        if (kind == 3) Gm.PnProverSrav.SetActive(true);
        var at = Now;
        Gm.NextExercise();
        // The grids lay the new pictures out at the end of the frame.
        Game.Frames(1);
        return at;
    }

    /// <summary>
    /// Each step of a sequence runs on the first frame after its wait: the times since
    /// <paramref name="start"/> are the waits' sums, up to one frame late.
    /// </summary>
    public static void AssertTimes(IReadOnlyList<double> expected, IEnumerable<double> times, double start)
    {
        var actual = times.Select(t => t - start).ToList();
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < actual.Count; i++)
            Assert.True(actual[i] >= expected[i] - 1e-6 && actual[i] <= expected[i] + 1 / 60.0 + 1e-6,
                $"step {i} at {actual[i]:0.000} s, expected {expected[i]} s");
    }

    /// <summary>Clips started on <paramref name="channel"/> since <paramref name="mark"/>, with the game time of each.</summary>
    public List<(double Time, string Clip)> PlayedSince(int mark, string channel) =>
        Since(mark).Where(r => r.Kind == "sound" && r.Get("channel") == channel && r.Get("op") == "play")
            .Select(r => (r.Time, r.Get("clip"))).ToList();

    /// <summary>Texts a label was given since <paramref name="mark"/>, in order.</summary>
    public List<string> TextsSince(int mark, string label) =>
        Since(mark).Where(r => r.Kind == "text" && r.Get("object") == label).Select(r => r.Get("text")).ToList();

    public List<string> LogsSince(int mark) => Since(mark).Where(r => r.Kind == "log").Select(r => r.Get("text")).ToList();

    public double Now => Game.Scene.Time.Time;

    public void Dispose() => Game.Dispose();
}
