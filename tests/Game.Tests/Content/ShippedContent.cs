using System.Text.Json;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Content;

/// <summary>The content folder the game ships with, and the catalogue entries it holds.</summary>
public static class ShippedContent
{
    public static string Root { get; } = GameHarness.RealContent;

    /// <summary>The content read the way the game reads it, renamed files included.</summary>
    public static ResourceStore Resources
    {
        get
        {
            var store = new ResourceStore(Root);
            store.UseFileNames(ContentManifest.FileNames);
            return store;
        }
    }

    public sealed record Entry(int Index, IReadOnlyDictionary<string, string?> Keys)
    {
        public string? this[string key] => Keys.TryGetValue(key, out var v) ? v : null;
    }

    static readonly Lazy<IReadOnlyList<Entry>> CatalogueEntries = new(() =>
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, ContentManifest.Catalogue)));
        return doc.RootElement.EnumerateArray().Select((e, i) => new Entry(i,
            e.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : p.Value.GetRawText()))).ToArray();
    });

    public static IReadOnlyList<Entry> Catalogue => CatalogueEntries.Value;

    public static readonly string[] NameKeys = ["string1", "string1_EN", "string1_DE", "string1_FR", "string1_ES"];

    /// <summary>
    /// One clip in the builder's report: length, peak and RMS level in dBFS, integrated loudness
    /// (LUFS, padded to 1.5 s) and true peak (dBFS), language code (empty for an effect) and what made it.
    /// </summary>
    public sealed record ClipRow(double Seconds, double PeakDb, double RmsDb, double Lufs, double TruePeakDb, string Language, string Source);

    /// <summary>The clip report the builder writes, by the clip name the game asks for.</summary>
    public static IReadOnlyDictionary<string, ClipRow> ClipReport()
    {
        var lines = File.ReadAllLines(Path.Combine(Root, "clips-report.tsv"));
        Assert.Equal("clip\tseconds\tpeak_dbfs\trms_dbfs\tloudness_lufs\ttrue_peak_dbfs\tlanguage\tsource", lines[0]);
        return lines.Skip(1).Select(l => l.Split('\t')).ToDictionary(
            f => f[0],
            f => new ClipRow(Parse(f[1]), Parse(f[2]), Parse(f[3]), Parse(f[4]), Parse(f[5]), f[6], f[7]),
            StringComparer.Ordinal);
    }

    static double Parse(string text) => text.Contains("inf", StringComparison.Ordinal)
        ? double.NegativeInfinity
        : double.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
