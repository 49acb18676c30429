using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The two addresses the game opens: its store page and the feedback mail. The defaults ship inside
/// the game (game-settings.json); a file of the same name in the settings folder may replace any of
/// them. A value that is not a plain host, package name or mail address is ignored, so no edited
/// file can turn a link into something else.
/// </summary>
public sealed partial class GameLinks
{
    public const string FileName = "game-settings.json";

    /// <summary>What follows the feedback address, exactly as the mail program should get it.</summary>
    public const string FeedbackQuery = "?subject=Dizaz2020&body=Что добавить в игру (What to add to the game)";

    GameLinks(string storeHost, string packageId, string feedbackMail)
    {
        StoreHost = storeHost;
        PackageId = packageId;
        FeedbackMail = feedbackMail;
    }

    public string StoreHost { get; }
    public string PackageId { get; }
    public string FeedbackMail { get; }

    public string StorePage => "https://" + StoreHost + "/store/apps/details?id=" + PackageId;

    public string FeedbackLink => "mailto:" + FeedbackMail + FeedbackQuery;

    /// <summary>The shipped defaults, with what the settings folder's file changes.</summary>
    public static GameLinks Load(string? settingsDirectory, Action<string>? log = null)
    {
        var values = Read(DefaultsJson());
        if (settingsDirectory != null)
        {
            var file = Path.Combine(settingsDirectory, FileName);
            if (File.Exists(file))
            {
                try
                {
                    foreach (var (key, value) in Read(File.ReadAllText(file), log))
                    {
                        if (IsValid(key, value)) values[key] = value;
                        else log?.Invoke("game-settings: ignored " + key);
                    }
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
                {
                    log?.Invoke("game-settings: could not read " + FileName);
                }
            }
        }
        return new GameLinks(values.GetValueOrDefault("storeHost", ""), values.GetValueOrDefault("packageId", ""),
            values.GetValueOrDefault("feedbackMail", ""));
    }

    static string DefaultsJson()
    {
        var assembly = typeof(GameLinks).Assembly;
        using var stream = assembly.GetManifestResourceStream("BalloonNumbers.Game." + FileName)
            ?? throw new InvalidOperationException(FileName + " is not built into the game");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    static Dictionary<string, string> Read(string json, Action<string>? log = null)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) return values;
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.String) continue;
            // A key or value holding half of a UTF-16 pair cannot be read as text: it is left out like any other bad value.
            if (JsonText.TryGetString(p, out var key, out var value)) values[key] = value;
            else log?.Invoke("game-settings: ignored a key or value that is not text");
        }
        return values;
    }

    static bool IsValid(string key, string value) => key switch
    {
        "storeHost" => HostName().IsMatch(value),
        "packageId" => PackageName().IsMatch(value),
        "feedbackMail" => MailAddress().IsMatch(value),
        _ => false,
    };

    [GeneratedRegex(@"^(?=.{1,253}\z)[A-Za-z0-9](?:[A-Za-z0-9-]{0,61}[A-Za-z0-9])?(?:\.[A-Za-z0-9](?:[A-Za-z0-9-]{0,61}[A-Za-z0-9])?)*\z")]
    private static partial Regex HostName();

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(?:\.[A-Za-z][A-Za-z0-9_]*)+\z")]
    private static partial Regex PackageName();

    [GeneratedRegex(@"^[A-Za-z0-9._+-]+@[A-Za-z0-9](?:[A-Za-z0-9-]*[A-Za-z0-9])?(?:\.[A-Za-z0-9](?:[A-Za-z0-9-]*[A-Za-z0-9])?)+\z")]
    private static partial Regex MailAddress();
}
