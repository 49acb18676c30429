using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace BalloonNumbers.Bench.MotionYardstick;

/// <summary>
/// Each moving screen of the game, drawn plainly: the same background, panels, text and pictures
/// from content/, in the same places (the game's 1920 x 1080 canvas scaled into the window), moving
/// the same way. Pictures and fonts are loaded once, as any Raylib program would.
/// </summary>
sealed class Screens : IDisposable
{
    public static readonly string[] Modes = ["first-screen", "catalogue", "balloons", "bubbles", "practice"];

    const float Canvas = 1920;
    readonly string _mode;
    readonly Font _font;
    readonly List<Texture2D> _textures = [];
    readonly Texture2D[] _balloons, _icons, _counting;
    readonly Texture2D _background, _bubble;

    public Screens(string mode, string content)
    {
        _mode = mode;
        var codepoints = Enumerable.Range(32, 95).ToArray();
        _font = LoadFontEx(Path.Combine(content, "Fonts/Comfortaa-Bold.ttf"), 96, codepoints, codepoints.Length);
        SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        Texture2D Load(string path)
        {
            var t = LoadTexture(Path.Combine(content, "Sprites", path));
            SetTextureFilter(t, TextureFilter.Bilinear);
            _textures.Add(t);
            return t;
        }
        _balloons = Enumerable.Range(0, 6).Select(i => Load($"balloons/balloon{i:00}.png")).ToArray();
        _icons = new[] { "continuous", "words", "loop", "slow", "normal", "fast", "timer", "shuffle", "restyle", "page_left", "page_right", "digit_lock", "practice" }
            .Select(n => Load($"icons/{n}.png")).ToArray();
        _counting = new[] { "apple", "ball", "bunny", "car", "duck", "kitten", "pear", "strawberry", "teddy" }.Select(n => Load($"counting/{n}.png")).ToArray();
        _background = Load("ui/background0.png");
        _bubble = Load("ui/bubble.png");
    }

    float Scale => GetScreenWidth() / Canvas;

    /// <summary>A canvas point (y up from the centre) in window pixels.</summary>
    Vector2 At(float x, float y) => new(GetScreenWidth() / 2f + x * Scale, GetScreenHeight() / 2f - y * Scale);

    public void Draw(float t)
    {
        switch (_mode)
        {
            case "first-screen": FirstScreen(t); break;
            case "catalogue": Catalogue(t, dancing: true); break;
            case "balloons": Catalogue(t, dancing: true); Balloons(t); break;
            case "bubbles": Catalogue(t, dancing: false); Bubbles(t); break;
            case "practice": Practice(t); break;
        }
    }

    void FirstScreen(float t)
    {
        ClearBackground(new Color(142, 197, 255, 255));
        var (x, y) = (At(-720, 460).X, At(-720, 460).Y);
        var card = new Rectangle(x, y, 1440 * Scale, 920 * Scale);
        DrawRectangleRounded(card, 0.12f, 16, new Color(37, 61, 99, 235));
        DrawRectangleRoundedLinesEx(card, 0.12f, 16, 6 * Scale, new Color(255, 255, 255, 217));
        string[] lines = ["I made this game", "for my kids and hope yours are gonna love it too!", "The game is free", "and has no in-app purchases!"];
        for (var i = 0; i < lines.Length; i++) Text(lines[i], 0, 300 - i * 75 - (i > 1 ? 60 : 0), 52, new Color(207, 232, 255, 255));
        Text("CLICK TO START", 0, -220, 52, Color.Yellow);
        (float X, float Y, float Side, int P)[] spots = [(-840, 250, 190, 0), (-870, -60, 160, 2), (-820, -330, 210, 4), (840, 270, 200, 4), (870, -40, 170, 0), (830, -320, 190, 2)];
        for (var i = 0; i < spots.Length; i++)
        {
            var (bx, by, side, p) = spots[i];
            var bob = MathF.Sin(t * 2 * MathF.PI / (2.6f + i % 3 * 0.45f));
            Picture(_balloons[p], bx, by + bob * 14, side, side * 1.4f, bob * 4);
        }
    }

    void Catalogue(float t, bool dancing)
    {
        ClearBackground(new Color(135, 196, 240, 255));
        Picture(_background, 0, 0, Canvas, 1080, 0);
        // The title plate with a title that dances while a song plays.
        Panel(0, 450, 900, 130, 60, new Color(250, 250, 245, 240));
        var dance = dancing ? MathF.Sin(t * 2 * MathF.PI / 1.2f) : 0;
        Text("Choose a number", 0, 450, 90 * (1 + dance * 0.04f), new Color(95, 45, 170, 255), dance * 3);
        // Twelve item buttons, two rows of six.
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < 6; col++)
            {
                var (cx, cy) = (-610 + col * 244, 200 - row * 250);
                Panel(cx, cy, 210, 210, 30, Color.White);
                Text((row * 6 + col + 1).ToString(), cx, cy, 110, new Color(30, 80, 200, 255));
            }
        // The page arrows, the side controls and the player's bar.
        Picture(_icons[9], -860, 80, 150, 150, 0);
        Picture(_icons[10], 860, 80, 150, 150, 0);
        Panel(0, -465, 1560, 160, 40, new Color(250, 250, 245, 235));
        for (var i = 0; i < 8; i++) Picture(_icons[i], -660 + i * 170, -465, 120, 120, 0);
        Picture(_icons[11], -860, 410, 150, 150, 0);
        Picture(_icons[12], -860, -460, 130, 130, 0);
    }

    void Balloons(float t)
    {
        // Twelve balloons that have risen over the catalogue and sway where they settled, at the
        // game's size: a picture of 1 x 1.6 world units (108 canvas pixels each) scaled 1.15 to 1.3.
        for (var i = 0; i < 12; i++)
        {
            var x = -800 + i % 6 * 320 + (i / 6) * 160;
            var y = 250 - i / 6 * 380;
            var sway = MathF.Sin(t * 2 + i);
            var scale = 1.15f + 0.15f * (i % 4) / 3;
            Picture(_balloons[i % 6], x + sway * 20, y + MathF.Sin(t * 1.3f + i) * 15, 108 * scale, 173 * scale, sway * 5);
        }
    }

    void Bubbles(float t)
    {
        // Eight soap bubbles drifting diagonally in their box over the catalogue, growing: a faint
        // disc, the see-through film with its rim, and two white highlights each.
        for (var i = 0; i < 8; i++)
        {
            var x = Bounce(t * 90 + i * 97, 213);
            var y = Bounce(t * 70 + i * 131, 270);
            var size = 170 * (0.3f + 0.9f * MathF.Min(1, (t + i * 0.4f) % 6 / 2));
            var c = At(x, y);
            DrawCircleV(c, size / 2 * Scale, new Color(180, 220, 255, 40));
            Picture(_bubble, x, y, size, size, 0, 230);
            DrawEllipse((int)(c.X - size * 0.2f * Scale), (int)(c.Y - size * 0.22f * Scale), size * 0.12f * Scale, size * 0.06f * Scale, new Color(255, 255, 255, 200));
            DrawCircleV(new Vector2(c.X + size * 0.22f * Scale, c.Y + size * 0.2f * Scale), size * 0.03f * Scale, new Color(255, 255, 255, 180));
        }
    }

    /// <summary>A point moving to and fro between -half and half.</summary>
    static float Bounce(float distance, float half)
    {
        var p = distance % (4 * half);
        return p < 2 * half ? p - half : 3 * half - p;
    }

    void Practice(float t)
    {
        // The practice screen: its top bar with the score, a counting exercise's pictures (about
        // six, a new set every few seconds) and the three answer buttons, one of them answering.
        ClearBackground(new Color(255, 248, 232, 255));
        Panel(0, 470, 1890, 130, 30, new Color(204, 228, 250, 255));
        Panel(-800, 470, 190, 110, 24, new Color(255, 255, 255, 255));
        Text("Left 7", -560, 470, 56, new Color(40, 40, 60, 255));
        Text("Good numbers: 3", 100, 490, 40, new Color(40, 40, 60, 255));
        Text("Wrong numbers: 2", 100, 450, 40, new Color(220, 30, 30, 255));
        Picture(_icons[12], -860, -470, 120, 120, 0);
        var set = (int)(t / 3);
        for (var i = 0; i < 6; i++)
        {
            var pulse = i == (int)(t * 2) % 6 ? 1 + 0.1f * MathF.Sin(t * 12) : 1;
            Picture(_counting[(set + i) % 9], -550 + i * 220, 60, 200 * pulse, 200 * pulse, 0);
        }
        for (var b = 0; b < 3; b++)
        {
            var pulse = b == set % 3 ? 1 + 0.08f * MathF.Sin(t * 10) : 1;
            Panel(-430 + b * 430, -400, 360 * pulse, 160 * pulse, 40, new Color(59, 130, 246, 255));
            Text((5 + b).ToString(), -430 + b * 430, -400, 110 * pulse, Color.White);
        }
    }

    void Panel(float x, float y, float w, float h, float radius, Color color)
    {
        var p = At(x - w / 2, y + h / 2);
        var r = new Rectangle(p.X, p.Y, w * Scale, h * Scale);
        DrawRectangleRounded(r, Math.Clamp(2 * radius / MathF.Min(w, h), 0, 1), 12, color);
    }

    void Picture(Texture2D texture, float x, float y, float w, float h, float rotation, byte alpha = 255)
    {
        var fit = MathF.Min(w / texture.Width, h / texture.Height);
        var size = new Vector2(texture.Width * fit, texture.Height * fit) * Scale;
        var c = At(x, y);
        DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(c.X, c.Y, size.X, size.Y), size / 2, rotation, new Color((byte)255, (byte)255, (byte)255, alpha));
    }

    void Text(string text, float x, float y, float size, Color color, float rotation = 0)
    {
        var px = size * Scale;
        var measure = MeasureTextEx(_font, text, px, 0);
        var c = At(x, y);
        DrawTextPro(_font, text, c, measure / 2, rotation, px, 0, color);
    }

    public void Dispose()
    {
        foreach (var t in _textures) UnloadTexture(t);
        UnloadFont(_font);
    }
}
