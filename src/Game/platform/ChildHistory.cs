namespace BalloonNumbers.Game.Platform;

/// <summary>
/// The play history of the child playing now: every event, read and trim goes to that child's own
/// store, which changes when a child is picked. While a grown-up tries the game nothing is added.
/// </summary>
public sealed class ChildHistory : IEventStore
{
    // Swapped on the main thread; the analytics check prepares the store on a worker.
    volatile IEventStore _current;
    DateTimeOffset? _keepSince;

    public ChildHistory(IEventStore first) => _current = first;

    /// <summary>The store events go to now.</summary>
    public IEventStore Current => _current;

    /// <summary>A grown-up is trying the game: events are dropped, not kept.</summary>
    public bool Trying { get; set; }

    /// <summary>Events go to <paramref name="store"/> from now on; the family's "keep history for" holds there too.</summary>
    public void Use(IEventStore store)
    {
        if (ReferenceEquals(store, _current)) return;
        _current = store;
        if (_keepSince is { } since) store.KeepSince(since);
    }

    public bool Prepare() => _current.Prepare();

    public void Append(string line)
    {
        if (!Trying) _current.Append(line);
    }

    public IReadOnlyList<string> ReadLines() => _current.ReadLines();

    public void Clear() => _current.Clear();

    public void KeepSince(DateTimeOffset since)
    {
        _keepSince = since;
        _current.KeepSince(since);
    }

    public bool WritesFailing => _current.WritesFailing;
}
