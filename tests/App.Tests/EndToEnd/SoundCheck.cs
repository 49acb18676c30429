using System.Text.Json;

namespace BalloonNumbers.App.Tests.EndToEnd;

/// <summary>A clip the trace says sounded on a channel, from its start to what ended it, on the test's clock.</summary>
sealed record ClipSpan(string Channel, string Clip, long Frame, double Start, double End);

/// <summary>Engine frames against the test's clock, from the window's "frame F" marks on stderr.</summary>
sealed class FrameClock
{
    readonly List<(long Frame, double At)> _marks;

    public FrameClock(IEnumerable<(long Frame, double At)> marks) => _marks = marks.OrderBy(m => m.Frame).ToList();

    public int Count => _marks.Count;

    /// <summary>When frame <paramref name="f"/> ran: between two marks by their pace, outside them at 60 a second.</summary>
    public double At(long f)
    {
        if (_marks.Count == 0) throw new InvalidOperationException("no frame marks");
        if (f <= _marks[0].Frame) return _marks[0].At - (_marks[0].Frame - f) / 60.0;
        for (var i = 1; i < _marks.Count; i++)
        {
            var (f1, t1) = _marks[i];
            if (f > f1) continue;
            var (f0, t0) = _marks[i - 1];
            return t0 + (t1 - t0) * (f - f0) / (f1 - f0);
        }
        return _marks[^1].At + (f - _marks[^1].Frame) / 60.0;
    }
}

/// <summary>Compares the recording with what the trace says played: sound where a clip started, silence where nothing plays.</summary>
static class SoundCheck
{
    /// <summary>A block this loud (of 32768) is a clip sounding; a voice or a pop peaks far above it.</summary>
    public const double Loud = 300;

    /// <summary>Below this is silence: the null output records digital zeros when nothing plays.</summary>
    public const double Quiet = 30;

    /// <summary>How long after its start a clip must be heard (the output's own delay included).</summary>
    const double HearWithin = 0.6;

    /// <summary>How long a clip may still ring after the trace says it stopped (the output's buffers).</summary>
    const double Tail = 0.4;

    /// <summary>The clips of a trace file's sound lines, each ended by the next command on its channel.</summary>
    public static List<ClipSpan> Spans(IEnumerable<JsonElement> trace, FrameClock clock)
    {
        var spans = new List<ClipSpan>();
        var open = new Dictionary<string, (string Clip, long Frame)>();
        long lastFrame = 0;
        foreach (var r in trace)
        {
            lastFrame = r.GetProperty("f").GetInt64();
            if (r.GetProperty("kind").GetString() != "sound") continue;
            var channel = r.GetProperty("channel").GetString()!;
            var op = r.GetProperty("op").GetString();
            if (op is not ("play" or "stop" or "end" or "pause")) continue;
            if (open.Remove(channel, out var was))
                spans.Add(new ClipSpan(channel, was.Clip, was.Frame, clock.At(was.Frame), clock.At(lastFrame)));
            if (op == "play" && r.TryGetProperty("clip", out var clip) && clip.GetString() is { } name)
                open[channel] = (name, lastFrame);
        }
        foreach (var (channel, was) in open)
            spans.Add(new ClipSpan(channel, was.Clip, was.Frame, clock.At(was.Frame), clock.At(lastFrame)));
        return spans.OrderBy(s => s.Start).ToList();
    }

    /// <summary>What was heard, line by line, and the faults: a clip not heard, a sound where nothing plays.</summary>
    public static (List<string> Seen, List<string> Faults) Check(IReadOnlyList<ClipSpan> spans, Recording recording)
    {
        var seen = new List<string>();
        var faults = new List<string>();
        foreach (var s in spans)
        {
            if (s.Start < recording.Start || s.Start + HearWithin > recording.End) continue;
            var loudest = recording.LoudestBetween(s.Start - 0.05, Math.Min(s.End + Tail, s.Start + HearWithin));
            var line = $"{s.Start - recording.Start,7:F2} s  {s.Channel,-9} {s.Clip,-22} loudest {loudest,6:F0}";
            seen.Add(line + (loudest >= Loud ? "  heard" : "  NOT HEARD"));
            if (loudest < Loud) faults.Add($"no sound where the trace starts {s.Clip} on {s.Channel} (frame {s.Frame}): loudest {loudest:F0}");
        }
        // The gaps between everything the trace played, less a margin on each side.
        var busy = spans.Select(s => (From: s.Start - 0.1, To: s.End + Tail)).OrderBy(b => b.From).ToList();
        var from = recording.Start + 0.3;
        foreach (var (start, end) in busy.Append((recording.End, recording.End)))
        {
            if (start - from >= 0.5)
            {
                var loudest = recording.LoudestBetween(from, start);
                seen.Add($"{from - recording.Start,7:F2} s  silence for {start - from:F2} s, loudest {loudest:F0}" + (loudest <= Quiet ? "" : "  NOT SILENT"));
                if (loudest > Quiet) faults.Add($"sound from {from - recording.Start:F2} s to {start - recording.Start:F2} s where the trace plays nothing: loudest {loudest:F0}");
            }
            from = Math.Max(from, end);
        }
        return (seen, faults);
    }
}
