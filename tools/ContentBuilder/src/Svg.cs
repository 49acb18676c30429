using System.Globalization;
using System.Text;

namespace BalloonNumbers.ContentBuilder;

/// <summary>Small helpers for the builder's own SVG drawings, rendered to PNG with rsvg-convert.</summary>
public static class Svg
{
    public static string N(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    public static string Document(int width, int height, string defs, string body) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\"><defs>{defs}</defs>{body}</svg>";

    /// <summary>Renders an SVG document to a PNG with alpha at its own size.</summary>
    public static void Render(string svg, string png, string workDir)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(png)!);
        Directory.CreateDirectory(workDir);
        var source = Path.Combine(workDir, Path.GetFileNameWithoutExtension(png) + ".svg");
        File.WriteAllText(source, svg, new UTF8Encoding(false));
        ExternalTool.Run("rsvg-convert", "-f", "png", "-o", png, source);
        File.Delete(source);
    }

    /// <summary>Text in the friendly rounded face, with a white outline drawn under the fill.</summary>
    public static string OutlinedText(string text, double x, double y, double size, string fill, double outline) =>
        $"<text x=\"{N(x)}\" y=\"{N(y)}\" font-family=\"Comfortaa\" font-weight=\"bold\" font-size=\"{N(size)}\" text-anchor=\"middle\" " +
        $"fill=\"{fill}\" stroke=\"#FFFFFF\" stroke-width=\"{N(outline)}\" stroke-linejoin=\"round\" paint-order=\"stroke\">{text}</text>";
}
