using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game;

/// <summary>What one day's events say about the numbers, for the corner's sentence.</summary>
public sealed class DayFacts
{
    /// <summary>Whether the day has any event at all.</summary>
    public bool Played { get; private set; }
    public int Minutes { get; private set; }
    /// <summary>Numbers a guessing game asked for and the child found, and never pressed wrongly that day.</summary>
    public SortedSet<int> Knew { get; } = new();
    /// <summary>Numbers the child pressed when a guessing game asked for another.</summary>
    public SortedSet<int> MixedUp { get; } = new();
    /// <summary>The biggest balloon game popped to the end (0: none).</summary>
    public int CountedTo { get; private set; }
    /// <summary>The numbers heard most, most first.</summary>
    public IReadOnlyList<int> Heard { get; private set; } = [];

    public static DayFacts Of(IEnumerable<AnalyticsEvent> events, DateOnly day, string levelUp, string level)
    {
        var facts = new DayFacts();
        var heard = new SortedDictionary<int, int>();
        var right = new SortedSet<int>();
        foreach (var e in events)
        {
            if (DateOnly.FromDateTime(e.Time.DateTime) != day || !PlaySummary.NumbersArePlain(e, levelUp, level)) continue;
            facts.Played = true;
            if (e.Name == MomentNames.PlayMinute) facts.Minutes++;
            else if (e.Name.StartsWith(MomentNames.SongPrefix, StringComparison.Ordinal))
            {
                if (int.TryParse(e.Name.AsSpan(MomentNames.SongPrefix.Length), out var n)) heard[n] = heard.GetValueOrDefault(n) + 1;
            }
            else if (e.Name == levelUp)
            {
                switch (e.Parameter(level).Split('/'))
                {
                    case [MomentNames.Balloons, var text] when int.TryParse(text, out var balloons):
                        facts.CountedTo = Math.Max(facts.CountedTo, balloons);
                        break;
                    case [MomentNames.Guess, _, MomentNames.Right, var text] when int.TryParse(text, out var n):
                        right.Add(n);
                        break;
                    case [MomentNames.Guess, _, MomentNames.Wrong, var text] when int.TryParse(text, out var n):
                        facts.MixedUp.Add(n);
                        break;
                }
            }
        }
        facts.Knew.UnionWith(right.Except(facts.MixedUp));
        facts.Heard = heard.OrderByDescending(p => p.Value).ThenBy(p => p.Key).Take(3).Select(p => p.Key).ToList();
        return facts;
    }
}
