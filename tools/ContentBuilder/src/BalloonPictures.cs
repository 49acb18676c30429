/*
 * Draws a PNG balloon for each name in ContentManifest.BalloonPictures by building an SVG string
 * and passing it to Svg.Render. Build chooses colour and outline purely from the name's position
 * in that list. Round and Heart share the canvas size, string, knot and shading, and differ in
 * outline and shine. Their outlines are filled through the gradient id "body", so Shading must go
 * into the same document as the outline.
 */
using BalloonNumbers.Game;

namespace BalloonNumbers.ContentBuilder;

/// <summary>Balloons drawn by hand in SVG: a shaded body with a shine, a knot and a wavy string.</summary>
public static class BalloonPictures
{
    const int Width = 200, Height = 320;

    /// <summary>
    /// Order and length both matter: a balloon takes the colour at its own position, and the length
    /// is also how many round balloons Build draws before it turns to hearts.
    /// </summary>
    static readonly (string Light, string Base, string Dark)[] Colours =
    [
        ("#FF8A8A", "#E63946", "#9B1B27"), // red
        ("#FFC46B", "#F77F00", "#A65400"), // orange
        ("#FFF3A0", "#FFD23F", "#B8900A"), // yellow
        ("#9BE58F", "#2B9348", "#145C2A"), // green
        ("#9CCBFF", "#3A86FF", "#1D4FA8"), // blue
        ("#D7A6FF", "#8E44D9", "#55208F"), // purple
    ];

    public static void Build(string outDir, string workDir)
    {
        for (var i = 0; i < ContentManifest.BalloonPictures.Count; i++)
        {
            // With six colours, positions 0 to 5 are round balloons, and position 6 wraps to
            // colour 0 and becomes a red heart. From position 12 on the hearts would repeat.
            var colour = Colours[i % Colours.Length];
            var svg = i < Colours.Length ? Round(colour) : Heart(colour);
            Svg.Render(svg, Path.Combine(outDir, ContentManifest.BalloonPictures[i] + ".png"), workDir);
        }
        Console.WriteLine("balloons: " + ContentManifest.BalloonPictures.Count);
    }

    /// <summary>
    /// The gradient has no gradientUnits, so its centre and radius are fractions of the filled
    /// outline's bounding box. On the round body, 176 wide from x 12, the light centre falls near x
    /// 79.
    /// </summary>
    static string Shading((string Light, string Base, string Dark) c) =>
        $"<radialGradient id=\"body\" cx=\"0.38\" cy=\"0.32\" r=\"0.75\"><stop offset=\"0\" stop-color=\"{c.Light}\"/>" +
        $"<stop offset=\"0.55\" stop-color=\"{c.Base}\"/><stop offset=\"1\" stop-color=\"{c.Dark}\"/></radialGradient>";

    const string String = "<path d=\"M100 222 C 86 250, 116 270, 100 292 S 92 312, 102 318\" fill=\"none\" stroke=\"#7A7A7A\" stroke-width=\"3\" stroke-linecap=\"round\"/>";

    static string Knot(string dark) => $"<path d=\"M92 224 L108 224 L103 212 L97 212 Z\" fill=\"{dark}\"/>";

    /// <summary>
    /// Later shapes paint over earlier ones: the knot (y 212 to 224) hides the string's start at
    /// 222, and the body, ending at 214, hides the knot's top, so no gap shows.
    /// </summary>
    static string Round((string Light, string Base, string Dark) c) => Svg.Document(Width, Height, Shading(c),
        String + Knot(c.Dark) +
        $"<path d=\"M100 214 C 40 200, 12 150, 12 104 C 12 50, 52 10, 100 10 C 148 10, 188 50, 188 104 C 188 150, 160 200, 100 214 Z\" fill=\"url(#body)\"/>" +
        "<ellipse cx=\"62\" cy=\"62\" rx=\"18\" ry=\"30\" transform=\"rotate(30 62 62)\" fill=\"#FFFFFF\" fill-opacity=\"0.55\"/>" +
        "<circle cx=\"80\" cy=\"36\" r=\"6\" fill=\"#FFFFFF\" fill-opacity=\"0.7\"/>");

    static string Heart((string Light, string Base, string Dark) c) => Svg.Document(Width, Height, Shading(c),
        String + Knot(c.Dark) +
        $"<path d=\"M100 214 C 70 180, 10 140, 10 82 C 10 42, 38 16, 70 16 C 86 16, 96 26, 100 40 C 104 26, 114 16, 130 16 C 162 16, 190 42, 190 82 C 190 140, 130 180, 100 214 Z\" fill=\"url(#body)\"/>" +
        "<ellipse cx=\"54\" cy=\"60\" rx=\"14\" ry=\"24\" transform=\"rotate(35 54 60)\" fill=\"#FFFFFF\" fill-opacity=\"0.55\"/>" +
        "<circle cx=\"72\" cy=\"38\" r=\"5\" fill=\"#FFFFFF\" fill-opacity=\"0.7\"/>");
}
