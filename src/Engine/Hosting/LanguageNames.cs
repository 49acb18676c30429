namespace BalloonNumbers.Engine.Hosting;

/// <summary>
/// The English name of a language, from its code ("de", "pt-BR", "ru_RU"). The game runs without
/// the system's culture data (it shows its own texts in its own five languages, and the data costs
/// about 2 MiB and a few milliseconds at start-up), so the names a device can give are kept here.
/// </summary>
public static class LanguageNames
{
    public const string Unknown = "Unknown";

    static readonly Dictionary<string, string> ByCode = new(StringComparer.Ordinal)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["az"] = "Azerbaijani", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["bn"] = "Bangla", ["bs"] = "Bosnian", ["ca"] = "Catalan", ["cs"] = "Czech", ["cy"] = "Welsh",
        ["da"] = "Danish", ["de"] = "German", ["el"] = "Greek", ["en"] = "English", ["es"] = "Spanish",
        ["et"] = "Estonian", ["eu"] = "Basque", ["fa"] = "Persian", ["fi"] = "Finnish", ["fil"] = "Filipino",
        ["fo"] = "Faroese", ["fr"] = "French", ["ga"] = "Irish", ["gl"] = "Galician", ["he"] = "Hebrew",
        ["hi"] = "Hindi", ["hr"] = "Croatian", ["hu"] = "Hungarian", ["hy"] = "Armenian", ["id"] = "Indonesian",
        ["is"] = "Icelandic", ["it"] = "Italian", ["ja"] = "Japanese", ["ka"] = "Georgian", ["kk"] = "Kazakh",
        ["ko"] = "Korean", ["lb"] = "Luxembourgish", ["lt"] = "Lithuanian", ["lv"] = "Latvian", ["mk"] = "Macedonian",
        ["ms"] = "Malay", ["mt"] = "Maltese", ["nb"] = "Norwegian Bokmål", ["nl"] = "Dutch", ["nn"] = "Norwegian Nynorsk",
        ["no"] = "Norwegian", ["pl"] = "Polish", ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian",
        ["sk"] = "Slovak", ["sl"] = "Slovenian", ["sq"] = "Albanian", ["sr"] = "Serbian", ["sv"] = "Swedish",
        ["sw"] = "Swahili", ["ta"] = "Tamil", ["th"] = "Thai", ["tr"] = "Turkish", ["uk"] = "Ukrainian",
        ["ur"] = "Urdu", ["uz"] = "Uzbek", ["vi"] = "Vietnamese", ["zh"] = "Chinese",
    };

    /// <summary>The language's English name ("German" for "de-AT"), or "Unknown".</summary>
    public static string English(string code)
    {
        var end = code.AsSpan().IndexOfAny('-', '_', '.');
        var language = (end < 0 ? code : code[..end]).ToLowerInvariant();
        return ByCode.TryGetValue(language, out var name) ? name : Unknown;
    }
}
