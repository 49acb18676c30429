using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.App;

/// <summary>
/// Where "Save for printing" puts its files: the user's documents folder, or pictures folder, as
/// the desktop names them (on Linux the XDG user folders: XDG_DOCUMENTS_DIR or XDG_PICTURES_DIR
/// from the environment or from user-dirs.dirs; on Windows the Documents and Pictures known
/// folders), else the home folder. Every file is made new (never over one that exists, never
/// through a link in its place); a set that cannot be written whole is taken back.
/// </summary>
public sealed class PrintFolder(Func<string?> locate, Action<string>? problem = null) : IPrintShelf
{
    /// <summary>The most suffixes tried for one day before giving up ("-2" ... "-999").</summary>
    public const int MostSuffixes = 999;

    public PrintFolder(Action<string>? problem = null) : this(() => UserFolder(Environment.GetEnvironmentVariable), problem) { }

    public PrintShelfResult? Save(string stem, IReadOnlyList<PrintFile> files)
    {
        var folder = locate();
        if (folder == null)
        {
            problem?.Invoke("print: no documents, pictures or home folder to save in");
            return null;
        }
        for (var k = 1; k <= MostSuffixes; k++)
        {
            var name = k == 1 ? stem : stem + "-" + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var names = files.Select(f => name + f.Extension).ToArray();
            if (names.Any(n => Exists(Path.Combine(folder, n)))) continue;
            var written = new List<string>();
            try
            {
                for (var i = 0; i < files.Count; i++)
                {
                    var path = Path.Combine(folder, names[i]);
                    using (var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                    {
                        written.Add(path);
                        stream.Write(files[i].Bytes);
                        stream.Flush(flushToDisk: true);
                    }
                }
                return new PrintShelfResult(folder, names);
            }
            catch (IOException) when (written.Count == 0 && names.Any(n => Exists(Path.Combine(folder, n))))
            {
                // Another program took the name in between: the next suffix.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                foreach (var path in written)
                {
                    try { File.Delete(path); } catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
                }
                problem?.Invoke("print: could not write in " + folder + ": " + e.Message);
                return null;
            }
        }
        problem?.Invoke("print: every name for today is taken in " + folder);
        return null;
    }

    /// <summary>A file, a folder or a link (even a broken one) by that name.</summary>
    static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    /// <summary>The folder to save in, or null when there is none.</summary>
    public static string? UserFolder(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
            return FirstFolder(
                Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments, Environment.SpecialFolderOption.DoNotVerify),
                Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify),
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify));
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home)) return null;
        var config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c && Path.IsPathFullyQualified(c) ? c : Path.Combine(home, ".config");
        var named = ReadUserDirs(Path.Combine(config, "user-dirs.dirs"), home);
        return FirstFolder(
            Named(environment("XDG_DOCUMENTS_DIR"), home), named.GetValueOrDefault("XDG_DOCUMENTS_DIR"),
            Named(environment("XDG_PICTURES_DIR"), home), named.GetValueOrDefault("XDG_PICTURES_DIR"),
            Path.Combine(home, "Documents"), home);
    }

    /// <summary>
    /// The folders user-dirs.dirs names: lines such as <c>XDG_DOCUMENTS_DIR="$HOME/Documents"</c>;
    /// a value is "$HOME/..." or an absolute path, anything else is passed over.
    /// </summary>
    public static Dictionary<string, string> ReadUserDirs(string file, string home)
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        string[] lines;
        try
        {
            var info = new FileInfo(file);
            // A few short lines: anything big or not a plain file is not the desktop's list.
            if (!info.Exists || info.LinkTarget != null || info.Length > 64 * 1024) return found;
            lines = File.ReadAllLines(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (line.StartsWith('#')) continue;
            var equals = line.IndexOf('=');
            if (equals <= 0) continue;
            var value = line[(equals + 1)..].Trim();
            if (value.Length < 2 || value[0] != '"' || value[^1] != '"') continue;
            if (Named(value[1..^1], home) is { } folder) found[line[..equals].Trim()] = folder;
        }
        return found;
    }

    /// <summary>A folder as the desktop writes it: "$HOME/x" or an absolute path, never the home folder itself (a folder switched off) nor one that climbs with "..".</summary>
    static string? Named(string? value, string home)
    {
        if (string.IsNullOrEmpty(value)) return null;
        var path = value.StartsWith("$HOME/", StringComparison.Ordinal) ? Path.Combine(home, value["$HOME/".Length..])
            : value.StartsWith('/') ? value : null;
        if (path == null || path.Split('/').Contains("..")) return null;
        path = Path.TrimEndingDirectorySeparator(path);
        return path == Path.TrimEndingDirectorySeparator(home) ? null : path;
    }

    static string? FirstFolder(params string?[] candidates) =>
        candidates.FirstOrDefault(c => !string.IsNullOrEmpty(c) && Directory.Exists(c));
}
