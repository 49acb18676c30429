namespace BalloonNumbers.Desktop;

/// <summary>Engine colours (0..1 floats) to Raylib's bytes, with an extra fade.</summary>
static class RaylibColor
{
    public static Raylib_cs.Color From(Engine.Color c, float alpha = 1f) => new(
        ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
