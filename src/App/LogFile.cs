namespace BalloonNumbers.App;

/// <summary>
/// The debug log in a file. The window run's own log (beside the settings) holds its lines back
/// until the window shows and only then replaces the last run's log, so a start that fails (no
/// display, a window that will not open) leaves the log of the last run that did start.
/// </summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>Lines held while the window opens; a start never gets near this many.</summary>
    const int MostHeld = 10_000;

    readonly string _path;
    readonly object _gate = new();
    List<string>? _held;
    StreamWriter? _writer;

    LogFile(string path) => _path = path;

    /// <summary>Opens (and empties) the file at once; one line saying why when it cannot.</summary>
    public static LogFile OpenNow(string path)
    {
        var log = new LogFile(path);
        log._writer = Create(path);
        return log;
    }

    /// <summary>A log that writes nothing to disk until <see cref="Release"/>.</summary>
    public static LogFile Held(string path) => new(path) { _held = new List<string>() };

    public void WriteLine(string line)
    {
        lock (_gate)
        {
            if (_held != null)
            {
                if (_held.Count < MostHeld) _held.Add(line);
            }
            else _writer?.WriteLine(line);
        }
    }

    /// <summary>The window shows: the file is replaced with the lines so far, and later lines follow.</summary>
    public void Release(TextWriter stderr)
    {
        lock (_gate)
        {
            if (_held == null) return;
            var held = _held;
            _held = null;
            try
            {
                _writer = Create(_path);
            }
            catch (BadInputException e)
            {
                stderr.WriteLine("balloon-numbers: " + e.Message + "; running without a log");
                return;
            }
            foreach (var line in held) _writer.WriteLine(line);
        }
    }

    static StreamWriter Create(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            return new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BadInputException($"cannot write the log {path}: {e.Message}");
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _held = null;
            _writer?.Dispose();
            _writer = null;
        }
    }
}
