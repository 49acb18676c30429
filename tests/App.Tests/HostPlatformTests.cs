/*
 * Plants a game-settings.json in the settings folder, runs one scripted session through the
 * launcher and reads the outcome from the trace and the event file. The file mixes usable values
 * with one bad id, so a single run shows both that good values are taken and that a bad one is
 * dropped alone.
 */
using System.Text.Json;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.App.Tests;

/// <summary>What the host hands the game: the user's game-settings.json, the event file beside the settings, the house adverts.</summary>
public class HostPlatformTests
{
    static List<JsonElement> Trace(LaunchFolder folder) =>
        File.ReadAllLines(folder.TracePath).Select(l => JsonDocument.Parse(l).RootElement).ToList();

    [Fact]
    public void The_host_reads_game_settings_beside_the_stored_settings_and_keeps_events_beside_them_too()
    {
        using var folder = new LaunchFolder().WithNumberedCatalogue(30);
        // LaunchFolder creates only the content folder, so the settings folder must be made before
        // writing into it.
        Directory.CreateDirectory(folder.Settings);
        File.WriteAllText(Path.Combine(folder.Settings, "game-settings.json"),
            """{ "storeHost": "store.example.org", "bannerId": "my-banner", "interstitialId": "bad id!" }""");
        // One song is played for the history, then ExitRate is held for 95 frames to make the game
        // open its store link.
        var script = folder.Script("tap StartButton", "tap StartGame", "wait 1", "tap Level1", "wait 1", "key Escape", "down ExitRate", "frames 95", "up ExitRate", "wait 1");

        var (code, _, err) = folder.Launch(folder.Headless("--script", script, "--trace", folder.TracePath));

        Assert.True(code == 0, err);
        var trace = Trace(folder);
        // Only the host name comes from the user's file; the rest of the address is the game's
        // own.
        Assert.Equal("https://store.example.org/store/apps/details?id=org.balloonnumbers.game",
            trace.Single(r => r.GetProperty("kind").GetString() == "link").GetProperty("url").GetString());
        // The banner takes the user's id; the interstitial's is not a plain token, so the built-in one stays.
        var units = trace.Where(r => r.GetProperty("kind").GetString() == "ad" && r.GetProperty("what").GetString()!.EndsWith("-load"))
            .Select(r => r.GetProperty("unit").GetString()).ToList();
        // The comparison is ordered: the interstitial is loaded before the banner.
        Assert.Equal(["house-interstitial", "my-banner"], units);
        Assert.Contains(trace, r => r.GetProperty("kind").GetString() == "log" && r.GetProperty("text").GetString() == "game-settings: ignored interstitialId");

        var analytics = trace.Where(r => r.GetProperty("kind").GetString() == "analytics").Select(r => r.GetProperty("event").GetString()).ToList();
        Assert.Equal(["session_start", "song_1"], analytics);
        var kept = File.ReadAllLines(Path.Combine(folder.Settings, "analytics", EventFile.FileName));
        // The file must hold the same events as the trace, in the same order; an unreadable line
        // would show up as "damaged".
        Assert.Equal(analytics, kept.Select(l => AnalyticsEventLine.TryParse(l, out var e) ? e!.Name : "damaged"));
    }
}
