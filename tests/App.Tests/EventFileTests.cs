using System.Text;
using BalloonNumbers.App.Tests.Window;
using BalloonNumbers.Game;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.App.Tests;

/// <summary>The analytics events on disk: whole lines only, capped, damage read around, and kills that never break a line.</summary>
public sealed class EventFileTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("bn-events-").FullName;

    string Folder => Path.Combine(_dir, "analytics");
    string FilePath => Path.Combine(Folder, EventFile.FileName);

    static readonly DateTimeOffset Noon = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);

    static string Event(int n) => AnalyticsEventLine.Format(Noon.AddSeconds(n), "song_" + n, []);

    [Fact]
    public void Events_are_kept_one_line_each_and_read_back_in_order_and_cleared()
    {
        var file = new EventFile(Folder);
        Assert.True(file.Prepare());
        Assert.Empty(file.ReadLines());
        for (var n = 0; n < 3; n++) file.Append(Event(n));
        Assert.Equal([Event(0), Event(1), Event(2)], file.ReadLines());
        Assert.Equal(string.Concat(Enumerable.Range(0, 3).Select(n => Event(n) + "\n")), File.ReadAllText(FilePath));
        file.Clear();
        Assert.Empty(file.ReadLines());
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void A_full_file_drops_its_oldest_half_and_keeps_whole_lines()
    {
        var file = new EventFile(Folder, cap: 4000);
        // What the file should hold: every line, until a trim keeps the newest whole lines that fit in
        // half the cap (2,000 bytes) and drops the rest.
        var model = new List<string>();
        var trims = 0;
        for (var n = 0; n < 400; n++)
        {
            var line = Event(n) + "\n";
            if (model.Sum(l => l.Length) + line.Length > 4000)
            {
                trims++;
                var kept = 0;
                var from = model.Count;
                while (from > 0 && kept + model[from - 1].Length <= 2000) kept += model[--from].Length;
                model.RemoveRange(0, from);
            }
            model.Add(line);
            file.Append(Event(n));
            Assert.Equal(string.Concat(model), File.ReadAllText(FilePath));
        }
        Assert.True(trims >= 10, trims + " trims");
        var history = EventHistory.Read(file);
        Assert.Equal(0, history.Skipped);
        Assert.Equal("song_399", history.Events[^1].Name);
        // What is kept is the newest run of events, without a gap.
        var numbers = history.Events.Select(e => int.Parse(e.Name["song_".Length..])).ToList();
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
        Assert.False(Directory.EnumerateFiles(Folder, "*.tmp").Any());
    }

    // A file cut in the middle of a line, or filled with garbage, is read up to the damage; what follows still counts.
    [Theory]
    [InlineData("cut", 1)]
    [InlineData("garbage", 1)]
    [InlineData("garbage-lines", 3)]
    public void Damage_is_skipped_and_counted_and_the_next_event_is_a_whole_line(string damage, int skipped)
    {
        Directory.CreateDirectory(Folder);
        var good = Event(1) + "\n";
        var bytes = damage switch
        {
            "cut" => Encoding.UTF8.GetBytes(good + Event(2)[..25]),
            "garbage" => [.. Encoding.UTF8.GetBytes(good), .. new byte[] { 0xFF, 0xFE, 0x00, 0x7B, 0xC3 }],
            _ => [.. Encoding.UTF8.GetBytes(good), .. new byte[] { 0xFF, (byte)'\n', (byte)'{', (byte)'\n', 0x80, 0x81 }],
        };
        File.WriteAllBytes(FilePath, bytes);

        var file = new EventFile(Folder);
        file.Append(Event(3));
        var history = EventHistory.Read(file);
        Assert.Equal(["song_1", "song_3"], history.Events.Select(e => e.Name));
        Assert.Equal(skipped, history.Skipped);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_fails_the_check_and_says_so_once()
    {
        var blocker = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(blocker, "");
        var said = new List<string>();
        var file = new EventFile(Path.Combine(blocker, "analytics"), problem: said.Add);
        Assert.False(file.Prepare());
        file.Append(Event(1));
        Assert.Empty(file.ReadLines());
        Assert.Single(said);
    }

    /// <summary>
    /// Kills the built game while it writes events as fast as it can (a song a frame), once its file
    /// has grown past a size drawn for the round; the file never holds a broken line.
    /// </summary>
    [Fact]
    public void A_kill_while_writing_never_leaves_a_broken_line()
    {
        using var folder = new LaunchFolder().WithNumberedCatalogue(30);
        var taps = Enumerable.Range(0, 20000).Select(i => "tap Level" + (i % 2 + 1));
        var script = folder.Script(["tap StartButton", "tap StartGame", "wait 1", .. taps]);
        var random = new Random(5);
        for (var round = 0; round < 6; round++)
        {
            var events = Path.Combine(folder.Settings, "analytics", EventFile.FileName);
            var size = random.Next(2_000, 40_000);
            if (File.Exists(events)) File.Delete(events);
            using var game = BuiltGame.Start(folder.Headless("--script", script));
            // Polls the file, at most for a minute, while the game writes.
            for (var i = 0; i < 12_000 && !game.HasExited && (!File.Exists(events) || new FileInfo(events).Length < size); i++)
                game.WaitForExit(5);
            Assert.False(game.HasExited, "the game ended before its file reached " + size + " bytes");
            game.Kill(entireProcessTree: true);
            game.WaitForExit();

            var text = File.ReadAllText(events);
            var lines = text.Split('\n');
            Assert.Equal("", lines[^1]);
            var history = EventHistory.Parse(lines[..^1]);
            Assert.Equal(0, history.Skipped);
            Assert.True(history.Events.Count > 20, "round " + round + " was killed before it wrote much");
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
