using System.Diagnostics;
using BalloonNumbers.App.Tests.Window;

namespace BalloonNumbers.App.Tests.Shipping;

/// <summary>
/// The Linux install and uninstall scripts, run on a published game with a home folder of their
/// own: the program goes where programs go, never into the game's data folder, and removing it
/// leaves the family's history and settings unless asked.
/// </summary>
[Collection(PublishedGameCollection.Name)]
public sealed class InstallScriptTests(PublishedGame published) : IDisposable
{
    readonly string _home = Directory.CreateTempSubdirectory("bn-home-").FullName;

    string Program => Path.Combine(_home, ".local", "lib", "balloon-numbers");
    string Launcher => Path.Combine(_home, ".local", "bin", "balloon-numbers");
    string DataFolder => Path.Combine(_home, ".local", "share", "balloon-numbers");
    string History => Path.Combine(DataFolder, "analytics", "events.jsonl");
    string SettingsFolder => Path.Combine(_home, ".config", "balloon-numbers");
    string MenuEntry => Path.Combine(_home, ".local", "share", "applications", "balloon-numbers.desktop");

    static string Script(string name) => Path.Combine(BuiltGame.RepoRoot, "packaging", "linux", name);

    /// <summary>Runs a program with this test's home folder (and no XDG folders of the machine's).</summary>
    (int Code, string Output) Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["HOME"] = _home;
        foreach (var key in new[] { "XDG_DATA_HOME", "XDG_CONFIG_HOME" }) start.Environment.Remove(key);
        // The published game needs the runtime that runs these tests; no session bus of the machine's.
        if (DotnetRoot() is { } root) start.Environment["DOTNET_ROOT"] = root;
        start.Environment["DBUS_SESSION_BUS_ADDRESS"] = "";
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), program + " did not finish");
        process.WaitForExit();
        return (process.ExitCode, output.Result + error.Result);
    }

    /// <summary>The folder of the dotnet that runs these tests, its links followed.</summary>
    static string? DotnetRoot()
    {
        var host = BuiltGame.DotnetHost();
        if (!File.Exists(host)) return null;
        return Path.GetDirectoryName(new FileInfo(host).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? Path.GetFullPath(host));
    }

    void Install()
    {
        var (code, output) = Run("bash", Script("install.sh"), published.Folder);
        Assert.True(code == 0, "install.sh: " + output);
    }

    static string[] FilesIn(string folder) => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(folder, f)).Order(StringComparer.Ordinal).ToArray()
        : [];

    [SkippableFact]
    public void Install_play_reinstall_and_uninstall_keep_the_program_out_of_the_data_folder_and_the_history_in_it()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the install scripts are for Linux");
        Install();
        Assert.True(File.Exists(Path.Combine(Program, "balloon-numbers")), "no program in " + Program);
        Assert.True(File.Exists(Path.Combine(Program, "content", "music.json")), "no content beside the program");
        Assert.Contains(FilesIn(published.Folder), f => f.EndsWith(".pdb", StringComparison.Ordinal));
        Assert.DoesNotContain(FilesIn(Program), f => f.EndsWith(".pdb", StringComparison.Ordinal) || f.EndsWith(".dbg", StringComparison.Ordinal));
        Assert.Empty(FilesIn(DataFolder));
        Assert.Contains($"Exec=\"{Program}/balloon-numbers\"", File.ReadAllLines(MenuEntry));

        // Played through the launcher: the game finds its content and writes the history in the data folder.
        var script = Path.Combine(_home, "play.txt");
        File.WriteAllLines(script, ["wait 1", "tap StartButton", "wait 2", "quit"]);
        var (code, output) = Run(Launcher, "--headless", "--system-language", "en", "--script", script);
        Assert.True(code == 0, "the installed game: " + output);
        // The history and the lock file two games take turns by: nothing of the program.
        Assert.Equal([Path.Combine("analytics", "events.jsonl"), Path.Combine("analytics", "events.jsonl.lock")], FilesIn(DataFolder).Order(StringComparer.Ordinal));
        File.AppendAllText(History, "{\"event\":\"kept\"}\n");
        Directory.CreateDirectory(SettingsFolder);
        File.WriteAllText(Path.Combine(SettingsFolder, "settings.json"), "{\"NoAds\":1}");
        var history = File.ReadAllBytes(History);

        Install();
        Assert.Equal(history, File.ReadAllBytes(History));

        (code, output) = Run("bash", Script("uninstall.sh"));
        Assert.True(code == 0, "uninstall.sh: " + output);
        Assert.False(Directory.Exists(Program), "the program stayed");
        Assert.False(File.Exists(Launcher) || new FileInfo(Launcher).LinkTarget != null, "the launcher stayed");
        Assert.False(File.Exists(MenuEntry), "the menu entry stayed");
        Assert.Equal(history, File.ReadAllBytes(History));
        Assert.Equal("{\"NoAds\":1}", File.ReadAllText(Path.Combine(SettingsFolder, "settings.json")));

        (code, output) = Run("bash", Script("uninstall.sh"), "--purge");
        Assert.True(code == 0, "uninstall.sh --purge: " + output);
        Assert.False(Directory.Exists(DataFolder) || Directory.Exists(SettingsFolder), "--purge left the history or the settings");
    }

    [SkippableFact]
    public void An_install_over_the_old_layout_takes_the_program_out_of_the_data_folder_and_keeps_the_history()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the install scripts are for Linux");
        // The earlier script copied the whole published folder into the data folder, beside the history.
        foreach (var file in FilesIn(published.Folder))
        {
            var target = Path.Combine(DataFolder, file);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(published.Folder, file), target);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(History)!);
        File.WriteAllText(History, "{\"event\":\"old\"}\n");

        Install();
        Assert.Equal([Path.Combine("analytics", "events.jsonl")], FilesIn(DataFolder));
        Assert.Equal("{\"event\":\"old\"}\n", File.ReadAllText(History));
    }

    [SkippableFact]
    public void The_uninstall_script_refuses_an_unknown_flag_and_removes_nothing()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the install scripts are for Linux");
        Install();
        var (code, _) = Run("bash", Script("uninstall.sh"), "--purg");
        Assert.Equal(2, code);
        Assert.True(File.Exists(Path.Combine(Program, "balloon-numbers")));
    }

    public void Dispose()
    {
        try { Directory.Delete(_home, true); } catch (IOException) { }
    }
}
