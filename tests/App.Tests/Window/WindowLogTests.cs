/*
 * Runs the built game against a throwaway folder and reads the log it leaves in its settings
 * folder. One test damages a copy of the shipped content and expects the complaints in the log and
 * not on the terminal. The other two plant an earlier log first: a start that finds no display
 * must leave it as it was, while a window that opens must replace it. The tests that open a window
 * end it with a short script and are skipped where there is no display.
 */
namespace BalloonNumbers.App.Tests.Window;

/// <summary>The window run's own log: what goes into it, and when it replaces the last run's.</summary>
public sealed class WindowLogTests : IDisposable
{
    const string NoDisplay = "no display (DISPLAY is empty): run the tests under xvfb-run to open the window";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no two tests share this folder,
    /// and Dispose removes it afterwards.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("bn-window-log-").FullName;

    string InFolder(string name) => Path.Combine(_folder, name);

    string Log => Path.Combine(InFolder("settings"), "balloon-numbers.log");

    [SkippableFact]
    public void Damaged_pictures_and_fonts_are_lines_in_the_log_and_nothing_on_the_terminal()
    {
        Skip.IfNot(BuiltGame.HasDisplay, NoDisplay);
        // The shipped pictures and fonts, with the first screen's balloons and every font damaged.
        var shipped = Path.Combine(BuiltGame.RepoRoot, "content");
        var content = InFolder("content");
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(shipped, file);
            // The match is case-sensitive, so files under Music are left out while music.json,
            // which the game reads at its start, is still copied.
            if (relative.StartsWith("Music", StringComparison.Ordinal)) continue;
            var copy = Path.Combine(content, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var png = File.ReadAllBytes(Path.Combine(shipped, "Sprites", "num000.png"));
        // Sixty bytes hold the 8-byte PNG signature and the 25-byte header chunk but cut the rest,
        // so each file still looks like a picture and fails only when it is decoded.
        foreach (var picture in Directory.GetFiles(Path.Combine(content, "Sprites", "balloons"), "*.png")) File.WriteAllBytes(picture, png[..60]);
        // Half the fonts are text saved as a font, half are cut short: either used to crash the font rasteriser now and then.
        var fonts = Directory.GetFiles(Path.Combine(content, "Fonts"), "*.ttf");
        // Fonts 0, 2, 4 become text and 1, 3, 5 keep their first 4000 bytes, so both kinds of
        // damage need at least two fonts in the folder. The slice throws if a font is shorter than
        // 4000 bytes.
        for (var i = 0; i < fonts.Length; i++)
        {
            if (i % 2 == 0) File.WriteAllText(fonts[i], "not a font");
            else File.WriteAllBytes(fonts[i], File.ReadAllBytes(fonts[i])[..4000]);
        }
        var script = InFolder("script.txt");
        File.WriteAllLines(script, ["wait 1", "quit"]);

        var (code, output, err) = BuiltGame.Run(["--content", content, "--settings-dir", InFolder("settings"), "--script", script, "--mute"]);

        Assert.True(code == 0, $"exit code {code}; stderr: {err}");
        Assert.DoesNotContain("WARNING", output + err);
        var log = File.ReadAllLines(Log);
        Assert.Contains(log, l => l.StartsWith("raylib WARNING: IMAGE:", StringComparison.Ordinal));
        Assert.Contains(log, l => l.StartsWith("font could not be loaded:", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void A_start_that_fails_keeps_the_last_runs_log()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only Linux windows depend on a display variable");
        var content = Path.Combine(BuiltGame.RepoRoot, "content");
        Directory.CreateDirectory(InFolder("settings"));
        File.WriteAllText(Log, "the last run's log\n");

        var (code, _, err) = BuiltGame.Run(["--content", content, "--settings-dir", InFolder("settings")],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(2, code);
        Assert.Contains("no display", err);
        // The whole text is compared, so even a line appended by the failed start would fail the
        // test.
        Assert.Equal("the last run's log\n", File.ReadAllText(Log));
    }

    [SkippableFact]
    public void A_window_that_opens_replaces_the_last_runs_log_with_every_line_of_its_start()
    {
        Skip.IfNot(BuiltGame.HasDisplay, NoDisplay);
        var content = Path.Combine(BuiltGame.RepoRoot, "content");
        Directory.CreateDirectory(InFolder("settings"));
        File.WriteAllText(Log, "the last run's log\n");
        var script = InFolder("script.txt");
        File.WriteAllLines(script, ["wait 0.5", "quit"]);
        var (code, _, err) = BuiltGame.Run(["--content", content, "--settings-dir", InFolder("settings"), "--script", script, "--mute"]);
        Assert.True(code == 0, $"exit code {code}; stderr: {err}");
        // Read as one string so that positions can be compared below. IndexOf gives -1 for a
        // missing text, so the check fails if either line is absent as well as when they are
        // swapped.
        var log = File.ReadAllText(Log);
        Assert.DoesNotContain("the last run's log", log);
        // The lines written while the window opened are there too, in order.
        Assert.True(log.IndexOf("Загружаем уровни", StringComparison.Ordinal) is >= 0 and var at && at < log.IndexOf("Кол-во уровней", StringComparison.Ordinal), log);
    }

    public void Dispose()
    {
        // A folder that cannot be deleted because of an IOException must not fail a test that has
        // already passed.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
