using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>
/// Every screen in every window shape: opened in the 16:9 canvas, then the window takes the shape
/// (as a resize or a rotation would), and the screen is checked where it now lies.
/// </summary>
public class WindowShapeTests
{
    /// <summary>Each screen: how it is opened from a fresh start, and the object it lies under.</summary>
    public static readonly (string Screen, string[] Open, string Root)[] Screens =
    [
        // The whole canvas: the first screen is one see-through button, and the corner buttons lie above it.
        ("first screen", [], "Canvas"),
        ("catalogue", ["tap StartButton", "tap StartGame", "wait 3"], "Pn_Start"),
    ];

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var screen in Screens)
        foreach (var shape in WindowShapes.All)
            data.Add(screen.Screen, shape.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_screen_fits_each_window_shape_and_every_tap_lands(string screenName, string shape)
    {
        var screen = Screens.Single(s => s.Screen == screenName);
        var (w, h) = WindowShapes.Window(shape);
        using var game = new GameHarness(GameHarness.RealContent, "en");
        game.Frames(1);
        game.Run(screen.Open);
        var root = screen.Root == "Canvas" ? game.Scene.Root : game.Object(screen.Root);
        Assert.True(root.ActiveInHierarchy, $"{screen.Root} is not shown");
        var letterboxed = WindowShapes.LetterboxedSizes(game, root, w, h);

        var before = game.Trace.Records.Count;
        game.Run($"window {w}x{h}");
        // The turn moves things and does nothing else.
        Assert.Equal(before, game.Trace.Records.Count);
        game.Run("frames 2");

        Assert.Equal(CanvasLayout.ForWindow(w, h), game.Scene.Layout);
        Assert.Empty(WindowShapes.Faults(game, root, w, h, letterboxed));
    }
}
