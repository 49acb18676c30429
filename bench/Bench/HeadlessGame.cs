using BalloonNumbers.Engine;
using BalloonNumbers.Engine.Hosting;
using BalloonNumbers.Game;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Bench;

/// <summary>The real game in the headless runtime, on the repository's content, for benchmarks.</summary>
public static class HeadlessGame
{
    public static string ContentRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BalloonNumbers.slnx"))) dir = dir.Parent;
            if (dir == null) throw new InvalidOperationException("run the bench from inside the repository");
            return Path.Combine(dir.FullName, "content");
        }
    }

    public static (GameRuntime Runtime, gamemanager Gm) Start(int seed = 1)
    {
        var settings = Directory.CreateTempSubdirectory("bn-bench-").FullName;
        var runtime = new GameRuntime(new RuntimeOptions
        {
            ContentRoot = ContentRoot,
            SettingsDirectory = settings,
            Seed = seed,
            SystemLanguage = "en",
        });
        var gm = BalloonNumbersGame.Create(runtime.Scene, new GamePlatform(new LocalAnalytics(Path.Combine(settings, "analytics"))));
        return (runtime, gm);
    }

    public static void Frames(GameRuntime runtime, int n)
    {
        for (var i = 0; i < n; i++) runtime.RunFrame();
    }
}
