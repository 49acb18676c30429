using System.Diagnostics;
using System.Globalization;

namespace BalloonNumbers.Bench.WindowBench;

public sealed record Measurement(double FirstFrameMs, double ResidentMiB, double CpuPercent);

/// <summary>Starts a subject, waits for its "first frame" line, then reads /proc for memory and CPU.</summary>
public static class Measure
{
    static readonly double TicksPerSecond = 100; // USER_HZ on Linux

    /// <summary>Only the time to the first frame: the subject is closed as soon as it is on screen.</summary>
    public static double FirstFrame(Subject subject)
    {
        using var process = Launch(subject, out var firstFrame);
        try
        {
            return WaitForFirstFrame(subject, firstFrame);
        }
        finally
        {
            Close(process);
        }
    }

    public static Measurement Run(Subject subject, double cpuSeconds)
    {
        using var process = Launch(subject, out var firstFrame);
        try
        {
            var first = WaitForFirstFrame(subject, firstFrame);
            Thread.Sleep(3000);
            var rss = ResidentKiB(process.Id) / 1024.0;
            if (subject.SettleSeconds > 3) Thread.Sleep(TimeSpan.FromSeconds(subject.SettleSeconds - 3));
            var cpuBefore = CpuTicks(process.Id);
            var wall = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(cpuSeconds));
            var cpu = (CpuTicks(process.Id) - cpuBefore) / TicksPerSecond / wall.Elapsed.TotalSeconds * 100;
            return new Measurement(first, rss, cpu);
        }
        finally
        {
            Close(process);
        }
    }

    static Process Launch(Subject subject, out Task<double> firstFrame)
    {
        var shown = new TaskCompletionSource<double>();
        var clock = Stopwatch.StartNew();
        var process = Process.Start(subject.StartInfo())!;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null && e.Data.Contains("first frame")) shown.TrySetResult(clock.Elapsed.TotalMilliseconds);
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        firstFrame = shown.Task;
        return process;
    }

    static double WaitForFirstFrame(Subject subject, Task<double> firstFrame) =>
        firstFrame.Wait(TimeSpan.FromSeconds(60)) ? firstFrame.Result : throw new TimeoutException($"{subject.Name}: no first frame within 60 s");

    /// <summary>Ends the subject and lets the display settle, so its going does not slow the next one's start.</summary>
    static void Close(Process process)
    {
        try { process.Kill(entireProcessTree: true); process.WaitForExit(5000); } catch (InvalidOperationException) { }
        Thread.Sleep(500);
    }

    static long ResidentKiB(int pid)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
        return 0;
    }

    /// <summary>User plus system time of the process, all threads, in clock ticks.</summary>
    static long CpuTicks(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }
}
