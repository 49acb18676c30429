using System.Text;
using BalloonNumbers.Engine;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.App;

/// <summary>
/// The analytics events on disk: one JSON line per event in <c>events.jsonl</c>, safe with two games
/// on one folder, a full disk and whatever stands in the file's place.
/// <list type="bullet">
/// <item>Each event is one true append of the whole line (the system puts it at the file's end), made
/// while holding the folder's lock file, after a look at the file's last byte: a line someone's crash
/// cut short is closed off first, so it never swallows the next one.</item>
/// <item>A write the disk refuses (full) is taken back off the file, so no half line is left for the
/// next write to continue.</item>
/// <item>When the file would pass its cap the newest whole lines that fit in half the cap are kept:
/// written to a temporary file of this writer's own and renamed over the old one, under the same lock,
/// so no other game's append falls between the copy and the rename.</item>
/// <item>The file is never written through a link, and the folder is not used when it leads outside
/// the data folder; a link, FIFO or folder in the file's place is set aside once and a new file begun.</item>
/// </list>
/// </summary>
public sealed class EventFile : IEventStore
{
    public const string FileName = "events.jsonl";

    /// <summary>Where a file of the wrong kind in the history's place is kept (the latest one only).</summary>
    public const string DamagedFileName = "events.damaged.jsonl";

    /// <summary>The lock file the games on one folder take turns by.</summary>
    public const string LockFileName = FileName + ".lock";

    /// <summary>The default cap: about a month of daily play.</summary>
    public const long DefaultCap = 1 << 20;

    /// <summary>Another game holds the lock for a few milliseconds at a time; past this it is stuck, and the line goes out unlocked.</summary>
    static readonly TimeSpan LockWait = TimeSpan.FromSeconds(1);

    /// <summary>Temporary files older than this were left by a game killed mid-trim.</summary>
    static readonly TimeSpan StaleTemporary = TimeSpan.FromMinutes(1);

    static int s_trims;

    readonly string _folder;
    readonly string _root;
    readonly long _cap;
    readonly object _gate = new();
    readonly Action<string>? _problem;
    bool _problemSaid;
    // Events before this are dropped at every trim (the family's "keep history for" choice).
    DateTimeOffset? _keepSince;

    /// <param name="folder">The history's own folder (<c>analytics</c>); it must stay inside its parent, the data folder.</param>
    public EventFile(string folder, long cap = DefaultCap, Action<string>? problem = null)
    {
        UnixFiles.Install();
        _folder = Path.GetFullPath(folder);
        _root = Path.GetDirectoryName(_folder) ?? _folder;
        _cap = Math.Max(256, cap);
        _problem = problem;
    }

    public string FilePath => Path.Combine(_folder, FileName);

    /// <summary>Whether the last write was refused (a full disk, a read-only folder): the parents' corner says so.</summary>
    public bool WritesFailing { get; private set; }

    public bool Prepare()
    {
        lock (_gate)
        {
            try
            {
                EnsureFolder();
                RemoveStaleTemporaries();
                // Whatever stands in the file's place is looked at now, on the worker, not at the first event.
                using (KeptFile.OpenExisting(FilePath, out var kind))
                    if (kind is not (KeptFileKind.Missing or KeptFileKind.Regular)) SetAside(kind);
                return true;
            }
            catch (Exception e) when (IsDiskError(e))
            {
                Say(e.Message);
                return false;
            }
        }
    }

    public void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (_gate)
        {
            try
            {
                EnsureFolder();
                using (FileLock.Take(Path.Combine(_folder, LockFileName), LockWait))
                {
                    var file = OpenForAppend();
                    try
                    {
                        if (file.Length + bytes.Length > _cap)
                        {
                            file.Dispose();
                            KeepNewestHalf();
                            file = OpenForAppend();
                        }
                        Write(file, bytes);
                    }
                    finally
                    {
                        file.Dispose();
                    }
                }
                WritesFailing = false;
            }
            catch (Exception e) when (IsDiskError(e))
            {
                WritesFailing = true;
                Say(e.Message);
            }
        }
    }

    public IReadOnlyList<string> ReadLines()
    {
        lock (_gate)
        {
            try
            {
                if (!Directory.Exists(_folder) || !FolderStaysInside()) return [];
                using var stream = KeptFile.OpenExisting(FilePath, out var kind);
                if (stream == null)
                {
                    if (kind != KeptFileKind.Missing) SetAside(kind);
                    return [];
                }
                var text = Encoding.UTF8.GetString(ReadTail(stream, 2 * _cap));
                var lines = text.Split('\n');
                // The piece after the last line break is a line a crash cut short (or nothing).
                return lines[^1].Length == 0 ? lines[..^1] : lines;
            }
            catch (Exception e) when (IsDiskError(e))
            {
                Say(e.Message);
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
                if (!Directory.Exists(_folder) || !FolderStaysInside()) return;
                using (FileLock.Take(Path.Combine(_folder, LockFileName), LockWait))
                    File.Delete(FilePath);
            }
            catch (Exception e) when (IsDiskError(e))
            {
                Say(e.Message);
            }
        }
    }

    void EnsureFolder()
    {
        Directory.CreateDirectory(_folder);
        if (!FolderStaysInside())
            throw new IOException($"the folder {_folder} leads outside {_root}; its link is not followed");
    }

    bool FolderStaysInside() => KeptFile.StaysInside(_root, _folder);

    /// <summary>The history file, made when missing; what stands in its place and is no file is set aside once.</summary>
    AppendingFile OpenForAppend()
    {
        for (var attempt = 0; ; attempt++)
        {
            var file = KeptFile.OpenToAppend(FilePath, out var kind);
            if (file != null) return file;
            if (kind == KeptFileKind.Missing) KeptFile.CreateIfMissing(FilePath);
            else if (attempt > 1) throw new IOException($"{FileName} is {new KeptFileRead(kind, null).What}");
            else SetAside(kind);
            if (attempt > 3) throw new IOException($"{FileName} could not be made");
        }
    }

    /// <summary>A link, FIFO, device or folder in the history's place: moved aside (never followed or emptied), one line in the log.</summary>
    void SetAside(KeptFileKind kind)
    {
        KeptFile.SetAside(FilePath, Path.Combine(_folder, DamagedFileName));
        _problem?.Invoke($"{FileName} was {new KeptFileRead(kind, null).What}; kept as {DamagedFileName}, starting a new history");
    }

    /// <summary>One write of the whole line, closing a cut-off last line first; a write the disk refuses is taken back off.</summary>
    static void Write(AppendingFile file, byte[] bytes)
    {
        var before = file.Length;
        if (before > 0 && file.LastByte() != '\n') bytes = [(byte)'\n', .. bytes];
        try
        {
            file.Append(bytes);
        }
        catch (IOException)
        {
            // Part of the line may have gone out before the disk filled: cut it off again.
            try { file.CutTo(before); }
            catch (Exception e) when (IsDiskError(e)) { }
            throw;
        }
    }

    /// <summary>Keeps the newest whole lines that fit in half the cap. The caller holds the lock.</summary>
    void KeepNewestHalf()
    {
        var half = _cap / 2;
        byte[] tail;
        using (var stream = KeptFile.OpenExisting(FilePath, out _))
        {
            if (stream == null) return;
            // One byte more than half: whether the kept part starts right after a line break.
            tail = ReadTail(stream, half + 1);
            if (tail.Length <= half) return;
            if (stream.Length > 2 * _cap)
                _problem?.Invoke($"{FileName} was far too large ({stream.Length:N0} bytes); only its newest lines are kept");
        }
        var start = 1;
        while (start < tail.Length && tail[start - 1] != (byte)'\n') start++;
        ReplaceWith(WithoutOld(tail, start));
    }

    public void KeepSince(DateTimeOffset since)
    {
        lock (_gate)
        {
            _keepSince = since;
            try
            {
                if (!Directory.Exists(_folder) || !FolderStaysInside()) return;
                using (FileLock.Take(Path.Combine(_folder, LockFileName), LockWait))
                {
                    byte[] bytes;
                    using (var stream = KeptFile.OpenExisting(FilePath, out _))
                    {
                        if (stream == null) return;
                        bytes = ReadTail(stream, 2 * _cap);
                    }
                    var kept = WithoutOld(bytes, 0);
                    if (kept.Length != bytes.Length) ReplaceWith(kept);
                }
            }
            catch (Exception e) when (IsDiskError(e))
            {
                Say(e.Message);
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

    /// <summary>The file becomes these bytes whole: a temporary file of this trim's own, flushed, renamed over it. The caller holds the lock.</summary>
    void ReplaceWith(byte[] bytes)
    {
        var temp = Path.Combine(_folder, $"{FileName}.{Environment.ProcessId}-{Interlocked.Increment(ref s_trims)}.tmp");
        try
        {
            // CreateNew: a leftover (or a link) of that name is never written through.
            if (File.Exists(temp) || new FileInfo(temp).LinkTarget != null) File.Delete(temp);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) TryDelete(temp);
        }
    }

    static byte[] ReadTail(FileStream stream, long most)
    {
        var length = stream.Length;
        var take = (int)Math.Min(length, most);
        stream.Seek(length - take, SeekOrigin.Begin);
        var bytes = new byte[take];
        var filled = 0;
        // The file may shrink under us (another game's trim): what was read is what there is.
        while (filled < take)
        {
            var n = stream.Read(bytes, filled, take - filled);
            if (n == 0) break;
            filled += n;
        }
        return filled == take ? bytes : bytes[..filled];
    }

    void RemoveStaleTemporaries()
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(_folder, FileName + ".*.tmp"))
                if (DateTime.UtcNow - File.GetLastWriteTimeUtc(file) > StaleTemporary) File.Delete(file);
        }
        catch (Exception e) when (IsDiskError(e))
        {
            // Leftovers cost a few bytes; they are tried again at the next start.
        }
    }

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (IsDiskError(e)) { }
    }

    void Say(string message)
    {
        if (_problemSaid) return;
        _problemSaid = true;
        _problem?.Invoke("analytics events not kept: " + message);
    }

    static bool IsDiskError(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}
