namespace BalloonNumbers.Engine.Hosting;

/// <summary>
/// The part of the device each host supplies: keeping the screen awake and handing a link out.
/// The runtime does the rest (the system language, the trace of links and quitting).
/// </summary>
public interface IHostDevice
{
    /// <summary>The game asks, once or more, that the screen never dims or locks while it runs.</summary>
    void KeepScreenAwake(DebugLog log);

    /// <summary>The game lets the screen dim and lock again, until it next asks to keep it awake.</summary>
    void LetScreenSleep(DebugLog log);

    /// <summary>Hands a link to the desktop's browser or mail program.</summary>
    void OpenLink(string url, DebugLog log);

    /// <summary>The game quits: let go of whatever keeps the screen awake.</summary>
    void Release();
}
