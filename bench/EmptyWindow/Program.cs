using Raylib_cs;

// The floor: an empty Raylib window, nothing else. It says "first frame" on stderr once its first
// frame is on screen, like the game does when asked, and with BALLOON_NUMBERS_DRAW_MARK=1 "drawn N"
// after every tenth frame, as the game does.
// Usage: EmptyWindow [SECONDS] [waiting]
//   cleared at 60 frames a second (the floor for motion), or, with "waiting", drawn only when an
//   event comes (Raylib's event waiting: the floor for a still screen).
var seconds = args.Length > 0 && double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 15;
var waiting = args.Length > 1 && args[1] == "waiting";
var markDraws = Environment.GetEnvironmentVariable("BALLOON_NUMBERS_DRAW_MARK") == "1";
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "Empty window");
Raylib.SetTargetFPS(60);
if (waiting) Raylib.EnableEventWaiting();
var first = true;
long drawn = 0;
var clock = System.Diagnostics.Stopwatch.StartNew();
while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(142, 197, 255, 255));
    Raylib.EndDrawing();
    if (first)
    {
        Console.Error.WriteLine("first frame");
        first = false;
    }
    if (markDraws && ++drawn % 10 == 0) Console.Error.WriteLine("drawn " + drawn);
}
Raylib.CloseWindow();
