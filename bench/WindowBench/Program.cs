using BalloonNumbers.Bench.WindowBench;

// Measures the game's window against an empty Raylib window, in the same run, rounds interleaved:
// time from launch to the first frame on screen, resident memory 3 s after it, and CPU over 10 s
// on the still first screen and on the catalogue at rest. Prints medians and ratios. A start is
// the noisiest of the three on a shared machine, so each round also times a few more starts alone,
// and each round takes the subjects in another order.
// With --motion it measures each moving screen against the empty window and the motion yardstick
// instead (MotionBench); with --all it does both in one run.
var options = BenchOptions.Parse(args);
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    Console.Error.WriteLine("window-bench: no display; run it through bench/window-bench.sh (which starts Xvfb)");
    return 1;
}

if (options.Motion && !options.Everything)
{
    MotionBench.Run(options, Console.Out);
    return 0;
}

Subject[] aheadOfTime = options.AheadOfTime
    ?
    [
        Subject.EmptyWindow(options, aheadOfTime: true),
        Subject.Game(options, "first screen, ahead of time", ["wait 120"], settleSeconds: 12, aheadOfTime: true),
    ]
    : [];
var subjects = new[]
{
    Subject.EmptyWindow(options),
    // The floor for a still screen: the empty window drawn only when an event comes.
    Subject.EmptyWindow(options, waiting: true),
    // The same showing one picture: the software renderer's compiler is paged in by any window
    // that draws a picture, and the picture itself is held.
    Subject.EmptyWindow(options, waiting: true, picture: true),
    // Still means still: the CPU is counted once the greeting balloons' bobs (about 10 s) and the
    // catalogue's invitation to continuous play (about 5 s after it opens) are over.
    Subject.Game(options, "first screen", ["wait 120"], settleSeconds: 12),
    Subject.Game(options, "catalogue at rest", ["wait 1", "tap StartButton", "tap StartGame", "wait 120"], settleSeconds: 9),
}.Concat(options.Others.Select(o => Subject.Game(options, $"first screen ({o.Name})", ["wait 120"], settleSeconds: 12, dll: o.Dll)))
    .Concat(aheadOfTime).ToArray();
var results = subjects.ToDictionary(s => s.Name, _ => new List<Measurement>());
var starts = subjects.ToDictionary(s => s.Name, _ => new List<double>());
for (var round = 1; round <= options.Rounds; round++)
{
    var order = subjects[(round % subjects.Length)..].Concat(subjects[..(round % subjects.Length)]).ToArray();
    for (var launch = 0; launch < options.Starts; launch++)
        foreach (var subject in order)
            starts[subject.Name].Add(Measure.FirstFrame(subject));
    foreach (var subject in order)
    {
        var m = Measure.Run(subject, options.CpuSeconds);
        results[subject.Name].Add(m);
        starts[subject.Name].Add(m.FirstFrameMs);
        Console.Error.WriteLine($"round {round} {subject.Name}: first frame {m.FirstFrameMs:0} ms, RSS {m.ResidentMiB:0.0} MiB, CPU {m.CpuPercent:0.0} %");
    }
}
Report.Print(results, starts, subjects[0].Name, Console.Out);
if (options.Everything)
{
    Console.Out.WriteLine();
    MotionBench.Run(options, Console.Out);
}
return 0;
