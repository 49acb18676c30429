/*
 * Runs one scripted session twice, first with the built game and then with the packaged
 * executable, and compares what each leaves behind. Run writes the synthetic take and the script,
 * starts the game on them and returns its trace lines with the path of its voice folder. Both runs
 * share the take and script but keep separate settings, so neither sees the other's recordings. A
 * second test looks only for the native library file in the package.
 */
using BalloonNumbers.App.Tests.Shipping;
using BalloonNumbers.App.Tests.Window;
using BalloonNumbers.Engine;

namespace BalloonNumbers.App.Tests.Capture;

/// <summary>
/// Our voice in the game as it ships (compiled ahead of time): prepared takes recorded from the
/// grown-ups' panel are kept in the data folder and spoken as "Voice/3", exactly as the build does;
/// and the microphone's native library travels with the executable.
/// </summary>
public sealed class ShippedVoiceTests(NativeGame package) : IClassFixture<NativeGame>, IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("bn-shipped-voice-").FullName;

    /// <summary>
    /// The recording list starts at 0, so four rounds of record, stop and next give 0 to 3, the
    /// files the test expects. The four flag taps go from place 1 through 2, 3 and 4 to 5, which is
    /// in the cycle only once a number is recorded.
    /// </summary>
    static readonly string[] Script =
    [
        "wait 1", "tap StartButton", "wait 0.3", "tap StartGame", "wait 2",
        "key Escape", "wait 0.5", "down ParentsCornerGate", "wait 1.6", "up ParentsCornerGate", "wait 0.5", "tap GrownUps", "wait 0.5",
        "tap RecordVoice", "wait 0.3",
        .. Enumerable.Range(0, 4).SelectMany(_ => (string[])["tap VoiceRecord", "wait 0.2", "tap VoiceRecord", "tap VoiceNext"]),
        "tap Hide:Pn_Voice", "key Escape", "wait 0.3", "key Escape", "wait 0.3",
        // English is the second place; the languages after it, then our voice.
        .. Enumerable.Range(0, 4).SelectMany(_ => (string[])["tap NewChangeLng", "wait 1"]),
        "tap Level3", "wait 1", "tap Level7", "wait 1",
    ];

    (string[] Trace, string Voice) Run(string executable, bool dll, string name)
    {
        var takes = Path.Combine(_folder, "takes");
        Directory.CreateDirectory(takes);
        var rate = 48000;
        // 1.5 s with a 200 Hz tone in the middle half second. Trimming leaves the tone plus 0.03 s
        // each side, about 0.56 s, under the 1.2 s at which a number is cut.
        var take = Enumerable.Range(0, rate * 3 / 2)
            .Select(i => i is > 24000 and < 48000 ? (float)(0.05 * Math.Sin(2 * Math.PI * 200 * i / rate)) : 0f).ToArray();
        File.WriteAllBytes(Path.Combine(takes, FileCaptureDevice.AnyClip + ".wav"), WavCodec.Write(new WavSound(take, rate)));
        var script = Path.Combine(_folder, "script.txt");
        File.WriteAllLines(script, Script);
        var trace = Path.Combine(_folder, name + ".jsonl");
        var settings = Path.Combine(_folder, name);
        // The same seed and language in both runs keep their traces comparable.
        string[] args = ["--headless", "--settings-dir", settings, "--system-language", "en", "--seed", "5",
            "--voice-input", takes, "--script", script, "--trace", trace];
        // With dll set, the executable argument is not used.
        var (code, _, err) = dll ? BuiltGame.Run(args) : BuiltGame.RunExecutable(executable, args);
        Assert.True(code == 0, $"{name}: exit code {code}; stderr: {err}");
        return (File.ReadAllLines(trace), Path.Combine(settings, "voice"));
    }

    [Fact]
    public void The_package_records_and_speaks_our_voice_as_the_build_does()
    {
        var executable = Path.Combine(package.Folder, OperatingSystem.IsWindows() ? "balloon-numbers.exe" : "balloon-numbers");
        var built = Run(BuiltGame.Executable, dll: true, "built");
        var packaged = Run(executable, dll: false, "packaged");

        Assert.Equal(["0.wav", "1.wav", "2.wav", "3.wav"], Directory.GetFiles(packaged.Voice).Select(Path.GetFileName).Order());
        Assert.Contains(packaged.Trace, l => l.Contains("\"Voice/3\"") && l.Contains("\"play\""));
        // 7 has no recording, so the fallback voice speaks it, English here because no fallback is
        // stored.
        Assert.Contains(packaged.Trace, l => l.Contains("\"Music/7_en\"") && l.Contains("\"play\""));
        // Compared line by line, so a trace must hold nothing that differs per run, such as the
        // settings path.
        Assert.Equal(built.Trace, packaged.Trace);
        Assert.Equal(File.ReadAllBytes(Path.Combine(built.Voice, "3.wav")), File.ReadAllBytes(Path.Combine(packaged.Voice, "3.wav")));
    }

    [Fact]
    public void The_microphones_native_library_ships_beside_the_game()
    {
        var library = OperatingSystem.IsWindows() ? "miniaudio.dll" : OperatingSystem.IsMacOS() ? "libminiaudio.dylib" : "libminiaudio.so";
        Assert.True(File.Exists(Path.Combine(package.Folder, library)), library + " is not in the package");
    }

    public void Dispose()
    {
        // A leftover folder that raises IOException does not fail the test; other exceptions still
        // do.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
