using System.Text;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.App;

/// <summary>
/// The analytics events on disk: one JSON line per event in <c>events.jsonl</c>. Each event goes
/// out in a single appending write of the whole line, so a kill leaves either the line or nothing;
/// a line a crash cut short earlier is closed off before the next one, so it never swallows it.
/// When the file would pass its cap the oldest half of the lines is dropped, by writing the newer
/// half to a temporary file and renaming it over the old one.
/// </summary>
public sealed class EventFile : IEventStore
{
    public const string FileName = "events.jsonl";

    /// <summary>The default cap: about a month of daily play.</summary>
    public const long DefaultCap = 1 << 20;

    readonly string _folder;
    readonly long _cap;
    readonly object _gate = new();
    readonly Action<string>? _problem;
    bool _problemSaid;
    // Once a write of ours has ended the file with a line break, the next one need not look.
    bool _endsClean;
    // Events before this are dropped at every trim (the family's "keep history for" choice).
    DateTimeOffset? _keepSince;

    public EventFile(string folder, long cap = DefaultCap, Action<string>? problem = null)
    {
        _folder = folder;
        _cap = Math.Max(256, cap);
        _problem = problem;
    }

    public string FilePath => Path.Combine(_folder, FileName);

    public bool Prepare()
    {
        try
        {
            Directory.CreateDirectory(_folder);
            return true;
        }
        catch (Exception e) when (IsDiskError(e))
        {
            Say(e);
            return false;
        }
    }

    public void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (_gate)
        {
            try
            {
                Directory.CreateDirectory(_folder);
                using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                if (stream.Length + bytes.Length > _cap)
                {
                    stream.Dispose();
                    DropOldestHalf();
                    _endsClean = false;
                    using var rest = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                    Write(rest, bytes);
                    return;
                }
                Write(stream, bytes);
            }
            catch (Exception e) when (IsDiskError(e))
            {
                Say(e);
            }
        }
    }

    public IReadOnlyList<string> ReadLines()
    {
        lock (_gate)
        {
            try
            {
                if (!File.Exists(FilePath)) return [];
                var bytes = ReadTail(FilePath, 2 * _cap);
                var text = Encoding.UTF8.GetString(bytes);
                var lines = text.Split('\n');
                // The piece after the last line break is a line a crash cut short (or nothing).
                return lines[^1].Length == 0 ? lines[..^1] : lines;
            }
            catch (Exception e) when (IsDiskError(e))
            {
                Say(e);
                return [];
            }
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            try
            {
                File.Delete(FilePath);
                _endsClean = false;
            }
            catch (Exception e) when (IsDiskError(e))
            {
                Say(e);
            }
        }
    }

    public void KeepSince(DateTimeOffset since)
    {
        lock (_gate)
        {
            _keepSince = since;
            try
            {
                if (!File.Exists(FilePath)) return;
                var bytes = ReadTail(FilePath, 2 * _cap);
                var kept = WithoutOld(bytes, 0);
                if (kept.Length == bytes.Length) return;
                Replace(kept, 0, kept.Length);
                _endsClean = false;
            }
            catch (Exception e) when (IsDiskError(e))
            {
                Say(e);
            }
        }
    }

    /// <summary>The lines of <paramref name="bytes"/> from <paramref name="start"/> on, less the events older than the kept span.</summary>
    byte[] WithoutOld(byte[] bytes, int start)
    {
        if (_keepSince is not { } since) return bytes[start..];
        using var kept = new MemoryStream(bytes.Length - start);
        var from = start;
        while (from < bytes.Length)
        {
            var end = Array.IndexOf(bytes, (byte)'\n', from);
            var next = end < 0 ? bytes.Length : end + 1;
            var line = Encoding.UTF8.GetString(bytes, from, (end < 0 ? bytes.Length : end) - from);
            if (!IEventStore.OlderThan(line, since)) kept.Write(bytes, from, next - from);
            from = next;
        }
        return kept.ToArray();
    }

    /// <summary>The file becomes these bytes whole: a temporary file, flushed, renamed over it.</summary>
    void Replace(byte[] bytes, int start, int count)
    {
        var temp = FilePath + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes, start, count);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, FilePath, overwrite: true);
    }

    /// <summary>One write of the whole line; a broken last line is first closed off with a line break of its own.</summary>
    void Write(FileStream stream, byte[] bytes)
    {
        if (!_endsClean && stream.Length > 0 && !EndsWithLineBreak(stream.Name, stream.Length))
        {
            var joined = new byte[bytes.Length + 1];
            joined[0] = (byte)'\n';
            bytes.CopyTo(joined, 1);
            bytes = joined;
        }
        stream.Write(bytes);
        stream.Flush();
        _endsClean = true;
    }

    static bool EndsWithLineBreak(string path, long length)
    {
        using var read = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        read.Seek(length - 1, SeekOrigin.Begin);
        return read.ReadByte() == '\n';
    }

    void DropOldestHalf()
    {
        var bytes = ReadTail(FilePath, 2 * _cap);
        // Keep the newer half of the whole lines, starting after a line break.
        var start = Math.Max(1, bytes.Length / 2);
        while (start < bytes.Length && bytes[start - 1] != (byte)'\n') start++;
        var kept = WithoutOld(bytes, start);
        Replace(kept, 0, kept.Length);
    }

    static byte[] ReadTail(string path, long most)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var length = stream.Length;
        var take = (int)Math.Min(length, most);
        stream.Seek(length - take, SeekOrigin.Begin);
        var bytes = new byte[take];
        stream.ReadExactly(bytes);
        return bytes;
    }

    void Say(Exception e)
    {
        if (_problemSaid) return;
        _problemSaid = true;
        _problem?.Invoke("analytics events not kept: " + e.Message);
    }

    static bool IsDiskError(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}
