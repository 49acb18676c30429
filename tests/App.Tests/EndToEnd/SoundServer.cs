using System.Diagnostics;

namespace BalloonNumbers.App.Tests.EndToEnd;

/// <summary>
/// A sound server of the journey's own, with one null output and nothing else, on a socket in a
/// temporary folder: whatever else plays on this machine (a desktop's own server, another test
/// run) is never heard in the journey's recording, and the journey needs no server running.
/// The game and the recorder reach it through <see cref="Variable"/>.
/// </summary>
sealed class SoundServer : IDisposable
{
    public const string Variable = "PULSE_SERVER";

    readonly string _folder = Directory.CreateTempSubdirectory("bn-journey-sound-").FullName;
    readonly Process _server;

    SoundServer()
    {
        Address = "unix:" + Path.Combine(_folder, "native");
        var start = new ProcessStartInfo("pulseaudio") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[]
                 {
                     "--daemonize=no", "--exit-idle-time=-1", "--disallow-exit", "--use-pid-file=no", "-n",
                     "--load=module-null-sink sink_name=bn_journey rate=48000",
                     $"--load=module-native-protocol-unix socket={Path.Combine(_folder, "native")} auth-anonymous=1",
                     "--log-target=file:" + Path.Combine(_folder, "log"),
                 })
            start.ArgumentList.Add(a);
        // Its state and runtime files stay in the folder, away from any server of the desktop's.
        start.Environment["PULSE_RUNTIME_PATH"] = _folder;
        start.Environment["PULSE_STATE_PATH"] = _folder;
        start.Environment.Remove(Variable);
        _server = Process.Start(start) ?? throw new InvalidOperationException("could not start pulseaudio");
        _server.StandardOutput.ReadToEndAsync();
        _server.StandardError.ReadToEndAsync();
    }

    /// <summary>The server's address, for <see cref="Variable"/>.</summary>
    public string Address { get; }

    /// <summary>Starts the server and waits until it answers.</summary>
    public static SoundServer Start()
    {
        var server = new SoundServer();
        if (!DesktopTools.WaitUntil(() => server._server.HasExited || server.Answers(), TimeSpan.FromSeconds(20)) || server._server.HasExited)
        {
            var log = Path.Combine(server._folder, "log");
            var why = File.Exists(log) ? File.ReadAllText(log) : "";
            server.Dispose();
            throw new InvalidOperationException("the journey's own sound server did not start: " + why);
        }
        return server;
    }

    bool Answers() => DesktopTools.Run("pactl", ["info"], null, TimeSpan.FromSeconds(5), Environment()).Code == 0;

    /// <summary>What a program started for the journey needs to play into (or record from) this server.</summary>
    public IReadOnlyDictionary<string, string> Environment() => new Dictionary<string, string> { [Variable] = Address };

    public void Dispose()
    {
        DesktopTools.Stop(_server);
        try { Directory.Delete(_folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
