/*
 * Plays one fixed script through the headless game twice, once without a window size and once with
 * an upright one, and compares the two traces. Run writes the script, starts the game and returns
 * the trace lines. The wide trace is first checked for the sounds and the balloon picture it
 * should hold, so that two equally empty traces cannot pass.
 */
using System.Text.Json;
using BalloonNumbers.App.Tests.Window;

namespace BalloonNumbers.App.Tests;

/// <summary>
/// The built game, headless, with --window standing for an upright tablet: the same script taps
/// every item and plays a balloon game, and the trace is the one a 16:9 window gives, line for line.
/// </summary>
public class WindowShapeRunTests
{
    /// <summary>
    /// The range expands to a tap and a wait for each of Level1 to Level12. Level3 is then tapped
    /// twice more, and three Respawn taps play the balloon game.
    /// </summary>
    static readonly string[] Script =
    [
        "wait 0.5", "tap StartButton", "wait 0.3", "tap StartGame", "wait 1.5",
        .. Enumerable.Range(1, 12).SelectMany(k => new[] { $"tap Level{k}", "wait 0.4" }),
        "tap Level3", "wait 0.3", "tap Level3", "wait 2.5",
        "tap-tag Respawn 0", "wait 1.1", "tap-tag Respawn 0", "wait 1.1", "tap-tag Respawn 0", "wait 2",
    ];

    static List<string> Run(string folder, string name, string? window)
    {
        var script = Path.Combine(folder, name + ".txt");
        var trace = Path.Combine(folder, name + ".jsonl");
        File.WriteAllLines(script, Script);
        // The seed and language are fixed and each run has its own settings folder, so nothing
        // saved by the first run can change the second.
        string[] args = ["--headless", "--settings-dir", Path.Combine(folder, "settings-" + name), "--system-language", "en",
            "--seed", "5", "--script", script, "--trace", trace];
        var (code, _, err) = BuiltGame.Run(window == null ? args : [.. args, "--window", window]);
        Assert.True(code == 0, err);
        return File.ReadAllLines(trace).ToList();
    }

    [Theory]
    [InlineData("1080x1920")]
    [InlineData("768x1024")]
    public void An_upright_window_plays_the_items_and_a_balloon_game_exactly_as_a_wide_one(string window)
    {
        var folder = Directory.CreateTempSubdirectory("bn-shape-").FullName;
        try
        {
            var wide = Run(folder, "wide", null);
            var upright = Run(folder, "upright", window);

            var played = wide.Select(l => JsonDocument.Parse(l).RootElement)
                .Where(r => r.GetProperty("kind").GetString() == "sound" && r.GetProperty("op").GetString() == "play"
                            && r.GetProperty("channel").GetString() == "audio_src")
                .Select(r => r.GetProperty("clip").GetString()).ToList();
            // Sixteen clips in order: one for each of the twelve items, then 3 once more, then the
            // count 1, 2, 3 of the balloon game.
            Assert.Equal([.. Enumerable.Range(1, 12).Select(k => $"Music/{k}_en"), "Music/3_en", "Music/1_en", "Music/2_en", "Music/3_en"], played);
            Assert.Contains(wide, l => l.Contains("\"balloons/3\""));
            Assert.Equal(wide, upright);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
