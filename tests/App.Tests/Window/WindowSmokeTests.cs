using System.Text.Json;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>
/// Opens the real window (under Xvfb in CI), waits on the first screen, takes a screenshot and
/// quits. Without a display the window tests report themselves skipped (never passed); CI runs the
/// tests inside xvfb-run, where they always run.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("bn-window-").FullName;

    string InFolder(string name) => Path.Combine(_folder, name);

    const string NoDisplay = "no display (DISPLAY is empty): run the tests under xvfb-run to open the window";

    [SkippableFact]
    public void The_first_screen_opens_in_a_window_and_its_screenshot_is_not_blank()
    {
        Skip.IfNot(BuiltGame.HasDisplay, NoDisplay);
        var content = Path.Combine(BuiltGame.RepoRoot, "content");
        Assert.True(File.Exists(Path.Combine(content, "music.json")), "the repository's content folder has no music.json: " + content);
        var shot = InFolder("first-screen.png");
        var script = InFolder("script.txt");
        File.WriteAllLines(script, ["wait 1", $"screenshot {shot}", "quit"]);

        var (code, _, err) = BuiltGame.Run([
            "--content", content, "--settings-dir", InFolder("settings"), "--script", script,
            "--trace", InFolder("trace.jsonl"), "--system-language", "en", "--window", "1280x720"]);

        Assert.True(code == 0, $"exit code {code}; stderr: {err}");
        var trace = File.ReadAllLines(InFolder("trace.jsonl")).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        Assert.Contains(trace, r => r.GetProperty("kind").GetString() == "quit");
        Assert.True(trace[^1].GetProperty("f").GetInt64() >= 60, "a second of frames ran in the window before the quit");

        Assert.True(File.Exists(shot), "no screenshot was written; stderr: " + err);
        var picture = PngPixels.Read(shot);
        Assert.Equal((1920, 1080), (picture.Width, picture.Height));
        var counts = new Dictionary<uint, int>();
        for (var y = 0; y < picture.Height; y += 2)
            for (var x = 0; x < picture.Width; x += 2)
                counts[picture.Pixel(x, y)] = counts.GetValueOrDefault(picture.Pixel(x, y)) + 1;
        // Translucent panels blend into the canvas; they must not punch holes in it.
        Assert.DoesNotContain(counts.Keys, pixel => (pixel & 0xFF) != 0xFF);
        var sampled = counts.Values.Sum();
        var commonest = counts.Values.Max();
        // A greeting on a panel on a background: several areas of colour and the soft edges of letters.
        Assert.True(commonest < sampled * 0.95, $"one colour covers {100.0 * commonest / sampled:F1}% of the picture");
        Assert.True(counts.Count >= 16, $"only {counts.Count} colours in the picture");
    }

    [SkippableFact]
    public void Without_a_display_the_window_refuses_with_one_line_and_exit_code_2()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only Linux windows depend on a display variable");
        // The shipped content: the first screen's pictures and font are being prepared when the window fails.
        var (code, output, err) = BuiltGame.Run(
            ["--content", Path.Combine(BuiltGame.RepoRoot, "content"), "--settings-dir", InFolder("settings")],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, code);
        Assert.Equal("", output.Trim());
        Assert.Equal("balloon-numbers: cannot open a window: no display; use --headless", err.Trim());
        Assert.DoesNotContain("   at ", output + err);
    }

    /// <summary>
    /// The window opens unseen while the input is checked: input the game cannot use ends the run
    /// with its one line before a first frame is drawn, and comes before a missing display.
    /// </summary>
    [SkippableTheory]
    [InlineData("catalogue", true, "music.json: not valid JSON at line 1, position 1")]
    [InlineData("script", true, "line 1: unknown verb 'hop'")]
    [InlineData("catalogue", false, "music.json: not valid JSON at line 1, position 1")]
    public void Input_the_game_cannot_use_ends_a_window_run_before_anything_shows(string fault, bool display, string expected)
    {
        Skip.If(display && !BuiltGame.HasDisplay, NoDisplay);
        Skip.If(!display && !OperatingSystem.IsLinux(), "only Linux windows depend on a display variable");
        var content = Path.Combine(BuiltGame.RepoRoot, "content");
        if (fault == "catalogue")
        {
            content = InFolder("content");
            Directory.CreateDirectory(content);
            File.WriteAllText(Path.Combine(content, "music.json"), "");
        }
        var script = InFolder("script.txt");
        File.WriteAllLines(script, fault == "script" ? ["hop StartButton"] : ["quit"]);
        var environment = new Dictionary<string, string?> { [Desktop.DesktopHost.FrameMarkVariable] = "1" };
        if (!display) environment["DISPLAY"] = environment["WAYLAND_DISPLAY"] = null;

        var (code, output, err) = BuiltGame.Run(["--content", content, "--settings-dir", InFolder("settings"), "--script", script], environment);

        Assert.Equal(2, code);
        Assert.Equal("", output.Trim());
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line);
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
