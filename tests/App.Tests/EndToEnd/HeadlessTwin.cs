using System.Numerics;
using BalloonNumbers.Engine;
using BalloonNumbers.Engine.Hosting;
using BalloonNumbers.Game;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.App.Tests.EndToEnd;

/// <summary>
/// The same game built headless beside the window, walked through the same steps by script, to
/// learn where on the canvas the things the journey clicks are. Nothing is hard-coded, so a moved
/// button moves the click with it.
/// </summary>
sealed class HeadlessTwin : IDisposable
{
    readonly string _settings = Directory.CreateTempSubdirectory("bn-twin-").FullName;
    readonly GameRuntime _runtime;

    public HeadlessTwin(string content, string systemLanguage)
    {
        // The journey is not about adverts: with them switched off, as in the window, no break
        // card lies over the buttons after the practice closes.
        JourneySettings.WriteNoAds(_settings);
        _runtime = new GameRuntime(new RuntimeOptions
        {
            ContentRoot = content,
            SettingsDirectory = _settings,
            Seed = 7,
            SystemLanguage = systemLanguage,
        });
        BalloonNumbersGame.Create(_runtime.Scene, new GamePlatform());
        _runtime.RunFrame();
    }

    public Scene Scene => _runtime.Scene;

    /// <summary>Runs script lines, as the headless host would.</summary>
    public void Run(params string[] lines)
    {
        var runner = new ScriptRunner(Script.Parse(lines, "twin"), _ => { });
        foreach (var input in runner.Frames(_runtime)) _runtime.RunFrame(input);
    }

    /// <summary>The canvas centre of a shown object.</summary>
    public Vector2 Where(string name) =>
        Scene.PlacementOf(Scene.Find(name) ?? throw new InvalidOperationException($"the twin shows no '{name}'")).Center;

    /// <summary>The object exists in this build, shown or not.</summary>
    public bool Has(string name) => Scene.FindIncludingHidden(name) != null;

    public void Dispose()
    {
        try { Directory.Delete(_settings, true); } catch (IOException) { }
    }
}
