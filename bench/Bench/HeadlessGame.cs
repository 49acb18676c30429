/*
 * Builds the game without a window and plays it by script to a known state, so a benchmark can
 * time frames from there. Start creates a runtime and the game in its scene but runs no frame
 * itself; OnCatalogue continues from Start and checks that it arrived. Each call makes its own
 * runtime, which the caller then advances.
 */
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
            // Climbs from the built binaries to the folder holding the solution file, so the
            // current directory does not matter.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BalloonNumbers.slnx"))) dir = dir.Parent;
            if (dir == null) throw new InvalidOperationException("run the bench from inside the repository");
            return Path.Combine(dir.FullName, "content");
        }
    }

    public static (GameRuntime Runtime, gamemanager Gm) Start(int seed = 1)
    {
        // A new folder for each start keeps settings saved by one runtime out of the next.
        var settings = Directory.CreateTempSubdirectory("bn-bench-").FullName;
        var runtime = new GameRuntime(new RuntimeOptions
        {
            ContentRoot = ContentRoot,
            SettingsDirectory = settings,
            Seed = seed,
            SystemLanguage = "en",
        });
        var gm = BalloonNumbersGame.Create(runtime.Scene, new GamePlatform());
        return (runtime, gm);
    }

    public static void Frames(GameRuntime runtime, int n)
    {
        for (var i = 0; i < n; i++) runtime.RunFrame();
    }

    /// <summary>The English catalogue with its first page built, as a child reaches it: tap, kids game.</summary>
    public static GameRuntime OnCatalogue()
    {
        var (runtime, _) = Start();
        runtime.RunFrame();
        Run(runtime, "tap StartButton", "tap StartGame", "wait 3");
        Require(runtime, runtime.Scene.FindAllWithTag("Player").Count == 12, "the catalogue page did not build");
        return runtime;
    }

    /// <summary>Script lines, as the headless host runs them.</summary>
    public static void Run(GameRuntime runtime, params string[] lines)
    {
        var runner = new ScriptRunner(Script.Parse(lines, "bench script"), _ => { });
        // One frame runs per input the script yields, so the runtime has moved on when this
        // returns.
        foreach (var input in runner.Frames(runtime)) runtime.RunFrame(input);
    }

    /// <summary>
    /// Stops set-up with an exception, so a benchmark cannot time the wrong scene.
    /// </summary>
    public static void Require(GameRuntime runtime, bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException("bench set-up: " + what + " at frame " + runtime.FramesRun);
    }
}
