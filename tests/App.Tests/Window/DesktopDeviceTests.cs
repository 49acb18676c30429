/*
 * Drives a DesktopDevice inside a real GameRuntime, with FakeBus in place of the session bus, and
 * judges it by the lines the runtime logs and by what the fake recorded. The Runtime helper builds
 * the pair over a temporary content folder; tests then call the scene's device, signal the first
 * frame and run frames by hand, so the order of those calls is what is being tested. The link
 * tests check LinkOpener's decision directly and then through the device.
 */
using BalloonNumbers.Desktop;
using BalloonNumbers.Engine;
using BalloonNumbers.Engine.Hosting;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>
/// The window's device against a stand-in session bus: the game asks to keep the screen awake
/// while it is being built, and the request goes out once, when the first frame is on screen, so
/// the first frame never waits for the bus; quitting lets go of it.
/// </summary>
public sealed class DesktopDeviceTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("bn-device-").FullName;

    /// <summary>
    /// The answer is a function so each test picks the outcome: a finished task carrying a number,
    /// or a failed one.
    /// </summary>
    sealed class FakeBus(Func<Task<uint>> answer) : IScreenSaverBus
    {
        public List<(string Application, string Reason)> Calls { get; } = [];
        public bool Disposed { get; private set; }

        public Task<uint> InhibitAsync(string application, string reason)
        {
            Calls.Add((application, reason));
            return answer();
        }

        public void Dispose() => Disposed = true;
    }

    (GameRuntime Runtime, List<string> Lines) Runtime(IHostDevice device)
    {
        var runtime = new GameRuntime(new RuntimeOptions { ContentRoot = _folder, HostDevice = device });
        var lines = new List<string>();
        // Attached before any device call, so the list also catches lines logged outside a frame.
        runtime.Scene.Log.AddWriter(lines.Add);
        return (runtime, lines);
    }

    [Fact]
    public void The_screen_is_kept_awake_once_and_only_after_the_first_frame_shows_and_quitting_lets_go()
    {
        var opened = 0;
        var bus = new FakeBus(() => Task.FromResult(42u));
        // The device gets a way to open the bus, not the bus itself, so the counter shows when and
        // how often it is opened.
        var device = new DesktopDevice(() => { opened++; return bus; });
        var (runtime, lines) = Runtime(device);

        runtime.Scene.Device.KeepScreenAwake();
        runtime.Scene.Device.KeepScreenAwake();
        runtime.RunFrame();
        // Two requests and a full frame have passed, yet nothing is opened: running a frame is not
        // the same as showing one.
        Assert.Equal(0, opened);
        Assert.DoesNotContain(lines, l => l.StartsWith("screen", StringComparison.Ordinal));

        device.FirstFrameShown();
        device.FirstFrameShown();
        // The bus's answer is logged at the start of the next frame, on the game's thread.
        runtime.RunFrame();
        Assert.Equal(1, opened);
        Assert.Equal([("Balloon Numbers", "a child is playing")], bus.Calls);
        // The 42 is the fake's answer. Comparing the whole filtered list makes a second "screen"
        // line fail too.
        Assert.Equal(["screen kept awake (42)"], lines.Where(l => l.StartsWith("screen", StringComparison.Ordinal)));

        Assert.False(bus.Disposed);
        runtime.RequestQuit();
        // No frame runs after the quit request, so the bus has to be released within that call.
        Assert.True(bus.Disposed);
        Assert.True(runtime.QuitRequested);
    }

    [Theory]
    [InlineData(true, "screen awake: no way to keep this screen on here")]
    [InlineData(false, "screen awake: not available (InvalidOperationException)")]
    public void Without_a_bus_or_a_screensaver_on_it_the_game_says_so_once_and_goes_on(bool noBus, string expected)
    {
        // The failure arrives through the returned task, not as a throw from the call; only its
        // type name reaches the log.
        var bus = new FakeBus(() => Task.FromException<uint>(new InvalidOperationException("no screensaver")));
        var device = new DesktopDevice(() => noBus ? null : bus);
        var (runtime, lines) = Runtime(device);

        // Here the frame shows before the request, the reverse of the test above, so a late
        // request must still be acted on.
        device.FirstFrameShown();
        runtime.Scene.Device.KeepScreenAwake();
        runtime.RunFrame();
        Assert.Equal([expected], lines.Where(l => l.StartsWith("screen", StringComparison.Ordinal)));
        runtime.RequestQuit();
    }

    /// <summary>
    /// Upper-case HTTP passes, so the scheme's case must not matter; a bare path or empty text has
    /// no scheme and is refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/app", true)]
    [InlineData("HTTP://example.org", true)]
    [InlineData("mailto:parent@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_links_leave_the_game(string url, bool allowed) =>
        Assert.Equal(allowed, LinkOpener.Allowed(url));

    [Fact]
    public void A_refused_link_is_still_in_the_trace_and_the_log_says_why()
    {
        var (runtime, lines) = Runtime(new DesktopDevice(() => null));
        var trace = new MemoryTrace();
        runtime.Scene.Trace.AddSink(trace);
        runtime.Scene.Device.OpenLink("file:///etc/passwd");
        Assert.Equal("file:///etc/passwd", Assert.Single(trace.Records, r => r.Kind == "link").Get("url"));
        // This list is unfiltered and no frame has run: the refusal is logged at once and is the
        // only line.
        Assert.Equal(["link not opened: file:///etc/passwd"], lines);
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
