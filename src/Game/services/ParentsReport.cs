using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game;

/// <summary>Right and wrong answers of one kind.</summary>
public sealed class Tally
{
    public int Right { get; set; }
    public int Wrong { get; set; }
}

/// <summary>What the events of a stretch of days add up to, for the parents' corner.</summary>
public sealed class PlaySummary
{
    public int MinutesPlayed { get; internal set; }
    public SortedDictionary<int, int> SongsHeard { get; } = new();
    public SortedDictionary<int, int> BalloonGames { get; } = new();
    public SortedDictionary<string, Tally> Guesses { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, Tally> Exercises { get; } = new(StringComparer.Ordinal);
    public SortedSet<int> DigitsUnlocked { get; } = new();
    /// <summary>Number path games played to the end, and how many of them the child won.</summary>
    public int PathGames { get; internal set; }
    public int PathWins { get; internal set; }

    /// <summary>The numbers heard most, most first (ties: the smaller number first).</summary>
    public IReadOnlyList<(int Number, int Times)> HeardMost(int count) =>
        SongsHeard.OrderByDescending(p => p.Value).ThenBy(p => p.Key).Take(count).Select(p => (p.Key, p.Value)).ToList();

    /// <summary>
    /// Whether the numbers an event carries (a song's, a balloon game's, a digit's) are plain ones the
    /// game writes: digits only, no sign, short. A hand-edited "balloons/-3" is a damaged line.
    /// </summary>
    internal static bool NumbersArePlain(AnalyticsEvent e, string levelUp, string level)
    {
        if (e.Name.StartsWith(MomentNames.SongPrefix, StringComparison.Ordinal)) return IsPlainNumber(e.Name.AsSpan(MomentNames.SongPrefix.Length));
        if (e.Name != levelUp) return true;
        return e.Parameter(level).Split('/') switch
        {
            [MomentNames.Balloons or MomentNames.Digit, var n] => IsPlainNumber(n),
            _ => true,
        };
    }

    static bool IsPlainNumber(ReadOnlySpan<char> text) => text.Length is > 0 and <= 6 && !text.ContainsAnyExceptInRange('0', '9');

    internal void Add(AnalyticsEvent e, string levelUp, string level)
    {
        if (e.Name == MomentNames.PlayMinute) MinutesPlayed++;
        else if (e.Name.StartsWith(MomentNames.SongPrefix, StringComparison.Ordinal))
        {
            if (int.TryParse(e.Name.AsSpan(MomentNames.SongPrefix.Length), out var n)) Count(SongsHeard, n);
        }
        else if (e.Name == levelUp) AddMoment(e.Parameter(level).Split('/'));
    }

    void AddMoment(string[] id)
    {
        switch (id)
        {
            case [MomentNames.Balloons, var n] when int.TryParse(n, out var balloons):
                Count(BalloonGames, balloons);
                break;
            case [MomentNames.Guess, var kind, var result, _]:
                Score(Guesses, kind, result);
                break;
            case [MomentNames.Exercise, var kind, _, var result]:
                Score(Exercises, kind, result);
                break;
            case [MomentNames.Digit, var d] when int.TryParse(d, out var digit):
                DigitsUnlocked.Add(digit);
                break;
            case [PathMoments.Path, _, var winner]:
                PathGames++;
                if (winner == PathMoments.Child) PathWins++;
                break;
        }
    }

    static void Count(SortedDictionary<int, int> counts, int key) => counts[key] = counts.GetValueOrDefault(key) + 1;

    static void Score(SortedDictionary<string, Tally> tallies, string kind, string result)
    {
        if (result is not (MomentNames.Right or MomentNames.Wrong)) return;
        if (!tallies.TryGetValue(kind, out var tally)) tallies[kind] = tally = new Tally();
        if (result == MomentNames.Right) tally.Right++;
        else tally.Wrong++;
    }
}

/// <summary>
/// The parents' corner's figures: today, the last seven days (today and the six before) and the
/// minutes of each of those days, from the kept events. A day is the calendar day of the event's
/// own local time.
/// </summary>
public sealed class ParentsReport
{
    public const int Days = 7;

    ParentsReport(DateOnly today) => Today = today;

    public DateOnly Today { get; }
    public PlaySummary TodaySummary { get; } = new();
    public PlaySummary WeekSummary { get; } = new();

    /// <summary>Minutes played on each of the seven days, the oldest first (the last is today).</summary>
    public int[] DailyMinutes { get; } = new int[Days];

    /// <summary>Damaged lines of the store that were skipped.</summary>
    public int Skipped { get; private init; }

    /// <param name="levelUp">The service's name of the level-up event, which carries the moments.</param>
    /// <param name="level">The service's name of its level parameter.</param>
    public static ParentsReport Build(EventHistory history, DateTimeOffset now, string levelUp, string level)
    {
        var damaged = history.Events.Count(e => !PlaySummary.NumbersArePlain(e, levelUp, level));
        var report = new ParentsReport(DateOnly.FromDateTime(now.DateTime)) { Skipped = history.Skipped + damaged };
        foreach (var e in history.Events)
        {
            if (!PlaySummary.NumbersArePlain(e, levelUp, level)) continue;
            var day = DateOnly.FromDateTime(e.Time.DateTime);
            var back = report.Today.DayNumber - day.DayNumber;
            if (back < 0 || back >= Days) continue;
            report.WeekSummary.Add(e, levelUp, level);
            if (back == 0) report.TodaySummary.Add(e, levelUp, level);
            if (e.Name == MomentNames.PlayMinute) report.DailyMinutes[Days - 1 - back]++;
        }
        return report;
    }
}
