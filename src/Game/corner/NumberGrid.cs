using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game;

/// <summary>What the child has done with a number so far, from the least to the most; a number due for review shows that first.</summary>
public enum NumberState
{
    NotMetYet,
    /// <summary>Its song was played, or the balloons voiced it on the way to a bigger number.</summary>
    Heard,
    /// <summary>A guessing game asked for it and the child pressed it.</summary>
    Recognised,
    /// <summary>The child popped a balloon game of that many balloons to the end.</summary>
    Counted,
    /// <summary>Missed before, and its review day has come.</summary>
    DueForReview,
}

/// <summary>
/// The parents' corner's grid of 0 to 100: each number's state, from every event kept (not only the
/// week's). Which numbers are due for review comes from outside, from the review schedule.
/// </summary>
public sealed class NumberGrid
{
    public const int Largest = 100;

    readonly NumberState[] _states = new NumberState[Largest + 1];

    public NumberState this[int number] => _states[number];

    /// <summary>Each number with its state, 0 first.</summary>
    public IEnumerable<(int Number, NumberState State)> Cells => _states.Select((s, n) => (n, s));

    public int Count(NumberState state) => _states.Count(s => s == state);

    /// <param name="levelUp">The service's name of the level-up event, which carries the moments.</param>
    /// <param name="level">The service's name of its level parameter.</param>
    /// <param name="due">Whether a number is due for review today.</param>
    public static NumberGrid Build(IEnumerable<AnalyticsEvent> events, string levelUp, string level, Func<int, bool> due)
    {
        var grid = new NumberGrid();
        foreach (var e in events)
        {
            if (!PlaySummary.NumbersArePlain(e, levelUp, level)) continue;
            if (e.Name.StartsWith(MomentNames.SongPrefix, StringComparison.Ordinal))
            {
                if (int.TryParse(e.Name.AsSpan(MomentNames.SongPrefix.Length), out var n)) grid.Raise(n, NumberState.Heard);
                continue;
            }
            if (e.Name != levelUp) continue;
            switch (e.Parameter(level).Split('/'))
            {
                case [MomentNames.Balloons, var text] when int.TryParse(text, out var balloons):
                    // Every pop voices the next number: the last is the one counted.
                    for (var k = 1; k < balloons && k <= Largest; k++) grid.Raise(k, NumberState.Heard);
                    grid.Raise(balloons, NumberState.Counted);
                    break;
                case [MomentNames.Guess, _, MomentNames.Right, var text] when int.TryParse(text, out var guessed):
                    grid.Raise(guessed, NumberState.Recognised);
                    break;
            }
        }
        for (var n = 0; n <= Largest; n++)
            if (due(n)) grid._states[n] = NumberState.DueForReview;
        return grid;
    }

    void Raise(int number, NumberState state)
    {
        if (number is < 0 or > Largest) return;
        if (state > _states[number]) _states[number] = state;
    }
}
