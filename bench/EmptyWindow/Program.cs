using Raylib_cs;

// The floor: an empty Raylib window, nothing else. It says "first frame" on stderr once its first
// frame is on screen, like the game does when asked, and with BALLOON_NUMBERS_DRAW_MARK=1 "drawn N"
// after every tenth frame, as the game does.
// Usage: EmptyWindow [SECONDS] [waiting] [picture=FILE]
//   cleared at 60 frames a second (the floor for motion), or, with "waiting", drawn only when an
//   event comes (Raylib's event waiting: the floor for a still screen); with "picture=FILE" it
//   also draws that picture over the whole window, loaded as the game loads its pictures (with
//   mipmaps, filtered), so the software renderer compiles a program for drawing it, as it must for
//   any window that shows a picture.
var seconds = args.Length > 0 && double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 15;
var waiting = args.Skip(1).Contains("waiting");
var picture = args.Skip(1).FirstOrDefault(a => a.StartsWith("picture=", StringComparison.Ordinal))?["picture=".Length..];
var markDraws = Environment.GetEnvironmentVariable("BALLOON_NUMBERS_DRAW_MARK") == "1";
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "Empty window");
Raylib.SetTargetFPS(60);
if (waiting) Raylib.EnableEventWaiting();
Texture2D? texture = null;
if (picture != null)
{
    var image = Raylib.LoadImage(picture);
    Raylib.ImageMipmaps(ref image);
    texture = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
    Raylib.SetTextureFilter(texture.Value, TextureFilter.Trilinear);
}
var first = true;
long drawn = 0;
var clock = System.Diagnostics.Stopwatch.StartNew();
while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(142, 197, 255, 255));
    if (texture is { } t)
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), System.Numerics.Vector2.Zero, 0, Color.White);
    Raylib.EndDrawing();
    if (first)
    {
        Console.Error.WriteLine("first frame");
        first = false;
    }
    if (markDraws && ++drawn % 10 == 0) Console.Error.WriteLine("drawn " + drawn);
}
if (texture is { } loaded) Raylib.UnloadTexture(loaded);
Raylib.CloseWindow();
