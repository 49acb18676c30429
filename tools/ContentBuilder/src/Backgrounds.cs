/*
 * Draws the catalogue backgrounds as SVG text and renders each to a PNG. Build collects one
 * document per scene method and hands them to Svg.Render under the names in
 * ContentManifest.Backgrounds. A scene puts its gradient, and any emoji symbols it uses, in the
 * definitions, then lists its shapes from back to front, since SVG paints later shapes over
 * earlier ones. Positions come from fixed formulas rather than random numbers, so the same code
 * gives the same pictures.
 */
using System.Text;
using BalloonNumbers.Game;

namespace BalloonNumbers.ContentBuilder;

/// <summary>Six calm catalogue backgrounds, soft enough for the item buttons to stand out on them.</summary>
public sealed class Backgrounds
{
    /// <summary>
    /// The hills, suns and clouds use coordinates written for this size, so a change here means
    /// redrawing them too.
    /// </summary>
    const int Width = 1280, Height = 720;

    readonly Emoji _emoji;

    public Backgrounds(Emoji emoji) => _emoji = emoji;

    public void Build(string outDir, string workDir)
    {
        // The order matters: scene i is saved under the i-th manifest name, so the manifest needs
        // at least as many names as there are scenes.
        string[] scenes = [Day(), Sunset(), Night(), Meadow(), Sea(), Confetti()];
        for (var i = 0; i < scenes.Length; i++)
            Svg.Render(scenes[i], Path.Combine(outDir, ContentManifest.Backgrounds[i] + ".png"), workDir);
        Console.WriteLine("backgrounds: " + scenes.Length);
    }

    /// <summary>The i-th point of an even, fixed scatter over a rectangle (a two-dimensional golden-ratio sequence).</summary>
    static (int X, int Y) Scatter(int i, int width, int height)
    {
        const double a = 0.7548776662466927, b = 0.5698402909980532;
        // The remainder after 1 keeps both fractions below 1, so points stay inside the rectangle.
        // For i = 0 in 1280 by 480: 1.2549 leaves 0.2549, x = 326; 1.0698 leaves 0.0698, y = 33.
        return ((int)((0.5 + a * (i + 1)) % 1 * width), (int)((0.5 + b * (i + 1)) % 1 * height));
    }

    /// <summary>
    /// Fill refers to this gradient by the id "sky", so a scene that uses Fill must include Sky in
    /// its definitions.
    /// </summary>
    static string Sky(string top, string bottom) =>
        $"<linearGradient id=\"sky\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{top}\"/><stop offset=\"1\" stop-color=\"{bottom}\"/></linearGradient>";

    /// <summary>
    /// Covers the whole picture, so it has to come first in a scene or it hides what was drawn
    /// before it.
    /// </summary>
    static string Fill => $"<rect width=\"{Width}\" height=\"{Height}\" fill=\"url(#sky)\"/>";

    /// <summary>
    /// The point (x, y) is the centre of the left puff, not of the cloud: before scaling it reaches
    /// 40 to the left and 133 to the right.
    /// </summary>
    static string Cloud(double x, double y, double s) =>
        $"<g transform=\"translate({Svg.N(x)} {Svg.N(y)}) scale({Svg.N(s)})\" fill=\"#FFFFFF\" opacity=\"0.88\">" +
        "<circle cx=\"0\" cy=\"0\" r=\"40\"/><circle cx=\"45\" cy=\"-18\" r=\"50\"/><circle cx=\"95\" cy=\"0\" r=\"38\"/><rect x=\"0\" y=\"0\" width=\"95\" height=\"38\"/></g>";

    /// <summary>
    /// The far range is drawn first so that the near one overlaps it; both close along the bottom
    /// edge at 1280 by 720.
    /// </summary>
    static string Hills(string near, string far) =>
        $"<path d=\"M0 560 C 220 470, 420 520, 640 560 S 1060 470, 1280 540 L1280 720 L0 720 Z\" fill=\"{far}\"/>" +
        $"<path d=\"M0 640 C 260 560, 520 600, 760 640 S 1120 580, 1280 620 L1280 720 L0 720 Z\" fill=\"{near}\"/>";

    static string Day() => Svg.Document(Width, Height, Sky("#7EC8F8", "#DFF3FF"),
        Fill + "<circle cx=\"1120\" cy=\"120\" r=\"70\" fill=\"#FFD93D\"/>" +
        Cloud(160, 130, 1.2) + Cloud(620, 90, 0.9) + Cloud(900, 240, 0.7) + Hills("#7FCB6A", "#A8DB8F"));

    /// <summary>
    /// The sun reaches down to y = 670, and the hills drawn after it hide its lower part, so it
    /// seems to be setting.
    /// </summary>
    static string Sunset() => Svg.Document(Width, Height, Sky("#FFB4A2", "#FFE5B4"),
        Fill + "<circle cx=\"640\" cy=\"520\" r=\"150\" fill=\"#FFD166\" fill-opacity=\"0.9\"/>" +
        Cloud(200, 160, 1) + Cloud(980, 120, 1.1) + Hills("#B5838D", "#E5989B"));

    static string Night()
    {
        var stars = new StringBuilder();
        // A fixed scatter, so every build draws the same sky.
        for (var i = 0; i < 60; i++)
        {
            // A height of 480 keeps the stars above the hills.
            var (x, y) = Scatter(i, Width, 480);
            // Radii repeat as 1.5, 2.5, 3.5 and opacities run from 0.5 to 0.9, which varies the
            // stars without chance.
            var r = 1.5 + i % 3;
            stars.Append($"<circle cx=\"{x}\" cy=\"{y}\" r=\"{Svg.N(r)}\" fill=\"#FFF6C2\" fill-opacity=\"{Svg.N(0.5 + (i % 5) * 0.1)}\"/>");
        }
        return Svg.Document(Width, Height, Sky("#1D2B5A", "#4A5A9A"),
            Fill + stars + "<circle cx=\"1080\" cy=\"140\" r=\"96\" fill=\"#FFF3B0\" fill-opacity=\"0.15\"/><circle cx=\"1080\" cy=\"140\" r=\"70\" fill=\"#FFF3B0\"/>" +
            "<circle cx=\"1058\" cy=\"124\" r=\"12\" fill=\"#EADB8E\"/><circle cx=\"1098\" cy=\"164\" r=\"9\" fill=\"#EADB8E\"/>" +
            Hills("#2E4A62", "#3D5C7A"));
    }

    string Meadow()
    {
        var flowers = new StringBuilder();
        // Steps of 79 plus a shift of 0, 9 or 18 spread the flowers from x = 30 to 1215, with y
        // between 600 and 669. For i = 2: x = 206, y = 604.
        for (var i = 0; i < 16; i++)
            flowers.Append(Emoji.Use(i % 2 == 0 ? "1f33c" : "1f338", 30 + i * 79 + (i % 3) * 9, 600 + (i * 37) % 70, 44));
        // Both emoji drawn by Use above need their symbol defined here; a new kind of flower needs
        // its own.
        return Svg.Document(Width, Height, Sky("#A0D8FF", "#F1FAFF") + _emoji.Symbol("1f33c") + _emoji.Symbol("1f338"),
            Fill + "<circle cx=\"140\" cy=\"120\" r=\"64\" fill=\"#FFE066\"/>" + Cloud(420, 120, 1) + Cloud(930, 170, 1.2) +
            Hills("#8BD17C", "#B9E5A7") + flowers);
    }

    string Sea()
    {
        var waves = new StringBuilder();
        string[] blues = ["#5FB7E5", "#3F9FD6", "#2C86C2"];
        for (var row = 0; row < 3; row++)
        {
            // Rows start at 470, 550 and 630, each filled to the bottom, so every darker row
            // covers the lower part of the one before.
            var y = 470 + row * 80;
            waves.Append($"<path d=\"M0 {y} ");
            // One step is a crest of 80 and its mirrored trough of 80, so eight steps of 160 end
            // exactly at 1280.
            for (var x = 0; x < Width; x += 160) waves.Append($"q 40 -30 80 0 t 80 0 ");
            waves.Append($"L{Width} {Height} L0 {Height} Z\" fill=\"{blues[row]}\"/>");
        }
        return Svg.Document(Width, Height, Sky("#BDE6FF", "#EAF7FF") + _emoji.Symbol("1f41f"),
            Fill + Cloud(220, 140, 1) + Cloud(860, 100, 0.8) + waves + Emoji.Use("1f41f", 300, 600, 70) + Emoji.Use("1f41f", 950, 640, 56));
    }

    static string Confetti()
    {
        var dots = new StringBuilder();
        string[] colours = ["#FFADAD", "#FFD6A5", "#FDFFB6", "#CAFFBF", "#9BF6FF", "#A0C4FF", "#BDB2FF", "#FFC6FF"];
        for (var i = 0; i < 90; i++)
        {
            var (x, y) = Scatter(i, Width, Height);
            // Radii go 8, 12, 16, 20 and colours repeat every eight dots, so a given colour always
            // has the same size.
            dots.Append($"<circle cx=\"{x}\" cy=\"{y}\" r=\"{8 + i % 4 * 4}\" fill=\"{colours[i % colours.Length]}\"/>");
        }
        return Svg.Document(Width, Height, Sky("#FFF0F6", "#FFF9E6"), Fill + dots);
    }
}
