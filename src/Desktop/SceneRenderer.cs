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
    readonly List<CanvasRect> _bounds = new(256);
    readonly TextureCache _textures;
    readonly TextRenderer _text;

    public SceneRenderer(TextureCache textures, TextRenderer text)
    {
        _textures = textures;
        _text = text;
    }

    int _first;

    /// <summary>
    /// Takes in what the scene shows and says what colour the canvas starts as. Under software
    /// rendering every pixel drawn costs: an opaque plain panel that covers the whole canvas (a
    /// screen's own background) hides everything drawn before it, so drawing starts there, and the
    /// panel itself becomes the colour the canvas is cleared to, which costs next to nothing.
    /// </summary>
    public Raylib_cs.Color Collect(Scene scene)
    {
        scene.CollectDrawItems(_items);
        _ring = scene.Input.Keyboard is { Visible: true, Focused: { } focused } ? scene.PlacementOf(focused.GameObject) : null;
        _first = 0;
        var clear = Background;
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            if (CoversCanvas(_items[i]) is { } colour)
            {
                _first = i + 1;
                clear = colour;
                break;
            }
        }
        // A picture that spans the canvas over that (a page's background, shrunk to make room for the
        // banner) lends the colour of its edges, so what shows beside it, and the window's bars, match it.
        Bars = BarColours.All(clear);
        if (BackgroundPicture() is { } file && _textures.Get(file) != null && _textures.Edge(file) is { } edges)
        {
            Bars = edges;
            clear = edges.Sides;
        }
        return clear;
    }

    /// <summary>The backmost opaque, upright picture drawn that spans most of the canvas both ways, if any.</summary>
    string? BackgroundPicture()
    {
        for (var i = _first; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Image is not { Sprite: { } sprite } image) continue;
            var p = item.Placement;
            if (p.Rotation != 0 || p.Alpha < 1 || image.Color.A < 1) continue;
            var size = Vector2.Abs(p.Size);
            if (size.X >= 0.75f * CanvasView.Width && size.Y >= 0.75f * CanvasView.Height) return sprite.File;
        }
        return null;
    }

    /// <summary>What lies around the canvas in the window, as <see cref="Collect"/> found the screen's background.</summary>
    public BarColours Bars { get; private set; }

    /// <summary>What <see cref="Collect"/> took in, back to front; drawing starts at <see cref="First"/>.</summary>
    public List<DrawItem> Items => _items;

    /// <summary>The first item drawn: everything before it lies under an opaque panel that covers the canvas.</summary>
    public int First => _first;

    /// <summary>Draws what <see cref="Collect"/> took in, on a canvas already cleared to its colour.</summary>
    public void DrawCollected() => DrawCollected(null);

    /// <summary>Draws, of what <see cref="Collect"/> took in, what paints inside <paramref name="clip"/> (all of it when null).</summary>
    public void DrawCollected(CanvasRect? clip) => DrawRange(clip, _first, _items.Count, ring: true);

    /// <summary>
    /// Draws the items from <paramref name="from"/> up to, not including, <paramref name="to"/> that
    /// paint inside <paramref name="clip"/> (all of them when null), then, with <paramref name="ring"/>,
    /// the focus ring over them.
    /// </summary>
    public void DrawRange(CanvasRect? clip, int from, int to, bool ring)
    {
        for (var i = Math.Max(from, _first); i < to; i++)
        {
            var item = _items[i];
            if (item.Placement.Alpha <= 0) continue;
            if (clip is { } c && !_bounds[i].Intersects(c)) continue;
            var center = ToTexture(item.Placement.Center);
            if (item.Image is { } image) DrawImage(image, item.Placement, center);
            else if (item.Label is { } label) _text.Draw(label, item.Placement, center);
        }
        if (ring && _ring is { } focus) DrawFocusRing(focus);
    }

    CanvasPlacement? _ring;

    /// <summary>Where keyboard play's focus ring paints, when it shows (it lies over everything, so every redraw draws it).</summary>
    public CanvasRect? RingBounds =>
        _ring is { } p ? CanvasRect.Around(ToTexture(p.Center), Vector2.Abs(p.Size) + new Vector2(RingReach, RingReach), 0) : null;

    /// <summary>How far the ring reaches past the thing it is on, both sides together.</summary>
    const float RingReach = 2 * (14 + 14) + 4;

    static readonly Raylib_cs.Color RingDark = new(20, 24, 60, 255);
    static readonly Raylib_cs.Color RingBright = new(255, 40, 150, 255);

    /// <summary>Keyboard play's ring: bright pink on a dark edge, so it shows on sky, panels and pictures alike, and reads apart from the yellow ring of the chosen speed.</summary>
    static void DrawFocusRing(in CanvasPlacement p)
    {
        // The box lies 14 px outside the thing; raylib draws each line outward from it.
        var size = Vector2.Abs(p.Size) + new Vector2(28, 28);
        var box = Box(size, ToTexture(p.Center));
        var roundness = Roundness(24, size);
        DrawRectangleRoundedLinesEx(box, roundness, 12, 14, RingDark);
        DrawRectangleRoundedLinesEx(Box(size - new Vector2(8, 8), ToTexture(p.Center)), roundness, 12, 8, RingBright);
    }

    /// <summary>Where each item drawn paints (canvas pixels, y down from the top-left), in the order of <see cref="Items"/>; made by <see cref="MeasureCollected"/>.</summary>
    public List<CanvasRect> ItemBounds => _bounds;

    /// <summary>How many times a font was baked again; measuring is where new letters bake it.</summary>
    public int FontsRebaked => _text.FontsRebaked;

    /// <summary>Works out where every item that <see cref="Collect"/> took in paints, for a redraw of part of the canvas.</summary>
    public void MeasureCollected()
    {
        _bounds.Clear();
        for (var i = 0; i < _items.Count; i++) _bounds.Add(i < _first ? default : Bounds(_items[i]));
    }

    CanvasRect Bounds(in DrawItem item)
    {
        var center = ToTexture(item.Placement.Center);
        return item.Label is { } label
            ? _text.Bounds(label, item.Placement, center)
            : CanvasRect.Around(center, item.Placement.Size, item.Placement.Rotation);
    }

    /// <summary>The colour of an item that paints every pixel of the canvas opaquely; null for anything else.</summary>
    static Raylib_cs.Color? CoversCanvas(in DrawItem item)
    {
        if (item.Image is not { Sprite: null, Shape: ImageShape.Rectangle } image) return null;
        var p = item.Placement;
        if (p.Rotation != 0 || p.Alpha < 1 || image.Color.A < 1) return null;
        var half = Vector2.Abs(p.Size) / 2;
        var covers = p.Center.X - half.X <= -CanvasView.Width / 2f && p.Center.X + half.X >= CanvasView.Width / 2f
            && p.Center.Y - half.Y <= -CanvasView.Height / 2f && p.Center.Y + half.Y >= CanvasView.Height / 2f;
        // A border is drawn on top of the panel: keep the panel as an item so its border still shows.
        if (!covers || image.Border != null && image.BorderWidth > 0) return null;
        return RaylibColor.From(image.Color, 1);
    }

    static Vector2 ToTexture(Vector2 canvas) => new(canvas.X + CanvasView.Width / 2f, CanvasView.Height / 2f - canvas.Y);

    void DrawImage(Image image, in CanvasPlacement p, Vector2 center)
    {
        var size = Vector2.Abs(p.Size);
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
