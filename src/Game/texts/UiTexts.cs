using System.Collections;
using System.Globalization;
using System.Resources;

namespace BalloonNumbers.Game;

/// <summary>
/// The interface's words in its five languages, read from the translation files texts/Texts.{code}.resx
/// through the standard <see cref="ResourceManager"/>. A key missing from one language falls back to
/// its English text, and a key missing everywhere shows itself, so a gap is seen, never a crash.
/// </summary>
public static class UiTexts
{
    /// <summary>The interface languages, in the order the grown-ups' panel offers them after the computer's own.</summary>
    public static IReadOnlyList<string> Languages { get; } = ["ru", "en", "de", "fr", "es"];

    static readonly Dictionary<string, ResourceManager> Files = Languages.ToDictionary(code => code,
        code => new ResourceManager("BalloonNumbers.Game.Texts." + code, typeof(UiTexts).Assembly), StringComparer.Ordinal);

    // Each file is read whole once, on the first text asked of it: labels that follow the language ask every frame.
    static readonly Dictionary<string, IReadOnlyDictionary<string, string>> Read = new(StringComparer.Ordinal);

    /// <summary>One of the five codes for <paramref name="code"/>, or null for anything else.</summary>
    public static string? Known(string? code)
    {
        foreach (var language in Languages)
            if (language == code) return language;
        return null;
    }

    /// <summary>The text of <paramref name="key"/> in the language <paramref name="ui"/> (English for a code not among the five).</summary>
    public static string Get(string ui, string key) =>
        Loaded(Known(ui) ?? "en").TryGetValue(key, out var text) || Loaded("en").TryGetValue(key, out text) ? text : key;

    static IReadOnlyDictionary<string, string> Loaded(string code)
    {
        lock (Read)
        {
            if (!Read.TryGetValue(code, out var table)) Read[code] = table = Table(code);
            return table;
        }
    }

    /// <summary>A text with figures in its "{0}", "{1}": written the same in every language (digits, no grouping).</summary>
    public static string Format(string ui, string key, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, Get(ui, key), args);

    /// <summary>Every key and text of one language's file, read afresh through its <see cref="ResourceManager"/>.</summary>
    public static IReadOnlyDictionary<string, string> Table(string ui)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        var set = Files[ui].GetResourceSet(CultureInfo.InvariantCulture, createIfNotExists: true, tryParents: false);
        if (set == null) return table;
        foreach (DictionaryEntry entry in set)
            if (entry is { Key: string key, Value: string text }) table[key] = text;
        return table;
    }

    /// <summary>Every text of every language (for the font checks).</summary>
    public static IEnumerable<string> All() => Languages.SelectMany(code => Table(code).Values);
}
