using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>
/// Every screen in every window shape: opened in the 16:9 canvas, then the window takes the shape
/// (as a resize or a rotation would), and the screen is checked where it now lies.
/// </summary>
public class WindowShapeTests
{
    // Declared before the table, which reads them as it is made: the practice's kind panel, and the parents' corner behind its hold.
    static readonly string[] Practice = ["tap StartButton", "tap Show:Pn_Proverka"];
    static readonly string[] ParentsCorner = ["key Escape", "down ParentsCornerGate", "wait 1.6", "up ParentsCornerGate"];

    /// <summary>Each screen: how it is opened from a fresh start, and the object it lies under.</summary>
    public static readonly (string Screen, string[] Open, string Root)[] Screens =
    [
        // The whole canvas: the first screen is one see-through button, and the corner buttons lie above it.
        ("first screen", [], "Canvas"),
        ("catalogue", ["tap StartButton", "tap StartGame", "wait 3"], "Pn_Start"),
        ("game choice", ["tap StartButton"], "Pn_Start2"),
        ("language panel", ["tap StartButton", "tap StartGame", "wait 3", "tap ShowLng"], "PnLng"),
        ("practice kinds", ["tap StartButton", "tap Show:Pn_Proverka"], "PanelTypeGame"),
        ("practice ranges", ["tap StartButton", "tap Show:Pn_Proverka", "tap SelectGame:1"], "PanelZorfi"),
        // Counting to fifty lays out the most pictures; a comparison, its two groups; the win, the cup over the board.
        ("practice counting", [.. Practice, "tap SelectGame:0", "tap SelectZorfi:3", "wait 4"], "Pn_Proverka"),
        ("practice comparison", [.. Practice, "tap SelectGame:3", "tap SelectZorfi:3", "wait 4"], "Pn_Proverka"),
        ("number path", ["tap StartButton", "tap NumberPath", "wait 1"], "Pn_Path"),
        ("exit panel", ["key Escape"], "Pn_Exit"),
        ("rate panel", ["key Escape", "tap ShowRate"], "PnRate"),
        ("break card", [.. Practice, "wait 2", "tap CloseProverka"], "AdCard"),
        ("parents' corner", [.. ParentsCorner], "Pn_Parents"),
        ("clearing confirm", [.. ParentsCorner, "tap AskClearHistory"], "Pn_ParentsConfirm"),
        ("grown-ups' panel", [.. ParentsCorner, "tap GrownUps"], "Pn_GrownUps"),
        ("our voice", [.. ParentsCorner, "tap GrownUps", "tap RecordVoice"], "Pn_Voice"),
        ("calm screen", [.. ParentsCorner, "tap GrownUps", "tap NextSetting:dailyMinutes", "tap Hide:Pn_GrownUps", "wait 600"], "Pn_Tomorrow"),
        ("bedtime", ["tap StartButton", "tap StartGame", "wait 3", "tap ShowTimer", "type InputText 1", "tap TimerOn", "wait 61"], "Pn_Bedtime"),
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
        // A sound input, so that the recording screen opens; nothing is recorded.
        using var game = new GameHarness(GameHarness.RealContent, "en", capture: new FileCaptureDevice(Path.GetTempPath()));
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
