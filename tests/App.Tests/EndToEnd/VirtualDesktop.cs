using System.Diagnostics;

namespace BalloonNumbers.App.Tests.EndToEnd;

/// <summary>An X server of its own (1920 x 1080) with a small window manager, so minimise, resize and fullscreen are real.</summary>
sealed class VirtualDesktop : IDisposable
{
    public const int Width = 1920, Height = 1080;

    readonly Process _server;
    readonly Process? _manager;

    VirtualDesktop(string display, Process server, Process manager)
    {
        Display = display;
        _server = server;
        _manager = manager;
    }

    public string Display { get; }

    public static VirtualDesktop Start()
    {
        var number = Enumerable.Range(140, 60).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
        var display = ":" + number;
        var server = DesktopTools.Start("Xvfb", [display, "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp"], null, redirect: false);
        // Ready once it answers a client (its socket shows up a little earlier).
        if (!DesktopTools.WaitUntil(() => server.HasExited || DesktopTools.Run("xprop", ["-root", "-len", "1"], display).Code == 0, TimeSpan.FromSeconds(20)) || server.HasExited)
        {
            DesktopTools.Stop(server);
            throw new InvalidOperationException("the virtual X server did not start on " + display);
        }
        var manager = DesktopTools.Start("openbox", ["--sm-disable"], display, redirect: false);
        var desktop = new VirtualDesktop(display, server, manager);
        // The manager is ready once it has put up its supporting-window mark on the root window.
        if (!DesktopTools.WaitUntil(() => DesktopTools.Run("xprop", ["-root", "_NET_SUPPORTING_WM_CHECK"], display).Out.Contains("window id"), TimeSpan.FromSeconds(20)))
        {
            desktop.Dispose();
            throw new InvalidOperationException("the window manager did not start on " + display);
        }
        return desktop;
    }

    public (int Code, string Out, string Err) Tool(string program, params string[] args) => DesktopTools.Run(program, args, Display);

    public void Dispose()
    {
        DesktopTools.Stop(_manager);
        DesktopTools.Stop(_server);
    }
}
