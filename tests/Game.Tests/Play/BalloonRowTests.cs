/*
 * Checks the row a game of N balloons makes, by starting games through BalloonTable and watching
 * the balloons appear frame by frame. One test compares the places across for one to twelve
 * balloons with start and step; the other gathers starting heights over several games to see their
 * spread. Both must catch a balloon in its first frame, since it rises from then on.
 */
namespace BalloonNumbers.Game.Tests;

/// <summary>Where the balloons of a game of N stand and where they start rising.</summary>
public class BalloonRowTests
{
    // The k-th balloon (k from 1) stands at start + k × step; the start is -3 below four balloons, -2.4 from four on.
    [Theory]
    [InlineData(1, -3.0, 1.6)]
    [InlineData(2, -3.0, 2.0)]
    [InlineData(3, -3.0, 1.5)]
    [InlineData(4, -2.4, 1.0)]
    [InlineData(5, -2.4, 0.9)]
    [InlineData(6, -2.4, 0.8)]
    [InlineData(7, -2.4, 0.7)]
    [InlineData(8, -2.4, 0.6)]
    [InlineData(9, -2.4, 0.5)]
    [InlineData(10, -2.4, 0.5)]
    [InlineData(11, -2.4, 0.45)]
    [InlineData(12, -2.4, 0.4)]
    public void A_game_of_n_sets_its_balloons_in_a_row_at_their_steps_and_they_start_low(int n, double start, double step)
    {
        using var table = new BalloonTable();
        table.StartGame(n);
        // TryAdd keeps the first height seen for a balloon, so later frames of its rise don't
        // overwrite it.
        var spawnHeights = new Dictionary<Engine.GameObject, float>();
        for (var frame = 0; frame < 600 && spawnHeights.Count < n; frame++)
        {
            table.Game.Frames(1);
            // A balloon is seen in the frame it is made, before it has risen at all.
            foreach (var b in table.Balloons) spawnHeights.TryAdd(b, b.LocalPosition.Y);
        }
        Assert.Equal(n, spawnHeights.Count);
        var xs = table.Balloons.Select(b => b.LocalPosition.X).ToList();
        // For five balloons this expects -1.5, -0.6, 0.3, 1.2 and 2.1; the places are floats, so
        // they match only within a tolerance.
        Assert.Equal(Enumerable.Range(1, n).Select(k => start + k * step), xs.Select(x => (double)x),
            new Tolerance(1e-4));
        Assert.All(spawnHeights.Values, y => Assert.InRange(y, -8f, -5f));
        Assert.All(table.Balloons, b => Assert.Equal(-1f, b.LocalPosition.Z));
    }

    [Fact]
    public void Spawn_heights_spread_over_the_whole_range_from_minus_8_to_minus_5()
    {
        using var table = new BalloonTable();
        var heights = new List<float>();
        // Eight games of twelve give 96 heights, enough for an even spread to come within 0.5 of
        // both ends almost surely.
        for (var game = 0; game < 8; game++)
        {
            table.StartGame(12);
            var seen = new HashSet<Engine.GameObject>();
            for (var frame = 0; frame < 600 && seen.Count < 12; frame++)
            {
                table.Game.Frames(1);
                // Add returns true only the first time a balloon is met, so one height is taken
                // from each.
                foreach (var b in table.Balloons)
                    if (seen.Add(b)) heights.Add(b.LocalPosition.Y);
            }
            table.Gm.StopGener();
            table.Game.Frames(1);
        }
        Assert.All(heights, y => Assert.InRange(y, -8f, -5f));
        Assert.True(heights.Min() < -7.5f && heights.Max() > -5.5f, $"heights from {heights.Min()} to {heights.Max()}");
    }

    sealed class Tolerance(double within) : IEqualityComparer<double>
    {
        public bool Equals(double a, double b) => Math.Abs(a - b) <= within;
        /// <summary>
        /// Numbers within the tolerance count as equal and must share a hash, which a constant
        /// ensures.
        /// </summary>
        public int GetHashCode(double d) => 0;
    }
}
