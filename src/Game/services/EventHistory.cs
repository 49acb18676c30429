using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game;

/// <summary>The events read back from the store, and how many damaged lines (cut short, garbage) were passed over.</summary>
public sealed record EventHistory(IReadOnlyList<AnalyticsEvent> Events, int Skipped)
{
    public static EventHistory Read(IEventStore store) => Parse(store.ReadLines());

    /// <summary>Every whole event line; a damaged one is counted and skipped, the lines after it still count.</summary>
    public static EventHistory Parse(IReadOnlyList<string> lines)
    {
        var events = new List<AnalyticsEvent>(lines.Count);
        var skipped = 0;
        foreach (var line in lines)
        {
            if (line.Length == 0) continue;
            if (AnalyticsEventLine.TryParse(line, out var e)) events.Add(e!);
            else skipped++;
        }
        return new EventHistory(events, skipped);
    }
}
