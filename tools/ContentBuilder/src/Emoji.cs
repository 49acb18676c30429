using System.Text.RegularExpressions;

namespace BalloonNumbers.ContentBuilder;

/// <summary>Twemoji pictures from the npm package beside the builder, reused inside our own SVG drawings.</summary>
public sealed partial class Emoji
{
    readonly string _folder;

    public Emoji(string folder)
    {
        _folder = folder;
        if (!Directory.Exists(folder))
            throw new InvalidOperationException($"emoji pictures not found in {folder}: run install-tools.sh (npm ci in emoji/)");
    }

    /// <summary>A symbol definition ("&lt;symbol id=...&gt;") of the emoji with the given code point(s), e.g. "1f986".</summary>
    public string Symbol(string code)
    {
        var svg = File.ReadAllText(Path.Combine(_folder, code + ".svg"));
        var open = OpenTag().Match(svg);
        if (!open.Success) throw new InvalidDataException($"unexpected emoji file {code}.svg");
        var viewBox = ViewBox().Match(open.Value).Groups[1].Value;
        var inner = svg[(open.Index + open.Length)..svg.LastIndexOf("</svg>", StringComparison.Ordinal)];
        // Namespacing ids keeps two emoji with the same inner id from clashing in one drawing.
        inner = inner.Replace("id=\"", $"id=\"{code}-").Replace("url(#", $"url(#{code}-").Replace("href=\"#", $"href=\"#{code}-");
        return $"<symbol id=\"e{code}\" viewBox=\"{viewBox}\">{inner}</symbol>";
    }

    /// <summary>Places a defined emoji symbol.</summary>
    public static string Use(string code, double x, double y, double size) =>
        $"<use href=\"#e{code}\" x=\"{Svg.N(x)}\" y=\"{Svg.N(y)}\" width=\"{Svg.N(size)}\" height=\"{Svg.N(size)}\"/>";

    [GeneratedRegex("<svg[^>]*>")]
    private static partial Regex OpenTag();

    [GeneratedRegex("viewBox=\"([^\"]*)\"")]
    private static partial Regex ViewBox();
}
