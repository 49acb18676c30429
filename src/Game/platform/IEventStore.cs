namespace BalloonNumbers.Game.Platform;

/// <summary>
/// Where the local analytics events live: one line of text per event, kept by the host (the
/// game touches no file). Appending never leaves a broken line in the middle of the store, and the
/// store keeps itself under its size cap by dropping its oldest half.
/// </summary>
public interface IEventStore
{
    /// <summary>Makes the store usable (its folder); false when it cannot be. Called once, on a worker.</summary>
    bool Prepare();

    /// <summary>Adds one line (without its line break).</summary>
    void Append(string line);

    /// <summary>Every line the store holds, oldest first, as found (a damaged line comes back as it is).</summary>
    IReadOnlyList<string> ReadLines();

    /// <summary>Forgets every line.</summary>
    void Clear();

    /// <summary>
    /// Keeps only the events from <paramref name="since"/> on: older ones are dropped now and
    /// whenever the store trims itself. A line whose time cannot be read is kept as found.
    /// </summary>
    void KeepSince(DateTimeOffset since);

    /// <summary>Whether a kept line is older than <paramref name="since"/> (a line without a readable time is not).</summary>
    public static bool OlderThan(string line, DateTimeOffset since) =>
        AnalyticsEventLine.TryParse(line, out var e) && e!.Time < since;

    /// <summary>Whether the last line could not be kept (a full disk, a folder that cannot be written).</summary>
    bool WritesFailing => false;
}

/// <summary>
/// A store that keeps its lines in memory: nothing written anywhere (tests, a run without a data
/// folder). Like the event file it keeps under its cap (counted in the bytes the lines would take
/// on disk), dropping its oldest half, so a long run holds no more than the file would.
/// </summary>
public sealed class MemoryEventStore : IEventStore
{
    /// <summary>The default cap, the event file's: about a month of daily play.</summary>
    public const long DefaultCap = 1 << 20;

    readonly List<string> _lines = new();
    readonly object _gate = new();
    readonly long _cap;
    // What the lines take, counted up as they come; lines dropped elsewhere only leave it too
    // high, and it is counted afresh before a trim.
    long _bytes;

    public MemoryEventStore(long cap = DefaultCap) => _cap = Math.Max(256, cap);

    public bool Prepared { get; set; } = true;

    public bool Prepare() => Prepared;

    public void Append(string line)
    {
        var size = Size(line);
        lock (_gate)
        {
            if (_bytes + size > _cap)
            {
                _bytes = 0;
                foreach (var kept in _lines) _bytes += Size(kept);
                if (_bytes + size > _cap) DropOldestHalf();
            }
            _lines.Add(line);
            _bytes += size;
        }
    }

    static long Size(string line) => System.Text.Encoding.UTF8.GetByteCount(line) + 1;

    /// <summary>Keeps the newer lines that fit in half of what is held.</summary>
    void DropOldestHalf()
    {
        var keep = _bytes / 2;
        var drop = 0;
        while (drop < _lines.Count && _bytes > keep) _bytes -= Size(_lines[drop++]);
        _lines.RemoveRange(0, drop);
    }

    public IReadOnlyList<string> ReadLines()
    {
        lock (_gate) return _lines.ToArray();
    }

    public void Clear()
    {
        lock (_gate) _lines.Clear();
    }

    public void KeepSince(DateTimeOffset since)
    {
        lock (_gate) _lines.RemoveAll(line => IEventStore.OlderThan(line, since));
    }
}
