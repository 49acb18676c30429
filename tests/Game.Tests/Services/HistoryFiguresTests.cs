/*
 * Checks the parents' figures from three sides. Most directly, hand-made events go to
 * ParentsReport.Build with a fixed Now, so the results do not depend on the day the tests run.
 * FullStore takes a failing disk through a whole game up to the corner's label, and
 * GameSettings.Parse is given the off switch in many spellings.
 */
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game.Tests.Services;

/// <summary>
/// What the parents' corner makes of the kept history at its edges: the seven days (today and the six
/// before, by each event's own calendar day), hand-edited numbers, a history that can no longer be written,
/// and the spellings of the history's off switch.
/// </summary>
public class HistoryFiguresTests
{
    static readonly TimeSpan Offset = TimeSpan.FromHours(3);
    static readonly DateTimeOffset Now = new(2026, 12, 24, 12, 0, 0, Offset);

    static AnalyticsEvent Minute(DateTimeOffset at) => new(at, MomentNames.PlayMinute, []);

    /// <summary>
    /// Builds the report from a history with no damaged lines of its own; the last two arguments
    /// name the event and the parameter that carry the moments.
    /// </summary>
    static ParentsReport Report(params AnalyticsEvent[] events) =>
        ParentsReport.Build(new EventHistory(events, 0), Now, "level_up", "level");

    [Fact]
    public void The_week_is_today_and_the_six_days_before_it_to_the_second()
    {
        var report = Report(
            Minute(new DateTimeOffset(2026, 12, 24, 0, 0, 0, Offset)),     // today's first second
            Minute(new DateTimeOffset(2026, 12, 18, 0, 0, 0, Offset)),     // six days back: the week's first day
            Minute(new DateTimeOffset(2026, 12, 17, 23, 59, 59, Offset)),  // seven days back: out
            Minute(new DateTimeOffset(2026, 12, 25, 0, 0, 0, Offset)),     // tomorrow: out
            Minute(new DateTimeOffset(2026, 12, 23, 23, 59, 59, Offset))); // yesterday's last second
        Assert.Equal(1, report.TodaySummary.MinutesPlayed);
        Assert.Equal(3, report.WeekSummary.MinutesPlayed);
        // Oldest day first: index 0 is the 18th, index 5 yesterday and index 6 today. The 17th and
        // the 25th add to no day, so the week's total is 3.
        Assert.Equal([1, 0, 0, 0, 0, 1, 1], report.DailyMinutes);
        Assert.Equal(new DateOnly(2026, 12, 24), report.Today);
    }

    [Theory]
    [InlineData("balloons/-3")]
    [InlineData("balloons/+3")]
    [InlineData("balloons/ 3")]
    [InlineData("digit/-1")]
    [InlineData("balloons/99999999999")]
    public void A_hand_edited_number_is_a_damaged_line_never_a_negative_figure(string moment)
    {
        // A song number with a minus sign is damaged too, so it must not appear among the songs
        // heard.
        var song = new AnalyticsEvent(Now, "song_-7", []);
        var edited = new AnalyticsEvent(Now, "level_up", [new EventParameter("level", moment)]);
        var fine = new AnalyticsEvent(Now, "level_up", [new EventParameter("level", "balloons/3")]);
        var report = ParentsReport.Build(new EventHistory([song, edited, fine], 1), Now, "level_up", "level");
        // The one line already skipped on reading, plus the song and the edited moment, makes 3.
        // The eleven-digit case is larger than an int can hold and is skipped like the others.
        Assert.Equal(3, report.Skipped);
        Assert.Equal([3], report.WeekSummary.BalloonGames.Keys);
        Assert.Empty(report.WeekSummary.SongsHeard);
        Assert.Empty(report.WeekSummary.DigitsUnlocked);
        Assert.DoesNotContain("-", ParentsCornerTexts.Summary("en", report.WeekSummary).Replace(" — ", "").Replace("—", ""));
    }

    /// <summary>A store whose disk refuses every write, as a full one does.</summary>
    sealed class FullStore : IEventStore
    {
        readonly MemoryEventStore _kept = new();
        /// <summary>
        /// Reports success, so the game goes on to try its writes and meets the failure there.
        /// </summary>
        public bool Prepare() => true;
        /// <summary>
        /// Keeps nothing and raises the flag, which stays up from then on; Clear does not lower it.
        /// </summary>
        public void Append(string line) => WritesFailing = true;
        public IReadOnlyList<string> ReadLines() => _kept.ReadLines();
        public void Clear() => _kept.Clear();
        public void KeepSince(DateTimeOffset since) => _kept.KeepSince(since);
        public bool WritesFailing { get; private set; }
    }

    [Fact]
    public void When_the_history_cannot_be_written_the_corner_says_so()
    {
        using var g = new ServicesGame(events: new FullStore());
        // The press and the 89 frames after it make up the 90-frame hold that opens the corner.
        g.Game.Run("key Escape", "down ParentsCornerGate", "frames 89", "up ParentsCornerGate");
        Assert.True(g.Shown("Pn_Parents"));
        Assert.Equal("The play history cannot be written now (the disk is full or the folder is read-only).", g.Game.LabelText("ParentsSkipped"));
    }

    [Theory]
    [InlineData("\"OFF\"", true)]
    [InlineData("\"Off\"", true)]
    [InlineData("false", true)]
    [InlineData("\"false\"", true)]
    [InlineData("\"no\"", true)]
    [InlineData("0", true)]
    [InlineData("\" disabled \"", true)]
    [InlineData("\"on\"", false)]
    [InlineData("true", false)]
    [InlineData("\"YES\"", false)]
    [InlineData("\"of\"", false)]
    [InlineData("2", false)]
    [InlineData("null", false)]
    public void The_history_switch_takes_the_obvious_spellings_and_names_what_it_ignores(string value, bool off)
    {
        // The value goes in as raw JSON, quotes included, so false, 0 and null reach the parser as
        // themselves and not as text. Letter case and spaces around a word make no difference.
        var settings = GameSettings.Parse("{ \"analytics\": " + value + " }");
        Assert.Equal(off, settings.AnalyticsOff);
        var understood = value is not ("\"of\"" or "2" or "null");
        // What is not understood leaves the history on and adds one note; only null has "(not
        // text)" after it.
        Assert.Equal(understood ? [] : ["game-settings: ignored analytics" + (value == "null" ? " (not text)" : "")], settings.Notes);
    }
}
