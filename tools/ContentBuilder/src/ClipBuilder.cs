using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using BalloonNumbers.Game;

namespace BalloonNumbers.ContentBuilder;

/// <summary>Makes every clip of the manifest, in parallel, and writes the clip report.</summary>
public static class ClipBuilder
{
    public const string ReportFile = "clips-report.tsv";

    /// <param name="Longest">For a word the game follows by a fixed wait, the longest it may last.</param>
    /// <param name="Language">The voice language's code for a spoken clip, empty for an effect.</param>
    /// <param name="Source">What made the raw sound: the voice with its settings, or "sox".</param>
    sealed record ClipJob(string Path, Action<string, string> MakeRaw, bool Speech, double? Longest, string Language, string Source);

    /// <summary>What the report says of a finished clip: sox's length and levels, ffmpeg's loudness and true peak.</summary>
    readonly record struct ClipMeasure(Sox.Measure Levels, Loudness.Measure Loudness);

    public static void Build(string outDir, string workRoot, int jobs)
    {
        var all = ContentManifest.Clips.Select(Plan).ToArray();
        var measures = new ConcurrentDictionary<string, ClipMeasure>(StringComparer.Ordinal);
        Parallel.ForEach(all, new ParallelOptions { MaxDegreeOfParallelism = jobs }, (job, _, index) =>
        {
            var work = Path.Combine(workRoot, "clip" + index.ToString(CultureInfo.InvariantCulture));
            Directory.CreateDirectory(work);
            var raw = Path.Combine(work, "raw.wav");
            job.MakeRaw(raw, work);
            var ogg = Path.Combine(outDir, ContentManifest.FileOf(job.Path) + ".ogg");
            if (job.Speech) ClipShaping.FinishSpeech(raw, ogg, job.Path, Speech.TargetLufs, job.Longest, work);
            else ClipShaping.FinishEffect(raw, ogg, job.Path, EffectClips.TargetRmsDb, work);
            measures[job.Path] = new ClipMeasure(Sox.Stats(ogg), Loudness.Of(ogg));
            Directory.Delete(work, recursive: true);
        });
        WriteReport(Path.Combine(outDir, ReportFile), all.Select(j => (j, measures[j.Path])));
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
                var number = int.Parse(digits, CultureInfo.InvariantCulture);
                return Spoken(path, language, NumberNames.Of(number, language), WordWaits.Longest(name, number));
            }
        }
        if (SpokenClips.ByName.TryGetValue(name, out var spoken))
            return Spoken(path, spoken.Voice, spoken.Text, WordWaits.Longest(name, null));
        if (EffectClips.ByName.TryGetValue(name, out var effect))
            return new ClipJob(path, effect, Speech: false, Longest: null, Language: "", Source: "sox");
        throw new InvalidOperationException($"no recipe for the clip {path}");
    }

    static ClipJob Spoken(string path, VoiceLanguage language, string text, double? longest) =>
        new(path, (wav, _) => Speech.Say(language, text, wav), Speech: true, longest, language.Code, language.Voice.Description);

    /// <summary>One row a clip, by the name the game asks for: its length, levels, loudness, language and source.</summary>
    static void WriteReport(string file, IEnumerable<(ClipJob Job, ClipMeasure M)> rows)
    {
        var text = new StringBuilder("clip\tseconds\tpeak_dbfs\trms_dbfs\tloudness_lufs\ttrue_peak_dbfs\tlanguage\tsource\n");
        foreach (var (job, (levels, loudness)) in rows)
            text.Append(CultureInfo.InvariantCulture,
                $"{job.Path}\t{levels.Seconds:0.000}\t{levels.PeakDb:0.00}\t{levels.RmsDb:0.00}\t{loudness.IntegratedLufs:0.00}\t{loudness.TruePeakDb:0.00}\t{job.Language}\t{job.Source}\n");
        File.WriteAllText(file, text.ToString(), new UTF8Encoding(false));
    }
}
