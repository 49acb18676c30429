using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// One-switch play as the grown-ups' panel keeps it: <c>"scan": 1</c> switches scanning on, and
/// <c>"scanMilliseconds"</c> is how long the ring stays on one thing (1000 to 4000; absent is 1500).
/// With neither stored the game plays as it always did.
/// </summary>
public static class ScanSettings
{
    public const string Scan = "scan";
    public const string Interval = "scanMilliseconds";

    public const int DefaultMilliseconds = 1500;
    public const int LeastMilliseconds = 1000;
    public const int MostMilliseconds = 4000;

    /// <summary>One press on the panel's button moves the interval this much.</summary>
    public const int StepMilliseconds = 500;

    public static bool On(StoredSettings s) => s.GetInt(Scan) == 1;

    /// <summary>The interval as stored, brought into 1 to 4 s (a hand-edited 200 is 1 s, not a blur).</summary>
    public static int Milliseconds(StoredSettings s) =>
        s.HasKey(Interval) && s.GetString(Interval) == null ? Math.Clamp(s.GetInt(Interval), LeastMilliseconds, MostMilliseconds) : DefaultMilliseconds;

    /// <summary>
    /// The panel's one button, one step on: off, then on at 1 s, 1.5 s ... 4 s, then off again. Turned
    /// off, the interval stays as it was; turned on, it starts from the shortest.
    /// </summary>
    public static void Next(StoredSettings s)
    {
        if (!On(s))
        {
            s.SetInt(Scan, 1);
            s.SetInt(Interval, LeastMilliseconds);
            return;
        }
        var ms = Milliseconds(s);
        if (ms >= MostMilliseconds)
        {
            s.SetInt(Scan, 0);
            return;
        }
        // A hand-edited 1200 steps to the next half second, 1500.
        s.SetInt(Interval, (ms / StepMilliseconds + 1) * StepMilliseconds);
    }
}
