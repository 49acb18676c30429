namespace BalloonNumbers.Engine;

/// <summary>
/// Plain debug lines. The last lines are kept in a ring buffer; each line also goes to whatever
/// writers are attached (the trace, a log file).
/// </summary>
public sealed class DebugLog
{
    readonly string[] _ring;
    int _next;
    readonly List<(Action<string> Write, Func<bool>? Listening)> _writers = new();

    public DebugLog(int capacity = 256) => _ring = new string[capacity];

    /// <summary>
    /// False when no writer (trace, log file) takes the lines: callers may skip building costly or
    /// per-frame ones, so a quiet run makes no garbage for them. The ring keeps what is written.
    /// </summary>
    public bool Enabled
    {
        get
        {
            foreach (var w in _writers)
                if (w.Listening == null || w.Listening()) return true;
            return false;
        }
    }

    /// <summary>Keep lines in the ring buffer even with no writer attached.</summary>
    public bool KeepLines { get; set; } = true;

    public void AddWriter(Action<string> writer) => _writers.Add((writer, null));

    /// <summary>A writer that takes lines only while <paramref name="listening"/> says so (the trace, while it has a sink).</summary>
    public void AddWriter(Action<string> writer, Func<bool> listening) => _writers.Add((writer, listening));

    readonly System.Collections.Concurrent.ConcurrentQueue<string> _posted = new();

    /// <summary>A line from another thread: written on the main thread at the start of the next frame.</summary>
    public void Post(string line) => _posted.Enqueue(line);

    internal void FlushPosted()
    {
        while (_posted.TryDequeue(out var line)) Write(line);
    }

    public void Write(string line)
    {
        if (KeepLines)
        {
            _ring[_next] = line;
            _next = (_next + 1) % _ring.Length;
        }
        foreach (var w in _writers) w.Write(line);
    }

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyList<string> Recent()
    {
        var list = new List<string>(_ring.Length);
        for (var i = 0; i < _ring.Length; i++)
        {
            var line = _ring[(_next + i) % _ring.Length];
            if (line != null) list.Add(line);
        }
        return list;
    }
}
