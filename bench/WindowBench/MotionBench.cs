namespace BalloonNumbers.Bench.WindowBench;

/// <summary>
/// Each moving screen of the game against the yardstick that draws the same kind of screen with
/// plain Raylib calls every frame: rounds interleaved (the two take turns, in another order each
/// round), CPU of the program and of the X server over the same window of seconds, medians.
/// </summary>
public static class MotionBench
{
    public static void Run(BenchOptions options, TextWriter output)
    {
        var rows = new List<(MotionScreen Screen, List<MotionMeasurement> Game, List<MotionMeasurement> Yardstick)>();
        foreach (var screen in MotionScreen.All) rows.Add((screen, [], []));
        for (var round = 1; round <= options.Rounds; round++)
        {
            foreach (var (screen, game, yardstick) in rows)
            {
                var subjects = new (Subject Subject, List<MotionMeasurement> Into)[]
                {
                    (Subject.Game(options, "game", screen.ScriptLines), game),
                    (Subject.Yardstick(options, screen.YardstickMode, screen.To + 30), yardstick),
                };
                if (round % 2 == 0) Array.Reverse(subjects);
                foreach (var (subject, into) in subjects)
                {
                    var m = MotionMeasure.Run(subject, screen.From, screen.To);
                    into.Add(m);
                    Console.Error.WriteLine($"round {round} {screen.Name} / {subject.Name}: process {m.ProcessPercent:0.0} %, X server {m.ServerPercent:0.0} %");
                }
            }
        }
        output.WriteLine($"| moving screen ({options.Rounds} rounds, medians, % of a core) | game: process | X server | yardstick: process | X server | ratio (process + X) |");
        output.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: |");
        foreach (var (screen, game, yardstick) in rows)
        {
            var gp = Median(game.Select(m => m.ProcessPercent));
            var gx = Median(game.Select(m => m.ServerPercent));
            var yp = Median(yardstick.Select(m => m.ProcessPercent));
            var yx = Median(yardstick.Select(m => m.ServerPercent));
            var ratio = Median(game.Select(m => m.Total)) / Median(yardstick.Select(m => m.Total));
            output.WriteLine($"| {screen.Name} | {gp:0.0} | {gx:0.0} | {yp:0.0} | {yx:0.0} | {ratio:0.00} |");
        }
    }

    static double Median(IEnumerable<double> xs)
    {
        var sorted = xs.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
