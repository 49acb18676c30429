/*
 * Builds the Markdown in one StringBuilder and writes it in a single step at the end, replacing an
 * earlier CREDITS.md. The emoji version, voices and fonts are filled in from the argument,
 * VoiceLanguage.All and FontSources.All, so changes there carry through. The remaining sources and
 * licences are fixed text and must be edited by hand when a tool or its licence changes.
 */
using System.Text;

namespace BalloonNumbers.ContentBuilder;

/// <summary>Writes CREDITS.md: every source of the content, its author and its licence.</summary>
public static class Credits
{
    public static void Write(string outDir, string twemojiVersion)
    {
        var md = new StringBuilder();
        md.Append("# Credits\n\n");
        md.Append("Everything in this folder is made by the content builder (tools/ContentBuilder) from the sources below.\n\n");
        md.Append("## Pictures\n\n");
        // This and the next three appends form one list item, so only the last of them ends with a
        // newline.
        md.Append($"- Emoji pictures (item objects, counting pictures, children's animal pictures, flags, icons, lock mark, trophy, stars, decorations): ");
        md.Append($"Twemoji, copyright Twitter, Inc and other contributors, graphics licensed under CC-BY 4.0 ");
        md.Append($"(https://creativecommons.org/licenses/by/4.0/); taken from the npm package @twemoji/svg {twemojiVersion} (MIT). ");
        md.Append("Some are placed inside new drawings (numerals, rods of ten, backgrounds).\n");
        md.Append("- Balloons, bubble, rate star, play and stop buttons, backgrounds, numerals and rods of ten: drawn by the content builder in SVG; ");
        md.Append("no outside source. Rendered with rsvg-convert (librsvg, LGPL-2.1+); numerals set in Comfortaa.\n\n");
        md.Append("## Sounds\n\n");
        md.Append("- Spoken numbers, language names, praise and prompts, each language in one voice; the recordings are the programs' output:\n");
        // The description is the same string ClipBuilder puts in the source column of its clip
        // report. The two-space indent nests these lines under the item above, and the engine
        // lines after the loop continue that nested list.
        foreach (var language in VoiceLanguage.All)
            md.Append($"  - {language.Culture.EnglishName}: `{language.Voice.Description}`.\n");
        md.Append("  - espeak-ng: GPL-3.0-or-later, the eSpeak NG authors.\n");
        md.Append("  - flite and its voice cmu_us_slt (a unit-selection voice made from the CMU ARCTIC recordings): ");
        md.Append("Carnegie Mellon University, a free BSD-style licence (use, copy, modify and distribute with the copyright notice kept), ");
        md.Append("as in the Debian package flite's copyright file.\n");
        md.Append("- Number words: Humanizer (MIT, the Humanizer contributors), Russian, English, German, French and Spanish.\n");
        md.Append("- Effects (pops, clicks, swoosh, giggle, fanfares, applause, inflating balloon): synthesised with SoX (GPL-2.0-or-later, the SoX authors); no recordings used.\n");
        md.Append("- Shaped with SoX, encoded with oggenc from vorbis-tools (GPL-2.0, Xiph.Org Foundation).\n\n");
        md.Append("## Fonts\n\n");
        foreach (var f in FontSources.All)
        {
            // ResourcePath is used without an extension, which is taken from the source file. For
            // instance, a path "Fonts/Name" with the file "a.ttf" is listed as "Fonts/Name.ttf",
            // with its licences as "Fonts/Name.*.txt". That licence folder is fixed text and does
            // not follow ResourcePath.
            var baseName = Path.GetFileName(f.ResourcePath);
            md.Append($"- {f.ResourcePath}{Path.GetExtension(f.File)}: {f.Name} by {f.Author}; {f.Licence}; from the Debian package {f.Package}. ");
            md.Append($"Licence files: Fonts/{baseName}.*.txt.\n");
        }
        // Newlines are written as "\n" throughout and the encoding omits the byte order mark, so
        // the bytes do not depend on the platform's line ending. The output folder must already
        // exist.
        File.WriteAllText(Path.Combine(outDir, "CREDITS.md"), md.ToString(), new UTF8Encoding(false));
    }
}
