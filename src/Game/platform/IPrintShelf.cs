namespace BalloonNumbers.Game.Platform;

/// <summary>
/// Where "Save for printing" puts its files: a folder of the user's own (documents or pictures),
/// kept by the host, since the game touches no file. Nothing is sent anywhere.
/// </summary>
public interface IPrintShelf
{
    /// <summary>
    /// Writes every file as <paramref name="stem"/> plus its extension ("balloon-numbers-2026-12-24"
    /// + ".png"), each new: when any name of the set is taken, the whole set takes the next free
    /// suffix ("-2", "-3", ...), so no file that exists is overwritten and the set keeps one name.
    /// </summary>
    /// <returns>Where they went, or null when they could not be written (nothing of the set is left behind).</returns>
    PrintShelfResult? Save(string stem, IReadOnlyList<PrintFile> files);
}

/// <summary>One file of a saved set: its extension (".png") and its contents.</summary>
public sealed record PrintFile(string Extension, byte[] Bytes);

/// <summary>The folder the set went to, and each file's name in it, in the order given.</summary>
public sealed record PrintShelfResult(string Folder, IReadOnlyList<string> Names);
