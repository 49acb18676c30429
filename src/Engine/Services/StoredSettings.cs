using System.Text.Json;

namespace BalloonNumbers.Engine;

/// <summary>
/// The device's persistent key-to-value store: whole numbers, and beside them short texts ("on"). An
/// absent key reads 0 (or null as text); a key holds one kind of value, the one written last. Each write lands on disk at
/// once and atomically: the whole set of values goes to a temporary file of this writer's own, is
/// flushed to disk, and is then renamed over the old file, so a reader (or a second game on the
/// same folder) only ever sees a whole old or a whole new file, and the last write wins whole.
/// A file that cannot be read is moved aside once, and the store starts empty.
/// </summary>
public sealed class StoredSettings
{
    public const string FileName = "settings.json";

    /// <summary>Where an unreadable settings file is kept (the latest one only).</summary>
    public const string DamagedFileName = "settings.damaged.json";

    /// <summary>Temporary files older than this were left by a writer that died mid-write.</summary>
    static readonly TimeSpan StaleTemporary = TimeSpan.FromMinutes(1);

    static int s_writes;

    readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    readonly string? _path;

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
        Load(log);
        RemoveStaleTemporaries();
    }

    public string? FilePath => _path;

    public bool HasKey(string key) => _values.ContainsKey(key) || _texts.ContainsKey(key);

    public int GetInt(string key) => _values.TryGetValue(key, out var v) ? v : 0;

    /// <summary>The text stored under <paramref name="key"/>, or null when it holds none (absent, or a number).</summary>
    public string? GetString(string key) => _texts.TryGetValue(key, out var v) ? v : null;

    public void SetInt(string key, int value)
    {
        _texts.Remove(key);
        _values[key] = value;
        TrySave();
        Written?.Invoke(key, value);
    }

    public void SetString(string key, string value)
    {
        _values.Remove(key);
        _texts[key] = value;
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

    void Load(Action<string>? log)
    {
        if (_path == null || !File.Exists(_path)) return;
        string text;
        try
        {
            text = File.ReadAllText(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable for now (permissions, a lock): read as empty, and leave the file alone.
            log?.Invoke("settings could not be read: " + e.Message);
            return;
        }
        var values = Read(text);
        if (values == null)
        {
            // Moved aside, so the next start does not trip over it again and a parent can still look at it.
            var aside = Path.Combine(Path.GetDirectoryName(_path)!, DamagedFileName);
            try
            {
                File.Move(_path, aside, overwrite: true);
                log?.Invoke($"settings file was damaged; kept as {DamagedFileName}, starting with empty settings");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log?.Invoke("settings file was damaged and could not be moved aside: " + e.Message);
            }
            return;
        }
        foreach (var (k, v) in values) _values[k] = v;
        foreach (var (k, v) in ReadTexts(text) ?? []) _texts[k] = v;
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
        // Each writer (each game, each write) its own temporary name: two games on one folder never
        // write into, or rename, each other's half-written file. A live process's id is its own, so a
        // file of that name can only be a leftover of a killed game that had the same id: replace it.
        var temp = $"{_path}.{Environment.ProcessId}-{Interlocked.Increment(ref s_writes)}.tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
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
