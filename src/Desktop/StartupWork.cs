using System.Runtime.ExceptionServices;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Work started while the window opens, on a thread of its own: the thread pool would take a few
/// milliseconds to start first, on the way to the first screen.
/// </summary>
sealed class StartupWork<T> where T : class
{
    readonly Thread _thread;
    T? _result;
    ExceptionDispatchInfo? _failure;

    public StartupWork(Func<T> work, string name)
    {
        _thread = new Thread(() =>
        {
            try { _result = work(); }
            catch (Exception e) { _failure = ExceptionDispatchInfo.Capture(e); }
        }) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Waits for the work and gives what it threw, if anything.</summary>
    public Exception? Failure
    {
        get
        {
            _thread.Join();
            return _failure?.SourceException;
        }
    }

    /// <summary>Waits for the work and gives its result, or throws what it threw.</summary>
    public T Result
    {
        get
        {
            _thread.Join();
            _failure?.Throw();
            return _result!;
        }
    }
}
