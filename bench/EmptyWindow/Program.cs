using Raylib_cs;

// The yardstick: an empty Raylib window redrawn at 60 frames a second, nothing else.
// It says "first frame" on stderr once its first frame is on screen, like the game does when asked.
var seconds = args.Length > 0 && double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 15;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "Empty window");
Raylib.SetTargetFPS(60);
var first = true;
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
}
Raylib.CloseWindow();
