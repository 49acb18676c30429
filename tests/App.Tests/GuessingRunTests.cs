/*
 * Plays one fixed script twice in the built game with the same seed and compares what the two
 * traces say was asked. RunOnce gives each run its own settings folder, so the second cannot
 * inherit anything from the first. Logs and Count then pick records out of the traces. The first
 * trace is also checked in detail for the question's number, the clips played and the bubbles
 * spawned and destroyed.
 */
using System.Text.Json;
using BalloonNumbers.App.Tests.Window;

namespace BalloonNumbers.App.Tests;

/// <summary>The guessing games and bubbles in the built game, headless, on the content it ships with.</summary>
public class GuessingRunTests
{
    /// <summary>
    /// RightPesni turns to page two before any question. Start_UgadaiZvuk is pressed twice to get
    /// the same question again, and BubbleSwitch twice to start the bubbles and stop them.
    /// </summary>
    static readonly string[] Script =
    [
        "wait 0.5", "tap StartButton", "wait 0.3", "tap StartGame", "wait 1.5",
        "tap RightPesni", "wait 1.2", "tap Start_UgadaiZvuk", "wait 1", "tap Start_UgadaiZvuk", "wait 1",
        "tap Start_UgadaiKartinku", "wait 1", "tap BubbleSwitch", "wait 2", "tap BubbleSwitch", "wait 3",
    ];

    static List<JsonElement> RunOnce(string folder, string name, int seed)
    {
        var script = Path.Combine(folder, name + ".txt");
        var trace = Path.Combine(folder, name + ".jsonl");
        File.WriteAllLines(script, Script);
        var (code, _, err) = BuiltGame.Run(["--headless", "--settings-dir", Path.Combine(folder, "settings-" + name),
            "--seed", seed.ToString(), "--script", script, "--trace", trace]);
        Assert.True(code == 0, err);
        return File.ReadAllLines(trace).Select(l => JsonDocument.Parse(l).RootElement).ToList();
    }

    static List<string> Logs(List<JsonElement> trace, string prefix) =>
        trace.Where(r => r.GetProperty("kind").GetString() == "log")
            .Select(r => r.GetProperty("text").GetString()!).Where(t => t.StartsWith(prefix)).ToList();

    /// <summary>
    /// The object is read only when the kind matches, since GetProperty throws on records without
    /// one.
    /// </summary>
    static int Count(List<JsonElement> trace, string kind, string objectName) =>
        trace.Count(r => r.GetProperty("kind").GetString() == kind && r.GetProperty("object").GetString() == objectName);

    [Fact]
    public void The_shipped_game_asks_page_two_repeats_the_question_floats_a_picture_and_clears_its_bubbles_the_same_way_each_seeded_run()
    {
        var folder = Directory.CreateTempSubdirectory("bn-guess-").FullName;
        try
        {
            var first = RunOnce(folder, "a", 11);
            var again = RunOnce(folder, "b", 11);

            var asked = Logs(first, "Старт корутина");
            Assert.Equal(asked, Logs(again, "Старт корутина"));
            // Two presses of Start_UgadaiZvuk and one of Start_UgadaiKartinku make three.
            Assert.Equal(3, asked.Count);
            // The number stands between the prefix and " - ": a text ending in "17 - 2" gives 17.
            // int.Parse allows spaces around it.
            var number = int.Parse(asked[0]["Старт корутина".Length..asked[0].IndexOf(" - ", StringComparison.Ordinal)]);
            Assert.InRange(number, 14, 24);
            Assert.Equal(asked[0], asked[1]);
            Assert.EndsWith(" - 2", asked[0]);
            var played = first.Where(r => r.GetProperty("kind").GetString() == "sound" && r.GetProperty("op").GetString() == "play")
                .Select(r => r.GetProperty("clip").GetString()).ToList();
            // The clip is heard once for each press, the repeat included.
            Assert.Equal(2, played.Count(c => c == $"Music/{number}_en"));
            Assert.Contains("Music/why_photo_en", played);

            // The picture bubble floats on, tagged for the next item press; the stream's bubbles all went.
            Assert.Single(first, r => r.GetProperty("kind").GetString() == "spawn" && r.GetProperty("object").GetString() == "sharik"
                && r.GetProperty("tag").GetString() == "Finish");
            // Without a minimum, the equality below would also hold for a run with no bubbles at
            // all, 0 against 0.
            Assert.True(Count(first, "spawn", "puzir") >= 8);
            Assert.Equal(Count(first, "spawn", "puzir"), Count(first, "destroy", "puzir"));
        }
        finally
        {
            // Runs after a failed assertion too; a folder that cannot be deleted must not hide
            // that failure.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
