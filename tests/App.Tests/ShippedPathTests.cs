/*
 * Plays the number path headless through a fixed script, then judges the run only by the trace the
 * game wrote. The script and trace live in a temporary launch folder, and the exit code is checked
 * before the trace is read. Trace records are then filtered into number clips, wins and the win
 * panel. The English and Russian runs differ only in language and expected clip suffix.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace BalloonNumbers.App.Tests;

/// <summary>
/// The number path run by the launcher on the content folder that ships beside the built game: a
/// script keeps tapping the spinner (taps out of turn do nothing) until the games are won, and
/// every hop's number clip is found.
/// </summary>
public class ShippedPathTests
{
    [Theory]
    [InlineData("en", "_en")]
    [InlineData("ru", "")]
    public void Games_on_the_shipped_content_are_played_to_the_win_with_every_number_clip_found(string language, string suffix)
    {
        using var folder = new LaunchFolder();
        var lines = new List<string> { "wait 1", "tap StartButton", "wait 1", "tap NumberPath" };
        // The script cannot react to the game, so the count is fixed: 40 taps with 2.5 s of
        // waiting each give 100 s, which must be long enough for at least one win.
        for (var n = 0; n < 40; n++) lines.AddRange(["wait 1", "tap Spinner", "wait 1.5"]);
        var script = folder.Script([.. lines]);

        var (code, _, err) = folder.Launch("--headless", "--content", ShippedContent, "--settings-dir", folder.Settings, "--system-language", language,
            "--seed", "5", "--script", script, "--trace", folder.TracePath);
        Assert.True(code == 0, err);

        var trace = File.ReadAllLines(folder.TracePath).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        string Field(JsonElement r, string name) => r.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";
        var hops = trace.Where(r => Field(r, "kind") == "sound" && Field(r, "channel") == "audio_src" && Field(r, "op") == "play")
            .Select(r => Field(r, "clip")).ToList();
        Assert.NotEmpty(hops);
        // Suffix "_en" accepts Music/7_en, while the empty one accepts only Music/7. A record
        // without a clip name reads as "" and fails here too.
        Assert.All(hops, clip => Assert.Matches("^Music/([1-9]|10)" + Regex.Escape(suffix) + "$", clip));
        var wins = trace.Where(r => Field(r, "kind") == "analytics").Select(r => r.GetProperty("params").ToString())
            .Where(p => p.Contains("path/10/", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(wins);
        Assert.Equal(wins.Count, trace.Count(r => Field(r, "kind") == "show" && Field(r, "object") == "PathWin"));
        Assert.Contains(trace, r => Field(r, "kind") == "sound" && Field(r, "clip") == "Music/aplodis");
    }

    static string ShippedContent
    {
        get
        {
            // The test output folder ends in configuration and framework, so bin/Release/net10.0
            // gives "Release".
            var configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;
            var content = Path.Combine(Window.BuiltGame.RepoRoot, "src", "App", "bin", configuration, "net10.0", "content");
            Assert.True(Directory.Exists(content), content + " is not built");
            return content;
        }
    }
}
