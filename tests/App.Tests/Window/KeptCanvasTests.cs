using System.Text.RegularExpressions;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>
/// A moving screen redrawn only where it changed, partly from the still layer under the moving
/// pictures, shows what a whole redraw would, pixel for pixel: the window compares the two every
/// 30th frame when asked (BALLOON_NUMBERS_CHECK_CANVAS=1). Both ways of painting: in the window's
/// own back buffer, putting only the changed rectangles on screen, and through the kept canvas
/// where the window system cannot do that (BALLOON_NUMBERS_NO_PARTIAL_PRESENT=1).
/// </summary>
public sealed partial class KeptCanvasTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("bn-kept-").FullName;

    [SkippableTheory]
    [InlineData("in the window's back buffer", "1280x720")]
    [InlineData("through the kept canvas", "1280x720")]
    // Held upright, then turned to landscape while the bubbles float: the still layer follows the turn.
    [InlineData("in the window's back buffer", "720x1280")]
    [InlineData("through the kept canvas", "720x1280")]
    public void Twelve_swaying_balloons_and_then_bubbles_over_the_catalogue_show_what_a_whole_redraw_shows(string painted, string window)
    {
        Skip.IfNot(BuiltGame.HasDisplay, "no display (DISPLAY is empty): run the tests under xvfb-run to open the window");
        var script = Path.Combine(_folder, "script.txt");
        string[] turn = window == "1280x720" ? [] : ["window 1280x720", "wait 3"];
        File.WriteAllLines(script, ["wait 1", "tap StartButton", "wait 0.3", "tap StartGame", "wait 2",
            "tap Level12", "wait 0.5", "tap Level12", "wait 6", "tap BubbleSwitch", "wait 6", .. turn, "quit"]);

        var (code, _, err) = BuiltGame.Run(
            ["--content", Path.Combine(BuiltGame.RepoRoot, "content"), "--settings-dir", Path.Combine(_folder, "settings"),
             "--script", script, "--system-language", "en", "--mute", "--window", window],
            new Dictionary<string, string?>
            {
                ["BALLOON_NUMBERS_CHECK_CANVAS"] = "1",
                ["BALLOON_NUMBERS_NO_PARTIAL_PRESENT"] = painted == "through the kept canvas" ? "1" : null,
            });

        Assert.True(code == 0, $"exit code {code}; stderr: {err}");
        var checks = CheckLine().Matches(err).Select(m => (Differ: int.Parse(m.Groups[1].Value), Of: int.Parse(m.Groups[2].Value),
            Clearly: int.Parse(m.Groups[3].Value), Layer: int.Parse(m.Groups[4].Value))).ToList();
        Assert.True(checks.Count >= 10, "too few canvas checks: " + err);
        // Drawing the still layer into a picture of its own and copying it into the back buffer fills
        // a few edge pixels of its shapes a level of colour away from drawing them there directly (a
        // handful to about fifty upright, steady, never growing); a stale rectangle would leave
        // thousands, and most of them far off.
        Assert.All(checks, c => Assert.Equal(1280 * 720, c.Of));
        Assert.All(checks, c => Assert.Equal(0, c.Clearly));
        Assert.All(checks, c => Assert.InRange(c.Differ, 0, 100));
        // The balloons and the bubbles were drawn over a still layer of the catalogue's tiles and letters.
        Assert.True(checks.Count(c => c.Layer >= 50) >= 5, "the still layer was hardly used: " + string.Join(", ", checks.Select(c => c.Layer)));
    }

    [GeneratedRegex(@"canvas check: (\d+) pixels differ of (\d+) \((\d+) by more than \d+ levels\), still layer (\d+) items")]
    private static partial Regex CheckLine();

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
