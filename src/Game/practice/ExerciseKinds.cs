using System.Collections;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// One exercise kind of the practice: everything the game keeps per kind, in one row. The kind's
/// own routines (its exercise step, what a right answer completes, its replay) live in its file
/// of the practice folder; the row says which they are.
/// </summary>
/// <param name="Id">The value of <c>TypeGame</c> for this kind, also what its kind button passes.</param>
/// <param name="EventName">Its word in the moments' puzzle ids ("exercise/counting/1-10/right"), which the parents' corner reads back.</param>
/// <param name="TileColour">The colour of its tile on the kind panel and of its little tile on the kind button.</param>
/// <param name="TilePicture">The counting picture (index into <c>SpritesChet</c>) its tile shows.</param>
/// <param name="ExampleCaption">The little example in signs under its tile's picture, so the tile reads without words.</param>
/// <param name="NameClips">By voice language code, the clip that names the kind when it is chosen; a language without one is quiet.</param>
/// <param name="NextStep">Its exercise step: the next exercise of the run, or the win.</param>
/// <param name="Pairs">The pair table a run of the kind in a range draws from: the first <c>Rows</c> rows of <c>Table</c>, of which it asks <c>Length</c>; null for a kind without pairs or a range it does not have.</param>
/// <param name="Largest">The largest number a run of the kind shows in a range, for the range button's caption; 0 for no such range.</param>
/// <param name="LowestAnswer">The smallest number its answer buttons may offer (0 only where 0 can be the answer); null where they carry signs.</param>
/// <param name="RightAnswer">The value behind the button that answers the current exercise right.</param>
/// <param name="Completion">What a right answer shows (and says) before the praise, with its waits.</param>
/// <param name="Replay">What the replay control does while an exercise waits; null where there is nothing to replay (the control hides).</param>
/// <param name="TwoGroups">Its pictures stand in two groups side by side on the comparison board, counted apart.</param>
public sealed record ExerciseKind(
    int Id,
    string EventName,
    Color TileColour,
    int TilePicture,
    string ExampleCaption,
    IReadOnlyDictionary<string, string> NameClips,
    Action<gamemanager> NextStep,
    Func<gamemanager, int, (int[,] Table, int Rows, int Length)?> Pairs,
    Func<gamemanager, int, int> Largest,
    int? LowestAnswer,
    Func<gamemanager, int> RightAnswer,
    Func<gamemanager, IEnumerator> Completion,
    Action<gamemanager>? Replay,
    bool TwoGroups = false)
{
    /// <summary>The clip that names the kind in voice language <paramref name="lng"/>, or null where it has none.</summary>
    public string? NameClip(string lng) =>
        VoiceLanguages.Of(lng) is { } language && NameClips.TryGetValue(language.Code, out var clip) ? clip : null;

    /// <summary>The buttons carry signs ("&lt;", "=", "&gt;"), not numbers.</summary>
    public bool SignAnswers => LowestAnswer == null;
}

/// <summary>
/// The four exercise kinds, in the order of the kind panel. Adding a kind is one row here plus its
/// routines; every loop and dispatch over kinds walks this table.
/// </summary>
public static class ExerciseKinds
{
    public const int Counting = 0;
    public const int Addition = 1;
    public const int Subtraction = 2;
    public const int Comparison = 3;

    // The two Russian names "cложение" and "cравнение" start with a Latin c; the English ones with a Cyrillic с.
    public static IReadOnlyList<ExerciseKind> All { get; } =
    [
        new(Counting, "counting", Palette.Grass, 0, "1 2 3",
            Names("Счет", "счет_en"),
            NextStep: static gm => gm.NextProverka(),
            Pairs: static (_, _) => null,
            Largest: static (_, range) => gamemanager.CountingRun(range).Largest,
            LowestAnswer: 1,
            RightAnswer: static gm => gm.zorfaz,
            Completion: static gm => gm.ShowCount(),
            Replay: static gm => gm.SayCount()),
        new(Addition, "addition", Color.FromHex("#3A86FF"), 3, "2 + 1",
            Names("cложение", "сложение_en"),
            NextStep: static gm => gm.NextProverkaPlus(),
            Pairs: static (gm, range) => range switch
            {
                0 => (gm.nums1, 10, 10),
                1 => (gm.nums2, 20, 15),
                2 or 3 => (gm.nums3, 20, 15),
                _ => null,
            },
            Largest: static (gm, range) => PracticeRanges.LargestPair(gm, Addition, range, (a, b) => a + b),
            LowestAnswer: 1,
            RightAnswer: static gm => gm.zorfaz3,
            Completion: static gm => gm.ShowResult(),
            Replay: static gm => gm.ReplayExample()),
        new(Subtraction, "subtraction", Palette.Coral, 4, "3 - 1",
            Names("Вычитание", "вычитание_en"),
            NextStep: static gm => gm.NextProverkaMinus(),
            Pairs: static (gm, range) => range switch
            {
                0 => (gm.nums1minus, 10, 10),
                1 => (gm.nums2minus, 15, 15),
                2 or 3 => (gm.nums3minus, 20, 15),
                _ => null,
            },
            Largest: static (gm, range) => PracticeRanges.LargestPair(gm, Subtraction, range, (a, _) => a),
            LowestAnswer: 0,
            RightAnswer: static gm => gm.zorfaz3,
            Completion: static gm => gm.ShowResult(),
            Replay: static gm => gm.ReplayExample()),
        new(Comparison, "comparison", Palette.Plum, 2, "2 < 3",
            Names("cравнение", "сравнение_en"),
            NextStep: static gm => gm.NextProverkaSrav(),
            Pairs: static (gm, range) => range switch
            {
                0 => (gm.numssrav1, 7, 7),
                1 => (gm.numssrav2, 10, 10),
                2 or 3 => (gm.numssrav3, 12, 12),
                _ => null,
            },
            Largest: static (gm, range) => PracticeRanges.LargestPair(gm, Comparison, range, Math.Max),
            LowestAnswer: null,
            RightAnswer: static gm => gm.zorfaz3,
            Completion: static gm => gm.SayComparison(),
            Replay: null,
            TwoGroups: true),
    ];

    /// <summary>How many kinds there are.</summary>
    public static int Count => All.Count;

    /// <summary>The kind whose id is <paramref name="typeGame"/>, or null for a value that is no kind.</summary>
    public static ExerciseKind? Of(int typeGame)
    {
        foreach (var kind in All)
            if (kind.Id == typeGame) return kind;
        return null;
    }

    /// <summary>The kind whose event name is <paramref name="eventName"/>, or null.</summary>
    public static ExerciseKind? Named(string eventName)
    {
        foreach (var kind in All)
            if (kind.EventName == eventName) return kind;
        return null;
    }

    static Dictionary<string, string> Names(string ru, string en) => new() { ["ru"] = ru, ["en"] = en };
}
