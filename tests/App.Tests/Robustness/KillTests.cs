using System.Diagnostics;
using BalloonNumbers.Engine;
using Xunit.Abstractions;

namespace BalloonNumbers.App.Tests.Robustness;

/// <summary>
/// Writers of the stored settings (child processes writing through the game's own store) killed
/// mid-write, alone and two on one folder at once. After every kill the file parses and holds a
/// whole state; while they write, a reader never finds a file that does not parse; a lone writer
/// loses nothing it said it wrote. Each run does a few dozen rounds; BALLOON_KILL_ROUNDS=1000
/// does the full thousand of each (see the README).
/// </summary>
public class KillTests(ITestOutputHelper output)
{
    public const string RoundsVariable = "BALLOON_KILL_ROUNDS";

    static int Rounds => int.TryParse(Environment.GetEnvironmentVariable(RoundsVariable), out var n) && n > 0 ? n : 30;

    static string WriterProgram => Path.Combine(AppContext.BaseDirectory, "SettingsWriter.dll");

    [Fact]
    public void A_writer_killed_mid_write_a_thousand_times_leaves_a_whole_file_and_loses_nothing_it_wrote()
    {
        var dir = Directory.CreateTempSubdirectory("bn-kill-").FullName;
        try
        {
            var random = new Random(1);
            var reads = 0;
            var saidWritten = 0;
            for (var round = 0; round < Rounds; round++)
            {
                using var writer = new Writer(dir, "a");
                // Killed after a random number of its writes: anywhere in a write, as the pipe lags behind it.
                var lastSaid = WaitForWrites(writer.Process, random.Next(1, 40), dir, ref reads);
                writer.Kill();
                var state = ReadWhole(dir);
                AssertWhole(state, "a");
                Assert.True(state["a.2"] >= lastSaid, $"round {round}: the file holds {state["a.2"]}, the writer had written {lastSaid}");
                saidWritten = lastSaid;
            }
            output.WriteLine($"{Rounds} kills of one writer: last value {saidWritten}, {reads} reads while it wrote, all whole; " +
                $"{Directory.GetFiles(dir, "*.tmp").Length} temporary files left by kills (removed at a start a minute later)");
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Two_writers_on_one_folder_killed_together_a_thousand_times_leave_a_whole_file()
    {
        var dir = Directory.CreateTempSubdirectory("bn-kill2-").FullName;
        try
        {
            var random = new Random(2);
            var reads = 0;
            for (var round = 0; round < Rounds; round++)
            {
                using var first = new Writer(dir, "a");
                using var second = new Writer(dir, "b");
                var saidA = WaitForWrites(first.Process, random.Next(1, 30), dir, ref reads);
                var saidB = WaitForWrites(second.Process, random.Next(1, 30), dir, ref reads);
                // Both go at once: one may be in the middle of its rename while the other is mid-write.
                first.Process.Kill();
                second.Process.Kill();
                first.Kill();
                second.Kill();
                var state = ReadWhole(dir);
                Assert.True(state.ContainsKey("a.1") || state.ContainsKey("b.1"), $"round {round}: the file holds neither writer's values");
                AssertWhole(state, "a");
                AssertWhole(state, "b");
                // Each write keeps the other writer's values: neither loses what it said it had written.
                Assert.True(state.GetValueOrDefault("a.2") >= saidA && state.GetValueOrDefault("b.2") >= saidB,
                    $"round {round}: a said {saidA}, b said {saidB}; the file holds " + string.Join(", ", state.Select(p => p.Key + "=" + p.Value)));
            }
            output.WriteLine($"{Rounds} rounds of two writers killed together, {reads} reads while they wrote, all whole, nothing either had written lost");
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>A settings writer child process; killed when disposed, so a failing round leaves none behind.</summary>
    sealed class Writer : IDisposable
    {
        public Writer(string dir, string name)
        {
            var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(WriterProgram);
            start.ArgumentList.Add(dir);
            start.ArgumentList.Add(name);
            Process = System.Diagnostics.Process.Start(start) ?? throw new InvalidOperationException("could not start the settings writer");
            Process.ErrorDataReceived += (_, _) => { };
            Process.BeginErrorReadLine();
        }

        public Process Process { get; }

        public void Kill()
        {
            if (!Process.HasExited) Process.Kill();
            Process.WaitForExit();
        }

        public void Dispose()
        {
            Kill();
            Process.Dispose();
        }
    }

    /// <summary>Reads the writer's reports until it has made <paramref name="writes"/> more; reads the file after each one.</summary>
    static int WaitForWrites(Process writer, int writes, string dir, ref int reads)
    {
        var last = 0;
        for (var i = 0; i < writes; i++)
        {
            var line = writer.StandardOutput.ReadLine()
                ?? throw new InvalidOperationException("the settings writer stopped before it was killed");
            last = int.Parse(line["wrote ".Length..]);
            // A reader at any moment finds a whole file (never an empty or half-written one).
            ReadWhole(dir);
            reads++;
        }
        return last;
    }

    static Dictionary<string, int> ReadWhole(string dir)
    {
        var text = File.ReadAllText(Path.Combine(dir, StoredSettings.FileName));
        return StoredSettings.Read(text) ?? throw new Xunit.Sdk.XunitException("settings.json does not parse: '" + text + "'");
    }

    /// <summary>A whole state of writer <paramref name="name"/>: its second number equal to its first or one behind.</summary>
    static void AssertWhole(Dictionary<string, int> state, string name)
    {
        if (!state.TryGetValue(name + ".1", out var first)) return;
        Assert.True(state.TryGetValue(name + ".2", out var second) && (first == second || first == second + 1),
            $"not a whole state of {name}: " + string.Join(", ", state.Select(p => p.Key + "=" + p.Value)));
    }

    static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
