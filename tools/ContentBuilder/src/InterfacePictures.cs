/*
 * Draws the interface's PNG pictures, some from single emoji and some from hand-written SVG
 * shapes. Build walks the paths in ContentManifest, gets an SVG text for each from the helpers
 * below and hands it to Svg.Render. The static tables tie manifest entries to emoji codes, flags
 * and icons by key, counting and child pictures by position, so a change to the manifest's lists
 * needs a matching change here.
 */
using System.Text;
using BalloonNumbers.Game;

namespace BalloonNumbers.ContentBuilder;

/// <summary>The interface's pictures: play and stop, flags, lock mark, win picture, bubble, counting pictures, control icons.</summary>
public sealed class InterfacePictures
{
    /// <summary>
    /// Supplies the symbol definitions; the static Emoji.Use then places a symbol by its code, so a
    /// document needs both for the same code.
    /// </summary>
    readonly Emoji _emoji;

    public InterfacePictures(Emoji emoji) => _emoji = emoji;

    /// <summary>
    /// Keyed by the language codes of ContentManifest.Flags; a language added there without an
    /// entry here makes Build throw KeyNotFoundException. Each value is a pair of regional
    /// indicator letters, G and B for "en".
    /// </summary>
    static readonly Dictionary<string, string> FlagCodes = new()
    {
        ["ru"] = "1f1f7-1f1fa", ["en"] = "1f1ec-1f1e7", ["de"] = "1f1e9-1f1ea", ["fr"] = "1f1eb-1f1f7", ["es"] = "1f1ea-1f1f8",
    };

    /// <summary>
    /// Matched by index to ContentManifest.CountingPictures. Reordering either list puts a picture
    /// under another's file name without an error, and a manifest list longer than this one throws
    /// in Build.
    /// </summary>
    static readonly string[] CountingCodes = ["1f986", "1f431", "1f430", "1f34e", "1f350", "1f353", "1f9f8", "26bd", "1f697"];

    // Bear, fox, frog, lion, panda, pig, penguin, owl, tiger, cow, monkey, elephant: the children's own pictures.
    static readonly string[] ChildCodes = ["1f43b", "1f98a", "1f438", "1f981", "1f43c", "1f437", "1f427", "1f989", "1f42f", "1f42e", "1f435", "1f418"];

    /// <summary>
    /// Every path in ContentManifest.Icons.All needs an entry, since Build looks each one up; an
    /// entry whose path is not in that list is not drawn.
    /// </summary>
    static readonly Dictionary<string, string> IconCodes = new()
    {
        [ContentManifest.Icons.PageLeft] = "2b05",
        [ContentManifest.Icons.PageRight] = "27a1",
        [ContentManifest.Icons.Shuffle] = "1f500",
        [ContentManifest.Icons.Restyle] = "1f3a8",
        [ContentManifest.Icons.Loop] = "1f501",
        [ContentManifest.Icons.Slow] = "1f422",
        [ContentManifest.Icons.Fast] = "1f407",
        [ContentManifest.Icons.Normal] = "1f6b6",
        [ContentManifest.Icons.Words] = "1f4d6",
        [ContentManifest.Icons.Timer] = "23f0",
        [ContentManifest.Icons.ContinuousPlay] = "1f3b6",
        [ContentManifest.Icons.GuessSound] = "1f442",
        [ContentManifest.Icons.GuessPicture] = "1f440",
        [ContentManifest.Icons.DigitLocking] = "1f510",
        [ContentManifest.Icons.Practice] = "1f9ee",
        [ContentManifest.Icons.Exit] = "1f6aa",
        [ContentManifest.Icons.Close] = "274c",
    };

    public void Build(string outDir, string workDir)
    {
        // Manifest paths carry no extension, so .png is added here, once for all the pictures.
        void Save(string path, string svg) => Svg.Render(svg, Path.Combine(outDir, path + ".png"), workDir);

        // The triangle's corners average x = (64 + 120 + 64) / 3, about 83, which sits it near the
        // disc's centre at 80; centring its bounding box instead would shift it left. The round
        // stroke softens its corners.
        Save(ContentManifest.PlayIcon, RoundButton("#2B9348", "<path d=\"M64 46 L120 80 L64 114 Z\" fill=\"#FFFFFF\" stroke=\"#FFFFFF\" stroke-width=\"8\" stroke-linejoin=\"round\"/>"));
        // The square is centred exactly: 52 + 56 / 2 = 80.
        Save(ContentManifest.StopIcon, RoundButton("#E63946", "<rect x=\"52\" y=\"52\" width=\"56\" height=\"56\" rx=\"8\" fill=\"#FFFFFF\"/>"));
        foreach (var (code, path) in ContentManifest.Flags) Save(path, EmojiAlone(FlagCodes[code], 192));
        Save(ContentManifest.LockMark, EmojiAlone("1f512", 128));
        Save(ContentManifest.WinPicture, Win());
        Save(ContentManifest.Bubble, Bubble());
        Save(ContentManifest.RateStar, Star());
        for (var i = 0; i < ContentManifest.CountingPictures.Count; i++) Save(ContentManifest.CountingPictures[i], EmojiAlone(CountingCodes[i], 300));
        for (var i = 0; i < ContentManifest.ChildPictures.Count; i++) Save(ContentManifest.ChildPictures[i], EmojiAlone(ChildCodes[i], 256));
        foreach (var path in ContentManifest.Icons.All) Save(path, EmojiAlone(IconCodes[path], 128));
        Console.WriteLine("interface pictures: done");
    }

    /// <summary>
    /// Leaves a margin of 3% on each side (0.03 + 0.94 + 0.03 = 1): at size 300 the emoji is 282
    /// wide and starts at 9.
    /// </summary>
    string EmojiAlone(string code, int size) =>
        Svg.Document(size, size, _emoji.Symbol(code), Emoji.Use(code, size * 0.03, size * 0.03, size * 0.94));

    /// <summary>
    /// SVG paints in document order, so the layers run from back to front: a shadow 4 units lower,
    /// the coloured disc, the gloss, then the mark, which the gloss therefore doesn't veil. The
    /// shadow ends at 84 + 72 = 156, inside the 160 canvas.
    /// </summary>
    static string RoundButton(string colour, string mark) => Svg.Document(160, 160,
        $"<radialGradient id=\"shade\" cx=\"0.4\" cy=\"0.35\" r=\"0.7\"><stop offset=\"0\" stop-color=\"#FFFFFF\" stop-opacity=\"0.45\"/><stop offset=\"1\" stop-color=\"#FFFFFF\" stop-opacity=\"0\"/></radialGradient>",
        $"<circle cx=\"80\" cy=\"84\" r=\"72\" fill=\"#000000\" fill-opacity=\"0.15\"/><circle cx=\"80\" cy=\"80\" r=\"72\" fill=\"{colour}\" stroke=\"#FFFFFF\" stroke-width=\"6\"/>" +
        "<circle cx=\"80\" cy=\"80\" r=\"66\" fill=\"url(#shade)\"/>" + mark);

    /// <summary>A trophy among stars.</summary>
    string Win()
    {
        var body = new StringBuilder("<circle cx=\"256\" cy=\"256\" r=\"240\" fill=\"#FFF3C4\"/>");
        // Centred across the picture: 106 + 300 / 2 = 256. The stars are appended later and so lie
        // over the trophy where they meet.
        body.Append(Emoji.Use("1f3c6", 106, 96, 300));
        (double X, double Y, double S)[] stars = [(40, 70, 80), (392, 60, 84), (24, 330, 70), (414, 330, 70), (216, 6, 80), (226, 410, 60)];
        foreach (var (x, y, s) in stars) body.Append(Emoji.Use("2b50", x, y, s));
        // The star is defined once, however many times the body uses it.
        return Svg.Document(512, 512, _emoji.Symbol("1f3c6") + _emoji.Symbol("2b50"), body.ToString());
    }

    /// <summary>A plain gold star with a white rim, for the rate buttons.</summary>
    static string Star() => Svg.Document(128, 128, "",
        "<path d=\"M64 8 L78.7 45.8 L119.2 48.1 L87.8 73.7 L98.1 112.9 L64 91 L29.9 112.9 L40.2 73.7 L8.8 48.1 L49.3 45.8 Z\" " +
        "fill=\"#FFC83D\" stroke=\"#FFFFFF\" stroke-width=\"6\" stroke-linejoin=\"round\"/>");

    /// <summary>A soap bubble: clear in the middle, a rainbow rim and a bright shine.</summary>
    static string Bubble() => Svg.Document(256, 256,
        "<radialGradient id=\"film\" cx=\"0.5\" cy=\"0.5\" r=\"0.5\">" +
        "<stop offset=\"0.7\" stop-color=\"#FFFFFF\" stop-opacity=\"0.05\"/>" +
        "<stop offset=\"0.9\" stop-color=\"#9BDCFF\" stop-opacity=\"0.35\"/>" +
        "<stop offset=\"1\" stop-color=\"#FF9BE8\" stop-opacity=\"0.7\"/></radialGradient>",
        "<circle cx=\"128\" cy=\"128\" r=\"120\" fill=\"url(#film)\" stroke=\"#B8E8FF\" stroke-opacity=\"0.9\" stroke-width=\"4\"/>" +
        "<path d=\"M60 96 A 76 76 0 0 1 112 48\" fill=\"none\" stroke=\"#FFFFFF\" stroke-opacity=\"0.9\" stroke-width=\"12\" stroke-linecap=\"round\"/>" +
        "<circle cx=\"172\" cy=\"178\" r=\"8\" fill=\"#FFFFFF\" fill-opacity=\"0.6\"/>");
}
