namespace BalloonNumbers.Engine.Hosting;

/// <summary>
/// The device as the game sees it: the system language from the options, links and quitting
/// written to the trace, and the rest handed to the host's own device.
/// </summary>
internal sealed class RuntimeDevice : IDevice
{
    readonly IHostDevice _host;
    readonly TraceHub _trace;
    readonly DebugLog _log;
    readonly Action _quit;

    public RuntimeDevice(RuntimeOptions options, TraceHub trace, DebugLog log, Action quit)
    {
        _host = options.HostDevice ?? new RecordingDevice();
        _trace = trace;
        _log = log;
        _quit = quit;
        SystemLanguageCode = options.SystemLanguage;
        SystemLanguageName = LanguageNames.English(options.SystemLanguage);
    }

    public string SystemLanguageCode { get; }
    public string SystemLanguageName { get; }

    public void KeepScreenAwake() => _host.KeepScreenAwake(_log);

    public void LetScreenSleep() => _host.LetScreenSleep(_log);

    public void OpenLink(string url)
    {
        _trace.Write("link", ("url", url));
        _host.OpenLink(url, _log);
    }

    public void Quit()
    {
        _trace.Write("quit");
        _host.Release();
        _quit();
    }
}
