using System.Text.Json;

namespace BalloonNumbers.App.Tests;

/// <summary>
/// The number practice run by the launcher on the content folder that ships beside the built game
/// (the game's own build output): a script answers every exercise, all three buttons in turn, and
/// only the right one moves on.
/// </summary>
public class ShippedPracticeTests
{
    [Theory]
    [InlineData("en", 0, 1.0, "Good job!")]
    [InlineData("ru", 1, 2.6, "Молодец!")]
    [InlineData("en", 2, 2.6, "Good job!")]
    [InlineData("ru", 3, 1.0, "Молодец!")]
    public void A_run_of_range_0_on_the_shipped_content_is_answered_to_the_win_with_every_clip_found(
        string language, int kind, double untilAnswers, string win)
    {
        using var folder = new LaunchFolder();
        var lines = new List<string> { "wait 1", "tap StartButton", "wait 1", "tap Show:Pn_Proverka", $"tap SelectGame:{kind}", "tap SelectZorfi:0" };
        var exercises = kind == 3 ? 7 : 10;
        // A spoken comparison takes 3.7 s from the right press to the next exercise, the others 2 s.
        var afterRight = kind == 3 ? "wait 3.9" : "wait 2.2";
        for (var n = 0; n < exercises; n++)
            lines.AddRange([$"wait {untilAnswers.ToString(System.Globalization.CultureInfo.InvariantCulture)}", "tap but1", "tap but2", "tap but3", afterRight]);
        lines.Add("wait 1");
        var script = folder.Script([.. lines]);

        var (code, _, err) = folder.Launch("--headless", "--content", ShippedContent, "--settings-dir", folder.Settings, "--system-language", language,
            "--seed", "5", "--script", script, "--trace", folder.TracePath);
        Assert.True(code == 0, err);

        var trace = File.ReadAllLines(folder.TracePath).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        string Kind(JsonElement r) => r.GetProperty("kind").GetString()!;
        string Field(JsonElement r, string name) => r.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";
        var logs = trace.Where(r => Kind(r) == "log").Select(r => Field(r, "text")).ToList();
        Assert.Equal(exercises, logs.Count(l => l == "Правильно"));
        Assert.Contains($"{exercises} - {exercises}", logs);
        Assert.Equal(win, trace.Last(r => Kind(r) == "text" && Field(r, "object") == "leveltext").GetProperty("text").GetString());

        var practiceFrom = trace.FindIndex(r => Kind(r) == "show" && Field(r, "object") == "PanelZorfi");
        var plays = trace.Skip(practiceFrom).Where(r => Kind(r) == "sound" && Field(r, "op") == "play").ToList();
        Assert.Contains(plays, p => Field(p, "clip") == "Music/aplodis");
        // Every clip the practice asked for was found in the shipped folder.
        Assert.All(plays, p => Assert.False(string.IsNullOrEmpty(Field(p, "clip")), "a clip was missing"));
        Assert.True(trace.Count(r => Kind(r) == "spawn" && Field(r, "tag") == "Finish") >= exercises);
    }

    /// <summary>The content folder of the game's build output, in the configuration these tests were built in.</summary>
    internal static string ShippedContent
    {
        get
        {
            var configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;
            var content = Path.Combine(Window.BuiltGame.RepoRoot, "src", "App", "bin", configuration, "net10.0", "content");
            Assert.True(Directory.Exists(content), content + " is not built");
            return content;
        }
    }
}
