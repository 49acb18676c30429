namespace BalloonNumbers.Game.Platform;

/// <summary>
/// The family's own files, kept by the host (the game touches no file): the list of children, and
/// for each child a play history and a review schedule. The first child's are today's files; a
/// child is named here by its id, already checked to be a short token. A damaged file reads as
/// none (the host sets it aside once).
/// </summary>
public interface IFamilyFiles
{
    /// <summary>The text of the list of children, or null when there is none (or it was damaged).</summary>
    string? ReadChildren(Func<string, bool> readable);

    /// <summary>Replaces the list; false when it could not be kept.</summary>
    bool WriteChildren(string text);

    /// <summary>Whether anything is kept under <paramref name="id"/> (a child removed from the list keeps their files, and their id is not given again).</summary>
    bool HasFiles(string id);

    /// <summary>The play history of a child who is not the first (the first child's is <see cref="GamePlatform.Events"/>).</summary>
    IEventStore HistoryOf(string id);

    /// <summary>The child's review schedule, or null when there is none (or it was damaged); <paramref name="id"/> null is the first child.</summary>
    string? ReadReview(string? id, Func<string, bool> readable);

    /// <summary>Replaces the child's review schedule; false when it could not be kept.</summary>
    bool WriteReview(string? id, string text);
}

/// <summary>The family's files in memory: nothing written anywhere (tests, a run without a data folder).</summary>
public sealed class MemoryFamilyFiles : IFamilyFiles
{
    readonly Dictionary<string, IEventStore> _histories = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _reviews = new(StringComparer.Ordinal);

    /// <summary>The list's text, as a host would find it in children.json.</summary>
    public string? Children { get; set; }

    public string? ReadChildren(Func<string, bool> readable) => Children is { } text && readable(text) ? text : null;

    public bool WriteChildren(string text)
    {
        Children = text;
        return true;
    }

    public bool HasFiles(string id) => _histories.ContainsKey(id) || _reviews.ContainsKey(id);

    public IEventStore HistoryOf(string id)
    {
        if (!_histories.TryGetValue(id, out var store)) _histories[id] = store = new MemoryEventStore();
        return store;
    }

    /// <summary>The review schedule's text of a child (null key: the first child's).</summary>
    public string? Review(string? id) => _reviews.GetValueOrDefault(id ?? "");

    public string? ReadReview(string? id, Func<string, bool> readable) => Review(id) is { } text && readable(text) ? text : null;

    public bool WriteReview(string? id, string text)
    {
        _reviews[id ?? ""] = text;
        return true;
    }
}
