/*
 * Runs the content build from start to end: parse the options, check the tools and emoji pictures,
 * empty the output folder, make each kind of content, then check that the manifest's files exist.
 * The checks come before OutputFolder.Prepare because that step deletes the earlier build. Exit
 * code 2 means a bad command line, 1 a failed check and 0 success; exceptions from the build steps
 * are not caught here. Intermediate files go to a temporary folder, and the types below hold the
 * option parsing, emoji search and output folder rules.
 */
using System.Globalization;
using System.Text.Json;
using BalloonNumbers.ContentBuilder;
using BalloonNumbers.Game;

// Regenerates the whole content folder: dotnet run --project tools/ContentBuilder -- --out content
var options = BuilderOptions.Parse(args);
if (options == null) return 2;

foreach (var tool in new[] { "espeak-ng", "flite", "sox", "ffmpeg", "oggenc", "rsvg-convert" })
    if (!ExternalTool.Exists(tool))
    {
        Console.Error.WriteLine($"{tool} is not installed: run tools/ContentBuilder/install-tools.sh");
        return 1;
    }

// A folder given with --emoji wins; the search runs only without one.
var emojiFolder = options.EmojiFolder ?? EmojiFolder.Find();
if (emojiFolder == null)
{
    Console.Error.WriteLine("emoji pictures not found: run tools/ContentBuilder/install-tools.sh (npm ci in tools/ContentBuilder/emoji)");
    return 1;
}

var outDir = Path.GetFullPath(options.OutDir);
if (!OutputFolder.Prepare(outDir, out var refusal))
{
    Console.Error.WriteLine(refusal);
    return 1;
}

// The process id keeps builds that run at the same time out of each other's work folder.
var work = Path.Combine(Path.GetTempPath(), "content-builder-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
Directory.CreateDirectory(work);
try
{
    var emoji = new Emoji(emojiFolder);
    CatalogueWriter.Write(outDir);
    FontSources.Copy(outDir);
    new ItemPictures(emoji).Build(outDir, Path.Combine(work, "pictures"), options.Jobs);
    BalloonPictures.Build(outDir, Path.Combine(work, "balloons"));
    new Backgrounds(emoji).Build(outDir, Path.Combine(work, "backgrounds"));
    new InterfacePictures(emoji).Build(outDir, Path.Combine(work, "interface"));
    ClipBuilder.Build(outDir, Path.Combine(work, "clips"), options.Jobs);
    Credits.Write(outDir, EmojiFolder.Version(emojiFolder));
    // Prepare has removed the earlier build, so a file found now was made by this run and a stale
    // one can't hide a gap.
    var missing = OutputFolder.Missing(outDir);
    if (missing.Count > 0)
    {
        Console.Error.WriteLine("not made: " + string.Join(", ", missing));
        return 1;
    }
    Console.WriteLine($"content written to {outDir}");
    return 0;
}
finally
{
    Directory.Delete(work, recursive: true);
}

/// <summary>The command line: --out DIR, --jobs N, --emoji DIR.</summary>
sealed record BuilderOptions(string OutDir, int Jobs, string? EmojiFolder)
{
    /// <summary>
    /// Returns null after printing the usage text when an argument is unknown, lacks its value or
    /// has a bad one. A repeated option takes its last value.
    /// </summary>
    public static BuilderOptions? Parse(string[] args)
    {
        string outDir = "content";
        var jobs = Environment.ProcessorCount;
        string? emoji = null;
        for (var i = 0; i < args.Length; i++)
        {
            // Null for the last argument, so a trailing "--out" fails its guard and falls through
            // to the usage text, as "--jobs 0" does. The i++ in each case skips the value just
            // used.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--out" when value != null: outDir = value; i++; break;
                case "--jobs" when value != null && int.TryParse(value, out var j) && j > 0: jobs = j; i++; break;
                case "--emoji" when value != null: emoji = value; i++; break;
                default:
                    Console.Error.WriteLine("usage: content-builder [--out DIR] [--jobs N] [--emoji DIR]");
                    return null;
            }
        }
        return new BuilderOptions(outDir, jobs, emoji);
    }
}

/// <summary>Finds the @twemoji/svg pictures installed beside the builder.</summary>
static class EmojiFolder
{
    const string Relative = "tools/ContentBuilder/emoji/node_modules/@twemoji/svg";

    public static string? Find()
    {
        // Climbs from the current directory to the root first, then from the program's own folder,
        // so it works from any folder inside the repository and the nearest match wins.
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, Relative);
                if (Directory.Exists(candidate)) return candidate;
            }
        return null;
    }

    /// <summary>
    /// Read from the npm package's own package.json, for the credits. "unknown" covers only a null
    /// version; a file without the property throws.
    /// </summary>
    public static string Version(string folder)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "package.json")));
        return doc.RootElement.GetProperty("version").GetString() ?? "unknown";
    }
}

/// <summary>The output folder: emptied of an earlier build's files, never of anything else.</summary>
static class OutputFolder
{
    /// <summary>
    /// Top-level names a build may leave behind. A new output at that level must be listed here or
    /// in MadeFiles, or the next run will refuse the folder. These folders are deleted whole,
    /// whatever they contain.
    /// </summary>
    static readonly string[] MadeFolders = ["Music", "Sprites", "Texts", "Fonts"];
    static readonly string[] MadeFiles = [ContentManifest.Catalogue, "CREDITS.md", ClipBuilder.ReportFile];

    /// <summary>
    /// Looks for unknown entries before deleting anything, so a refusal leaves the folder
    /// untouched. On false, refusal holds the message; on true it is null and the folder exists
    /// without the earlier build's files.
    /// </summary>
    public static bool Prepare(string dir, out string? refusal)
    {
        refusal = null;
        if (Directory.Exists(dir) && Directory.EnumerateFileSystemEntries(dir).Any())
        {
            var strangers = Directory.EnumerateFileSystemEntries(dir).Select(Path.GetFileName)
                .Where(n => !MadeFolders.Contains(n) && !MadeFiles.Contains(n)).ToArray();
            if (strangers.Length > 0)
            {
                // Refuse rather than delete files the builder did not make.
                refusal = $"{dir} holds files the builder did not make ({string.Join(", ", strangers.Take(5))}); choose an empty or content folder";
                return false;
            }
            foreach (var folder in MadeFolders)
                if (Directory.Exists(Path.Combine(dir, folder))) Directory.Delete(Path.Combine(dir, folder), recursive: true);
            // File.Delete ignores a missing file, whereas Directory.Delete throws for a missing
            // folder, hence the test above.
            foreach (var file in MadeFiles) File.Delete(Path.Combine(dir, file));
        }
        Directory.CreateDirectory(dir);
        return true;
    }

    /// <summary>Manifest resources with no file after the build.</summary>
    public static IReadOnlyList<string> Missing(string dir) =>
        ContentManifest.Files.Where(p => !File.Exists(Path.Combine(dir, p))).ToArray();
}
