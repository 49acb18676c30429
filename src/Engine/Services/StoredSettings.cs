using System.Text.Json;

namespace BalloonNumbers.Engine;

/// <summary>
/// The device's persistent key-to-value store: whole numbers, and beside them short texts ("on"). An
/// absent key reads 0 (or null as text); a key holds one kind of value, the one written last. Each write lands on disk at
/// once and atomically: the whole set of values goes to a temporary file of this writer's own, is
/// flushed to disk, and is then renamed over the old file, so a reader (or a second game on the
/// same folder) only ever sees a whole old or a whole new file.
/// A write first reads the file again, under the folder's lock, and replaces only the keys this
/// store set: what a parent or a second game wrote meanwhile is kept. A change made on disk is also
/// seen by the running game (looked for at most once a second), except in the keys it set itself.
/// A file that cannot be read as settings (not JSON, a link, a FIFO, a folder, far too large) is
/// moved aside once, and the store starts empty.
/// </summary>
public sealed class StoredSettings
{
    public const string FileName = "settings.json";

    /// <summary>Where an unreadable settings file is kept (the latest one only).</summary>
    public const string DamagedFileName = "settings.damaged.json";

    /// <summary>A settings file holds a few hundred bytes; one past this is not one (a link to /dev/zero, a 3 GB file).</summary>
    public const int MostBytes = 64 * 1024;

    /// <summary>The lock file the writers on one folder take turns by.</summary>
    public const string LockFileName = FileName + ".lock";

    /// <summary>A writer holds the lock for milliseconds; past this it is stuck, and the write goes ahead without it.</summary>
    static readonly TimeSpan LockWait = TimeSpan.FromSeconds(1);

    /// <summary>How often, at most, the file is looked at for a change made outside the game.</summary>
    const long RefreshMilliseconds = 1000;

    /// <summary>Temporary files older than this were left by a writer that died mid-write.</summary>
    static readonly TimeSpan StaleTemporary = TimeSpan.FromMinutes(1);

    static int s_writes;

    readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    // The keys this store set: a write replaces these in the file, and leaves every other key as the file has it.
    readonly HashSet<string> _changed = new(StringComparer.Ordinal);
    readonly string? _path;
    readonly Action<string>? _log;
    (DateTime Time, long Length) _seen;
    long _lookedAt;

    /// <summary>Test seam: runs between the temp file and the rename.</summary>
    internal Action? BeforeRename { get; set; }

    /// <summary>Raised after every write (the trace listens).</summary>
    public event Action<string, int>? Written;

    /// <summary>Raised after every write of a text value (the trace listens).</summary>
    public event Action<string, string>? WrittenText;

    /// <summary>Raised when the disk refused a write.</summary>
    public event Action<string>? WriteFailed;

    /// <param name="directory">Where the file lives; null keeps the settings in memory only.</param>
    /// <param name="log">Told, once, when an unreadable file was moved aside.</param>
    public StoredSettings(string? directory, Action<string>? log = null)
    {
        if (directory == null) return;
        _path = Path.Combine(directory, FileName);
        _log = log;
        var stored = ReadFile();
        if (stored != null) Merge(stored);
        _lookedAt = Environment.TickCount64;
        RemoveStaleTemporaries();
    }

    public string? FilePath => _path;

    public bool HasKey(string key)
    {
        RefreshIfChanged();
        return _values.ContainsKey(key) || _texts.ContainsKey(key);
    }

    public int GetInt(string key)
    {
        RefreshIfChanged();
        return _values.TryGetValue(key, out var v) ? v : 0;
    }

    /// <summary>The text stored under <paramref name="key"/>, or null when it holds none (absent, or a number).</summary>
    public string? GetString(string key)
    {
        RefreshIfChanged();
        return _texts.TryGetValue(key, out var v) ? v : null;
    }

    public void SetInt(string key, int value)
    {
        _texts.Remove(key);
        _values[key] = value;
        _changed.Add(key);
        TrySave();
        Written?.Invoke(key, value);
    }

    public void SetString(string key, string value)
    {
        _values.Remove(key);
        _texts[key] = value;
        _changed.Add(key);
        TrySave();
        WrittenText?.Invoke(key, value);
    }

    void TrySave()
    {
        try
        {
            Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The value still holds for this run; the store on disk stays as it was.
            WriteFailed?.Invoke(e.Message);
        }
    }

    /// <summary>The values a settings file holds, or null when it cannot be read as settings (not JSON, not an object, a key that is not text).</summary>
    public static Dictionary<string, int>? Read(string text)
    {
        if (!JsonText.TryParse(text, out var doc, out _)) return null;
        using (doc)
        {
            if (doc!.RootElement.ValueKind != JsonValueKind.Object) return null;
            var values = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v))
                    values[p.Name] = v;
            return values;
        }
    }

    /// <summary>The text values a settings file holds (the numbers are <see cref="Read"/>'s), or null when it cannot be read as settings.</summary>
    public static Dictionary<string, string>? ReadTexts(string text)
    {
        if (!JsonText.TryParse(text, out var doc, out _)) return null;
        using (doc)
        {
            if (doc!.RootElement.ValueKind != JsonValueKind.Object) return null;
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String && JsonText.TryGetString(p, out var name, out var value)) texts[name] = value;
            return texts;
        }
    }

    /// <summary>What a settings file holds: its numbers and its texts.</summary>
    sealed record Stored(Dictionary<string, int> Values, Dictionary<string, string> Texts);

    /// <summary>
    /// The values the file holds now; null when there is none, or it cannot be read for now (left
    /// alone), or it is damaged (moved aside, with a line in the log).
    /// </summary>
    Stored? ReadFile()
    {
        if (_path == null) return null;
        KeptFileRead read;
        try
        {
            read = KeptFile.Read(_path, MostBytes);
            _seen = Stamp();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable for now (permissions, a lock): read as empty, and leave the file alone.
            _log?.Invoke("settings could not be read: " + e.Message);
            return null;
        }
        if (read.Kind == KeptFileKind.Missing) return null;
        var text = read.Damaged ? null : Decode(read.Bytes!);
        var values = text == null ? null : Read(text);
        if (values != null) return new Stored(values, ReadTexts(text!) ?? []);
        // Moved aside, so the next start does not trip over it again and a parent can still look at it.
        var aside = Path.Combine(Path.GetDirectoryName(_path)!, DamagedFileName);
        var why = read.Damaged ? $" (it was {read.What})" : "";
        try
        {
            KeptFile.SetAside(_path, aside);
            _log?.Invoke($"settings file was damaged; kept as {DamagedFileName}, starting with empty settings{why}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Invoke($"settings file was damaged{why} and could not be moved aside: " + e.Message);
        }
        return null;
    }

    /// <summary>The file's text as File.ReadAllText gives it: UTF-8 unless a byte order mark says otherwise.</summary>
    static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    (DateTime, long) Stamp()
    {
        var info = new FileInfo(_path!);
        return info.Exists ? (info.LastWriteTimeUtc, info.Length) : default;
    }

    /// <summary>A change made on disk since the last look (a parent's edit, a second game) is taken, except in the keys this store set.</summary>
    void RefreshIfChanged()
    {
        if (_path == null || Environment.TickCount64 - _lookedAt < RefreshMilliseconds) return;
        _lookedAt = Environment.TickCount64;
        try
        {
            var now = Stamp();
            if (now == _seen) return;
            // Taken as seen before the read: a file that cannot be read is not tried (and logged) again every second.
            _seen = now;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        var stored = ReadFile();
        if (stored != null) Merge(stored);
    }

    /// <summary>The file's values, with this store's own changes on top.</summary>
    void Merge(Stored onDisk)
    {
        foreach (var key in _values.Keys.Where(k => !_changed.Contains(k) && !onDisk.Values.ContainsKey(k)).ToList()) _values.Remove(key);
        foreach (var key in _texts.Keys.Where(k => !_changed.Contains(k) && !onDisk.Texts.ContainsKey(k)).ToList()) _texts.Remove(key);
        foreach (var (k, v) in onDisk.Values)
            if (!_changed.Contains(k)) { _texts.Remove(k); _values[k] = v; }
        foreach (var (k, v) in onDisk.Texts)
            if (!_changed.Contains(k)) { _values.Remove(k); _texts[k] = v; }
    }

    void RemoveStaleTemporaries()
    {
        try
        {
            var dir = Path.GetDirectoryName(_path)!;
            if (!Directory.Exists(dir)) return;
            foreach (var file in Directory.EnumerateFiles(dir, FileName + ".*.tmp"))
                if (DateTime.UtcNow - File.GetLastWriteTimeUtc(file) > StaleTemporary) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers cost a few bytes; they are tried again at the next start.
        }
    }

    void Save()
    {
        if (_path == null) return;
        var dir = Path.GetDirectoryName(_path)!;
        Directory.CreateDirectory(dir);
        // Under the lock, between the read and the rename no other game's write can fall.
        using var held = FileLock.Take(Path.Combine(dir, LockFileName), LockWait);
        var onDisk = ReadFile();
        if (onDisk != null) Merge(onDisk);
        // Each writer (each game, each write) its own temporary name: two games on one folder never
        // write into, or rename, each other's half-written file. A live process's id is its own, so a
        // file of that name can only be a leftover of a killed game that had the same id: replace it.
        var temp = $"{_path}.{Environment.ProcessId}-{Interlocked.Increment(ref s_writes)}.tmp";
        try
        {
            // CreateNew never writes through a link planted under that name.
            if (File.Exists(temp) || new FileInfo(temp).LinkTarget != null) File.Delete(temp);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    writer.WriteStartObject();
                    foreach (var k in _values.Keys.Concat(_texts.Keys).Order(StringComparer.Ordinal))
                        if (_values.TryGetValue(k, out var n)) writer.WriteNumber(k, n);
                        else writer.WriteString(k, _texts[k]);
                    writer.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke();
            File.Move(temp, _path, overwrite: true);
            _seen = Stamp();
        }
        finally
        {
            if (File.Exists(temp)) TryDelete(temp);
        }
    }

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
