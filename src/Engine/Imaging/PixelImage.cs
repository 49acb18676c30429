namespace BalloonNumbers.Engine.Imaging;

/// <summary>
/// A picture drawn in memory, pixel by pixel, with no GPU: straight RGBA bytes, rows top to bottom.
/// Shapes are anti-aliased by their distance to the pixel's centre, so a page made here prints
/// cleanly at any size.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height, Color background)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs at least one pixel");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
        Put(0, background, 1);
        var first = Pixels.AsSpan(0, 4);
        for (var i = 4; i < Pixels.Length; i += 4) first.CopyTo(Pixels.AsSpan(i, 4));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA, four bytes a pixel, row after row from the top.</summary>
    public byte[] Pixels { get; }

    public Color this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
        }
    }

    /// <summary>A rectangle from (x, y), its top-left corner, with corners rounded by <paramref name="radius"/>.</summary>
    public void FillRectangle(float x, float y, float width, float height, Color color, float radius = 0) =>
        Cover(x, y, width, height, color, (px, py) => RoundedBoxDistance(px, py, x, y, width, height, radius));

    /// <summary>The outline of such a rectangle, <paramref name="thickness"/> wide, inside its edge.</summary>
    public void StrokeRectangle(float x, float y, float width, float height, Color color, float thickness, float radius = 0) =>
        Cover(x, y, width, height, color, (px, py) =>
        {
            var d = RoundedBoxDistance(px, py, x, y, width, height, radius);
            return Math.Abs(d + thickness / 2) - thickness / 2;
        });

    /// <summary>A disc (or ellipse) filling the box.</summary>
    public void FillEllipse(float x, float y, float width, float height, Color color) =>
        Cover(x, y, width, height, color, (px, py) => EllipseDistance(px, py, x, y, width, height));

    /// <summary>A ring filling the box, <paramref name="thickness"/> wide, inside its edge.</summary>
    public void StrokeEllipse(float x, float y, float width, float height, Color color, float thickness) =>
        Cover(x, y, width, height, color, (px, py) =>
        {
            var d = EllipseDistance(px, py, x, y, width, height);
            return Math.Abs(d + thickness / 2) - thickness / 2;
        });

    /// <summary>A line through the points, <paramref name="thickness"/> wide, with round ends and joins.</summary>
    public void StrokeLine(ReadOnlySpan<(float X, float Y)> points, Color color, float thickness)
    {
        if (points.Length == 0) return;
        float left = points[0].X, right = left, top = points[0].Y, bottom = top;
        foreach (var (px, py) in points)
        {
            left = Math.Min(left, px); right = Math.Max(right, px);
            top = Math.Min(top, py); bottom = Math.Max(bottom, py);
        }
        var half = thickness / 2;
        var copy = points.ToArray();
        Cover(left - half, top - half, right - left + thickness, bottom - top + thickness, color, (px, py) =>
        {
            var best = float.MaxValue;
            if (copy.Length == 1) best = Distance(px, py, copy[0].X, copy[0].Y);
            for (var i = 1; i < copy.Length; i++) best = Math.Min(best, SegmentDistance(px, py, copy[i - 1], copy[i]));
            return best - half;
        });
    }

    /// <summary>
    /// Paints every pixel of the box whose centre lies inside the shape (<paramref name="distance"/>
    /// below zero), blending the pixel at the shape's edge by how much of it is covered.
    /// </summary>
    void Cover(float x, float y, float width, float height, Color color, Func<float, float, float> distance)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(x) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(y) - 1);
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(x + width) + 1);
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(y + height) + 1);
        for (var py = y0; py <= y1; py++)
        for (var px = x0; px <= x1; px++)
        {
            var coverage = Math.Clamp(0.5f - distance(px + 0.5f, py + 0.5f), 0, 1);
            if (coverage > 0) Put((py * Width + px) * 4, color, coverage * color.A);
        }
    }

    void Put(int i, Color color, float alpha)
    {
        Pixels[i] = Mix(Pixels[i], color.R, alpha);
        Pixels[i + 1] = Mix(Pixels[i + 1], color.G, alpha);
        Pixels[i + 2] = Mix(Pixels[i + 2], color.B, alpha);
        Pixels[i + 3] = (byte)Math.Clamp(MathF.Round(Pixels[i + 3] + (255 - Pixels[i + 3]) * alpha), 0, 255);
    }

    static byte Mix(byte under, float over, float alpha) =>
        (byte)Math.Clamp(MathF.Round(under + (over * 255 - under) * alpha), 0, 255);

    static float RoundedBoxDistance(float px, float py, float x, float y, float width, float height, float radius)
    {
        radius = Math.Clamp(radius, 0, Math.Min(width, height) / 2);
        var qx = Math.Abs(px - (x + width / 2)) - (width / 2 - radius);
        var qy = Math.Abs(py - (y + height / 2)) - (height / 2 - radius);
        var outside = MathF.Sqrt(MathF.Pow(Math.Max(qx, 0), 2) + MathF.Pow(Math.Max(qy, 0), 2));
        return outside + Math.Min(Math.Max(qx, qy), 0) - radius;
    }

    /// <summary>Near enough to the true distance at the edge, which is all the blending needs.</summary>
    static float EllipseDistance(float px, float py, float x, float y, float width, float height)
    {
        var rx = width / 2;
        var ry = height / 2;
        var dx = (px - (x + rx)) / rx;
        var dy = (py - (y + ry)) / ry;
        var k = MathF.Sqrt(dx * dx + dy * dy);
        return (k - 1) * Math.Min(rx, ry);
    }

    static float Distance(float ax, float ay, float bx, float by) => MathF.Sqrt((ax - bx) * (ax - bx) + (ay - by) * (ay - by));

    static float SegmentDistance(float px, float py, (float X, float Y) a, (float X, float Y) b)
    {
        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        var length = dx * dx + dy * dy;
        var t = length == 0 ? 0 : Math.Clamp(((px - a.X) * dx + (py - a.Y) * dy) / length, 0, 1);
        return Distance(px, py, a.X + t * dx, a.Y + t * dy);
    }
}
