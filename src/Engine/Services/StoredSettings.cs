using System.Text.Json;

namespace BalloonNumbers.Engine;

/// <summary>
/// The device's persistent key-to-integer store. An absent key reads 0. Each write lands on disk at
/// once and atomically: a temp file is written and flushed, then renamed over the old one.
/// </summary>
public sealed class StoredSettings
{
    public const string FileName = "settings.json";
    readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    readonly string? _path;

    /// <summary>Test seam: runs between the temp file and the rename.</summary>
    internal Action? BeforeRename { get; set; }

    /// <summary>Raised after every write (the trace listens).</summary>
    public event Action<string, int>? Written;

    /// <summary>Raised when the disk refused a write.</summary>
    public event Action<string>? WriteFailed;

    /// <param name="directory">Where the file lives; null keeps the settings in memory only.</param>
    public StoredSettings(string? directory)
    {
        if (directory == null) return;
        _path = Path.Combine(directory, FileName);
        Load();
    }

    public string? FilePath => _path;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key) => _values.TryGetValue(key, out var v) ? v : 0;

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        try
        {
            Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The value still holds for this run; the store on disk stays as it was.
            WriteFailed?.Invoke(e.Message);
        }
        Written?.Invoke(key, value);
    }

    void Load()
    {
        if (_path == null || !File.Exists(_path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(_path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return;
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v))
                    _values[p.Name] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // A damaged store reads as empty; the next write replaces it whole.
        }
    }

    void Save()
    {
        if (_path == null) return;
        var dir = Path.GetDirectoryName(_path)!;
        Directory.CreateDirectory(dir);
        var temp = _path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteNumber(k, v);
                writer.WriteEndObject();
            }
            stream.Flush(flushToDisk: true);
        }
        BeforeRename?.Invoke();
        File.Move(temp, _path, overwrite: true);
    }
}
