namespace BalloonNumbers.Bench.WindowBench;

/// <summary>
/// Each moving screen of the game against the floor, the empty window cleared at 60 frames a
/// second, and against the yardstick, a full redraw of the same kind of screen with plain Raylib
/// calls: rounds interleaved (the programs take turns, in another order each round), CPU of the
/// program and of the X server over the same window of seconds, and the frames each drew in it.
/// The ratios are of CPU per frame, so a program starved to fewer frames does not look cheaper.
/// </summary>
public static class MotionBench
{
    const string Floor = "empty window, cleared at 60 fps";

    public static void Run(BenchOptions options, TextWriter output)
    {
        var rows = new List<(MotionScreen Screen, List<MotionMeasurement> Game, List<MotionMeasurement> Yardstick)>();
        foreach (var screen in MotionScreen.All) rows.Add((screen, [], []));
        var floor = new List<MotionMeasurement>();
        var empty = Subject.EmptyWindow(options) with { Name = Floor };
        // With both tables in one run, the built-ahead game is in the first; this one is the dotnet build's.
        var aheadOfTime = options.AheadOfTime && !options.Everything;
        for (var round = 1; round <= options.Rounds; round++)
        {
            foreach (var (screen, game, yardstick) in rows)
            {
                var subjects = new (Subject Subject, List<MotionMeasurement> Into, double From, double To)[]
                {
                    (Subject.Game(options, aheadOfTime ? "game, ahead of time" : "game", screen.ScriptLines, aheadOfTime: aheadOfTime), game, screen.From, screen.To),
                    (Subject.Yardstick(options, screen.YardstickMode, screen.To + 30), yardstick, screen.From, screen.To),
                    // The floor is taken once a screen, between the others, over as many seconds.
                    (empty, floor, 1.5, 1.5 + screen.To - screen.From),
                };
                var shift = (round + rows.FindIndex(r => r.Screen == screen)) % subjects.Length;
                subjects = subjects[shift..].Concat(subjects[..shift]).ToArray();
                foreach (var (subject, into, from, to) in subjects)
                {
                    var m = MotionMeasure.Run(subject, from, to);
                    into.Add(m);
                    Console.Error.WriteLine($"round {round} {screen.Name} / {subject.Name}: process {m.ProcessPercent:0.0} %, X server {m.ServerPercent:0.0} %, {m.FramesPerSecond:0.0} fps, {m.MsPerFrame:0.00} ms a frame");
                }
            }
        }
        var floorMs = Median(floor.Select(m => m.MsPerFrame));
        output.WriteLine($"| moving screen ({options.Rounds} rounds, medians) | game: % of a core (process + X) | frames a second | CPU a frame | yardstick: % of a core | frames a second | CPU a frame | game / empty window, a frame | game / yardstick, a frame |");
        output.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        output.WriteLine($"| {Floor} ({floor.Count} runs) | {Median(floor.Select(m => m.Total)):0.0} | {Median(floor.Select(m => m.FramesPerSecond)):0.0} | {floorMs:0.0} ms | | | | 1.00 | |");
        foreach (var (screen, game, yardstick) in rows)
        {
            var g = Median(game.Select(m => m.MsPerFrame));
            var y = Median(yardstick.Select(m => m.MsPerFrame));
            output.WriteLine($"| {screen.Name} | {Median(game.Select(m => m.Total)):0.0} | {Median(game.Select(m => m.FramesPerSecond)):0.0} | {g:0.0} ms | " +
                             $"{Median(yardstick.Select(m => m.Total)):0.0} | {Median(yardstick.Select(m => m.FramesPerSecond)):0.0} | {y:0.0} ms | {g / floorMs:0.00} | {g / y:0.00} |");
        }
    }

    static double Median(IEnumerable<double> xs)
    {
        var sorted = xs.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
