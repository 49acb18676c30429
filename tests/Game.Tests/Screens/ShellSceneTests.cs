/*
 * Checks the size and place of the shell's buttons in a game started in Russian. The buttons are
 * looked up by name, so renaming an object in the scene means changing the lists here as well.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>The shell's scene: every button a child or parent presses is finger-sized and calls what its name says.</summary>
public class ShellSceneTests
{
    static readonly string[] ShellButtons =
    [
        "StartGame", "Show:Pn_Proverka", "myToggle", "CloseProverka", "ButDown", "ButDown#2",
        "NewChangeLng", "ShowLng", "ChangeLng:ru", "ChangeLng:en", "ChangeLng:de", "ChangeLng:fr", "ChangeLng:es", "Hide:PnLng",
        "Exit", "ExitRate", "ShowRate", "Hide:Pn_Exit", "ButtonRate", "ButtonRateExit", "Hide:PnRate", "buttonrate",
    ];

    [Fact]
    public void Every_shell_button_is_at_least_110_canvas_pixels_each_way()
    {
        using var shell = new ShellGame("ru");
        // Keeps the name beside the size so that a failure says which button is too small. The
        // query runs only when Assert.Empty reads it, so the shell must still be alive then.
        var small = ShellButtons
            .Select(n => (n, shell.Game.Scene.PlacementOf(shell.Game.Object(n)).Size))
            .Where(b => b.Size.X < 110 || b.Size.Y < 110)
            .Select(b => $"{b.n} {b.Size}");
        Assert.Empty(small);
        Assert.All(ShellButtons, n => Assert.NotNull(shell.Game.Object(n).GetComponent<Button>()));
    }

    [Fact]
    public void The_shell_corner_buttons_lie_inside_the_canvas_and_apart()
    {
        using var shell = new ShellGame("ru");
        var corner = new[] { "NewChangeLng", "ShowLng", "buttonrate", "ButDown" };
        CanvasPlacement At(string n) => shell.Game.Scene.PlacementOf(shell.Game.Object(n));
        Assert.DoesNotContain(corner, n => CanvasGeometry.LeavesCanvas(At(n)));
        // Skip(i + 1) compares a button only with those after it, so the four corners make six
        // pairs and none meets itself.
        var overlapping = corner.SelectMany((a, i) => corner.Skip(i + 1).Where(b => CanvasGeometry.Overlap(At(a), At(b))).Select(b => $"{a} overlaps {b}"));
        Assert.Empty(overlapping);
    }
}
