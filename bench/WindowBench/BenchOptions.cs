using System.Globalization;

namespace BalloonNumbers.Bench.WindowBench;

/// <param name="Starts">Starts timed alone each round, besides the one measured in full.</param>
/// <param name="Others">Other builds of the game measured on the first screen beside this one (a name and its balloon-numbers.dll).</param>
/// <param name="AheadOfTime">Also (start-up) or instead (motion) measure the game and the empty window built ahead of time, from bench/aot/.</param>
public sealed record BenchOptions(string RepoRoot, int Rounds, int Starts, double CpuSeconds, string Configuration,
    IReadOnlyList<(string Name, string Dll)> Others, bool Motion = false, bool AheadOfTime = false, bool Everything = false)
{
    public string GameAot => Path.Combine(RepoRoot, "bench/aot/game/balloon-numbers");
    public string EmptyAot => Path.Combine(RepoRoot, "bench/aot/empty/EmptyWindow");

    public string GameDll => Path.Combine(RepoRoot, "src/App/bin", Configuration, "net10.0/balloon-numbers.dll");
    public string YardstickDll => Path.Combine(RepoRoot, "bench/MotionYardstick/bin", Configuration, "net10.0/MotionYardstick.dll");
    public string EmptyDll => Path.Combine(RepoRoot, "bench/EmptyWindow/bin", Configuration, "net10.0/EmptyWindow.dll");

    public static BenchOptions Parse(string[] args)
    {
        var rounds = 5;
        var starts = 3;
        var cpu = 10.0;
        var others = new List<(string, string)>();
        var motion = args.Contains("--motion");
        var aot = args.Contains("--aot");
        var everything = args.Contains("--all");
        args = args.Where(a => a != "--motion" && a != "--aot" && a != "--all").ToArray();
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--rounds") rounds = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--starts") starts = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--cpu-seconds") cpu = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--also" && args[i + 1].Split('=', 2) is [var name, var dll]) others.Add((name, Path.GetFullPath(dll)));
        }
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BalloonNumbers.slnx"))) dir = dir.Parent;
        return new BenchOptions(dir?.FullName ?? throw new InvalidOperationException("run inside the repository"), rounds, starts, cpu, "Release", others, motion || everything, aot, everything);
    }
}
