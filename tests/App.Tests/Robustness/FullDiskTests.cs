using System.Diagnostics;
using System.Text;
using BalloonNumbers.Engine;
using BalloonNumbers.Game;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.App.Tests;

/// <summary>
/// A small file system that fills up (a 256 KiB tmpfs, on Linux run as root; skipped elsewhere): the
/// history's lines stay whole however many writes the disk refuses, the store says it is failing,
/// nothing written before is lost, and once there is room again the next line is whole. The game
/// itself starts on it with one line in its log.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    readonly string _mount = Directory.CreateTempSubdirectory("bn-full-").FullName;
    bool _mounted;

    static readonly DateTimeOffset Noon = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);

    static string Event(int n) => AnalyticsEventLine.Format(Noon.AddSeconds(n), "song_" + n, [new EventParameter("pad", new string('x', n % 97))]);

    void MountSmall()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.UserName == "root", "needs Linux and root to mount a small file system");
        using var mount = Process.Start(new ProcessStartInfo("mount", ["-t", "tmpfs", "-o", "size=256k", "tmpfs", _mount]) { RedirectStandardError = true })!;
        mount.WaitForExit();
        Skip.IfNot(mount.ExitCode == 0, "could not mount a small file system here: " + mount.StandardError.ReadToEnd());
        _mounted = true;
    }

    /// <summary>Fills the disk but for <paramref name="room"/> bytes (about: the file system counts in pages).</summary>
    void Fill(string name, long room)
    {
        var free = new DriveInfo(_mount).AvailableFreeSpace;
        using var filler = new FileStream(Path.Combine(_mount, name), FileMode.Create);
        filler.Write(new byte[Math.Max(0, free - room)]);
    }

    [SkippableFact]
    public void A_full_disk_leaves_no_half_line_and_loses_nothing_written_before()
    {
        MountSmall();
        var said = new List<string>();
        var file = new EventFile(Path.Combine(_mount, "analytics"), problem: said.Add);
        Assert.True(file.Prepare());
        Fill("filler", 20_000);

        var kept = new List<string>();
        var refused = 0;
        for (var n = 0; n < 2000; n++)
        {
            var line = Event(n);
            file.Append(line);
            if (file.WritesFailing) refused++;
            else kept.Add(line);
        }
        Assert.True(refused > 1000 && kept.Count > 50, $"{kept.Count} kept, {refused} refused: the disk did not fill as planned");
        Assert.True(file.WritesFailing);
        Assert.Single(said);
        Assert.Contains("No space left on device", said[0]);

        // Every line the store took is there, whole and in order, and nothing else: no piece of a refused one.
        var text = File.ReadAllText(file.FilePath);
        Assert.Equal(string.Concat(kept.Select(l => l + "\n")), text);

        // Room again: the next line is whole, and the store is well again.
        File.Delete(Path.Combine(_mount, "filler"));
        file.Append(Event(5000));
        Assert.False(file.WritesFailing);
        Assert.Equal([.. kept, Event(5000)], file.ReadLines());
    }

    [SkippableFact]
    public void The_game_starts_on_a_full_disk_with_one_line_in_its_log_and_loses_its_settings_nowhere()
    {
        MountSmall();
        using var folder = new LaunchFolder().WithNumberedCatalogue(13);
        var settings = Path.Combine(_mount, "settings");
        Directory.CreateDirectory(settings);
        File.WriteAllText(Path.Combine(settings, StoredSettings.FileName), "{\"NoAds\": 1}");
        Fill("filler", 0);

        var script = folder.Script("wait 0.2", "tap StartButton", "tap StartGame", "wait 1", "tap Level1", "wait 1", "tap Level2", "wait 61");
        var (code, _, err) = folder.Launch("--headless", "--content", folder.Content, "--settings-dir", settings, "--script", script, "--trace", folder.TracePath);
        Assert.True(code == 0, err);
        var logs = File.ReadLines(folder.TracePath).Where(l => l.Contains("analytics events not kept")).ToList();
        Assert.Single(logs);
        Assert.Equal("{\"NoAds\": 1}", File.ReadAllText(Path.Combine(settings, StoredSettings.FileName)));
    }

    public void Dispose()
    {
        if (_mounted) Process.Start("umount", ["-l", _mount])!.WaitForExit();
        try { Directory.Delete(_mount, true); } catch (IOException) { }
    }
}
