namespace BalloonNumbers.Engine;

/// <summary>
/// Where a symbolic link inside the content folder may lead. Packagers often keep shared data
/// elsewhere and link it in (a font from the system's font folder, pictures shared between
/// packages), so a link is followed when it stays inside the content folder or inside the system's
/// shared data folders (<c>/usr/share</c>, <c>/usr/local/share</c> and those of
/// <c>XDG_DATA_DIRS</c>), where nothing of the family's lies. Any other link is refused, and each
/// refused folder is named once at start (<see cref="Refused"/>), so a game that starts without its
/// pictures says why.
/// </summary>
public static class ContentLinks
{
    /// <summary>The real folders a content file may lie in (links followed), the content folder's own first.</summary>
    public static IReadOnlyList<string> AllowedRoots(string realContentRoot)
    {
        var roots = new List<string> { realContentRoot };
        if (OperatingSystem.IsWindows()) return roots;
        var shared = new List<string> { "/usr/share", "/usr/local/share" };
        foreach (var dir in (Environment.GetEnvironmentVariable("XDG_DATA_DIRS") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
            if (Path.IsPathFullyQualified(dir)) shared.Add(dir);
        foreach (var dir in shared)
        {
            var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dir));
            // The root itself is no data folder: "/" in the list would let every link through.
            if (full.Length > 1 && !roots.Contains(full)) roots.Add(ResourceStore.RealPath(full) ?? full);
        }
        return roots;
    }

    /// <summary>Whether a real path lies inside one of <paramref name="roots"/>.</summary>
    public static bool IsInside(string realPath, IReadOnlyList<string> roots)
    {
        foreach (var root in roots)
            if (realPath.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// One line for each folder (or file) in the content folder that is a link the game will not
    /// follow (it leads out of every allowed root, or nowhere), naming it and where it leads.
    /// </summary>
    public static List<string> Refused(string contentRoot)
    {
        var lines = new List<string>();
        var root = Path.GetFullPath(contentRoot);
        var realRoot = ResourceStore.RealPath(root) ?? root;
        var allowed = AllowedRoots(realRoot);
        var pending = new Stack<string>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            IEnumerable<string> children;
            try { children = Directory.EnumerateFileSystemEntries(pending.Pop()); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
            foreach (var child in children)
            {
                var folder = Directory.Exists(child);
                FileSystemInfo info = folder ? new DirectoryInfo(child) : new FileInfo(child);
                if (info.LinkTarget is not { } target)
                {
                    if (folder) pending.Push(child);
                    continue;
                }
                var real = ResourceStore.RealPath(child);
                var there = real != null && (Directory.Exists(real) || File.Exists(real));
                if (there && (real == realRoot || IsInside(real!, allowed))) continue;
                var kind = folder ? "folder" : there ? "file" : "link";
                lines.Add($"content {kind} {Path.GetRelativePath(root, child)} is a link to {target}, " +
                          $"{(there ? "outside the content folder" : "which is not there")}: it is not used");
            }
        }
        return lines;
    }
}
