/*
 * Opens the trace file once and appends one JSON line for each record. Write builds the object
 * through a JSON writer that is reused, with WriteValue choosing the JSON type of each field, and
 * then puts the newline straight on the stream. Writer and stream share the same output, so the
 * writer has to be flushed before the stream is touched directly.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace BalloonNumbers.Engine.Hosting;

/// <summary>Writes the trace as one JSON object per line: t (game seconds), f (frame), kind and its fields.</summary>
public sealed class TraceFile : ITraceSink, IDisposable
{
    static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    readonly Stream _stream;
    readonly Utf8JsonWriter _writer;
    static readonly byte[] NewLine = [(byte)'\n'];
    readonly bool _lineByLine;

    /// <param name="lineByLine">Write each line through to the file at once, rather than in blocks.</param>
    public TraceFile(string path, bool lineByLine = false)
    {
        _lineByLine = lineByLine;
        // The full path is taken first so that a bare file name also yields a folder; null is left
        // for a root path.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        // Create empties an existing file, and FileShare.Read lets another program read the trace
        // while it grows.
        _stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        _writer = new Utf8JsonWriter(_stream, Options);
    }

    public void Write(TraceRecord record)
    {
        // The writer accepts a single top-level value, so it is reset to begin a new one for this
        // record.
        _writer.Reset(_stream);
        _writer.WriteStartObject();
        _writer.WritePropertyName("t");
        // Written raw to keep three decimals, such as 1.500, which a plain number would shorten to
        // 1.5.
        _writer.WriteRawValue(record.Time.ToString("0.000", CultureInfo.InvariantCulture));
        _writer.WriteNumber("f", record.Frame);
        _writer.WriteString("kind", record.Kind);
        foreach (var (key, value) in record.Fields)
        {
            _writer.WritePropertyName(key);
            WriteValue(value);
        }
        _writer.WriteEndObject();
        // Pushes the buffered JSON to the stream; otherwise the newline below would land ahead of
        // it.
        _writer.Flush();
        _stream.Write(NewLine);
        if (_lineByLine) _stream.Flush();
    }

    void WriteValue(object? value)
    {
        switch (value)
        {
            case null: _writer.WriteNullValue(); break;
            case string s: _writer.WriteStringValue(s); break;
            case bool b: _writer.WriteBooleanValue(b); break;
            case int i: _writer.WriteNumberValue(i); break;
            case long l: _writer.WriteNumberValue(l); break;
            // Rounding hides the noise of widening: 0.1f becomes 0.10000000149 as a double and is
            // written as 0.1.
            case float f: _writer.WriteNumberValue(Math.Round((double)f, 6)); break;
            case double d: _writer.WriteNumberValue(Math.Round(d, 6)); break;
            case IEnumerable<KeyValuePair<string, string>> pairs:
                _writer.WriteStartObject();
                foreach (var (k, v) in pairs) _writer.WriteString(k, v);
                _writer.WriteEndObject();
                break;
            default: _writer.WriteStringValue(value.ToString()); break;
        }
    }

    public void Dispose()
    {
        _writer.Dispose();
        _stream.Dispose();
    }
}
