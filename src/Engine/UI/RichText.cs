/*
 * Turns label text with colour tags into a flat list of single-colour runs. Parse walks the string
 * once and asks TryTag at each '<'; a stack holds the open colours, and its top colours the text
 * that follows. Strip joins Parse's runs, so both agree on what counts as a tag.
 */
namespace BalloonNumbers.Engine;

/// <summary>One run of text in one colour (null: the label's own colour).</summary>
public readonly record struct TextRun(string Text, Color? Color);

/// <summary>
/// The colour tags labels take: "&lt;color=red&gt;", "&lt;color=#005BFF&gt;" … "&lt;/color&gt;". Tags nest;
/// an unknown tag is left in the text as written.
/// </summary>
public static class RichText
{
    static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.Red,
        ["white"] = Color.White,
        ["yellow"] = Color.Yellow,
        ["black"] = Color.Black,
        ["blue"] = new Color(0, 0, 1),
        ["green"] = new Color(0, 0.5f, 0),
    };

    public static List<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var stack = new Stack<Color>();
        var plain = new System.Text.StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var length, out var open, out var color))
            {
                // Must come before the stack changes, so the text gathered so far keeps the colour
                // it stood under.
                Flush();
                // A closing tag with nothing open is dropped from the text and changes no colour.
                if (open) stack.Push(color);
                else if (stack.Count > 0) stack.Pop();
                i += length;
                continue;
            }
            // A '<' that opens no valid tag lands here too; moving on by one character still finds
            // the tag inside "<b<color=red>".
            plain.Append(text[i]);
            i++;
        }
        Flush();
        return runs;

        void Flush()
        {
            if (plain.Length == 0) return;
            runs.Add(new TextRun(plain.ToString(), stack.Count > 0 ? stack.Peek() : null));
            plain.Clear();
        }
    }

    /// <summary>The text without its tags.</summary>
    public static string Strip(string? text)
    {
        if (string.IsNullOrEmpty(text) || !text.Contains('<')) return text ?? "";
        var plain = new System.Text.StringBuilder(text.Length);
        foreach (var run in Parse(text)) plain.Append(run.Text);
        return plain.ToString();
    }

    /// <summary>
    /// The out values count only on true: a failed call may leave length and open set.
    /// </summary>
    static bool TryTag(string text, int at, out int length, out bool open, out Color color)
    {
        length = 0; open = false; color = default;
        var end = text.IndexOf('>', at);
        if (end < 0) return false;
        var body = text.AsSpan(at + 1, end - at - 1);
        // Counts both brackets: "<color=red>" at 0 has end 10, so length 11.
        length = end - at + 1;
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) return true;
        if (!body.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) return false;
        var value = body[6..].Trim('"').ToString();
        open = true;
        if (Named.TryGetValue(value, out color)) return true;
        return Color.TryParseHex(value, out color);
    }
}
