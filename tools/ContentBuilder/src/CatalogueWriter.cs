/*
 * Writes the catalogue as one JSON array, then a text file per item, with both loops running over
 * the same numbers below ContentManifest.ItemCount. An entry stores the ItemTextPath without an
 * extension, and the second loop writes to that same path plus ".txt", so the two must keep
 * agreeing. Words composes the text from NumberNames and ends it with CountingLine.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using BalloonNumbers.Game;

namespace BalloonNumbers.ContentBuilder;

/// <summary>Writes the catalogue file, one entry per number 0 to 100, and each item's words.</summary>
public static class CatalogueWriter
{
    /// <summary>
    /// These pairs decide the names in the catalogue and their order, while Words goes through
    /// VoiceLanguage.All, so a language added in one place does not appear in the other.
    /// </summary>
    static readonly (string Key, VoiceLanguage Language)[] NameKeys =
    [
        ("string1", VoiceLanguage.Russian), ("string1_EN", VoiceLanguage.English), ("string1_DE", VoiceLanguage.German),
        ("string1_FR", VoiceLanguage.French), ("string1_ES", VoiceLanguage.Spanish),
    ];

    public static void Write(string outDir)
    {
        using var stream = new MemoryStream();
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // The writer buffers its output, so this inner block must close and flush it before
        // stream.ToArray is called; otherwise the end of the array could be missing.
        using (var json = new Utf8JsonWriter(stream, options))
        {
            json.WriteStartArray();
            for (var n = 0; n < ContentManifest.ItemCount; n++)
            {
                json.WriteStartObject();
                foreach (var (key, language) in NameKeys) json.WriteString(key, NumberNames.Of(n, language));
                json.WriteString("music", n.ToString(System.Globalization.CultureInfo.InvariantCulture));
                // The second name: the English recording of the same number.
                json.WriteString("music2", n + VoiceLanguage.English.Suffix);
                json.WriteString("image1", ContentManifest.ItemImageName(n));
                json.WriteString("text1", ContentManifest.ItemTextPath(n));
                json.WriteBoolean("skrit", false);
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        // The writer adds no final newline, so one is appended as a byte. WriteAllBytes does not
        // create folders, so the target folder must already exist, unlike for the item texts
        // below.
        File.WriteAllBytes(Path.Combine(outDir, ContentManifest.Catalogue), [.. stream.ToArray(), (byte)'\n']);

        for (var n = 0; n < ContentManifest.ItemCount; n++)
        {
            var file = Path.Combine(outDir, ContentManifest.ItemTextPath(n) + ".txt");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, Words(n), new UTF8Encoding(false));
        }
        Console.WriteLine($"catalogue: {ContentManifest.ItemCount} items");
    }

    /// <summary>The numeral, its name in the five languages and a short counting line.</summary>
    public static string Words(int n)
    {
        var text = new StringBuilder();
        text.Append(n).Append("\n\n");
        foreach (var language in VoiceLanguage.All) text.Append(NumberNames.Of(n, language)).Append('\n');
        text.Append('\n').Append(CountingLine(n)).Append('\n');
        return text.ToString();
    }

    /// <summary>Counting up to the number ("1, 2, 3!"), its last three steps for big ones, a countdown for zero.</summary>
    static string CountingLine(int n)
    {
        // The second argument of Range is a count, not an end: 11 gives Range(9, 3), that is 9,
        // 10, 11. Zero needs its own case because Range(1, 0) is empty and would leave a lone "!".
        // A negative number makes Range throw.
        IEnumerable<int> steps = n switch
        {
            0 => [3, 2, 1, 0],
            <= 10 => Enumerable.Range(1, n),
            _ => Enumerable.Range(n - 2, 3),
        };
        var line = string.Join(", ", steps) + "!";
        // The limit of 10 must match the switch above, since the dots stand for the steps left
        // out: 10 lists them from 1, while 11 reads "..., 9, 10, 11!".
        return n > 10 ? "..., " + line : line;
    }
}
