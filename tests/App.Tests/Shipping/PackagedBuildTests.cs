/*
 * Compares a packaged game with the ordinary build by playing one script on both and matching
 * their traces line by line. The abstract class holds the tests, and each sealed class at the end
 * hands it a different package through a class fixture, so the same tests run once per package.
 * Both tests skip when the fixture reports that its package cannot be made here; otherwise they
 * call the shared helper twice, build first, and compare what it returns.
 */
using BalloonNumbers.App.Tests.Window;

namespace BalloonNumbers.App.Tests.Shipping;

/// <summary>
/// Trimming and compiling ahead of time cut away what nothing seems to call: a packaged game must
/// still do what the build does. Each plays the same seeded script headless, through the catalogue,
/// a balloon game, both guessing games, bubbles and a practice run, and writes the same trace.
/// </summary>
public abstract class PackagedBuildTests(PublishedGame package) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the tests do not share this folder.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("bn-packaged-").FullName;

    static readonly string[] Script =
    [
        "wait 1", "tap StartButton", "wait 0.3", "tap StartGame", "wait 2",
        "tap Level3", "wait 1", "tap Level3", "wait 4", "tap-tag Respawn 0", "wait 1",
        "tap Start_UgadaiZvuk", "wait 2", "tap Level2", "wait 3", "tap Start_UgadaiKartinku", "wait 3",
        "tap BubbleSwitch", "wait 3", "tap BubbleSwitch", "wait 1",
        "down ButDown", "wait 1.6", "up ButDown", "wait 1", "tap SelectGame:1", "tap SelectZorfi:0", "wait 7",
        "tap but1", "wait 3", "tap but2", "wait 3", "tap CloseProverka", "wait 2",
    ];

    /// <summary>
    /// Runs one session and returns its trace lines. The name picks both the settings folder and
    /// the trace file, so two runs in one test need different names. With dll set, the executable
    /// argument goes unused. Seed and language are the same for every run, otherwise the traces
    /// could not be compared.
    /// </summary>
    string[] Trace(string executable, bool dll, string name, string? settingsJson = null)
    {
        var script = Path.Combine(_folder, "script.txt");
        File.WriteAllLines(script, Script);
        var trace = Path.Combine(_folder, name + ".jsonl");
        var settings = Directory.CreateDirectory(Path.Combine(_folder, name)).FullName;
        if (settingsJson != null) File.WriteAllText(Path.Combine(settings, "settings.json"), settingsJson);
        string[] args = ["--headless", "--settings-dir", settings, "--system-language", "en", "--seed", "5",
            "--script", script, "--trace", trace];
        var (code, _, err) = dll ? BuiltGame.Run(args) : BuiltGame.RunExecutable(executable, args);
        Assert.True(code == 0, $"{name}: exit code {code}; stderr: {err}");
        return File.ReadAllLines(trace);
    }

    [SkippableFact]
    public void The_package_plays_a_scripted_session_exactly_as_the_build_does()
    {
        Skip.If(package.Unavailable != null, package.Unavailable);
        var executable = Path.Combine(package.Folder, OperatingSystem.IsWindows() ? "balloon-numbers.exe" : "balloon-numbers");
        Assert.True(File.Exists(executable), "no executable in the package: " + executable);
        var built = Trace(BuiltGame.Executable, dll: true, "built");
        var packaged = Trace(executable, dll: false, "packaged");
        // Two sessions that both stopped early could still match, so the length and the clip are
        // checked before equality.
        Assert.True(built.Length > 300, $"the session traced only {built.Length} lines");
        Assert.Contains(built, l => l.Contains("\"Plus\"") || l.Contains("Music/плюс_en"));
        Assert.Equal(built, packaged);
    }

    // The translation files are resources the package must keep, read without any culture data.
    [SkippableFact]
    public void The_package_speaks_the_grown_ups_language_from_its_translation_files()
    {
        Skip.If(package.Unavailable != null, package.Unavailable);
        var executable = Path.Combine(package.Folder, OperatingSystem.IsWindows() ? "balloon-numbers.exe" : "balloon-numbers");
        // The system language stays "en", so German text can only come from this stored setting.
        const string german = """{ "ui": "de" }""";
        var built = Trace(BuiltGame.Executable, dll: true, "built-de", german);
        var packaged = Trace(executable, dll: false, "packaged-de", german);
        Assert.Contains(packaged, l => l.Contains("ZUM STARTEN TIPPEN", StringComparison.Ordinal));
        Assert.Contains(packaged, l => l.Contains("\"pravtext\",\"text\":\"Richtige Antworten: ", StringComparison.Ordinal));
        Assert.Equal(built, packaged);
    }

    /// <summary>
    /// An IOException while deleting is swallowed, so a leftover temporary folder does not fail a
    /// test.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}

/// <summary>
/// The fixture publishes once, and both inherited tests use that package.
/// </summary>
public sealed class TrimmedSingleFileTests(TrimmedSingleFileGame package) : PackagedBuildTests(package), IClassFixture<TrimmedSingleFileGame>;

/// <summary>
/// Without the needed toolchain the fixture publishes nothing, and both tests are skipped.
/// </summary>
public sealed class NativeBuildTests(NativeGame package) : PackagedBuildTests(package), IClassFixture<NativeGame>;
