namespace BalloonNumbers.Engine;

/// <summary>
/// A family's own recordings: one file per clip name ("3.wav" or "3.ogg", "good1.wav") in the
/// folder "voice" of the data folder. Names come from the game's fixed list only; a name that could
/// lead out of the folder, a link and a file no host can play are treated as missing. Writes go to
/// a temporary file first and replace the old one whole, so a crash leaves the old take or the new.
/// </summary>
public sealed class VoiceFolder(string folder)
{
    /// <summary>The folder's name under the data folder.</summary>
    public const string Name = "voice";

    /// <summary>How a recording shows on the trace: "Voice/" and its clip name.</summary>
    public const string TracePrefix = "Voice/";

    static readonly string[] Extensions = [".wav", ".ogg"];

    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>Whether the folder is there at all (a quick answer for a family that never recorded).</summary>
    public bool Exists => Directory.Exists(Folder);

    /// <summary>Told when a take cannot be kept or a recording not deleted (the host logs it).</summary>
    public event Action<string>? Problem;

    /// <summary>The recording of <paramref name="clip"/> as a clip named "Voice/" + clip, or null when there is none.</summary>
    public AudioClip? Clip(string clip)
    {
        var file = FileOf(clip);
        return file != null && MediaHeaders.TryReadClipLength(file) is { } length ? new AudioClip(TracePrefix + clip, file, length) : null;
    }

    /// <summary>Whether a playable recording of <paramref name="clip"/> is there.</summary>
    public bool Has(string clip) => Clip(clip) != null;

    /// <summary>Keeps <paramref name="wav"/> as the recording of <paramref name="clip"/>; false (and <see cref="Problem"/>) when it cannot.</summary>
    public bool Save(string clip, byte[] wav)
    {
        if (!IsClipName(clip)) return false;
        var target = Path.Combine(Folder, clip + ".wav");
        var temp = Path.Combine(Folder, "." + clip + ".wav.tmp");
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(temp, wav);
            File.Move(temp, target, overwrite: true);
            // A family's Ogg file of the same clip would otherwise still be found beside the new take.
            var ogg = Path.Combine(Folder, clip + ".ogg");
            if (File.Exists(ogg)) File.Delete(ogg);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            Problem?.Invoke("voice: could not keep " + clip + ": " + e.Message);
            return false;
        }
    }

    /// <summary>Removes every recording of the given clip names (and nothing else of the folder); the folder goes when it is empty.</summary>
    public void DeleteAll(IEnumerable<string> clips)
    {
        foreach (var clip in clips)
        {
            if (!IsClipName(clip)) continue;
            foreach (var ext in Extensions) TryDelete(Path.Combine(Folder, clip + ext));
        }
        try
        {
            if (Directory.Exists(Folder) && !Directory.EnumerateFileSystemEntries(Folder).Any()) Directory.Delete(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem?.Invoke("voice: could not delete " + Path.GetFileName(file) + ": " + e.Message);
        }
    }

    string? FileOf(string clip)
    {
        if (!IsClipName(clip)) return null;
        foreach (var ext in Extensions)
        {
            var file = Path.Combine(Folder, clip + ext);
            if (File.Exists(file) && new FileInfo(file).LinkTarget == null) return file;
        }
        return null;
    }

    /// <summary>A bare file name: letters, digits and "_" only, so no name reaches outside the folder.</summary>
    public static bool IsClipName(string clip)
    {
        if (clip.Length is 0 or > 40) return false;
        foreach (var c in clip)
            if (!char.IsLetterOrDigit(c) && c != '_') return false;
        return true;
    }
}
