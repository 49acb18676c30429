using BalloonNumbers.Engine;
using BalloonNumbers.Game;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.App;

/// <summary>
/// The family's files in the data folder: children.json beside the settings' data, and for each
/// child a history and a review schedule under analytics/ (the first child's as today's,
/// analytics/events.jsonl and analytics/review.json; another's in analytics/ID/). Each is kept
/// whole (atomic writes), read without following links, and set aside once when damaged.
/// </summary>
internal sealed class FamilyFolder : IFamilyFiles
{
    /// <summary>The list holds four short entries; past this it is not one.</summary>
    const int MostChildrenBytes = 16 * 1024;

    /// <summary>A schedule holds at most 101 numbers.</summary>
    const int MostReviewBytes = 64 * 1024;

    readonly string _dataDir;
    readonly string _analytics;
    readonly Action<string> _problem;
    readonly Dictionary<string, IEventStore> _histories = new(StringComparer.Ordinal);

    public FamilyFolder(string dataDir, Action<string> problem)
    {
        _dataDir = Path.GetFullPath(dataDir);
        _analytics = Path.Combine(_dataDir, "analytics");
        _problem = problem;
    }

    KeptDocument Children => new(Path.Combine(_dataDir, ChildrenList.FileName), "children.damaged.json", MostChildrenBytes, _problem);

    public string? ReadChildren(Func<string, bool> readable) => Children.Read(readable);

    public bool WriteChildren(string text) => Children.Write(text);

    /// <summary>A child's own folder; the id was checked to be a token of letters and digits, so it cannot climb out.</summary>
    string FolderOf(string id) => ChildrenList.IsToken(id) ? Path.Combine(_analytics, id) : throw new ArgumentException("not a child's id", nameof(id));

    public bool HasFiles(string id) => ChildrenList.IsToken(id) && Path.Exists(FolderOf(id));

    public IEventStore HistoryOf(string id)
    {
        if (!_histories.TryGetValue(id, out var store)) _histories[id] = store = new EventFile(FolderOf(id), problem: _problem);
        return store;
    }

    KeptDocument Review(string? id)
    {
        var folder = id == null ? _analytics : FolderOf(id);
        return new KeptDocument(Path.Combine(folder, ReviewSchedule.FileName), "review.damaged.json", MostReviewBytes, _problem);
    }

    public string? ReadReview(string? id, Func<string, bool> readable) =>
        FolderStaysInside(id) ? Review(id).Read(readable) : null;

    public bool WriteReview(string? id, string text)
    {
        if (!FolderStaysInside(id))
        {
            _problem($"{ReviewSchedule.FileName}: the analytics folder leads outside the data folder; not written");
            return false;
        }
        return Review(id).Write(text);
    }

    /// <summary>The analytics folder (a link the user made, say) must not lead out of the data folder, as for the history.</summary>
    bool FolderStaysInside(string? id)
    {
        try
        {
            var folder = id == null ? _analytics : FolderOf(id);
            return !Directory.Exists(_analytics) || KeptFile.StaysInside(_dataDir, folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
