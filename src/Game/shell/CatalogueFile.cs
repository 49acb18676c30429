using System.Text.Json;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The catalogue file "music.json": an array of item objects. Keys that are absent, or hold a value
/// of another type, leave their text field without text and the hidden flag off.
/// </summary>
public static class CatalogueFile
{
    public const string ResourcePath = ContentManifest.Catalogue;

    /// <summary>Parses the file's text; on failure says where ("line 3, position 7: ...").</summary>
    public static bool TryParse(string text, out JsonDocument? document, out string? error)
    {
        if (!JsonText.TryParse(text, out document, out error)) return false;
        if (document!.RootElement.ValueKind != JsonValueKind.Array)
        {
            document.Dispose();
            document = null;
            error = "the root is not an array of items";
            return false;
        }
        error = null;
        return true;
    }

    internal static string? Text(JsonElement entry, string key) =>
        entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String
            ? v.GetString()
            : null;

    internal static bool Flag(JsonElement entry, string key) =>
        entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.True;
}
