using System.Diagnostics;
using System.Globalization;

namespace BalloonNumbers.Bench.WindowBench;

/// <summary>CPU of a program and of the X server it draws through, over a window of seconds after its first frame.</summary>
public sealed record MotionMeasurement(double ProcessPercent, double ServerPercent)
{
    public double Total => ProcessPercent + ServerPercent;
}

public static class MotionMeasure
{
    const double TicksPerSecond = 100; // USER_HZ on Linux

    public static MotionMeasurement Run(Subject subject, double from, double to)
    {
        var server = XServerProcess();
        var shown = new TaskCompletionSource<bool>();
        using var process = Process.Start(subject.StartInfo())!;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null && e.Data.Contains("first frame")) shown.TrySetResult(true);
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        try
        {
            if (!shown.Task.Wait(TimeSpan.FromSeconds(60))) throw new TimeoutException($"{subject.Name}: no first frame within 60 s");
            var clock = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(from));
            var p0 = Ticks(process.Id);
            var s0 = server is { } x ? Ticks(x) : 0;
            var wall = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(to - from));
            var p1 = Ticks(process.Id);
            var s1 = server is { } y ? Ticks(y) : 0;
            var seconds = wall.Elapsed.TotalSeconds;
            if (process.HasExited) throw new InvalidOperationException($"{subject.Name}: ended before the measurement did");
            return new MotionMeasurement((p1 - p0) / TicksPerSecond / seconds * 100, (s1 - s0) / TicksPerSecond / seconds * 100);
        }
        finally
        {
            try { process.Kill(entireProcessTree: true); process.WaitForExit(5000); } catch (InvalidOperationException) { }
            Thread.Sleep(500);
        }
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
