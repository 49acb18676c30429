using System.Diagnostics;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>
/// The built game as a child process, so the window library never loads into the test process.
/// The executable is the one built beside these tests (the App project is referenced).
/// </summary>
public static class BuiltGame
{
    /// <summary>Long enough for a slow CI machine to start .NET and a software-rendered window; a hang still ends.</summary>
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "balloon-numbers.dll");

    /// <summary>The checkout's folder (where the solution file is).</summary>
    public static string RepoRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "BalloonNumbers.slnx"))) return dir.FullName;
            throw new DirectoryNotFoundException("no BalloonNumbers.slnx above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>On Linux the window goes through X (XWayland on a Wayland desktop); other systems always have a display.</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <param name="environment">Variables to set; a null value removes the variable.</param>
    public static (int Code, string Out, string Err) Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null) =>
        RunProgram(DotnetHost(), [Executable, .. args], environment);

    /// <summary>A packaged game: an executable of its own rather than the build's dll.</summary>
    public static (int Code, string Out, string Err) RunExecutable(string executable, IEnumerable<string> args) =>
        RunProgram(executable, args, null);

    static (int Code, string Out, string Err) RunProgram(string program, IEnumerable<string> args, IDictionary<string, string?>? environment)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        // The game must not reach the machine's own session bus (it would ask to keep the screen awake).
        start.Environment["DBUS_SESSION_BUS_ADDRESS"] = "";
        start.Environment["XDG_RUNTIME_DIR"] = Path.Combine(Path.GetTempPath(), "bn-no-session-bus");
        if (environment != null)
            foreach (var (key, value) in environment)
            {
                if (value == null) start.Environment.Remove(key);
                else start.Environment[key] = value;
            }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + start.FileName);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {Limit}; stderr so far: {(stderr.IsCompleted ? stderr.Result : "")}");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the built game with <paramref name="args"/> and leaves it running (its output is thrown away).</summary>
    public static Process Start(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(DotnetHost()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Executable);
        foreach (var a in args) start.ArgumentList.Add(a);
        var process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + start.FileName);
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>The dotnet that runs these tests (the SDK says where), else the one on the PATH.</summary>
    internal static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
