using System.Numerics;
using BalloonNumbers.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Image = BalloonNumbers.Engine.Image;

namespace BalloonNumbers.Desktop;

/// <summary>
/// Draws the scene into the canvas, back to front: panels (plain, rounded, ellipse, with a border),
/// pictures with their tint, and labels. Canvas points are y up from the centre; drawing is in
/// canvas pixels, y down from the top-left.
/// </summary>
sealed class SceneRenderer
{
    /// <summary>What shows where nothing is drawn: the sky of the game's backgrounds.</summary>
    public static readonly Raylib_cs.Color Background = new(135, 196, 240, 255);

    readonly List<DrawItem> _items = new(256);
    readonly TextureCache _textures;
    readonly TextRenderer _text;

    public SceneRenderer(TextureCache textures, TextRenderer text)
    {
        _textures = textures;
        _text = text;
    }

    public void Draw(Scene scene)
    {
        scene.CollectDrawItems(_items);
        foreach (var item in _items)
        {
            if (item.Placement.Alpha <= 0) continue;
            var center = ToTexture(item.Placement.Center);
            if (item.Image is { } image) DrawImage(image, item.Placement, center);
            else if (item.Label is { } label) _text.Draw(label, item.Placement, center);
        }
        if (scene.Input.Keyboard is { Visible: true, Focused: { } focused }) DrawFocusRing(scene.PlacementOf(focused.GameObject));
    }

    static readonly Raylib_cs.Color RingDark = new(20, 24, 60, 255);
    static readonly Raylib_cs.Color RingBright = new(255, 214, 0, 255);

    /// <summary>Keyboard play's ring: bright yellow on a dark edge, so it shows on sky, panels and pictures alike.</summary>
    static void DrawFocusRing(in CanvasPlacement p)
    {
        var size = new Vector2(MathF.Abs(p.Size.X), MathF.Abs(p.Size.Y)) + new Vector2(28, 28);
        var box = Box(size, ToTexture(p.Center));
        var roundness = Roundness(24, size);
        DrawRectangleRoundedLinesEx(box, roundness, 12, 14, RingDark);
        DrawRectangleRoundedLinesEx(Box(size - new Vector2(8, 8), ToTexture(p.Center)), roundness, 12, 8, RingBright);
    }

    static Vector2 ToTexture(Vector2 canvas) => new(canvas.X + CanvasView.Width / 2f, CanvasView.Height / 2f - canvas.Y);

    void DrawImage(Image image, in CanvasPlacement p, Vector2 center)
    {
        var size = new Vector2(MathF.Abs(p.Size.X), MathF.Abs(p.Size.Y));
        if (size.X <= 0 || size.Y <= 0) return;
        var tint = RaylibColor.From(image.Color, p.Alpha);
        if (image.Sprite is { } sprite)
        {
            if (tint.A == 0) return;
            if (_textures.Get(sprite.File) is { } texture) DrawPicture(texture, image.PreserveAspect, size, center, p, tint);
            return;
        }
        if (tint.A > 0) DrawPanel(image, size, center, p.Rotation, MathF.Min(MathF.Abs(p.Scale.X), MathF.Abs(p.Scale.Y)), tint);
        if (image.Border is { } border && image.BorderWidth > 0)
            DrawBorder(image, size, center, MathF.Min(MathF.Abs(p.Scale.X), MathF.Abs(p.Scale.Y)), RaylibColor.From(border, p.Alpha));
    }

    static void DrawPicture(Texture2D texture, bool preserveAspect, Vector2 size, Vector2 center, in CanvasPlacement p, Raylib_cs.Color tint)
    {
        if (preserveAspect && texture.Width > 0 && texture.Height > 0)
        {
            // Fit inside the rectangle, centred, keeping the picture's proportions.
            var fit = MathF.Min(size.X / texture.Width, size.Y / texture.Height);
            size = new Vector2(texture.Width * fit, texture.Height * fit);
        }
        // A negative scale mirrors the picture.
        var source = new Rectangle(0, 0, p.Scale.X < 0 ? -texture.Width : texture.Width, p.Scale.Y < 0 ? -texture.Height : texture.Height);
        var dest = new Rectangle(center.X, center.Y, size.X, size.Y);
        DrawTexturePro(texture, source, dest, size / 2, p.Rotation, tint);
    }

    static void DrawPanel(Image image, Vector2 size, Vector2 center, float rotation, float scale, Raylib_cs.Color tint)
    {
        switch (image.Shape)
        {
            case ImageShape.Ellipse:
                DrawEllipse((int)MathF.Round(center.X), (int)MathF.Round(center.Y), size.X / 2, size.Y / 2, tint);
                break;
            case ImageShape.Rounded when rotation == 0 && image.CornerRadius > 0:
                DrawRectangleRounded(Box(size, center), Roundness(image.CornerRadius * scale, size), Segments(image.CornerRadius * scale), tint);
                break;
            default:
                DrawRectanglePro(new Rectangle(center.X, center.Y, size.X, size.Y), size / 2, rotation, tint);
                break;
        }
    }

    static void DrawBorder(Image image, Vector2 size, Vector2 center, float scale, Raylib_cs.Color color)
    {
        var width = MathF.Max(1, image.BorderWidth * scale);
        switch (image.Shape)
        {
            case ImageShape.Ellipse:
                for (var w = 0f; w < width; w += 1)
                    DrawEllipseLines((int)MathF.Round(center.X), (int)MathF.Round(center.Y), size.X / 2 - w, size.Y / 2 - w, color);
                break;
            case ImageShape.Rounded when image.CornerRadius > 0:
                // Raylib draws the line outward from the box it is given: give it the panel less the
                // line, so the outline lies just inside the panel's edge.
                var inner = size - new Vector2(2 * width, 2 * width);
                var radius = MathF.Max(0, image.CornerRadius * scale - width);
                DrawRectangleRoundedLinesEx(Box(inner, center), Roundness(radius, inner), Segments(radius), width, color);
                break;
            default:
                DrawRectangleLinesEx(Box(size, center), width, color);
                break;
        }
    }

    static Rectangle Box(Vector2 size, Vector2 center) => new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    /// <summary>Raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    static float Roundness(float radius, Vector2 size) => Math.Clamp(2 * radius / MathF.Min(size.X, size.Y), 0, 1);

    static int Segments(float radius) => Math.Clamp((int)(radius / 3), 6, 32);
}
