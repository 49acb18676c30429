namespace BalloonNumbers.Engine;

/// <summary>One thing the game did, at a game time and frame.</summary>
public sealed class TraceRecord
{
    public TraceRecord(double time, long frame, string kind, IReadOnlyList<KeyValuePair<string, object?>> fields)
    {
        Time = time;
        Frame = frame;
        Kind = kind;
        Fields = fields;
    }

    public double Time { get; }
    public long Frame { get; }
    public string Kind { get; }
    public IReadOnlyList<KeyValuePair<string, object?>> Fields { get; }

    public object? this[string key]
    {
        get
        {
            foreach (var f in Fields) if (f.Key == key) return f.Value;
            return null;
        }
    }

    /// <summary>A field as text ("" when absent).</summary>
    public string Get(string key) => this[key]?.ToString() ?? "";

    public override string ToString() =>
        $"{Time:0.000} f{Frame} {Kind} " + string.Join(" ", Fields.Select(f => $"{f.Key}={f.Value}"));
}

/// <summary>Receives trace records (a file, a test's list).</summary>
public interface ITraceSink
{
    void Write(TraceRecord record);
}

/// <summary>Collects records in memory, for tests and tools.</summary>
public sealed class MemoryTrace : ITraceSink
{
    readonly List<TraceRecord> _records = new();

    public IReadOnlyList<TraceRecord> Records => _records;

    public void Write(TraceRecord record) => _records.Add(record);

    public void Clear() => _records.Clear();
}

/// <summary>Where the scene reports what it does. Costs nothing while no sink listens.</summary>
public sealed class TraceHub
{
    readonly List<ITraceSink> _sinks = new();
    readonly GameClock _clock;

    internal TraceHub(GameClock clock) => _clock = clock;

    public bool Enabled => _sinks.Count > 0;

    public void AddSink(ITraceSink sink) => _sinks.Add(sink);

    public void Write(string kind, params ReadOnlySpan<(string Key, object? Value)> fields)
    {
        if (_sinks.Count == 0) return;
        var list = new KeyValuePair<string, object?>[fields.Length];
        for (var i = 0; i < fields.Length; i++) list[i] = new(fields[i].Key, fields[i].Value);
        var record = new TraceRecord(Math.Round(_clock.Time, 3), _clock.Frame, kind, list);
        foreach (var s in _sinks) s.Write(record);
    }
}
