using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using BalloonNumbers.Game;

namespace BalloonNumbers.ContentBuilder;

/// <summary>Makes every clip of the manifest, in parallel, and writes the clip report.</summary>
public static class ClipBuilder
{
    public const string ReportFile = "clips-report.tsv";

    sealed record ClipJob(string Path, Action<string, string> MakeRaw, double TargetRmsDb, bool Trim);

    public static void Build(string outDir, string workRoot, int jobs)
    {
        var all = ContentManifest.Clips.Select(Plan).ToArray();
        var measures = new ConcurrentDictionary<string, Sox.Measure>(StringComparer.Ordinal);
        Parallel.ForEach(all, new ParallelOptions { MaxDegreeOfParallelism = jobs }, (job, _, index) =>
        {
            var work = Path.Combine(workRoot, "clip" + index.ToString(CultureInfo.InvariantCulture));
            Directory.CreateDirectory(work);
            var raw = Path.Combine(work, "raw.wav");
            job.MakeRaw(raw, work);
            var ogg = Path.Combine(outDir, job.Path + ".ogg");
            ClipShaping.Finish(raw, ogg, job.Path, job.TargetRmsDb, job.Trim, work);
            measures[job.Path] = Sox.Stats(ogg);
            Directory.Delete(work, recursive: true);
        });
        WriteReport(Path.Combine(outDir, ReportFile), all.Select(j => (j.Path, measures[j.Path])));
        Console.WriteLine($"clips: {all.Length}");
    }

    /// <summary>How a clip is made: a spoken number, a spoken prompt, or a synthesised effect.</summary>
    static ClipJob Plan(string path)
    {
        var name = path["Music/".Length..];
        foreach (var language in VoiceLanguage.All)
        {
            var digits = language.Suffix.Length == 0 ? name : name.EndsWith(language.Suffix, StringComparison.Ordinal) ? name[..^language.Suffix.Length] : null;
            if (digits is { Length: > 0 } && digits.All(char.IsAsciiDigit))
            {
                var words = NumberNames.Of(int.Parse(digits, CultureInfo.InvariantCulture), language);
                return new ClipJob(path, (wav, _) => Speech.Say(language, words, wav), Speech.TargetRmsDb, Trim: true);
            }
        }
        if (SpokenClips.ByName.TryGetValue(name, out var spoken))
            return new ClipJob(path, (wav, _) => Speech.Say(spoken.Voice, spoken.Text, wav), Speech.TargetRmsDb, Trim: true);
        if (EffectClips.ByName.TryGetValue(name, out var effect))
            return new ClipJob(path, effect, EffectClips.TargetRmsDb, Trim: false);
        throw new InvalidOperationException($"no recipe for the clip {path}");
    }

    static void WriteReport(string file, IEnumerable<(string Path, Sox.Measure M)> rows)
    {
        var text = new StringBuilder("clip\tseconds\tpeak_dbfs\trms_dbfs\n");
        foreach (var (path, m) in rows)
            text.Append(CultureInfo.InvariantCulture, $"{path}\t{m.Seconds:0.000}\t{m.PeakDb:0.00}\t{m.RmsDb:0.00}\n");
        File.WriteAllText(file, text.ToString(), new UTF8Encoding(false));
    }
}
