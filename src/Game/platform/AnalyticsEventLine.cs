/*
 * Turns an analytics event into one line of JSON text and back. Format writes the time, name and
 * text parameters; TryParse checks the shape of a line and builds an AnalyticsEvent from it, or
 * returns false with a null result. Both share one time format, so a change to it makes lines
 * already stored unreadable. No state is kept between calls.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace BalloonNumbers.Game.Platform;

/// <summary>One analytics event as kept: when (local time with its offset), its name and its text parameters.</summary>
public sealed record AnalyticsEvent(DateTimeOffset Time, string Name, IReadOnlyList<EventParameter> Parameters)
{
    public string Parameter(string name)
    {
        // The first match wins when a name occurs twice; an absent name gives empty text, not
        // null.
        foreach (var p in Parameters) if (p.Name == name) return p.Value;
        return "";
    }
}

/// <summary>
/// The event file's line: <c>{"time":"2026-12-24T10:15:00.000+01:00","name":"level_up","params":{"level":"balloons/7"}}</c>.
/// A line that is not exactly such an object (cut short, garbage) is damaged and read as nothing.
/// </summary>
public static class AnalyticsEventLine
{
    static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    /// <summary>
    /// Milliseconds are cut, not rounded: 0.1239 s is written as .123.
    /// </summary>
    const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fffzzz";

    public static string Format(DateTimeOffset time, string name, ReadOnlySpan<EventParameter> parameters)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it, so this block must end before the buffer is read.
        using (var w = new Utf8JsonWriter(buffer, Options))
        {
            w.WriteStartObject();
            w.WriteString("time", time.ToString(TimeFormat, CultureInfo.InvariantCulture));
            w.WriteString("name", name);
            w.WriteStartObject("params");
            foreach (var p in parameters) w.WriteString(p.Name, p.Value);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        // GetBuffer may be longer than what was written, hence the explicit length.
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    public static bool TryParse(string line, out AnalyticsEvent? parsed)
    {
        parsed = null;
        // The store hands back undecodable bytes as U+FFFD, which no event of the game contains.
        if (line.Length == 0 || line.Contains('\uFFFD')) return false;
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("time", out var t) || t.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String
                || !DateTimeOffset.TryParseExact(t.GetString(), TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
                return false;
            var parameters = new List<EventParameter>();
            // Missing params are accepted as an empty list, but a non-object or a single
            // non-string value rejects the whole line.
            if (root.TryGetProperty("params", out var ps))
            {
                if (ps.ValueKind != JsonValueKind.Object) return false;
                foreach (var p in ps.EnumerateObject())
                {
                    if (p.Value.ValueKind != JsonValueKind.String) return false;
                    parameters.Add(new EventParameter(p.Name, p.Value.GetString()!));
                }
            }
            parsed = new AnalyticsEvent(time, n.GetString()!, parameters);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // GetString throws InvalidOperationException on an escaped lone surrogate, so that
            // counts as damage too.
            return false;
        }
    }
}
