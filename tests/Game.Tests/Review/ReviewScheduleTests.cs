namespace BalloonNumbers.Game.Tests.Review;

/// <summary>The schedule's steps, day by day: a miss is due the next day, then after 3 and 7 days, then known.</summary>
public sealed class ReviewScheduleTests
{
    static readonly DateOnly Day1 = new(2026, 12, 24);

    /// <summary>
    /// Each case is a run of answers to the number 7, each on a day counted from <see cref="Day1"/>
    /// ("w2" wrong on day 2, "r5" right on day 5), and where 7 stands afterwards ("-" never missed).
    /// </summary>
    public static TheoryData<string, string> Runs => new()
    {
        { "r1", "-" },
        { "w1", "0 2026-12-25" },
        // Right the same day, before it is due: the spacing is what helps, so nothing moves.
        { "w1 r1", "0 2026-12-25" },
        { "w1 r2", "1 2026-12-28" },
        // Late is still due: the wait counts from the day it was answered.
        { "w1 r4", "1 2026-12-30" },
        // Right on day 3 of a 3-day wait is early: it stays.
        { "w1 r2 r4", "1 2026-12-28" },
        { "w1 r2 r5", "2 2027-01-04" },
        { "w1 r2 r5 r12", "3 2027-01-04" },
        { "w1 r2 r5 r12 r30", "3 2027-01-04" },
        { "w1 r2 r5 w6", "0 2026-12-30" },
        // A known number got wrong goes back to the start.
        { "w1 r2 r5 r12 w40", "0 2027-02-02" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_of_answers_leaves_the_number_on_its_step(string run, string expected)
    {
        var schedule = new ReviewSchedule();
        foreach (var answer in run.Split(' '))
        {
            var day = Day1.AddDays(int.Parse(answer[1..]) - 1);
            if (answer[0] == 'w') schedule.Missed(7, day);
            else schedule.AnsweredRight(7, day);
        }
        var entry = schedule.EntryOf(7);
        Assert.Equal(expected, entry is { } e ? $"{e.Step} {e.Due:yyyy-MM-dd}" : "-");
        // And it survives its file.
        Assert.Equal(entry, ReviewSchedule.Parse(schedule.Format()).EntryOf(7));
    }

    [Fact]
    public void A_number_missed_today_is_due_tomorrow_and_never_today_and_known_is_never_due()
    {
        var schedule = new ReviewSchedule();
        Assert.Equal(ReviewState.NotMissed, schedule.StateOn(8, Day1));
        schedule.Missed(8, Day1);
        Assert.Equal(ReviewState.Waiting, schedule.StateOn(8, Day1));
        Assert.Equal(ReviewState.Due, schedule.StateOn(8, Day1.AddDays(1)));
        Assert.False(schedule.IsDue(8, Day1));
        Assert.True(schedule.IsDue(8, Day1.AddDays(1)));
        Assert.True(schedule.IsDue(8, Day1.AddDays(9)));
        Assert.Equal([8], schedule.DueOn(Day1.AddDays(1)));

        schedule.AnsweredRight(8, Day1.AddDays(1));
        schedule.AnsweredRight(8, Day1.AddDays(4));
        schedule.AnsweredRight(8, Day1.AddDays(11));
        Assert.True(schedule.IsKnown(8));
        Assert.Equal(ReviewState.Known, schedule.StateOn(8, Day1.AddDays(400)));
        Assert.False(schedule.IsDue(8, Day1.AddDays(400)));
        Assert.Empty(schedule.DueOn(Day1.AddDays(400)));
    }

    [Fact]
    public void The_file_is_an_object_from_number_to_step_and_due_day_and_unreadable_entries_are_left_out()
    {
        var schedule = new ReviewSchedule();
        schedule.Missed(12, Day1);
        schedule.Missed(3, Day1);
        using (var doc = System.Text.Json.JsonDocument.Parse(schedule.Format()))
        {
            var three = doc.RootElement.GetProperty("3");
            Assert.Equal(0, three.GetProperty("step").GetInt32());
            Assert.Equal("2026-12-25", three.GetProperty("due").GetString());
            Assert.Equal(["3", "12"], doc.RootElement.EnumerateObject().Select(p => p.Name));
        }

        var read = ReviewSchedule.Parse("""
            { "5": {"step": 2, "due": "2027-01-03"}, "6": {"step": 4, "due": "2027-01-03"}, "-1": {"step": 0, "due": "2027-01-03"},
              "101": {"step": 0, "due": "2027-01-03"}, "7": {"step": 1, "due": "3 Jan"}, "x": {}, "8": 3, "9": {"due": "2027-01-03"} }
            """);
        Assert.Equal([5], read.Entries.Keys);
        Assert.Equal(new ReviewEntry(2, new DateOnly(2027, 1, 3)), read.EntryOf(5));
        Assert.False(ReviewSchedule.Readable("[1, 2]"));
        Assert.False(ReviewSchedule.Readable("{ cut"));
        Assert.True(ReviewSchedule.Readable("{}"));
    }
}
