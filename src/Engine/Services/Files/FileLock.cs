namespace BalloonNumbers.Engine;

/// <summary>
/// A lock between processes on one folder: an empty lock file held open for sharing with no one
/// (an advisory lock on Linux and macOS, a share lock on Windows). The system lets go of it when
/// its process ends, so a killed game never leaves it held.
/// </summary>
public sealed class FileLock : IDisposable
{
    readonly FileStream _held;

    FileLock(FileStream held) => _held = held;

    /// <summary>
    /// Takes the lock, waiting at most <paramref name="most"/> for another holder; null when it could not
    /// be had (the folder cannot be written, or the other holder kept it all that time).
    /// </summary>
    public static FileLock? Take(string path, TimeSpan most)
    {
        var until = DateTime.UtcNow + most;
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                // The lock file is the game's own: a link in its place is removed, never opened.
                if (new FileInfo(path).LinkTarget != null) File.Delete(path);
                return new FileLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1));
            }
            catch (UnauthorizedAccessException)
            {
                return null;
            }
            catch (IOException) when (DateTime.UtcNow < until && Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(path))))
            {
                Thread.Sleep(attempt < 20 ? 1 : 5);
            }
            catch (IOException)
            {
                return null;
            }
        }
    }

    public void Dispose() => _held.Dispose();
}
