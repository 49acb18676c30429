using System.Collections;

namespace BalloonNumbers.Engine;

/// <summary>
/// A routine that runs across frames on its owner. It yields <c>null</c> (one frame), a
/// <see cref="WaitForSeconds"/> or another <see cref="Sequence"/> (resume once that one has ended).
/// </summary>
public sealed class Sequence
{
    internal Sequence(Behaviour owner, IEnumerator routine, string? name, long id)
    {
        Owner = owner;
        Routine = routine;
        Name = name;
        Id = id;
    }

    public Behaviour Owner { get; }
    public string? Name { get; }
    internal IEnumerator Routine { get; }
    internal long Id { get; }

    /// <summary>False once the routine has ended or been stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    /// <summary>
    /// Kept when its owner stops all its sequences at once; only a stop by name or by handle (or the
    /// owner's end) stops it. For a countdown that must not die with whatever else the owner runs.
    /// </summary>
    public bool SurvivesStopAll { get; set; }

    internal bool Executing { get; set; }
    internal bool Disposed { get; set; }
    internal long ResumeFrame { get; set; }
    internal double ResumeTime { get; set; }
    internal Sequence? WaitingFor { get; set; }

    public override string ToString() => Name ?? $"sequence#{Id}";
}

/// <summary>A wait of a number of game seconds. Instances are cached per duration, so waiting allocates nothing.</summary>
public sealed class WaitForSeconds
{
    static readonly Dictionary<float, WaitForSeconds> Cache = new();
    static readonly object Gate = new();

    WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    public static WaitForSeconds Of(float seconds)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(seconds, out var wait))
                Cache[seconds] = wait = new WaitForSeconds(seconds);
            return wait;
        }
    }
}

/// <summary>Shorthand for the waits a routine yields.</summary>
public static class Wait
{
    public static WaitForSeconds Seconds(float seconds) => WaitForSeconds.Of(seconds);
}
