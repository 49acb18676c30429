namespace BalloonNumbers.Bench.WindowBench;

/// <summary>
/// A moving screen of the game, its script, the yardstick's mode that draws the same kind of
/// screen, and the seconds after the first frame over which both are measured (both animate all
/// through it).
/// </summary>
public sealed record MotionScreen(string Name, string[] Script, string YardstickMode, double From, double To)
{
    const string Catalogue = "wait 1\ntap StartButton\nwait 0.3\ntap StartGame\nwait 2";

    public static readonly MotionScreen[] All =
    [
        // The greeting's balloons bob three times; the quickest is done after about 7.8 s.
        new("first screen, balloons bobbing", ["wait 120"], "first-screen", 1.5, 7.5),
        // Looping a song keeps the title dancing.
        new("catalogue, title dancing", [Catalogue, "tap SndLoop", "tap Level7", "wait 120"], "catalogue", 5, 11),
        // Twelve balloons are up and swaying about 4 s after the second press.
        new("twelve balloons over the catalogue", [Catalogue, "tap Level12", "wait 0.5", "tap Level12", "wait 120"], "balloons", 9, 15),
    ];

    public string[] ScriptLines => Script.SelectMany(s => s.Split('\n')).ToArray();
}
