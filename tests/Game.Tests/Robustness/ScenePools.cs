using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>
/// The kinds of copies the game makes while it runs, each with the most copies it may hold at once
/// and why; everything else in the scene is built at the start (the screens, the parents' corner,
/// the break card) and must stay exactly as many objects as it was. The monkey counts them every
/// frame, so a pool that grows without bound shows as a pool past its cap, named, long before memory
/// would notice.
/// </summary>
public sealed class ScenePools
{
    /// <summary>A kind of copy: how it is known in the tree, its cap and the reason for the cap.</summary>
    public sealed record Pool(string Name, int MostCopies, string Why);

    public static readonly Pool Balloons = new("balloons", 24, "twelve up at most, and as many popped ones on their way out");
    public static readonly Pool Bursts = new("balloon bursts", 12, "one per pop, gone 0.45 s later");
    public static readonly Pool Bubbles = new("floating bubbles", GameScene.BubbleCount, "the bubble spawner keeps eight, counted until they are gone");
    public static readonly Pool PictureBubbles = new("picture bubbles", 8, "one per picture question; the next press on an item sweeps the shown ones");
    public static readonly Pool Drops = new("bubble drops", GameScene.BubbleCount + 8, "one ring per burst bubble, gone 0.5 s later");
    public static readonly Pool DigitCards = new("digit cards", gamemanager.MostDigitCards, "the panel holds twelve at most");
    public static readonly Pool GridButtons = new("grid buttons", 24, "one page of twelve, and the page it replaces while a build runs");
    /// <summary>
    /// The counting pictures: one exercise's in each container (a new exercise clears them all, shown or
    /// hidden). The counting, sum and difference container holds the largest count, sum or minuend of
    /// any range; the comparison's two hold the largest group each.
    /// </summary>
    static Pool PracticePictures(gamemanager gm)
    {
        int Largest(int kind) => Enumerable.Range(0, 4).Max(range => PracticeRanges.Largest(gm, kind, range));
        var counting = Math.Max(Largest(0), Math.Max(Largest(1), Largest(2)));
        var comparison = Largest(3);
        return new("practice pictures", counting + 2 * comparison,
            $"one exercise's pictures in each container: {counting} at most for counting, sums and differences, {comparison} + {comparison} for a comparison");
    }

    /// <summary>Every pool, the practice pictures last.</summary>
    public IReadOnlyList<Pool> All { get; }

    readonly GameObject _grid;
    readonly int[] _copies;

    public ScenePools(gamemanager gm)
    {
        _grid = gm.level_roditel;
        All = [Balloons, Bursts, Bubbles, PictureBubbles, Drops, DigitCards, GridButtons, PracticePictures(gm)];
        _copies = new int[All.Count];
    }

    /// <summary>Copies of each pool in the last count, in the order of <see cref="All"/>.</summary>
    public IReadOnlyList<int> Copies => _copies;

    /// <summary>Objects of the last count that belong to no pool: the scene as it was built.</summary>
    public int Fixed { get; private set; }

    public int Total { get; private set; }

    /// <summary>Counts the scene's objects, pool by pool.</summary>
    public void Count(GameObject root)
    {
        Array.Clear(_copies);
        Fixed = Total = 0;
        Walk(root, inPool: false);
    }

    void Walk(GameObject o, bool inPool)
    {
        Total++;
        if (!inPool)
        {
            var pool = PoolOf(o);
            if (pool >= 0)
            {
                _copies[pool]++;
                inPool = true;
            }
            else Fixed++;
        }
        foreach (var c in o.Children) Walk(c, inPool);
    }

    int PoolOf(GameObject o)
    {
        if (o.Parent == _grid) return 6;
        return o.Name switch
        {
            "ballon" => 0,
            "xlop" => 1,
            "puzir" => 2,
            "sharik" => 3,
            "kapli" => 4,
            "zorfik" => 5,
            "utka" => 7,
            _ => -1,
        };
    }
}
