using BalloonNumbers.Bench.MotionYardstick;
using Raylib_cs;

// The yardstick for moving screens: a full redraw of the same kind of screen the game shows (its
// background, panels, text and pictures, the balloons at the game's size; not every button of the
// game, and no digit card), drawn with plain Raylib calls every frame at 60 frames a second in a
// 1280 x 720 window, with nothing skipped and nothing cached beyond what Raylib itself keeps: what
// the screen costs drawn as any Raylib program would draw it. With BALLOON_NUMBERS_DRAW_MARK=1 it
// says "drawn N" after every tenth frame, as the game does.
// Usage: MotionYardstick MODE CONTENT_DIR [SECONDS]   (MODE: first-screen, catalogue, balloons, bubbles, practice)
if (args.Length < 2 || !Screens.Modes.Contains(args[0]))
{
    Console.Error.WriteLine($"usage: MotionYardstick {{{string.Join('|', Screens.Modes)}}} CONTENT_DIR [SECONDS]");
    return 2;
}
var seconds = args.Length > 2 && double.TryParse(args[2], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 60;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "Motion yardstick");
Raylib.SetTargetFPS(60);
using (var screen = new Screens(args[0], args[1]))
{
    var first = true;
    var markDraws = Environment.GetEnvironmentVariable("BALLOON_NUMBERS_DRAW_MARK") == "1";
    long drawn = 0;
    var clock = System.Diagnostics.Stopwatch.StartNew();
    while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
    {
        Raylib.BeginDrawing();
        screen.Draw((float)clock.Elapsed.TotalSeconds);
        Raylib.EndDrawing();
        if (first)
        {
            Console.Error.WriteLine("first frame");
            first = false;
        }
        if (markDraws && ++drawn % 10 == 0) Console.Error.WriteLine("drawn " + drawn);
    }
}
Raylib.CloseWindow();
return 0;
