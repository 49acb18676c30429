/*
 * Declares a window host whose only entry point, Run, always throws DesktopUnavailableException
 * instead of opening a window.
 */
namespace BalloonNumbers.Desktop;
public sealed record DesktopOptions(bool Fullscreen, int Width, int Height, bool Mute, BalloonNumbers.Engine.Hosting.Script? Script);
public sealed class DesktopUnavailableException : Exception { public DesktopUnavailableException(string m) : base(m) { } }
/// <summary>
/// Throws before reading either argument, so the runtime and options are left untouched.
/// </summary>
public static class DesktopHost { public static void Run(BalloonNumbers.Engine.Hosting.GameRuntime r, DesktopOptions o) => throw new DesktopUnavailableException("cannot open a window: no display; use --headless"); }
