using BalloonNumbers.Engine.Hosting;
using BalloonNumbers.Game;
using BalloonNumbers.Game.Platform;
using BenchmarkDotNet.Attributes;

namespace BalloonNumbers.Bench;

/// <summary>
/// Start-up (the runtime, the game's scene, the catalogue read, the first frame) against the size
/// of the catalogue: it must grow in step with the number of entries, not with its square. The
/// content folder holds only the catalogue, so the figures are the catalogue's and the scene's.
/// </summary>
[MemoryDiagnoser]
public class StartUpBenchmarks
{
    string _content = null!;
    string _settings = null!;

    [Params(101, 5_000, 100_000)]
    public int Entries;

    [GlobalSetup]
    public void Setup()
    {
        _content = Directory.CreateTempSubdirectory("bn-bench-content-").FullName;
        _settings = Directory.CreateTempSubdirectory("bn-bench-settings-").FullName;
        var entries = Enumerable.Range(0, Entries).Select(n =>
            $"{{\"image1\":\"num{n:000}\",\"string1\":\"{n}\",\"string1_EN\":\"{n}\",\"string1_DE\":\"{n}\",\"string1_FR\":\"{n}\",\"string1_ES\":\"{n}\",\"music\":\"{n}\",\"text1\":\"Texts/{n}\"}}");
        File.WriteAllText(Path.Combine(_content, "music.json"), "[" + string.Join(",\n", entries) + "]");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Directory.Delete(_content, true);
        Directory.Delete(_settings, true);
    }

    [Benchmark]
    public void StartWithCatalogue()
    {
        var runtime = new GameRuntime(new RuntimeOptions { ContentRoot = _content, SettingsDirectory = _settings, Seed = 1, SystemLanguage = "en" });
        BalloonNumbersGame.Create(runtime.Scene, new GamePlatform());
        runtime.RunFrame();
    }
}
