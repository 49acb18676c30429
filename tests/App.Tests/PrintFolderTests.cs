using BalloonNumbers.App.Tests.Window;
using BalloonNumbers.Game.Platform;
using StbImageSharp;

namespace BalloonNumbers.App.Tests;

/// <summary>
/// "Save for printing" on disk: which folder it picks (the XDG user folders, with a safe fallback),
/// that it never writes over a file or through a link, and the built game saving a picture that opens.
/// </summary>
public sealed class PrintFolderTests : IDisposable
{
    readonly string _home = Directory.CreateTempSubdirectory("bn-print-home-").FullName;

    public void Dispose() => Directory.Delete(_home, true);

    string Folder(string name) => Directory.CreateDirectory(Path.Combine(_home, name)).FullName;

    void UserDirs(string text)
    {
        Directory.CreateDirectory(Path.Combine(_home, ".config"));
        File.WriteAllText(Path.Combine(_home, ".config", "user-dirs.dirs"), text);
    }

    string? Chosen(params (string Key, string Value)[] environment)
    {
        var variables = environment.ToDictionary(e => e.Key, e => e.Value);
        variables.TryAdd("HOME", _home);
        return PrintFolder.UserFolder(k => variables.GetValueOrDefault(k));
    }

    [SkippableFact]
    public void The_folder_is_the_desktops_documents_then_pictures_then_a_safe_fallback()
    {
        Skip.If(OperatingSystem.IsWindows(), "Windows names its folders itself (Known Folders)");
        // Nothing named and no Documents: the home folder.
        Assert.Equal(_home, Chosen());
        var documents = Folder("Documents");
        Assert.Equal(documents, Chosen());
        // A list the desktop wrote, with its comments; the documents folder first.
        var dokumente = Folder("Dokumente");
        var bilder = Folder("Bilder");
        UserDirs("# written by xdg-user-dirs-update\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\nXDG_DOCUMENTS_DIR=\"$HOME/Dokumente\"\n");
        Assert.Equal(dokumente, Chosen());
        // The environment's own names come first.
        var elsewhere = Folder("elsewhere");
        Assert.Equal(elsewhere, Chosen(("XDG_DOCUMENTS_DIR", elsewhere)));
        // A named folder that is missing, switched off (the home folder itself), relative or climbing out is passed over.
        Assert.Equal(dokumente, Chosen(("XDG_DOCUMENTS_DIR", Path.Combine(_home, "missing"))));
        UserDirs("XDG_DOCUMENTS_DIR=\"$HOME/\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n");
        Assert.Equal(bilder, Chosen());
        UserDirs("XDG_DOCUMENTS_DIR=\"Dokumente\"\nXDG_PICTURES_DIR=\"$HOME/../Bilder\"\n");
        Assert.Equal(documents, Chosen());
        // A list in XDG_CONFIG_HOME is the one read.
        var config = Folder("config");
        File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), "XDG_DOCUMENTS_DIR=\"$HOME/Bilder\"\n");
        Assert.Equal(bilder, Chosen(("XDG_CONFIG_HOME", config)));
        // Without a home there is nowhere to save.
        Assert.Null(Chosen(("HOME", "")));
    }

    static PrintFile[] Set(string png, string csv) => [new(".png", System.Text.Encoding.UTF8.GetBytes(png)), new(".csv", System.Text.Encoding.UTF8.GetBytes(csv))];

    [Fact]
    public void A_file_that_exists_is_never_written_over_and_the_set_keeps_one_name()
    {
        var folder = Folder("Documents");
        var shelf = new PrintFolder(() => folder);
        const string Stem = "balloon-numbers-2026-12-24";

        var first = shelf.Save(Stem, Set("picture 1", "table 1"))!;
        Assert.Equal(folder, first.Folder);
        Assert.Equal([Stem + ".png", Stem + ".csv"], first.Names);

        // Only the table of the second name is taken (by hand): the whole set moves on to "-3".
        File.WriteAllText(Path.Combine(folder, Stem + "-2.csv"), "a parent's own file");
        var third = shelf.Save(Stem, Set("picture 3", "table 3"))!;
        Assert.Equal([Stem + "-3.png", Stem + "-3.csv"], third.Names);

        // A link in the place of the next name is not followed, even one that leads nowhere.
        var target = Path.Combine(_home, "not-here.png");
        File.CreateSymbolicLink(Path.Combine(folder, Stem + "-4.png"), target);
        var fifth = shelf.Save(Stem, Set("picture 5", "table 5"))!;
        Assert.Equal([Stem + "-5.png", Stem + "-5.csv"], fifth.Names);

        Assert.False(File.Exists(target));
        Assert.Equal("picture 1", File.ReadAllText(Path.Combine(folder, Stem + ".png")));
        Assert.Equal("table 1", File.ReadAllText(Path.Combine(folder, Stem + ".csv")));
        Assert.Equal("a parent's own file", File.ReadAllText(Path.Combine(folder, Stem + "-2.csv")));
        Assert.False(File.Exists(Path.Combine(folder, Stem + "-2.png")));
        Assert.Equal("table 5", File.ReadAllText(Path.Combine(folder, Stem + "-5.csv")));
    }

    [Fact]
    public void With_no_folder_nothing_is_saved_and_the_log_says_why()
    {
        var problems = new List<string>();
        Assert.Null(new PrintFolder(() => null, problems.Add).Save("x", Set("p", "t")));
        Assert.Null(new PrintFolder(() => Path.Combine(_home, "gone"), problems.Add).Save("x", Set("p", "t")));
        Assert.Equal(2, problems.Count);
        Assert.Empty(Directory.EnumerateFileSystemEntries(_home));
    }

    [Fact]
    public void The_built_game_saves_a_picture_that_opens_and_a_table_in_the_documents_folder()
    {
        var documents = Folder("Documents");
        var script = Path.Combine(_home, "script.txt");
        File.WriteAllLines(script,
        [
            "wait 1", "tap StartButton", "wait 0.3", "tap StartGame", "wait 1.5", "key Escape", "wait 0.5",
            "down ParentsCornerGate", "wait 1.6", "up ParentsCornerGate", "wait 0.5", "tap SaveForPrinting", "wait 0.2", "tap SaveForPrinting", "wait 0.2",
        ]);
        var trace = Path.Combine(_home, "trace.jsonl");
        var (code, _, err) = BuiltGame.Run(
            ["--headless", "--settings-dir", Folder("settings"), "--system-language", "en", "--seed", "3", "--script", script, "--trace", trace],
            new Dictionary<string, string?> { ["HOME"] = _home, ["XDG_CONFIG_HOME"] = null, ["XDG_DOCUMENTS_DIR"] = null, ["XDG_PICTURES_DIR"] = null });
        Assert.True(code == 0, "exit " + code + ": " + err);

        var pictures = Directory.GetFiles(documents, "balloon-numbers-*.png").OrderBy(p => p.Length).ToArray();
        var tables = Directory.GetFiles(documents, "balloon-numbers-*.csv");
        Assert.Equal(2, pictures.Length);
        Assert.Equal(2, tables.Length);
        // The second press made a second set beside the first.
        Assert.EndsWith("-2.png", pictures[1]);
        var png = ImageResult.FromMemory(File.ReadAllBytes(pictures[0]), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1754, 1240), (png.Width, png.Height));
        // A page with nothing played yet: every cell an empty square, its inside the paper colour (#FFF8E7).
        var (x, y) = Game.PrintPage.CellAt(50);
        var i = ((int)(y + Game.PrintPage.Cell / 2) * png.Width + (int)(x + 10)) * 4;
        Assert.Equal(new byte[] { 0xFF, 0xF8, 0xE7, 0xFF }, png.Data[i..(i + 4)]);
        Assert.Equal(102 + 1 + 1 + 7 + 1, File.ReadAllLines(tables[0]).Length);

        var shown = File.ReadAllLines(trace).Where(l => l.Contains("\"ParentsSavedFiles\"")).ToList();
        Assert.Contains(shown, l => l.Contains("Saved in " + documents.Replace("\\", "\\\\") + ": ") && l.Contains(Path.GetFileName(pictures[1])));
    }
}
