namespace BalloonNumbers.Engine;

/// <summary>
/// A small text file the game keeps whole (the list of children, a review schedule): read without
/// following a link or waiting on a FIFO and never past its size, written atomically (a temporary
/// file of this writer's own, flushed, then renamed over the old one), so a crash leaves the old
/// file or the new one. A file that is damaged (the wrong kind of thing, far too large, or text the
/// caller cannot read) is moved aside once, with a line in the log, and reads as missing.
/// </summary>
public sealed class KeptDocument
{
    static int s_writes;

    readonly string _path;
    readonly string _aside;
    readonly int _most;
    readonly Action<string>? _log;

    /// <param name="path">The file.</param>
    /// <param name="damagedName">The name, in the same folder, a damaged file is kept under.</param>
    /// <param name="most">The most bytes such a file ever holds.</param>
    /// <param name="log">Told when a damaged file was set aside or a write was refused.</param>
    public KeptDocument(string path, string damagedName, int most, Action<string>? log = null)
    {
        _path = Path.GetFullPath(path);
        _aside = Path.Combine(Path.GetDirectoryName(_path)!, damagedName);
        _most = most;
        _log = log;
    }

    public string FilePath => _path;

    /// <summary>
    /// The file's text, or null when there is none, it cannot be read for now (left alone), or it is
    /// damaged: then it is set aside (<paramref name="readable"/> says whether the text is one the caller can use).
    /// </summary>
    public string? Read(Func<string, bool> readable)
    {
        KeptFileRead read;
        try
        {
            read = KeptFile.Read(_path, _most);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Invoke($"{Path.GetFileName(_path)} could not be read: {e.Message}");
            return null;
        }
        if (read.Kind == KeptFileKind.Missing) return null;
        string? text = null;
        if (!read.Damaged)
        {
            using var reader = new StreamReader(new MemoryStream(read.Bytes!), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            text = reader.ReadToEnd();
            if (readable(text)) return text;
        }
        var why = read.Damaged ? $" (it was {read.What})" : "";
        try
        {
            KeptFile.SetAside(_path, _aside);
            _log?.Invoke($"{Path.GetFileName(_path)} was damaged{why}; kept as {Path.GetFileName(_aside)}, starting afresh");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Invoke($"{Path.GetFileName(_path)} was damaged{why} and could not be moved aside: {e.Message}");
        }
        return null;
    }

    /// <summary>Replaces the file with <paramref name="text"/>, whole or not at all; false (and a line in the log) when the disk refused.</summary>
    public bool Write(string text)
    {
        var temp = $"{_path}.{Environment.ProcessId}-{Interlocked.Increment(ref s_writes)}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            // CreateNew never writes through a link planted under the temporary name.
            if (File.Exists(temp) || new FileInfo(temp).LinkTarget != null) File.Delete(temp);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var bytes = System.Text.Encoding.UTF8.GetBytes(text);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // A link or a folder in the file's place is set aside, never written through or replaced blindly.
            var info = new FileInfo(_path);
            if (info.LinkTarget != null || Directory.Exists(_path)) KeptFile.SetAside(_path, _aside);
            File.Move(temp, _path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Invoke($"{Path.GetFileName(_path)} could not be written: {e.Message}");
            return false;
        }
        finally
        {
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
