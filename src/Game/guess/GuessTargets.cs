using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>Which items guess the sound asks on a page, and the shuffle that moves every one of them.</summary>
public static class GuessTargets
{
    /// <summary>The last item a page can ask: page 9 stops at 100.</summary>
    public const int LastItem = 100;

    /// <summary>
    /// Appends the items of page <paramref name="page"/> in ascending order. Under digit locking page 1
    /// asks only the digits counted so far: 1 to <paramref name="open"/> − 1 (none while it is 1 or 2),
    /// all twelve once the progress has wrapped to 0.
    /// </summary>
    public static void AddPage(List<int> into, int page, bool locking, int open)
    {
        if (page < 1 || page > gamemanager.PageCount) return;
        int first = gamemanager.PageSize * page - (gamemanager.PageSize - 1), last = gamemanager.PageSize * page;
        if (page == 1 && locking)
        {
            if (open == 1 || open == 2) return;
            if (open != 0) last = open - 1;
        }
        for (var n = first; n <= Math.Min(last, LastItem); n++) into.Add(n);
    }

    /// <summary>Sattolo's shuffle: j is drawn below i, so every element leaves its place.</summary>
    public static void ShuffleEveryPlace(List<int> list, GameRandom random)
    {
        for (var i = list.Count - 1; i >= 1; i--)
        {
            var j = random.Range(0, i - 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
