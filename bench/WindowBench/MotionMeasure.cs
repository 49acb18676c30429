using System.Diagnostics;
using System.Globalization;

namespace BalloonNumbers.Bench.WindowBench;

/// <summary>
/// CPU of a program and of the X server it draws through, and the frames it drew, over a window of
/// seconds after its first frame. Per frame is the figure to compare: a program starved of CPU draws
/// fewer frames, and its share of a core alone would then look better than it is.
/// </summary>
public sealed record MotionMeasurement(double ProcessPercent, double ServerPercent, double FramesPerSecond)
{
    public double Total => ProcessPercent + ServerPercent;

    /// <summary>Milliseconds of CPU (program and X server) per frame drawn.</summary>
    public double MsPerFrame => FramesPerSecond > 0 ? Total * 10 / FramesPerSecond : double.NaN;
}

public static class MotionMeasure
{
    const double TicksPerSecond = 100; // USER_HZ on Linux

    public static MotionMeasurement Run(Subject subject, double from, double to)
    {
        var server = XServerProcess();
        var shown = new TaskCompletionSource<bool>();
        var clock = Stopwatch.StartNew();
        var draws = new List<(double At, long Drawn)>();
        using var process = Process.Start(subject.StartInfo())!;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            if (e.Data.Contains("first frame")) shown.TrySetResult(true);
            else if (e.Data.StartsWith("drawn ", StringComparison.Ordinal) && long.TryParse(e.Data.AsSpan(6), CultureInfo.InvariantCulture, out var n))
                lock (draws) draws.Add((clock.Elapsed.TotalSeconds, n));
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        try
        {
            if (!shown.Task.Wait(TimeSpan.FromSeconds(60))) throw new TimeoutException($"{subject.Name}: no first frame within 60 s");
            Thread.Sleep(TimeSpan.FromSeconds(from));
            var p0 = Ticks(process.Id);
            var s0 = server is { } x ? Ticks(x) : 0;
            var t0 = clock.Elapsed.TotalSeconds;
            Thread.Sleep(TimeSpan.FromSeconds(to - from));
            var p1 = Ticks(process.Id);
            var s1 = server is { } y ? Ticks(y) : 0;
            var t1 = clock.Elapsed.TotalSeconds;
            // The last mark in is a tenth frame at most behind: wait for the next to read the count at t1.
            Thread.Sleep(300);
            var seconds = t1 - t0;
            if (process.HasExited) throw new InvalidOperationException($"{subject.Name}: ended before the measurement did");
            double frames;
            lock (draws) frames = DrawnAt(draws, t1) - DrawnAt(draws, t0);
            return new MotionMeasurement((p1 - p0) / TicksPerSecond / seconds * 100, (s1 - s0) / TicksPerSecond / seconds * 100, frames / seconds);
        }
        finally
        {
            try { process.Kill(entireProcessTree: true); process.WaitForExit(5000); } catch (InvalidOperationException) { }
            Thread.Sleep(500);
        }
    }

    /// <summary>Frames drawn by a moment, between the two marks around it.</summary>
    static double DrawnAt(List<(double At, long Drawn)> marks, double at)
    {
        for (var i = 1; i < marks.Count; i++)
        {
            if (marks[i].At < at) continue;
            var (a, b) = (marks[i - 1], marks[i]);
            return b.At <= a.At ? b.Drawn : a.Drawn + (b.Drawn - a.Drawn) * (at - a.At) / (b.At - a.At);
        }
        return marks.Count > 0 ? marks[^1].Drawn : 0;
    }

    /// <summary>The X server serving this display (Xvfb or Xorg started with ":N"), if it runs on this machine.</summary>
    static int? XServerProcess()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        var colon = display.IndexOf(':');
        if (colon < 0) return null;
        var number = display[(colon + 1)..].Split('.')[0];
        foreach (var dir in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out var pid)) continue;
            string[] args;
            try { args = File.ReadAllText(Path.Combine(dir, "cmdline")).Split('\0'); }
            catch (IOException) { continue; }
            catch (UnauthorizedAccessException) { continue; }
            if (args.Length < 2) continue;
            var name = Path.GetFileName(args[0]);
            if ((name == "Xvfb" || name == "Xorg" || name == "X") && args.Contains(":" + number)) return pid;
        }
        return null;
    }

    static long Ticks(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }
}
