using System.Diagnostics;

namespace BalloonNumbers.Bench.WindowBench;

/// <summary>A program to measure: how to start it, and how long to let it settle before the CPU is counted.</summary>
public sealed record Subject(string Name, Func<ProcessStartInfo> StartInfo, double SettleSeconds)
{
    /// <summary>
    /// The empty window cleared at 60 frames a second, or, <paramref name="waiting"/>, drawn only
    /// when an event comes; with <paramref name="picture"/>, showing the first screen's background
    /// picture over it (what any window that shows a picture pays the software renderer).
    /// </summary>
    public static Subject EmptyWindow(BenchOptions o, bool aheadOfTime = false, bool waiting = false, bool picture = false) => new(
        (aheadOfTime ? "empty window, ahead of time" : "empty window") + (picture ? " showing one picture" : "") + (waiting ? ", waiting for events" : ""), () =>
    {
        var psi = aheadOfTime ? Native(o.EmptyAot) : Dotnet(o.EmptyDll);
        psi.ArgumentList.Add("600");
        if (waiting) psi.ArgumentList.Add("waiting");
        if (picture) psi.ArgumentList.Add("picture=" + Path.Combine(o.RepoRoot, "content/Sprites/ui/background3.png"));
        psi.Environment["BALLOON_NUMBERS_DRAW_MARK"] = "1";
        return psi;
    }, 0);

    /// <summary>The motion yardstick drawing the screen of <paramref name="mode"/> for <paramref name="seconds"/>.</summary>
    public static Subject Yardstick(BenchOptions o, string mode, double seconds) => new("yardstick", () =>
    {
        var psi = Dotnet(o.YardstickDll);
        psi.ArgumentList.Add(mode);
        psi.ArgumentList.Add(Path.Combine(o.RepoRoot, "content"));
        psi.ArgumentList.Add(seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        psi.Environment["BALLOON_NUMBERS_DRAW_MARK"] = "1";
        return psi;
    }, 0);

    public static Subject Game(BenchOptions o, string name, string[] script, double settleSeconds = 0, string? dll = null, bool aheadOfTime = false) => new(name, () =>
    {
        var folder = Directory.CreateTempSubdirectory("bn-window-bench-").FullName;
        var scriptFile = Path.Combine(folder, "script.txt");
        File.WriteAllLines(scriptFile, script);
        var psi = aheadOfTime ? Native(o.GameAot) : Dotnet(dll ?? o.GameDll);
        foreach (var a in new[] { "--settings-dir", folder, "--script", scriptFile, "--system-language", "en", "--mute" })
            psi.ArgumentList.Add(a);
        psi.Environment["BALLOON_NUMBERS_FRAME_MARK"] = "1";
        psi.Environment["BALLOON_NUMBERS_DRAW_MARK"] = "1";
        return psi;
    }, settleSeconds);

    static ProcessStartInfo Native(string executable) =>
        new(executable) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };

    static ProcessStartInfo Dotnet(string dll)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        return psi;
    }
}
