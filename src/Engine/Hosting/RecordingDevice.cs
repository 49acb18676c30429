namespace BalloonNumbers.Engine.Hosting;

/// <summary>
/// The headless host's device: it opens nothing and keeps nothing awake. Links and quitting are
/// still in the trace (the runtime writes them), so tests see what a window would have done.
/// </summary>
public sealed class RecordingDevice : IHostDevice
{
    public void KeepScreenAwake(DebugLog log) => log.Write("screen kept awake (headless)");

    public void LetScreenSleep(DebugLog log) => log.Write("screen may sleep (headless)");

    public void OpenLink(string url, DebugLog log) { }

    public void Release() { }
}
