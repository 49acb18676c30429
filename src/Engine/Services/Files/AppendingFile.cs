using System.Security.AccessControl;
using Microsoft.Win32.SafeHandles;

namespace BalloonNumbers.Engine;

/// <summary>
/// A regular file opened for true appends: the system puts each write at the file's end at the
/// moment it lands (O_APPEND on Linux and macOS, through the host's <see cref="IUnixFiles"/>;
/// append-only access on Windows), so two processes appending to one file never write over each
/// other's lines.
/// </summary>
public sealed class AppendingFile : IDisposable
{
    readonly string _path;
    readonly SafeFileHandle? _unix;
    readonly IUnixFiles? _native;
    readonly FileStream? _windows;

    AppendingFile(string path, SafeFileHandle? unix, IUnixFiles? native, FileStream? windows)
    {
        _path = path;
        _unix = unix;
        _native = native;
        _windows = windows;
    }

    internal static AppendingFile OnUnix(string path, SafeFileHandle handle, IUnixFiles? native) => new(path, handle, native, null);

    internal static AppendingFile OnWindows(string path)
    {
        if (!OperatingSystem.IsWindows()) throw new PlatformNotSupportedException();
        // Append-only access: Windows writes each block at the end, whatever position the stream keeps.
        var stream = new FileInfo(path).Create(FileMode.Append, FileSystemRights.AppendData, FileShare.ReadWrite | FileShare.Delete,
            bufferSize: 1, FileOptions.None, null);
        return new AppendingFile(path, null, null, stream);
    }

    public long Length => _unix != null ? RandomAccess.GetLength(_unix) : _windows!.Length;

    /// <summary>The file's last byte, or -1 when it is empty.</summary>
    public int LastByte()
    {
        var length = Length;
        if (length == 0) return -1;
        Span<byte> one = stackalloc byte[1];
        if (_unix != null) return RandomAccess.Read(_unix, one, length - 1) == 1 ? one[0] : -1;
        using var read = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        read.Seek(length - 1, SeekOrigin.Begin);
        return read.ReadByte();
    }

    /// <summary>Writes the bytes at the end, at once (nothing held in a buffer).</summary>
    public void Append(ReadOnlySpan<byte> bytes)
    {
        if (_unix != null && _native != null) _native.AppendAll(_unix, bytes);
        // Without the host's true append (the engine's own tests) the write goes where the file ends now.
        else if (_unix != null) RandomAccess.Write(_unix, bytes, RandomAccess.GetLength(_unix));
        else
        {
            _windows!.Write(bytes);
            _windows.Flush();
        }
    }

    /// <summary>Cuts the file back to <paramref name="length"/> bytes (what a failed write left is taken off).</summary>
    public void CutTo(long length)
    {
        if (_unix != null) RandomAccess.SetLength(_unix, length);
        else
        {
            using var cut = new FileStream(_path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            cut.SetLength(length);
        }
    }

    public void Dispose()
    {
        _unix?.Dispose();
        _windows?.Dispose();
    }
}
