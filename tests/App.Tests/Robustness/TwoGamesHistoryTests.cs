using System.Diagnostics;
using BalloonNumbers.App.Tests.Window;
using BalloonNumbers.Game;
using Xunit.Abstractions;

namespace BalloonNumbers.App.Tests;

/// <summary>
/// Two games appending to one play history at once, each through the game's own event file in a
/// process of its own (tests/SettingsWriter), with the file's cap large (appends only) or small (a
/// trim every few hundred lines). Every line must be whole, and no line either game appended may be
/// missing: with no trim every one is there at the end; with trims each game's lines are an unbroken
/// run in every look at the file taken while both write (and at the end, a run up to its last line).
/// Every test run appends 20,000 lines a game; BALLOON_HISTORY_EVENTS makes it longer.
/// </summary>
public sealed class TwoGamesHistoryTests(ITestOutputHelper output) : IDisposable
{
    public const string EventsVariable = "BALLOON_HISTORY_EVENTS";

    readonly string _dir = Directory.CreateTempSubdirectory("bn-history2-").FullName;

    string Folder => Path.Combine(_dir, "analytics");

    static int EventsPerGame =>
        int.TryParse(Environment.GetEnvironmentVariable(EventsVariable), out var n) && n > 0 ? n : 20_000;

    [Theory]
    [InlineData("appends only", 1L << 30)]
    [InlineData("with trims", 16 * 1024L)]
    public void Two_games_on_one_history_lose_no_line_and_break_none(string what, long cap)
    {
        var count = EventsPerGame;
        var clock = Stopwatch.StartNew();
        var games = new[] { Start("a", count, cap), Start("b", count, cap) };
        var (looks, both) = (0, 0);
        while (games.Any(g => !g.HasExited))
        {
            if (Look() is { } seen)
            {
                looks++;
                if (seen["a"].Count > 0 && seen["b"].Count > 0) both++;
            }
            Thread.Sleep(2);
        }
        foreach (var game in games)
        {
            Assert.True(game.WaitForExit(600_000), "a game did not finish its appends in ten minutes");
            var said = game.StandardOutput.ReadToEnd();
            Assert.True(game.ExitCode == 0 && said.Contains("appended " + count), "a game failed: " + said + game.StandardError.ReadToEnd());
        }

        var bytes = File.ReadAllBytes(FilePath);
        Assert.True(bytes.Length <= cap, $"the file is {bytes.Length} bytes, past its cap of {cap}");
        Assert.Equal((byte)'\n', bytes[^1]);
        var kept = Check(bytes);
        foreach (var (name, seqs) in kept)
        {
            if (cap > bytes.Length * 2L) Assert.Equal(count, seqs.Count);
            // What is kept of a game ends with its last line: nothing lost at the end either.
            if (seqs.Count > 0) Assert.Equal(count, seqs[^1]);
        }
        Assert.True(kept["a"].Count + kept["b"].Count > 0);
        // The two really wrote at the same time: most looks at the file found lines of both.
        Assert.True(both > looks / 3, $"only {both} of {looks} looks found both games' lines");
        Assert.False(Directory.EnumerateFiles(Folder, "*.tmp").Any(), "a trim left its temporary file");
        output.WriteLine($"{what}: two games appended {count:N0} lines each in {clock.Elapsed.TotalSeconds:0.0} s; {looks:N0} looks while they wrote " +
            $"({both:N0} with both games' lines), all whole and unbroken runs; kept at the end {kept["a"].Count:N0} + {kept["b"].Count:N0}; 0 broken, 0 lost");
    }

    string FilePath => Path.Combine(Folder, EventFile.FileName);

    /// <summary>The file now, checked; null while it does not exist yet.</summary>
    Dictionary<string, List<int>>? Look()
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(FilePath); }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
        // A line still being appended may show in part at the very end: only whole lines are looked at.
        var end = Array.LastIndexOf(bytes, (byte)'\n') + 1;
        return Check(bytes[..end]);
    }

    /// <summary>Every line whole, and each game's lines one unbroken run of its numbers.</summary>
    static Dictionary<string, List<int>> Check(byte[] bytes)
    {
        var lines = System.Text.Encoding.UTF8.GetString(bytes).Split('\n')[..^1];
        var history = EventHistory.Parse(lines);
        Assert.True(history.Skipped == 0, $"{history.Skipped} broken lines: " + string.Join(" | ", lines.Where(l => !Game.Platform.AnalyticsEventLine.TryParse(l, out _)).Take(3)));
        var kept = new Dictionary<string, List<int>> { ["a"] = [], ["b"] = [] };
        foreach (var e in history.Events) kept[e.Name].Add(int.Parse(e.Parameter("seq")));
        foreach (var (name, seqs) in kept)
            if (seqs.Count > 0)
                Assert.True(seqs.SequenceEqual(Enumerable.Range(seqs[0], seqs.Count)), $"game {name}'s lines have a gap: " + FirstGap(seqs));
        return kept;
    }

    static string FirstGap(List<int> seqs)
    {
        for (var i = 1; i < seqs.Count; i++)
            if (seqs[i] != seqs[i - 1] + 1) return $"{seqs[i - 1]} then {seqs[i]}";
        return "none";
    }

    Process Start(string name, int count, long cap)
    {
        var start = new ProcessStartInfo(BuiltGame.DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in (string[])[Path.Combine(AppContext.BaseDirectory, "SettingsWriter.dll"), "events", Folder, name, count.ToString(), cap.ToString()])
            start.ArgumentList.Add(arg);
        return Process.Start(start) ?? throw new InvalidOperationException("could not start the second game");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
