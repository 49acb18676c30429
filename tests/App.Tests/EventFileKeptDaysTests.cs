using BalloonNumbers.Game;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.App.Tests;

/// <summary>The event file keeps only the days a family chose: older events go at once and at every trim.</summary>
public sealed class EventFileKeptDaysTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("bn-events-").FullName;

    static readonly DateTimeOffset Noon = new(2026, 12, 24, 12, 0, 0, TimeSpan.Zero);

    static string Event(DateTimeOffset at, string name) => AnalyticsEventLine.Format(at, name, []);

    List<string> Names(EventFile file) => file.ReadLines().Select(l => AnalyticsEventLine.TryParse(l, out var e) ? e!.Name : "damaged").ToList();

    [Fact]
    public void Events_before_the_kept_span_are_dropped_now_and_a_damaged_line_stays_as_found()
    {
        var file = new EventFile(_dir);
        file.Append(Event(Noon.AddDays(-8), "old"));
        file.Append("damaged {");
        file.Append(Event(Noon.AddDays(-6), "recent"));
        file.KeepSince(Noon.AddDays(-7));
        Assert.Equal(["damaged", "recent"], Names(file));
        Assert.False(File.Exists(file.FilePath + ".tmp"));
        // The next event is a whole line after the rewrite.
        file.Append(Event(Noon, "now"));
        Assert.Equal(["damaged", "recent", "now"], Names(file));
    }

    [Fact]
    public void A_trim_drops_the_events_past_the_kept_span_as_well_as_the_oldest_half()
    {
        var file = new EventFile(_dir, cap: 4000);
        file.KeepSince(Noon.AddDays(-7));
        // An old event slipped in later (a clock set back): the trim takes it out with the oldest half.
        for (var n = 0; n < 400; n++) file.Append(Event(n % 50 == 49 ? Noon.AddDays(-9) : Noon.AddSeconds(n), "e" + n));
        var names = Names(file);
        Assert.Equal("e399", names[^1]);
        Assert.DoesNotContain(names.Take(names.Count - 10), n => int.Parse(n[1..]) % 50 == 49);
        Assert.True(new FileInfo(file.FilePath).Length <= 4000);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
