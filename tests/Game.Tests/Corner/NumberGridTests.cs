/*
 * Checks how NumberGrid.Build reduces a list of events to one state for each number from 0 to 100.
 * Events are made in memory, so neither the stored text format nor a running game is involved, and
 * Grid turns a plain list of due numbers into the test that Build asks for. The theory looks at
 * one number per case; the two facts also count states over the whole grid.
 */
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game.Tests.Corner;

/// <summary>The grid's states from kept events, with the numbers due for review given from outside.</summary>
public class NumberGridTests
{
    const string LevelUp = "level_up", Level = "level";

    static AnalyticsEvent Event(string name, string? moment = null, int daysAgo = 0) =>
        new(GameHarness.StartTime.AddDays(-daysAgo), name, moment == null ? [] : [new EventParameter(Level, moment)]);

    static AnalyticsEvent Moment(string id, int daysAgo = 0) => Event(LevelUp, id, daysAgo);

    /// <summary>
    /// With no due numbers passed the array is empty, so the test answers false for every number
    /// and the events alone decide.
    /// </summary>
    static NumberGrid Grid(IEnumerable<AnalyticsEvent> events, params int[] due) =>
        NumberGrid.Build(events, LevelUp, Level, due.Contains);

    /// <summary>
    /// The rows fix the ranking: counted beats recognised, which beats heard, whatever the order of
    /// the events. A balloon game of 5 marks 5 itself as counted and 4 as only heard, and leaves 6
    /// untouched.
    /// </summary>
    public static TheoryData<string, AnalyticsEvent[], int, NumberState> Cases() => new()
    {
        { "nothing kept", [], 7, NumberState.NotMetYet },
        { "its song", [Event("song_7")], 7, NumberState.Heard },
        { "a song a month ago still counts", [Event("song_7", daysAgo: 30)], 7, NumberState.Heard },
        { "a right guess", [Moment("guess/picture/right/9")], 9, NumberState.Recognised },
        { "pressed wrongly is not recognised", [Moment("guess/sound/wrong/9")], 9, NumberState.NotMetYet },
        { "a balloon game of five: five counted", [Moment("balloons/5")], 5, NumberState.Counted },
        { "on the way to five: four heard", [Moment("balloons/5")], 4, NumberState.Heard },
        { "past five: nothing", [Moment("balloons/5")], 6, NumberState.NotMetYet },
        { "the most it reached holds", [Moment("balloons/3"), Moment("guess/sound/right/3"), Event("song_3")], 3, NumberState.Counted },
        { "a right guess outranks a song", [Event("song_4"), Moment("guess/sound/right/4")], 4, NumberState.Recognised },
        { "a hand-edited number is a damaged line", [Moment("balloons/-3")], 3, NumberState.NotMetYet },
        { "100 is on the grid", [Event("song_100")], 100, NumberState.Heard },
        { "0 is on the grid", [Moment("guess/sound/right/0")], 0, NumberState.Recognised },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_number_shows_the_most_the_child_did_with_it(string why, AnalyticsEvent[] events, int number, NumberState expected) =>
        Assert.True(Grid(events)[number] == expected, $"{why}: {number} is {Grid(events)[number]}, not {expected}");

    [Fact]
    public void Numbers_out_of_the_grid_change_nothing()
    {
        // 101 and -1 lie just outside the two ends of the grid. They must neither throw nor spill
        // into a neighbouring cell, so all 101 cells stay unmet.
        var grid = Grid([Event("song_150"), Moment("guess/sound/right/101"), Moment("guess/sound/right/-1")]);
        Assert.Equal(101, grid.Count(NumberState.NotMetYet));
    }

    [Fact]
    public void A_due_number_shows_due_whatever_it_was_and_only_due_ones_do()
    {
        // 4 would be counted from its balloon game, while 50 and 0 have no event at all; being due
        // overrides both situations. 30 is not due and keeps its own state.
        var grid = Grid([Moment("balloons/4"), Event("song_30")], due: [4, 50, 0]);
        Assert.Equal(NumberState.DueForReview, grid[4]);
        Assert.Equal(NumberState.DueForReview, grid[50]);
        Assert.Equal(NumberState.DueForReview, grid[0]);
        Assert.Equal(NumberState.Heard, grid[30]);
        Assert.Equal(3, grid.Count(NumberState.DueForReview));
        Assert.Equal(0, Grid([Moment("balloons/4")]).Count(NumberState.DueForReview));
    }
}
