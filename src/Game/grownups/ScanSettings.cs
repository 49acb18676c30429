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

    /// <summary>One press on the panel's "−" or "+" moves the interval this much.</summary>
    public const int StepMilliseconds = 500;

    public static bool On(StoredSettings s) => s.GetInt(Scan) == 1;

    /// <summary>The interval as stored, brought into 1 to 4 s (a hand-edited 200 is 1 s, not a blur).</summary>
    public static int Milliseconds(StoredSettings s) =>
        s.HasKey(Interval) && s.GetString(Interval) == null ? Math.Clamp(s.GetInt(Interval), LeastMilliseconds, MostMilliseconds) : DefaultMilliseconds;

    /// <summary>The interval one step shorter (<paramref name="steps"/> = -1) or longer (+1), kept within 1 to 4 s.</summary>
    public static int Stepped(StoredSettings s, int steps) =>
        Math.Clamp(Milliseconds(s) + steps * StepMilliseconds, LeastMilliseconds, MostMilliseconds);
}
