using System.Text.Json;
using System.Text.RegularExpressions;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The game's own settings: the store and feedback addresses and the advert ids. The defaults ship
/// inside the game (game-settings.json); the host may hand over the text of a file of the same name
/// from the user's settings folder, whose plain values replace the defaults one by one. A value
/// that does not look like what its key holds is ignored and named in <see cref="Notes"/>.
/// </summary>
public sealed partial class GameSettings
{
    public const string FileName = "game-settings.json";

    GameSettings(GameLinks links, AdUnitIds adverts, bool analyticsOff, IReadOnlyList<string> notes)
    {
        Links = links;
        Adverts = adverts;
        AnalyticsOff = analyticsOff;
        Notes = notes;
    }

    public GameLinks Links { get; }
    public AdUnitIds Adverts { get; }

    /// <summary>"analytics": "off" (or false, "no", 0, "disabled") keeps no play history at all (the analytics object's disable switch).</summary>
    public bool AnalyticsOff { get; }

    /// <summary>Lines for the debug log: what of the user's file was ignored.</summary>
    public IReadOnlyList<string> Notes { get; }

    /// <summary>The built-in settings with what <paramref name="overrideJson"/> (a user's file, or null) changes.</summary>
    public static GameSettings Parse(string? overrideJson)
    {
        var notes = new List<string>();
        var values = Read(Defaults.Value, notes) ?? new Dictionary<string, string>(StringComparer.Ordinal);
        if (overrideJson != null)
        {
            var user = Read(overrideJson, notes);
            if (user == null) notes.Add("game-settings: could not read " + FileName);
            else
                foreach (var (key, value) in user)
                {
                    if (IsValid(key, value)) values[key] = value;
                    else notes.Add("game-settings: ignored " + key);
                }
        }
        return new GameSettings(GameLinks.From(values), AdUnitIds.From(values), AnalyticsSwitch(values.GetValueOrDefault(AnalyticsKey, "on")) == false, notes);
    }

    const string AnalyticsKey = "analytics";

    /// <summary>Whether the history is kept: the obvious spellings of on and off, in any case; null for anything else.</summary>
    static bool? AnalyticsSwitch(string value) => value.Trim().ToLowerInvariant() switch
    {
        "on" or "true" or "yes" or "1" or "enabled" => true,
        "off" or "false" or "no" or "0" or "disabled" => false,
        _ => null,
    };

    static bool IsValid(string key, string value) =>
        key == AnalyticsKey ? AnalyticsSwitch(value) != null
        : GameLinks.Owns(key) ? GameLinks.IsValid(key, value)
        : AdUnitIds.Owns(key) && AdUnitIds.IsValid(value);

    /// <summary>The built-in file's text, from the game's own assembly.</summary>
    static readonly Lazy<string> Defaults = new(() =>
    {
        var assembly = typeof(GameSettings).Assembly;
        using var stream = assembly.GetManifestResourceStream("BalloonNumbers.Game." + FileName)
            ?? throw new InvalidOperationException(FileName + " is not built into the game");
        using var doc = JsonDocument.Parse(stream);
        return doc.RootElement.GetRawText();
    });

    static string NameOf(JsonProperty p)
    {
        try { return p.Name; }
        catch (InvalidOperationException) { return "a key that is not text"; }
    }

    /// <summary>The text values of a JSON object; null when the text is not JSON.</summary>
    static Dictionary<string, string>? Read(string json, List<string> notes)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return values;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // The switch may be written as a JSON true or false, or 0 and 1, as well as in words.
                if (p.NameEquals(AnalyticsKey) && p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False or JsonValueKind.Number)
                {
                    values[AnalyticsKey] = p.Value.GetRawText();
                    continue;
                }
                if (p.Value.ValueKind != JsonValueKind.String)
                {
                    notes.Add("game-settings: ignored " + NameOf(p) + " (not text)");
                    continue;
                }
                // A key or value holding half of a UTF-16 pair cannot be read as text: it is left out like any other bad value.
                if (JsonText.TryGetString(p, out var key, out var value)) values[key] = value;
                else notes.Add("game-settings: ignored a key or value that is not text");
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
        return values;
    }
}

/// <summary>
/// The advertising service's ids: the banner's, the interstitial's and the rewarded video's ad units
/// and the application's id. An empty id is allowed (its advert then fails to load).
/// </summary>
public sealed partial class AdUnitIds
{
    AdUnitIds(string banner, string interstitial, string rewarded, string app)
    {
        Banner = banner;
        Interstitial = interstitial;
        Rewarded = rewarded;
        App = app;
    }

    public string Banner { get; }
    public string Interstitial { get; }
    public string Rewarded { get; }
    public string App { get; }

    internal static AdUnitIds From(IReadOnlyDictionary<string, string> values) =>
        new(values.GetValueOrDefault("bannerId", ""), values.GetValueOrDefault("interstitialId", ""),
            values.GetValueOrDefault("rewardedId", ""), values.GetValueOrDefault("appId", ""));

    internal static bool Owns(string key) => key is "bannerId" or "interstitialId" or "rewardedId" or "appId";

    /// <summary>Ids are short plain tokens ("house-banner", "ca-app-pub-1/2"): nothing that could carry markup or a path.</summary>
    internal static bool IsValid(string value) => Token().IsMatch(value);

    [GeneratedRegex(@"^[A-Za-z0-9._:~/-]{0,120}\z")]
    private static partial Regex Token();
}
