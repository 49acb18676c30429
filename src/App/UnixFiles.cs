using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

using BalloonNumbers.Engine;

namespace BalloonNumbers.App;

/// <summary>
/// open(2) with the flags .NET does not offer: O_NONBLOCK (a FIFO in place of a file opens at
/// once instead of waiting for a writer), O_NOFOLLOW (a link is refused, not followed) and O_APPEND
/// (every write lands at the end of the file as the system sees it, whoever else writes). The flag
/// values differ between Linux and macOS. Never called with O_CREAT: open's mode argument is
/// variadic, which a plain call cannot pass on every platform (files are made by .NET first).
/// The host hands it to the engine's kept files (<see cref="KeptFile.Unix"/>): the engine makes no native call.
/// </summary>
sealed partial class UnixFiles : IUnixFiles
{
    /// <summary>Gives the engine this way of opening files, on Linux and macOS.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsWindows() && KeptFile.Unix == null) KeptFile.Unix = new UnixFiles();
    }

    const int NoSuchFile = 2;
    const int Interrupted = 4;

    static readonly bool Mac = OperatingSystem.IsMacOS();

    static int ReadWrite => 2;
    static int NonBlocking => Mac ? 0x4 : 0x800;
    static int Append => Mac ? 0x8 : 0x400;
    static int CloseOnExec => Mac ? 0x1000000 : 0x80000;
    static int NoFollow => Mac ? 0x100
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    /// <summary>The link error: open met a link where O_NOFOLLOW stands.</summary>
    static int LinkError => Mac ? 62 : 40;

    /// <summary>The error of a folder opened for writing.</summary>
    const int IsFolderError = 21;

    public SafeFileHandle? Open(string path, bool write, out KeptFileKind kind)
    {
        var handle = Open(path, write, out int error);
        kind = handle != null ? KeptFileKind.Regular
            : error == NoSuchFile ? KeptFileKind.Missing
            : error == LinkError ? KeptFileKind.Link
            : error == IsFolderError ? KeptFileKind.Folder
            : throw new IOException($"cannot open {path}: {Marshal.GetPInvokeErrorMessage(error)}", error);
        return handle;
    }

    /// <summary>Opens an existing file without following a link or waiting on a FIFO; the error number when it cannot.</summary>
    static SafeFileHandle? Open(string path, bool write, out int error)
    {
        var flags = NonBlocking | NoFollow | CloseOnExec | (write ? ReadWrite | Append : 0);
        int fd;
        do
        {
            fd = OpenFile(path, flags);
            error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        } while (fd < 0 && error == Interrupted);
        return fd < 0 ? null : new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>write(2) of the whole buffer, at the file's end for a handle opened by <see cref="Open"/> to write.</summary>
    public void AppendAll(SafeFileHandle handle, ReadOnlySpan<byte> bytes)
    {
        var fd = (int)handle.DangerousGetHandle();
        while (bytes.Length > 0)
        {
            var n = WriteFile(fd, ref MemoryMarshal.GetReference(bytes), bytes.Length);
            if (n < 0)
            {
                var error = Marshal.GetLastPInvokeError();
                if (error == Interrupted) continue;
                throw new IOException(Marshal.GetPInvokeErrorMessage(error), error);
            }
            bytes = bytes[(int)n..];
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenFile(string path, int flags);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint WriteFile(int fd, ref byte bytes, nint count);
}
