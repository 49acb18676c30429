using System.Text.RegularExpressions;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>
/// Given a seed, the window draws what the headless run with that seed draws, though its own real
/// time runs as it will: the ear's shuffled question and the catalogue's shuffle come out the same,
/// so a picture script can know beforehand what the ear will ask.
/// </summary>
public sealed partial class SeededWindowTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("bn-seeded-").FullName;

    [SkippableFact]
    public void A_seeded_window_asks_the_question_a_seeded_headless_run_asks()
    {
        Skip.IfNot(BuiltGame.HasDisplay, "no display (DISPLAY is empty): run the tests under xvfb-run to open the window");
        var script = Path.Combine(_folder, "script.txt");
        File.WriteAllLines(script, ["wait 1", "tap StartButton", "wait 0.3", "tap StartGame", "wait 1.5",
            "tap RightPesni", "wait 1.2", "tap Start_UgadaiZvuk", "wait 1", "tap Random", "wait 1.5", "tap Start_UgadaiZvuk", "wait 1", "quit"]);

        List<string> Asked(string name, params string[] host)
        {
            var trace = Path.Combine(_folder, name + ".jsonl");
            var (code, _, err) = BuiltGame.Run([.. host, "--content", Path.Combine(BuiltGame.RepoRoot, "content"),
                "--settings-dir", Path.Combine(_folder, "settings-" + name), "--system-language", "en", "--mute",
                "--seed", "7", "--script", script, "--trace", trace]);
            Assert.True(code == 0, $"exit code {code}; stderr: {err}");
            return AskedLine().Matches(File.ReadAllText(trace)).Select(m => m.Groups[1].Value).ToList();
        }

        var headless = Asked("headless", "--headless");
        var window = Asked("window", "--window", "1280x720");
        Assert.Equal(2, headless.Count);
        Assert.Equal(headless, window);
    }

    [GeneratedRegex(@"""text"":""Старт корутина(\d+) - \d+""")]
    private static partial Regex AskedLine();

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
