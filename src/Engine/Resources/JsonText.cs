using System.Text;
using System.Text.Json;

namespace BalloonNumbers.Engine;

/// <summary>
/// Reads a JSON text into a tree and refuses it whole when any part cannot be read later: the
/// reader accepts an escape for half of a UTF-16 pair ("\ud800") and only fails when that string
/// or key is read, which would be far from the file and too late to say which file was bad.
/// </summary>
public static class JsonText
{
    const int MaxDepth = 64;

    // The tree and the second, escape-checking read take the same text the same way.
    static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Disallow, MaxDepth = MaxDepth };
    static readonly JsonReaderOptions ReaderOptions = new() { CommentHandling = JsonCommentHandling.Disallow, MaxDepth = MaxDepth };

    /// <summary>Parses <paramref name="text"/>; on failure says where ("line 3, position 7: ...").</summary>
    public static bool TryParse(string text, out JsonDocument? document, out string? error)
    {
        document = null;
        try
        {
            document = JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            error = $"not valid JSON at line {(e.LineNumber ?? 0) + 1}, position {(e.BytePositionInLine ?? 0) + 1}";
            return false;
        }
        error = FirstUnreadableString(text);
        if (error == null) return true;
        document.Dispose();
        document = null;
        return false;
    }

    /// <summary>A property's name and string value as text; false when either holds half of a UTF-16 pair.</summary>
    public static bool TryGetString(JsonProperty property, out string name, out string value)
    {
        try
        {
            name = property.Name;
            value = property.Value.GetString() ?? "";
            return true;
        }
        catch (InvalidOperationException)
        {
            name = value = "";
            return false;
        }
    }

    /// <summary>Where the first string or key that does not decode to text is, or null when every one does.</summary>
    static string? FirstUnreadableString(string text)
    {
        // Only escapes can make a string unreadable (the text itself is already UTF-16).
        if (!text.Contains("\\u", StringComparison.OrdinalIgnoreCase)) return null;
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, ReaderOptions);
        while (reader.Read())
        {
            if (reader.TokenType is not (JsonTokenType.String or JsonTokenType.PropertyName) || !reader.ValueIsEscaped) continue;
            try
            {
                reader.GetString();
            }
            catch (InvalidOperationException)
            {
                var start = (int)reader.TokenStartIndex;
                var line = 1;
                var lineStart = 0;
                for (var i = 0; i < start; i++)
                    if (bytes[i] == (byte)'\n') { line++; lineStart = i + 1; }
                return $"not valid JSON at line {line}, position {start - lineStart + 1}: a string holds half of a UTF-16 pair";
            }
        }
        return null;
    }
}
