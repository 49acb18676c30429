using BalloonNumbers.Engine.Hosting;

namespace BalloonNumbers.Engine.Tests;

/// <summary>
/// In a window the game asks to keep the screen awake while it is being built; the request goes
/// out once the first frame is on screen, on the window's thread, so the first frame never waits
/// for the session bus (a stand-in here: tests never talk to the machine's own bus).
/// </summary>
public sealed class ScreenAwakeTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("bn-awake-").FullName;

    [Fact]
    public void A_window_keeps_the_screen_awake_only_once_its_first_frame_is_shown()
    {
        var asked = 0;
        var runtime = new GameRuntime(new RuntimeOptions
        {
            ContentRoot = _folder,
            RealDevice = true,
            // A stand-in for the session bus: the test never talks to the machine's own.
            KeepScreenAwake = log =>
            {
                asked++;
                log.Write("screen kept awake (stand-in)");
                return new Released();
            },
        });
        var lines = new List<string>();
        runtime.Scene.Log.AddWriter(lines.Add);

        runtime.Scene.Device.KeepScreenAwake();
        runtime.Scene.Device.KeepScreenAwake();
        runtime.RunFrame();
        Assert.Equal(0, asked);
        Assert.DoesNotContain(lines, l => l.StartsWith("screen", StringComparison.Ordinal));

        runtime.FirstFrameShown();
        runtime.RunFrame();
        runtime.FirstFrameShown();
        Assert.Equal(1, asked);
        Assert.Equal(["screen kept awake (stand-in)"], lines.Where(l => l.StartsWith("screen", StringComparison.Ordinal)));
        runtime.RequestQuit();
    }

    sealed class Released : IDisposable
    {
        public void Dispose() { }
    }

    [Fact]
    public void Without_a_window_the_request_is_only_logged_at_once()
    {
        var runtime = new GameRuntime(new RuntimeOptions { ContentRoot = _folder });
        var lines = new List<string>();
        runtime.Scene.Log.AddWriter(lines.Add);
        runtime.Scene.Device.KeepScreenAwake();
        Assert.Equal(["screen kept awake (headless)"], lines);
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
