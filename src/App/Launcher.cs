using BalloonNumbers.Desktop;
using BalloonNumbers.Engine.Hosting;

namespace BalloonNumbers.App;

/// <summary>Reads the command line and runs the game (see <see cref="GameSession"/>) in a host: headless or a window.</summary>
public static class Launcher
{
    /// <summary>Exit code for input the game cannot use: a bad option, content folder, catalogue or script.</summary>
    public const int BadInput = 2;

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        UnixFiles.Install();
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            stderr.WriteLine("balloon-numbers: " + e.Message + " (see --help)");
            return BadInput;
        }
        if (options.Help)
        {
            stdout.Write(CommandLine.Help());
            return 0;
        }
        if (options.Version)
        {
            stdout.WriteLine(CommandLine.Version());
            return 0;
        }
        try
        {
            return Start(options, stderr);
        }
        catch (BadInputException e)
        {
            stderr.WriteLine("balloon-numbers: " + e.Message);
            return BadInput;
        }
    }

    static int Start(LaunchOptions options, TextWriter stderr)
    {
        var (width, height) = WindowSize(options.Window);
        try
        {
            if (options.Headless)
            {
                using var session = GameSession.Open(options, stderr);
                // The screens take the shape of the window the run stands for, as a window's would.
                session.Runtime.Scene.ChangeLayout(Engine.CanvasLayout.ForWindow(width, height));
                HeadlessHost.Run(session.Runtime, session.Script);
                return 0;
            }
            // The window opens, unseen, while a worker checks the input and builds the game; input
            // the game cannot use closes it again before it ever shows.
            GameSession? opened = null;
            // The microphone opens only when a grown-up records; --mute leaves it alone too.
            using var microphone = options.Mute ? null : new Microphone();
            try
            {
                DesktopHost.Run(() =>
                {
                    var device = new DesktopDevice();
                    opened = GameSession.Open(options, stderr, device, microphone);
                    return new DesktopGame(opened.Runtime, opened.Script, device);
                }, new DesktopOptions(options.Fullscreen, width, height, options.Mute));
            }
            finally
            {
                opened?.Dispose();
            }
            return 0;
        }
        catch (ScriptException e)
        {
            throw new BadInputException(e.Message);
        }
        catch (DesktopUnavailableException e)
        {
            throw new BadInputException(e.Message);
        }
    }

    static (int, int) WindowSize(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Engine.Hosting.WindowSize.Default;
        if (Engine.Hosting.WindowSize.TryParse(text, out var w, out var h)) return (w, h);
        throw new BadInputException($"--window takes WxH, e.g. 1280x720 (got '{text}')");
    }
}

/// <summary>Input the game cannot use; reported as one line, exit code 2.</summary>
internal sealed class BadInputException : Exception
{
    public BadInputException(string message) : base(message) { }
}
