using Microsoft.Win32.SafeHandles;

namespace BalloonNumbers.Engine;

/// <summary>What stands where a kept file (settings, game settings, the play history) should be.</summary>
public enum KeptFileKind
{
    Missing,
    Regular,
    /// <summary>A symbolic link: never followed, wherever it leads.</summary>
    Link,
    Folder,
    /// <summary>A FIFO, a socket or a device: nothing a game keeps.</summary>
    NotAFile,
    /// <summary>A regular file larger than its kind ever is.</summary>
    TooLarge,
}

/// <summary>A kept file as read: its kind, and its bytes when it is a regular file of a sensible size.</summary>
public readonly record struct KeptFileRead(KeptFileKind Kind, byte[]? Bytes)
{
    /// <summary>Something is there, but nothing the game can keep its values in.</summary>
    public bool Damaged => Kind is not (KeptFileKind.Missing or KeptFileKind.Regular);

    /// <summary>"a symbolic link", "a folder", ... for the log.</summary>
    public string What => Kind switch
    {
        KeptFileKind.Link => "a symbolic link",
        KeptFileKind.Folder => "a folder",
        KeptFileKind.NotAFile => "not a regular file",
        KeptFileKind.TooLarge => "far too large",
        KeptFileKind.Missing => "missing",
        _ => "a file",
    };
}

/// <summary>
/// The files the game keeps in the user's folders are read and written here, so that none of them
/// can stop or mislead it: a link is never followed (a write through it could land anywhere), a FIFO
/// or a device is never waited on or read without end, and a file is read only up to the most its
/// kind ever holds, so a huge one cannot use up the memory.
/// </summary>
public static class KeptFile
{
    /// <summary>
    /// The host's way, on Linux and macOS, to open a file without following a link or waiting on a
    /// FIFO, and to append to it; the engine makes no native call of its own.
    /// </summary>
    public static IUnixFiles? Unix { get; set; }

    /// <summary>Reads the file at <paramref name="path"/> if it is a regular file of at most <paramref name="most"/> bytes.</summary>
    /// <exception cref="IOException">It could not be read for now (permissions, a lock): not damage.</exception>
    /// <exception cref="UnauthorizedAccessException">The same.</exception>
    public static KeptFileRead Read(string path, int most)
    {
        var opened = OpenExisting(path, out var kind);
        if (opened == null) return new KeptFileRead(kind, null);
        using var stream = opened;
        var bytes = new byte[Math.Min(most + 1L, Math.Max(stream.Length + 1, 4096))];
        var filled = 0;
        while (true)
        {
            if (filled == bytes.Length)
            {
                if (filled > most) return new KeptFileRead(KeptFileKind.TooLarge, null);
                Array.Resize(ref bytes, (int)Math.Min(most + 1L, bytes.Length * 2L));
            }
            var n = stream.Read(bytes, filled, bytes.Length - filled);
            if (n == 0) break;
            filled += n;
        }
        if (filled > most) return new KeptFileRead(KeptFileKind.TooLarge, null);
        Array.Resize(ref bytes, filled);
        return new KeptFileRead(KeptFileKind.Regular, bytes);
    }

    /// <summary>Opens an existing regular file to read; null, with what stands there, when it is missing or not a regular file.</summary>
    public static FileStream? OpenExisting(string path, out KeptFileKind kind)
    {
        var handle = OpenHandle(path, write: false, out kind);
        return handle == null ? null : new FileStream(handle, FileAccess.Read, bufferSize: 0);
    }

    /// <summary>
    /// Opens an existing regular file to append to: every write lands at the file's end as the system
    /// sees it, whoever else appends. Null, with what stands there, when it is missing or not a regular file.
    /// </summary>
    public static AppendingFile? OpenToAppend(string path, out KeptFileKind kind)
    {
        if (OperatingSystem.IsWindows())
        {
            using var probe = OpenHandle(path, write: false, out kind);
            return probe == null ? null : AppendingFile.OnWindows(path);
        }
        var handle = OpenHandle(path, write: true, out kind);
        return handle == null ? null : AppendingFile.OnUnix(path, handle, Unix);
    }

    /// <summary>What lies at <paramref name="path"/>, seen without opening it (a link is never followed).</summary>
    static KeptFileKind KindOf(string path)
    {
        var info = new FileInfo(path);
        return info.LinkTarget != null ? KeptFileKind.Link
            : Directory.Exists(path) ? KeptFileKind.Folder
            : !info.Exists ? KeptFileKind.Missing
            : KeptFileKind.Regular;
    }

    static SafeFileHandle? OpenHandle(string path, bool write, out KeptFileKind kind)
    {
        SafeFileHandle handle;
        if (OperatingSystem.IsWindows())
        {
            kind = KindOf(path);
            if (kind != KeptFileKind.Regular) return null;
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }
        else if (Unix != null)
        {
            var opened = Unix.Open(path, write, out kind);
            if (opened == null) return null;
            handle = opened;
        }
        else
        {
            // No host gave a way to open without following or waiting: links and folders are still
            // caught here; a FIFO is not (the engine's own tests).
            kind = KindOf(path);
            if (kind != KeptFileKind.Regular) return null;
            handle = File.OpenHandle(path, FileMode.Open, write ? FileAccess.ReadWrite : FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }
        try
        {
            kind = (File.GetAttributes(handle) & FileAttributes.Directory) != 0 ? KeptFileKind.Folder : Seekable(handle) ? KeptFileKind.Regular : KeptFileKind.NotAFile;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
        if (kind == KeptFileKind.Regular) return handle;
        handle.Dispose();
        return null;
    }

    /// <summary>A FIFO or a socket cannot seek; a regular file can.</summary>
    static bool Seekable(SafeFileHandle handle)
    {
        try
        {
            RandomAccess.GetLength(handle);
            return true;
        }
        catch (NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Makes an empty file where there is none; a link or anything else standing there is left alone.</summary>
    public static void CreateIfMissing(string path)
    {
        try
        {
            // CreateNew does not follow a link (O_EXCL), so it never makes a file somewhere else.
            new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete).Dispose();
        }
        catch (IOException) when (Path.Exists(path) || new FileInfo(path).LinkTarget != null)
        {
        }
    }

    /// <summary>Moves what stands at <paramref name="path"/> (a link itself, not what it leads to) to <paramref name="aside"/>, replacing an older one.</summary>
    public static void SetAside(string path, string aside)
    {
        if (new FileInfo(path).LinkTarget == null && Directory.Exists(path))
        {
            if (new FileInfo(aside).LinkTarget != null || File.Exists(aside)) File.Delete(aside);
            else if (Directory.Exists(aside)) Directory.Delete(aside, recursive: true);
            Directory.Move(path, aside);
        }
        else File.Move(path, aside, overwrite: true);
    }

    /// <summary>
    /// Whether <paramref name="folder"/>, once its links are followed, still lies inside
    /// <paramref name="root"/> (itself taken where it really is: the user may have linked it anywhere).
    /// </summary>
    public static bool StaysInside(string root, string folder)
    {
        var realRoot = RealPath(root);
        var realFolder = RealPath(folder);
        var prefix = Path.TrimEndingDirectorySeparator(realRoot) + Path.DirectorySeparatorChar;
        var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        return string.Equals(realFolder, realRoot, comparison) || realFolder.StartsWith(prefix, comparison);
    }

    /// <summary>Where a path really is: each link along it followed, from the root down.</summary>
    static string RealPath(string path)
    {
        var full = Path.GetFullPath(path);
        var parent = Path.GetDirectoryName(full);
        var real = parent == null ? full : Path.Combine(RealPath(parent), Path.GetFileName(full));
        for (var hops = 0; hops < 40; hops++)
        {
            var info = new DirectoryInfo(real);
            if (info.LinkTarget == null) return real;
            var target = info.LinkTarget;
            var at = Path.GetDirectoryName(real)!;
            real = Path.GetFullPath(Path.IsPathRooted(target) ? target : Path.Combine(at, target));
            real = Path.Combine(RealPath(Path.GetDirectoryName(real) ?? real), Path.GetFileName(real));
        }
        return real;
    }
}

/// <summary>Opening and appending as open(2) and write(2) do with O_NOFOLLOW, O_NONBLOCK and O_APPEND; the host provides it.</summary>
public interface IUnixFiles
{
    /// <summary>Opens an existing file to read, or to read and append; null, with what stands there (missing, a link, a folder), when it cannot.</summary>
    SafeFileHandle? Open(string path, bool write, out KeptFileKind kind);

    /// <summary>One write of all the bytes at the file's end (a handle opened to append).</summary>
    void AppendAll(SafeFileHandle handle, ReadOnlySpan<byte> bytes);
}

