using BalloonNumbers.Engine.Hosting;

namespace BalloonNumbers.Engine.Tests;

/// <summary>Without a host device of its own the runtime only records: a log line, the trace.</summary>
public sealed class RecordingDeviceTests
{
    [Fact]
    public void The_keep_awake_request_is_only_logged_and_links_and_quitting_are_only_traced()
    {
        using var w = new EngineWorld();
        var lines = new List<string>();
        w.Scene.Log.AddWriter(lines.Add);

        w.Scene.Device.KeepScreenAwake();
        w.Scene.Device.OpenLink("https://example.org");
        w.Runtime.RequestQuit();

        Assert.Equal(["screen kept awake (headless)"], lines);
        Assert.Equal(["link", "quit"], w.Trace.Records.Where(r => r.Kind is "link" or "quit").Select(r => r.Kind));
        Assert.True(w.Runtime.QuitRequested);
    }
}
