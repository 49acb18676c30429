namespace BalloonNumbers.Engine;

/// <summary>
/// The frame clock. Game time moves a fixed step per frame (frame f is at f × step); real time is
/// what the host reports (the simulated clock in the headless host, the wall clock in a window).
/// </summary>
public sealed class GameClock
{
    readonly Func<double> _realClock;

    public GameClock(double framesPerSecond = 60, Func<double>? realClock = null)
    {
        FrameDuration = (float)(1.0 / framesPerSecond);
        StepSeconds = 1.0 / framesPerSecond;
        _realClock = realClock ?? (() => Time);
    }

    /// <summary>The frame being run, from 0.</summary>
    public long Frame { get; private set; }

    /// <summary>Game seconds at the current frame.</summary>
    public double Time { get; private set; }

    internal double StepSeconds { get; }

    /// <summary>Duration of one frame, seconds.</summary>
    public float FrameDuration { get; }

    /// <summary>Seconds since the game started, not slowed or paused.</summary>
    public float RealTime { get; private set; }

    /// <summary>
    /// The same real time at full precision: a difference of two float times can fall a hair short
    /// of the span it stands for (90 frames measured as 1.4999 s), so spans are measured on this.
    /// </summary>
    public double RealSeconds { get; private set; }

    /// <summary>Milliseconds since start-up, as the system tick count.</summary>
    public int TickCount => (int)Math.Round(RealTime * 1000.0);

    /// <summary>The same count in game time: what <see cref="TickCount"/> is where real time is game time.</summary>
    public int GameTickCount => (int)Math.Round((float)Time * 1000.0);

    internal void BeginFrame(long frame)
    {
        Frame = frame;
        Time = frame * StepSeconds;
        RealSeconds = _realClock();
        RealTime = (float)RealSeconds;
    }
}
