/*
 * Draws two sets of cards for the numbers: one with a numeral above a countable quantity, one with
 * the objects alone. Build lists both sets as one queue of work and renders it in parallel,
 * calling WithNumeral or ObjectsOnly for each entry. Both start from Card and choose a layout by
 * range: a nest for 0, ObjectGrid up to 10, rods of ten plus ones above that. The helpers return
 * SVG fragments, and the emoji symbols these use must be added to the document's definitions by
 * the caller.
 */
using System.Text;
using BalloonNumbers.Game;

namespace BalloonNumbers.ContentBuilder;

/// <summary>
/// The item pictures: a big friendly numeral with that many objects for small numbers and rods of
/// ten plus single dots for larger ones; and for items 0 to 49 the objects alone, to guess from.
/// </summary>
public sealed class ItemPictures
{
    /// <summary>
    /// Side of the square canvas. Many coordinates below are literals fitted to 360, so changing
    /// this alone would leave them off centre.
    /// </summary>
    const int Size = 360;
    const string NestCode = "1fab9"; // an empty nest: nothing to count

    static readonly string[] NumeralColours = ["#E63946", "#F77F00", "#2A9D8F", "#457B9D", "#7B2CBF", "#D62478", "#2B9348", "#C77D0A"];
    static readonly string[] ObjectCodes =
        ["1f34e", "2b50", "1f986", "1f41e", "1f338", "1f41f", "1f353", "1f388", "1f425", "1f36a", "1f98b", "1f352"];
    /// <summary>
    /// Not among NumeralColours, so the ones stand out from the tens whatever the number.
    /// </summary>
    const string OnesColour = "#FFB703";

    readonly Emoji _emoji;

    public ItemPictures(Emoji emoji) => _emoji = emoji;

    /// <summary>
    /// jobs caps the parallel renders; ParallelOptions rejects 0, and the command line accepts only
    /// positive values.
    /// </summary>
    public void Build(string outDir, string workDir, int jobs)
    {
        // A small number appears twice, once with each flag value, and the flag picks both the
        // path and the drawing.
        var work = Enumerable.Range(0, ContentManifest.ItemCount).Select(n => (n, objectsOnly: false))
            .Concat(Enumerable.Range(0, ContentManifest.ObjectPictureCount).Select(n => (n, objectsOnly: true)));
        // Workers share _emoji, so its Symbol method has to cope with concurrent calls. The loop
        // returns only when all work has ended, and a failure in a worker surfaces as an
        // AggregateException.
        Parallel.ForEach(work, new ParallelOptions { MaxDegreeOfParallelism = jobs }, item =>
        {
            var path = item.objectsOnly ? ContentManifest.ItemObjectPicture(item.n) : ContentManifest.ItemPicture(item.n);
            var svg = item.objectsOnly ? ObjectsOnly(item.n) : WithNumeral(item.n);
            Svg.Render(svg, Path.Combine(outDir, path + ".png"), Path.Combine(workDir, "items"));
        });
        Console.WriteLine("item pictures: " + (ContentManifest.ItemCount + ContentManifest.ObjectPictureCount));
    }

    /// <summary>
    /// Cycles through the eight colours: 10 takes index 2. A negative n would give a negative index
    /// and throw.
    /// </summary>
    static string Colour(int n) => NumeralColours[n % NumeralColours.Length];

    /// <summary>
    /// Depends on n alone, so for 1 to 10 both cards of a number show the same object. With twelve
    /// objects against eight colours, a pairing returns only after 24 numbers.
    /// </summary>
    static string ObjectCode(int n) => ObjectCodes[n % ObjectCodes.Length];

    /// <summary>
    /// Goes first in each body because its fill is opaque and would hide anything drawn before it.
    /// The 8-wide stroke straddles the edge, reaching from 2 to 358.
    /// </summary>
    static string Card(int n) =>
        $"<rect x=\"6\" y=\"6\" width=\"{Size - 12}\" height=\"{Size - 12}\" rx=\"48\" fill=\"#FFFDF5\" stroke=\"{Colour(n)}\" stroke-opacity=\"0.35\" stroke-width=\"8\"/>";

    string WithNumeral(int n)
    {
        var body = new StringBuilder(Card(n));
        var defs = new StringBuilder();
        var digits = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (n <= 10)
        {
            // 10 has two digits and gets a smaller size; above 10 the same is done for the three
            // digits of 100.
            body.Append(Numeral(digits, 188, n == 10 ? 165 : 190, n));
            if (n == 0)
            {
                defs.Append(_emoji.Symbol(NestCode));
                body.Append(Emoji.Use(NestCode, 125, 215, 110));
            }
            else
            {
                defs.Append(_emoji.Symbol(ObjectCode(n)));
                // The box runs from 15 to 345 across and from 205 to 345 down, below the numeral's
                // baseline at 188.
                body.Append(ObjectGrid(n, ObjectCode(n), 15, 205, 330, 140, 105));
            }
        }
        else
        {
            body.Append(Numeral(digits, 168, n == 100 ? 125 : 165, n));
            // Drawn with plain circles, so defs stays empty on this path.
            body.Append(TensAndOnesDots(n, 196, Colour(n)));
        }
        return Svg.Document(Size, Size, defs.ToString(), body.ToString());
    }

    string ObjectsOnly(int n)
    {
        var defs = new StringBuilder();
        var body = new StringBuilder(Card(n));
        if (n == 0)
        {
            defs.Append(_emoji.Symbol(NestCode));
            body.Append(Emoji.Use(NestCode, 70, 70, 220));
        }
        else if (n <= 10)
        {
            defs.Append(_emoji.Symbol(ObjectCode(n)));
            // Without a numeral the box is almost the whole card. The cap of 190 matters only for
            // a single object; two already shrink to 320 / 2 = 160.
            body.Append(ObjectGrid(n, ObjectCode(n), 20, 20, 320, 320, 190));
        }
        else
        {
            defs.Append(_emoji.Symbol(ObjectCode(n)));
            body.Append(TensAndOnesObjects(n, ObjectCode(n)));
        }
        return Svg.Document(Size, Size, defs.ToString(), body.ToString());
    }

    /// <summary>The numeral: a soft shadow, then the digits with a white outline.</summary>
    static string Numeral(string digits, double baseline, double size, int n) =>
        $"<g opacity=\"0.18\">{Svg.OutlinedText(digits, Size / 2.0 + 5, baseline + 6, size, "#000000", 0)}</g>" +
        Svg.OutlinedText(digits, Size / 2.0, baseline, size, Colour(n), size / 14);

    /// <summary>n objects in rows of at most five, centred in the box.</summary>
    static string ObjectGrid(int n, string code, double x, double y, double width, double height, double maxCell)
    {
        var cols = Math.Min(n, 5);
        var rows = (n + 4) / 5;
        // The tightest limit wins. For 7 in the 330 by 140 box there are 5 columns and 2 rows:
        // min(105, 330 / 5 = 66, 140 / 2 = 70) = 66.
        var cell = Math.Min(maxCell, Math.Min(width / cols, height / rows));
        var body = new StringBuilder();
        for (var i = 0; i < n; i++)
        {
            var row = i / 5;
            // The last row may be short and is centred by its own count: 7 leaves 2 there, so it
            // starts at 15 + (330 - 2 * 66) / 2 = 114.
            var inRow = row == rows - 1 ? n - row * 5 : 5;
            var col = i % 5;
            var left = x + (width - inRow * cell) / 2 + col * cell;
            var top = y + (height - rows * cell) / 2 + row * cell;
            body.Append(Emoji.Use(code, left + cell * 0.06, top + cell * 0.06, cell * 0.88));
        }
        return body.ToString();
    }

    /// <summary>Tens as framed rods of ten dots side by side, ones as a column of dots, below the numeral.</summary>
    static string TensAndOnesDots(int n, double top, string tensColour)
    {
        const double pitch = 15, dot = 12, rodWidth = 24, rodGap = 6;
        int tens = n / 10, ones = n % 10;
        // The gap after the last rod is taken off, and the ones add a wider gap of 14 and their
        // column. For 47: 4 * 30 - 6 + 14 + 24 = 152, so left is 104. For 100 the rods fill 294 of
        // the 360.
        var width = tens * (rodWidth + rodGap) - rodGap + (ones > 0 ? 14 + rodWidth : 0);
        var left = (Size - width) / 2;
        var body = new StringBuilder();
        for (var t = 0; t < tens; t++)
        {
            var x = left + t * (rodWidth + rodGap);
            body.Append($"<rect x=\"{Svg.N(x)}\" y=\"{Svg.N(top)}\" width=\"{rodWidth}\" height=\"{Svg.N(10 * pitch + 6)}\" rx=\"10\" fill=\"{tensColour}\" fill-opacity=\"0.15\" stroke=\"{tensColour}\" stroke-width=\"2\"/>");
            for (var d = 0; d < 10; d++)
                body.Append($"<circle cx=\"{Svg.N(x + rodWidth / 2)}\" cy=\"{Svg.N(top + 3 + pitch * d + pitch / 2)}\" r=\"{Svg.N(dot / 2)}\" fill=\"{tensColour}\"/>");
        }
        // Centre of the ones column, repeating the sums in width; change the two together. For 47
        // it is 104 + 120 - 6 + 14 + 12 = 244.
        var onesX = left + tens * (rodWidth + rodGap) - rodGap + 14 + rodWidth / 2;
        // 9 - d fills from the bottom slot up, level with the lowest dots of the rods.
        for (var d = 0; d < ones; d++)
            body.Append($"<circle cx=\"{Svg.N(onesX)}\" cy=\"{Svg.N(top + 3 + pitch * (9 - d) + pitch / 2)}\" r=\"{Svg.N(dot / 2)}\" fill=\"{OnesColour}\" stroke=\"#B07A00\" stroke-width=\"1\"/>");
        return body.ToString();
    }

    /// <summary>Tens as framed rods of ten objects, ones as a column of objects rising from the bottom.</summary>
    static string TensAndOnesObjects(int n, string code)
    {
        // A rod is 10 * 30 + 10 = 310 high and starts at 25, which centres it in 360. Across, this
        // layout fits only up to 70; 71 would need 7 * 50 + 42 = 392.
        const double cell = 30, rodWidth = 42, gap = 8, top = 25;
        int tens = n / 10, ones = n % 10;
        // Each rod counts its following gap, which the ones column needs; without ones the last
        // gap is removed. 23 gives 100 + 42 = 142 and 30 gives 150 - 8 = 142.
        var width = tens * (rodWidth + gap) + (ones > 0 ? rodWidth : -gap);
        var left = (Size - width) / 2;
        var body = new StringBuilder();
        for (var t = 0; t < tens; t++)
        {
            var x = left + t * (rodWidth + gap);
            body.Append($"<rect x=\"{Svg.N(x)}\" y=\"{Svg.N(top)}\" width=\"{rodWidth}\" height=\"{Svg.N(10 * cell + 10)}\" rx=\"14\" fill=\"#8EC5FF\" fill-opacity=\"0.25\" stroke=\"#457B9D\" stroke-width=\"2\"/>");
            for (var d = 0; d < 10; d++)
                body.Append(Emoji.Use(code, x + (rodWidth - cell) / 2 + 1, top + 5 + d * cell + 1, cell - 2));
        }
        var onesX = left + tens * (rodWidth + gap);
        for (var d = 0; d < ones; d++)
            body.Append(Emoji.Use(code, onesX + (rodWidth - cell) / 2 + 1, top + 5 + (9 - d) * cell + 1, cell - 2));
        return body.ToString();
    }
}
