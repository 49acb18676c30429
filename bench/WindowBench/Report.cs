namespace BalloonNumbers.Bench.WindowBench;

/// <summary>Prints medians per subject and each one's ratio to the empty window, as a Markdown table.</summary>
public static class Report
{
    /// <param name="starts">Every time to the first frame taken of each subject (more than one a round).</param>
    public static void Print(Dictionary<string, List<Measurement>> results, Dictionary<string, List<double>> starts, string baseline, TextWriter output)
    {
        var b = results[baseline];
        double Median(IEnumerable<double> xs)
        {
            var sorted = xs.Order().ToArray();
            return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        }
        var baseFirst = Median(starts[baseline]);
        var baseRss = Median(b.Select(m => m.ResidentMiB));
        var baseCpu = Median(b.Select(m => m.CpuPercent));
        output.WriteLine($"| window ({b.Count} rounds, {starts[baseline].Count} starts, medians) | first frame | ratio | resident memory | ratio | CPU (% of a core) | ratio |");
        output.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var (name, ms) in results)
        {
            var first = Median(starts[name]);
            var rss = Median(ms.Select(m => m.ResidentMiB));
            var cpu = Median(ms.Select(m => m.CpuPercent));
            output.WriteLine($"| {name} | {first:0} ms | {first / baseFirst:0.00} | {rss:0.0} MiB | {rss / baseRss:0.00} | {cpu:0.0} | {cpu / baseCpu:0.000} |");
        }
    }
}
