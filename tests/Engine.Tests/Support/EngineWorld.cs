using BalloonNumbers.Engine;
using BalloonNumbers.Engine.Hosting;

namespace BalloonNumbers.Engine.Tests;

/// <summary>A runtime on throw-away folders, with a probe behaviour to hang sequences on.</summary>
public sealed class EngineWorld : IDisposable
{
    public EngineWorld(int seed = 1)
    {
        Folder = Directory.CreateTempSubdirectory("bn-engine-").FullName;
        Directory.CreateDirectory(Path.Combine(Folder, "content"));
        Runtime = new GameRuntime(new RuntimeOptions
        {
            ContentRoot = Path.Combine(Folder, "content"),
            SettingsDirectory = Path.Combine(Folder, "settings"),
            Seed = seed,
        });
        Trace = new MemoryTrace();
        Scene.Trace.AddSink(Trace);
        // Frame 0 has run: what a test starts now starts between frames, as in a running game.
        Runtime.RunFrame();
    }

    public string Folder { get; }
    public GameRuntime Runtime { get; }
    public Scene Scene => Runtime.Scene;
    public MemoryTrace Trace { get; }

    public T Add<T>(string name, GameObject? parent = null) where T : Component, new()
    {
        var o = Scene.CreateObject(name, parent);
        return o.AddComponent<T>();
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Runtime.RunFrame();
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>A plain behaviour whose sequences the tests write inline.</summary>
public sealed class Probe : Behaviour
{
    public int Updates;
    protected override void Update() => Updates++;
}
