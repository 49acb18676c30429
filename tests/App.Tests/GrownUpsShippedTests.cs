/*
 * Runs the launcher twice on one settings folder to show that choices on the grown-ups' panel
 * outlive the run that made them. The first script opens the panel and changes three settings,
 * which the trace reports as key and value. The test then plants an event file of known ages, and
 * the second run is checked for silence in the analytics, a volume ceiling and the pruned history.
 * The order matters, because both scripts and both traces use the same paths.
 */
using System.Text.Json;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.App.Tests;

/// <summary>The grown-ups' panel through the shipped launcher: a choice made in one run changes the next run's trace and files.</summary>
public class GrownUpsShippedTests
{
    static List<JsonElement> Trace(LaunchFolder folder) =>
        File.ReadAllLines(folder.TracePath).Select(l => JsonDocument.Parse(l).RootElement).ToList();

    static string Kind(JsonElement r) => r.GetProperty("kind").GetString()!;

    [Fact]
    public void Choices_made_on_the_panel_hold_in_the_next_run_and_history_past_seven_days_is_dropped_at_its_start()
    {
        using var folder = new LaunchFolder().WithNumberedCatalogue(30);
        // The gate has to be held, not tapped: 95 frames pass between down and up before GrownUps
        // is pressed.
        var open = new[] { "tap StartButton", "tap StartGame", "wait 1", "key Escape", "wait 0.1", "down ParentsCornerGate", "frames 95", "up ParentsCornerGate", "wait 0.1", "tap GrownUps" };
        var first = folder.Script([.. open, "tap SwitchSetting:history", "tap NextSetting:historyDays",
            "tap VolumeDown:volumeMax", "tap VolumeDown:volumeMax", "tap VolumeDown:volumeMax", "wait 0.5"]);
        var (code, _, err) = folder.Launch(folder.Headless("--script", first, "--trace", folder.TracePath));
        Assert.True(code == 0, err);
        var settings = Trace(folder).Where(r => Kind(r) == "setting")
            .Select(r => r.GetProperty("key").GetString() + "=" + r.GetProperty("value").ToString()).ToList();
        // Each press on VolumeDown takes off 10, so three presses end at 70.
        Assert.Equal(["history=off", "historyDays=7", "volumeMax=90", "volumeMax=80", "volumeMax=70"], settings);

        // History written by earlier runs, a week and a day old and six days old; then history is switched back on for this test.
        var events = Path.Combine(folder.Settings, "analytics", "events.jsonl");
        Directory.CreateDirectory(Path.GetDirectoryName(events)!);
        var now = DateTimeOffset.Now;
        // This replaces whatever the first run wrote. With a limit of 7 days, the event 8 days old
        // must go and the one 6 days old must stay.
        File.WriteAllLines(events, [AnalyticsEventLine.Format(now.AddDays(-8), "song_8", []), AnalyticsEventLine.Format(now.AddDays(-6), "song_6", [])]);

        var second = folder.Script("tap StartButton", "tap StartGame", "wait 1", "tap Level1", "wait 2", "tap Level2", "wait 0.2", "tap Level2", "wait 3");
        (code, _, err) = folder.Launch(folder.Headless("--script", second, "--trace", folder.TracePath));
        Assert.True(code == 0, err);
        var trace = Trace(folder);
        Assert.DoesNotContain(trace, r => Kind(r) == "analytics");
        Assert.DoesNotContain(trace, r => Kind(r) == "show" && r.GetProperty("object").GetString() == "HistorySign");
        var volumes = trace.Where(r => Kind(r) == "sound" && r.GetProperty("op").GetString() == "volume")
            .Select(r => r.GetProperty("value").GetSingle()).ToList();
        Assert.NotEmpty(volumes);
        // The stored 70 is a percentage, so no volume in the trace may pass 0.7.
        Assert.All(volumes, v => Assert.InRange(v, 0f, 0.7f));
        // An exact match proves both halves: song_8 was pruned, and the levels played with history
        // off added nothing.
        Assert.Equal(["song_6"], File.ReadAllLines(events).Select(l => AnalyticsEventLine.TryParse(l, out var e) ? e!.Name : "damaged"));
    }
}
