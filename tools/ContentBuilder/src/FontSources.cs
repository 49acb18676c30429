/*
 * Copies the label fonts and their licence texts from installed system packages into the Fonts
 * folder of the output. The table of sources drives it: Copy first checks the table against the
 * game's own font list, then copies each font under its resource name and puts its licences beside
 * it. LicenceName turns a system file name into the ending of the copied licence's name.
 */
using System.IO.Compression;
using BalloonNumbers.Game;

namespace BalloonNumbers.ContentBuilder;

/// <summary>The six label fonts, copied from Debian's font packages together with their licence files.</summary>
public static class FontSources
{
    /// <summary>
    /// ResourcePath is relative to the output folder and has no extension; Copy takes the extension
    /// from File. LicenceFiles may mix plain and gzipped texts.
    /// </summary>
    public sealed record FontSource(string ResourcePath, string File, string Package, string Name, string Author, string Licence, string[] LicenceFiles);

    /// <summary>
    /// Must stay above All: static initialisers run in textual order, so below it the Apache rows
    /// would hold null instead of this path.
    /// </summary>
    static readonly string ApacheText = "/usr/share/common-licenses/Apache-2.0";

    /// <summary>
    /// Kept in the same order as ContentManifest.Fonts, because Copy compares the two as sequences.
    /// </summary>
    public static IReadOnlyList<FontSource> All { get; } =
    [
        new("Fonts/Comfortaa-Bold", "/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf", "fonts-comfortaa", "Comfortaa",
            "Johan Aakerlund", "SIL Open Font License 1.1", ["/usr/share/doc/fonts-comfortaa/copyright", "/usr/share/doc/fonts-comfortaa/OFL.txt.gz"]),
        new("Fonts/Andika-Bold", "/usr/share/fonts/truetype/andika/Andika-Bold.ttf", "fonts-sil-andika", "Andika",
            "SIL International", "SIL Open Font License 1.1", ["/usr/share/doc/fonts-sil-andika/copyright"]),
        new("Fonts/PTSans-Bold", "/usr/share/fonts/truetype/paratype/PTS75F.ttf", "fonts-paratype", "PT Sans",
            "ParaType Ltd", "ParaType Free Font License", ["/usr/share/doc/fonts-paratype/copyright"]),
        new("Fonts/OpenSans-Bold", "/usr/share/fonts/truetype/open-sans/OpenSans-Bold.ttf", "fonts-open-sans", "Open Sans",
            "Steve Matteson, Ascender Corp. (for Google)", "Apache License 2.0", ["/usr/share/doc/fonts-open-sans/copyright", ApacheText]),
        new("Fonts/Roboto-Bold", "/usr/share/fonts/truetype/roboto/unhinted/RobotoTTF/Roboto-Bold.ttf", "fonts-roboto-unhinted", "Roboto",
            "Christian Robertson (for Google)", "Apache License 2.0", ["/usr/share/doc/fonts-roboto-unhinted/copyright", ApacheText]),
        new("Fonts/DejaVuSans-Bold", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "fonts-dejavu-core", "DejaVu Sans",
            "DejaVu fonts team, after Bitstream Vera by Bitstream Inc.", "Bitstream Vera Fonts licence (free, OFL-like), changes in the public domain",
            ["/usr/share/doc/fonts-dejavu-core/copyright"]),
    ];

    public static void Copy(string outDir)
    {
        var listed = All.Select(f => f.ResourcePath).ToArray();
        if (!listed.SequenceEqual(ContentManifest.Fonts))
            throw new InvalidOperationException("the builder's fonts and the game's font list differ");
        var fonts = Path.Combine(outDir, "Fonts");
        Directory.CreateDirectory(fonts);
        foreach (var font in All)
        {
            if (!File.Exists(font.File)) throw new InvalidOperationException($"{font.File} is missing: install {font.Package} (install-tools.sh)");
            // The resource name replaces the package's file name: PTS75F.ttf becomes
            // Fonts/PTSans-Bold.ttf.
            File.Copy(font.File, Path.Combine(outDir, font.ResourcePath + Path.GetExtension(font.File)), overwrite: true);
            var baseName = Path.GetFileName(font.ResourcePath);
            foreach (var licence in font.LicenceFiles)
            {
                var target = Path.Combine(fonts, baseName + "." + LicenceName(licence));
                if (licence.EndsWith(".gz", StringComparison.Ordinal))
                {
                    // Disposing the GZipStream also closes the file stream opened inside it.
                    using var gz = new GZipStream(File.OpenRead(licence), CompressionMode.Decompress);
                    using var output = File.Create(target);
                    gz.CopyTo(output);
                }
                else File.Copy(licence, target, overwrite: true);
            }
        }
        Console.WriteLine("fonts: " + All.Count);
    }

    static string LicenceName(string file)
    {
        var name = Path.GetFileName(file);
        // The .gz goes first so that the .txt test sees the inner name: OFL.txt.gz gives OFL.txt,
        // while Apache-2.0 gives Apache-2.0.txt.
        if (name.EndsWith(".gz", StringComparison.Ordinal)) name = name[..^3];
        return name == "copyright" ? "copyright.txt" : name.EndsWith(".txt", StringComparison.Ordinal) ? name : name + ".txt";
    }
}
