using System.Text.RegularExpressions;

namespace BalloonNumbers.Game;

/// <summary>
/// The two addresses the game opens: its store page and the feedback mail, from the game's settings
/// (<see cref="GameSettings"/>). A value that is not a plain host, package name or mail address is
/// ignored, so no edited file can turn a link into something else.
/// </summary>
public sealed partial class GameLinks
{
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

    /// <summary>The links of the settings' values (a key that is absent gives an empty part).</summary>
    internal static GameLinks From(IReadOnlyDictionary<string, string> values) =>
        new(values.GetValueOrDefault("storeHost", ""), values.GetValueOrDefault("packageId", ""),
            values.GetValueOrDefault("feedbackMail", ""));

    /// <summary>Whether <paramref name="key"/> is one of the links' settings.</summary>
    internal static bool Owns(string key) => key is "storeHost" or "packageId" or "feedbackMail";

    internal static bool IsValid(string key, string value) => key switch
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
