using BalloonNumbers.Game;

namespace BalloonNumbers.App;

/// <summary>The host's look at the catalogue file before the game starts: there, readable, and the game can parse it.</summary>
public static class CatalogueCheck
{
    /// <summary>Null when the content folder's catalogue is readable, else one line saying why not.</summary>
    public static string? Check(string contentRoot)
    {
        var path = Path.Combine(contentRoot, CatalogueFile.ResourcePath);
        if (!File.Exists(path)) return $"{CatalogueFile.ResourcePath} is missing in {contentRoot}";
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{CatalogueFile.ResourcePath} cannot be read: {e.Message}";
        }
        if (!CatalogueFile.TryParse(text, out var doc, out var error)) return $"{CatalogueFile.ResourcePath}: {error}";
        doc!.Dispose();
        return null;
    }
}
