using System.Text.Json;

namespace BalloonNumbers.App.Tests;

/// <summary>
/// One-switch play on the content that ships: docs/scripts/one-switch-play.txt, nothing but Space
/// and waits, with scanning stored on, answers a counting exercise and plays a balloon game to its end.
/// </summary>
public class ShippedOneSwitchTests
{
    [Fact]
    public void Space_and_waits_alone_answer_a_counting_exercise_and_pop_a_whole_balloon_game()
    {
        var scriptPath = Path.Combine(Window.BuiltGame.RepoRoot, "docs", "scripts", "one-switch-play.txt");
        var verbs = File.ReadAllLines(scriptPath).Select(l => l.Split('#')[0].Trim()).Where(l => l.Length > 0).ToList();
        Assert.All(verbs, l => Assert.True(l == "key Space" || l.StartsWith("wait ", StringComparison.Ordinal), l));

        using var folder = new LaunchFolder();
        Directory.CreateDirectory(folder.Settings);
        File.WriteAllText(Path.Combine(folder.Settings, "settings.json"), """{ "scan": 1 }""");
        var (code, _, err) = folder.Launch("--headless", "--content", ShippedPracticeTests.ShippedContent, "--settings-dir", folder.Settings,
            "--system-language", "en", "--seed", "1", "--script", scriptPath, "--trace", folder.TracePath);
        Assert.True(code == 0, err);

        var trace = File.ReadAllLines(folder.TracePath).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        string Field(JsonElement r, string name) => r.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";
        var levels = trace.Where(r => Field(r, "event") == "level_up")
            .Select(r => r.GetProperty("params").GetProperty("level").GetString()).ToList();
        Assert.Equal(["exercise/counting/1-5/right", "balloons/3"], levels);

        // From the balloons' rise to the game's end the ring visits balloons only, and each pop counts on.
        var risen = trace.FindIndex(r => Field(r, "kind") == "spawn" && Field(r, "tag") == "Respawn");
        var ended = trace.FindIndex(r => Field(r, "event") == "level_up" && r.GetProperty("params").GetProperty("level").GetString() == "balloons/3");
        var during = trace.Skip(risen).Take(ended - risen).ToList();
        var ringed = during.Where(r => Field(r, "kind") == "focus").Select(r => Field(r, "object")).ToList();
        Assert.Equal(["ballon", "ballon", "ballon"], ringed);
        var counted = trace.Skip(risen).Take(ended - risen + 3)
            .Where(r => Field(r, "kind") == "sound" && Field(r, "op") == "play" && Field(r, "channel") == "audio_src").Select(r => Field(r, "clip"));
        Assert.Equal(["Music/1_en", "Music/2_en", "Music/3_en"], counted);
    }
}
