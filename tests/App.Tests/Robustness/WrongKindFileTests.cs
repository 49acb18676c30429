using System.Diagnostics;
using System.Text.Json;
using BalloonNumbers.Engine;

namespace BalloonNumbers.App.Tests;

/// <summary>
/// Something that is no file of the game's in place of one of the three it keeps (a FIFO, a folder,
/// a link out of the folder, a link to /dev/zero, a 3 GB sparse file): the game starts at once and
/// runs, says so in one line of its log, never writes through the link, and keeps the other files
/// as they were. Links and FIFOs need Linux or macOS.
/// </summary>
public sealed class WrongKindFileTests
{
    const string Precious = "{\"kept\": \"outside\"}\n";

    /// <summary>Which file, what stands in its place, and the words of its one log line.</summary>
    public static TheoryData<string, string, string> Cases()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var kind in (string[])["fifo", "folder", "link out", "link to /dev/zero", "3 GB sparse file"])
        {
            data.Add(StoredSettings.FileName, kind, "settings file was damaged; kept as settings.damaged.json");
            data.Add("game-settings.json", kind, "game-settings.json was");
            data.Add("analytics/" + EventFile.FileName, kind, kind == "3 GB sparse file" ? "events.jsonl was far too large" : "kept as events.damaged.jsonl");
        }
        data.Add("analytics", "folder link out", "leads outside");
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task The_game_starts_says_so_once_and_writes_nothing_through_it(string file, string kind, string said)
    {
        if (kind is "fifo" or "link out" or "link to /dev/zero" or "folder link out" && OperatingSystem.IsWindows()) return;
        using var folder = new LaunchFolder().WithNumberedCatalogue(13);
        var analytics = Path.Combine(folder.Settings, "analytics");
        Directory.CreateDirectory(analytics);
        var settings = Path.Combine(folder.Settings, StoredSettings.FileName);
        var events = Path.Combine(analytics, EventFile.FileName);
        // The files that are fine hold something, which must still be there after the run.
        if (file != StoredSettings.FileName) File.WriteAllText(settings, "{\"NoAds\": 1}");
        var keptEvent = "{\"time\":\"2026-12-24T10:00:00.000+00:00\",\"name\":\"song_4\",\"params\":{}}";
        if (!file.StartsWith("analytics")) File.WriteAllText(events, keptEvent + "\n");

        var target = Path.Combine(folder.Settings, file);
        var outside = Path.Combine(folder.Root, "outside");
        Directory.CreateDirectory(outside);
        var outsideFile = Path.Combine(outside, "precious.json");
        File.WriteAllText(outsideFile, Precious);
        if (file == "analytics") Directory.Delete(target, true);
        switch (kind)
        {
            case "fifo": Mkfifo(target); break;
            case "folder": Directory.CreateDirectory(target); break;
            case "link out": File.CreateSymbolicLink(target, outsideFile); break;
            case "link to /dev/zero": File.CreateSymbolicLink(target, "/dev/zero"); break;
            case "folder link out": Directory.CreateSymbolicLink(target, outside); break;
            default:
                using (var sparse = new FileStream(target, FileMode.Create)) sparse.SetLength(3L << 30);
                break;
        }

        // Taps a song (an event and the voice's setting), waits past a minute (another event).
        var script = folder.Script("wait 0.2", "tap StartButton", "tap StartGame", "wait 1", "tap Level1", "wait 61");
        var run = Task.Run(() => folder.Launch(folder.Headless("--script", script, "--trace", folder.TracePath)));
        Assert.True(await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(60))) == run, "the game did not get through its script: something blocked it");
        var (code, _, err) = await run;
        Assert.True(code == 0, err);

        var logs = File.ReadLines(folder.TracePath).Select(l => JsonDocument.Parse(l).RootElement)
            .Where(r => r.GetProperty("kind").GetString() == "log").Select(r => r.GetProperty("text").GetString()!).ToList();
        Assert.True(logs.Count(l => l.Contains(said)) == 1, $"expected one log line with '{said}', got: " + string.Join(" | ", logs.Where(l => l.Contains("json") || l.Contains("analytics"))));
        Assert.DoesNotContain(logs, l => l.Contains("analytics events not kept") && file != "analytics");

        // Nothing written through a link, nothing of the other files lost.
        Assert.Equal(Precious, File.ReadAllText(outsideFile));
        Assert.Equal([outsideFile], Directory.GetFileSystemEntries(outside));
        if (file != StoredSettings.FileName) Assert.Contains("\"NoAds\": 1", File.ReadAllText(settings));
        if (!file.StartsWith("analytics")) Assert.StartsWith(keptEvent + "\n", File.ReadAllText(events));
        else if (file != "analytics")
        {
            // The history goes on in a new file of its own; what stood there is set aside, not emptied.
            var lines = File.ReadAllLines(events);
            Assert.True(lines.Length >= 2 && lines.All(l => l.StartsWith("{\"time\"")), string.Join("\n", lines.Take(3)));
            Assert.True(new FileInfo(events).LinkTarget == null && new FileInfo(events).Length < EventFile.DefaultCap);
        }
    }

    static void Mkfifo(string path)
    {
        using var make = Process.Start("mkfifo", [path]);
        make.WaitForExit();
        Assert.Equal(0, make.ExitCode);
    }
}
