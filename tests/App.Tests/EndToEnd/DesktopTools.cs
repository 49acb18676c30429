using System.Diagnostics;

namespace BalloonNumbers.App.Tests.EndToEnd;

/// <summary>
/// The Debian programs the end-to-end journey drives: a virtual X server, a small window manager,
/// real X input, screen grabs, a sound server of its own and its recorder. CI installs them
/// (.ci/run); elsewhere the journey says what is missing and skips, unless
/// <see cref="RequiredVariable"/> is set, when a missing piece is a failure.
/// </summary>
static class DesktopTools
{
    public const string RequiredVariable = "BALLOON_NUMBERS_E2E";

    public static readonly string[] Programs = ["Xvfb", "openbox", "xdotool", "xwd", "xprop", "pulseaudio", "pacat", "pactl"];

    public static bool Required => Environment.GetEnvironmentVariable(RequiredVariable) == "1";

    /// <summary>Why the journey cannot run here, or null when everything is in place.</summary>
    public static string? Missing()
    {
        if (!OperatingSystem.IsLinux()) return "the journey drives an X server and PulseAudio, so it runs on Linux only";
        var missing = Programs.Where(p => Which(p) == null).ToList();
        if (missing.Count > 0) return "missing programs: " + string.Join(", ", missing) + " (apt-get install xvfb openbox xdotool x11-apps x11-utils pulseaudio pulseaudio-utils)";
        return null;
    }

    static string? Which(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, program)).FirstOrDefault(File.Exists);

    /// <summary>Runs a program to its end (a hang is killed at <paramref name="limit"/>).</summary>
    public static (int Code, string Out, string Err) Run(string program, IEnumerable<string> args, string? display, TimeSpan? limit = null,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        using var p = Start(program, args, display, redirect: true, environment);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit ?? TimeSpan.FromSeconds(30)))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "", $"{program} did not finish");
        }
        p.WaitForExit();
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    public static Process Start(string program, IEnumerable<string> args, string? display, bool redirect, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = redirect,
            RedirectStandardError = redirect,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (display != null) start.Environment["DISPLAY"] = display;
        if (environment != null)
            foreach (var (name, value) in environment) start.Environment[name] = value;
        return Process.Start(start) ?? throw new InvalidOperationException("could not start " + program);
    }

    /// <summary>Waits, in real time, until <paramref name="done"/> holds or <paramref name="limit"/> passes.</summary>
    public static bool WaitUntil(Func<bool> done, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > limit) return false;
            Thread.Sleep(50);
        }
        return true;
    }

    public static void Stop(Process? p)
    {
        if (p == null) return;
        try
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
            p.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        p.Dispose();
    }
}
