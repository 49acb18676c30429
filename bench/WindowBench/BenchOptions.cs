using System.Globalization;

namespace BalloonNumbers.Bench.WindowBench;

/// <param name="Starts">Starts timed alone each round, besides the one measured in full.</param>
/// <param name="Others">Other builds of the game measured on the first screen beside this one (a name and its balloon-numbers.dll).</param>
public sealed record BenchOptions(string RepoRoot, int Rounds, int Starts, double CpuSeconds, string Configuration,
    IReadOnlyList<(string Name, string Dll)> Others, bool Motion = false)
{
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
        args = args.Where(a => a != "--motion").ToArray();
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--rounds") rounds = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--starts") starts = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--cpu-seconds") cpu = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--also" && args[i + 1].Split('=', 2) is [var name, var dll]) others.Add((name, Path.GetFullPath(dll)));
        }
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BalloonNumbers.slnx"))) dir = dir.Parent;
        return new BenchOptions(dir?.FullName ?? throw new InvalidOperationException("run inside the repository"), rounds, starts, cpu, "Release", others, motion);
    }
}
