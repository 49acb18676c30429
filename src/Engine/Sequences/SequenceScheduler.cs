using System.Collections;

namespace BalloonNumbers.Engine;

/// <summary>
/// Runs every sequence of the scene, in start order. A sequence's first step runs inside the call
/// that starts it; each later step on the first frame after its wait has passed. A stop takes
/// effect at once for everybody else, while the step that asked for it finishes its own code.
/// A stopped routine is disposed, so its <c>finally</c> blocks run: at once when it is waiting,
/// or right after its step when it stopped itself (or was stopped from inside that step).
/// </summary>
public sealed class SequenceScheduler
{
    const double TimeEpsilon = 1e-6;
    readonly List<Sequence> _running = new();
    readonly GameClock _clock;
    long _nextId;

    internal SequenceScheduler(GameClock clock) => _clock = clock;

    public int Count => _running.Count;

    internal Sequence Start(Behaviour owner, IEnumerator routine, string? name)
    {
        var sequence = new Sequence(owner, routine, name, _nextId++);
        _running.Add(sequence);
        Step(sequence);
        return sequence;
    }

    // A routine's finally block may start sequences itself: the stops below walk the list by index,
    // up to its length when the stop began, so a sequence started by a cleanup lives on.
    internal void StopByName(Behaviour owner, string name)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.IsRunning && s.Owner == owner && s.Name == name) End(s);
        }
    }

    internal void Stop(Sequence? handle)
    {
        if (handle is { IsRunning: true }) End(handle);
    }

    internal void StopAll(Behaviour owner)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.IsRunning && s.Owner == owner && !s.SurvivesStopAll) End(s);
        }
    }

    internal bool IsRunning(Behaviour owner, string name)
    {
        foreach (var s in _running)
            if (s.IsRunning && s.Owner == owner && s.Name == name) return true;
        return false;
    }

    /// <summary>Step 4 of the frame: resume every sequence whose wait is over.</summary>
    internal void ResumeDue()
    {
        var frame = _clock.Frame;
        var now = _clock.Time;
        // Sequences started during this pass are not resumed in it: their first step has just run.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _running[i];
            if (!s.IsRunning || s.Executing) continue;
            if (s.ResumeFrame > frame) continue;
            if (s.WaitingFor != null)
            {
                if (s.WaitingFor.IsRunning) continue;
            }
            else if (now + TimeEpsilon < s.ResumeTime) continue;
            Step(s);
        }
        _running.RemoveAll(static s => !s.IsRunning && !s.Executing);
    }

    /// <summary>Sequences owned by behaviours of destroyed objects end with them.</summary>
    internal void StopOwnedBy(GameObject destroyed)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.IsRunning && destroyed.Contains(s.Owner.GameObject)) End(s);
        }
    }

    // Stops the sequence; a routine in the middle of its own step is disposed when the step returns.
    void End(Sequence s)
    {
        s.IsRunning = false;
        if (!s.Executing) Dispose(s);
    }

    static void Dispose(Sequence s)
    {
        if (s.Disposed) return;
        s.Disposed = true;
        (s.Routine as IDisposable)?.Dispose();
    }

    void Step(Sequence s)
    {
        s.Executing = true;
        bool more;
        try
        {
            more = s.Routine.MoveNext();
        }
        finally
        {
            s.Executing = false;
        }
        if (!more || !s.IsRunning)
        {
            s.IsRunning = false;
            // A routine that ran to its end has run its finally blocks already; disposing it is harmless.
            Dispose(s);
            return;
        }
        s.WaitingFor = null;
        s.ResumeFrame = _clock.Frame + 1;
        s.ResumeTime = double.NegativeInfinity;
        switch (s.Routine.Current)
        {
            case null:
                break;
            case WaitForSeconds wait:
                s.ResumeTime = _clock.Time + wait.Seconds;
                break;
            case Sequence other:
                s.WaitingFor = other;
                break;
            default:
                throw new InvalidOperationException($"sequence {s} yielded {s.Routine.Current.GetType().Name}; yield null, a wait or a sequence");
        }
    }
}
