/*
 * Checks one-switch scanning, in which a timer moves the ring and a single key or a press anywhere
 * acts on the ringed control. Tests usually store scan as 1, let WaitForRing step frames until the
 * wanted control is ringed, press, and then read sounds, labels or trace records. Ring moves come
 * from the trace, so a test clears it before the stretch it measures. The later tests cover the
 * grown-ups' panel row that turns scanning on, steps its interval and turns it off, in several
 * interface languages.
 */
using System.Numerics;
using BalloonNumbers.Engine;
using BalloonNumbers.Game.Tests.GrownUps;

namespace BalloonNumbers.Game.Tests;

/// <summary>One-switch play: the ring moves by itself, one key or a press anywhere presses what it is on, and the grown-ups set it.</summary>
public class SwitchScanningTests
{
    static KeyboardFocus Focus(GrownUpsGame g) => g.Game.Scene.Input.Keyboard;

    static string? Ringed(GrownUpsGame g) => Focus(g) is { Visible: true, Focused: { } b } ? b.GameObject.Name : null;

    /// <summary>
    /// Reads the whole trace, so the list starts at the last Trace.Clear, or at the start of the
    /// game when there was none.
    /// </summary>
    static List<TraceRecord> Moves(GrownUpsGame g) => g.Game.Records("focus").ToList();

    /// <summary>Frames until the ring is on <paramref name="name"/>; the test fails when it never gets there.</summary>
    static void WaitForRing(GrownUpsGame g, string name)
    {
        // The cap is 3600 frames, one minute at 60 frames a second, after which the assertion
        // reports where the ring really is.
        for (var i = 0; i < 60 * 60 && Ringed(g) != name; i++) g.Game.Frames(1);
        Assert.Equal(name, Ringed(g));
    }

    /// <summary>A press and release far from anything: the corner of the canvas, on the background.</summary>
    static void PressAnywhere(GrownUpsGame g, int heldFrames = 1)
    {
        // The canvas is centred on the origin, so negative half sizes give a corner; 5 units
        // inward keeps the point on the canvas.
        var corner = new Vector2(-Scene.CanvasWidth / 2 + 5, -Scene.CanvasHeight / 2 + 5);
        // The frame carrying Down counts as the first held one, so heldFrames - 1 empty frames
        // follow: 179 for a hold of 180, none for the default of 1. Up then arrives exactly
        // heldFrames frames after Down.
        g.Game.Runtime.RunFrame([InputEvent.Down(corner)]);
        g.Game.Frames(heldFrames - 1);
        g.Game.Runtime.RunFrame([InputEvent.Up(corner)]);
    }

    static Dictionary<string, int> Stored(params (string Key, int Value)[] values) => values.ToDictionary(v => v.Key, v => v.Value);

    /// <summary>
    /// The null case stores no interval at all and expects the default of 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(null, 1.5)]
    [InlineData(1000, 1.0)]
    [InlineData(2500, 2.5)]
    [InlineData(4000, 4.0)]
    // A hand-edited value outside 1 to 4 s is brought back inside.
    [InlineData(200, 1.0)]
    [InlineData(9000, 4.0)]
    public void The_ring_moves_on_by_itself_every_interval_through_the_catalogue_in_reading_order(int? milliseconds, double seconds)
    {
        var stored = Stored(("scan", 1));
        if (milliseconds is { } ms) stored["scanMilliseconds"] = ms;
        using var g = new GrownUpsGame(stored: stored);
        // Drops moves recorded during start-up, so the count covers only the timed wait.
        g.Game.Trace.Clear();

        // Six intervals plus a margin of 0.1 s: at 1.5 s that is 9.1 s, long enough for the sixth
        // move and too short for a seventh at 10.5 s.
        g.Game.Wait(seconds * 6 + 0.1);

        var moves = Moves(g);
        Assert.Equal(6, moves.Count);
        // Pairing each move with its successor turns six moves into five gaps, each compared to
        // three decimals.
        Assert.All(moves.Zip(moves.Skip(1)), p => Assert.Equal(seconds, p.Second.Time - p.First.Time, 3));
        var names = moves.Select(m => m.Get("object")).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.True(names.IndexOf("Level1") < names.IndexOf("Level2"), string.Join(" ", names));
    }

    [Fact]
    public void Without_scan_stored_the_ring_stays_hidden_and_a_tap_presses_what_it_lands_on()
    {
        // Only the interval is stored, which must not switch scanning on by itself; at 1 s the
        // ring would have moved several times during the wait.
        using var g = new GrownUpsGame(stored: Stored(("scanMilliseconds", 1000)));
        g.Game.Wait(5);
        Assert.Empty(Moves(g));
        Assert.Null(Ringed(g));

        g.Game.Run("tap Level4", "wait 0.2");
        Assert.Contains("Music/4_en", g.Game.Played("audio_src"));
    }

    [Fact]
    public void Space_or_a_press_anywhere_presses_the_ringed_item_and_the_ring_then_waits_a_whole_interval()
    {
        using var g = new GrownUpsGame(stored: Stored(("scan", 1)));
        WaitForRing(g, "Level2");
        // Uses up 1 s of the 1.5 s interval, so a ring that ignored the press would move on only
        // 0.5 s later.
        g.Game.Wait(1);
        // Played returns the sounds of the whole game, so this count is skipped later to leave
        // only those after the press.
        var before = g.Game.Played("audio_src").Count;

        PressAnywhere(g);
        g.Game.Wait(0.2);
        Assert.Equal(["Music/2_en"], g.Game.Played("audio_src").Skip(before));

        // Pressed 1 s into its interval, the ring still stays a full 1.5 s from the press.
        g.Game.Wait(1.2);
        // About 1.4 s have passed since the press (0.2 + 1.2), just short of the interval; the
        // next 0.2 s takes it past 1.5 s.
        Assert.Equal("Level2", Ringed(g));
        g.Game.Wait(0.2);
        Assert.Equal("Level3", Ringed(g));
        g.Game.Run("key Enter", "wait 0.2");
        Assert.Equal(["Music/2_en", "Music/3_en"], g.Game.Played("audio_src").Skip(before));
    }

    [Fact]
    public void Space_stays_the_switch_after_the_ring_pressed_a_text_field()
    {
        using var g = new GrownUpsGame(stored: Stored(("scan", 1)));
        WaitForRing(g, "ShowTimer");
        g.Game.Run("key Space", "frames 1");
        WaitForRing(g, "InputText");
        g.Game.Run("key Space", "frames 1");
        // The field now has the input focus, which is the state in which Space could be taken as
        // typed text instead of as the switch.
        Assert.NotNull(g.Game.Scene.Input.Focused);

        WaitForRing(g, "Preset:5");
        g.Game.Run("key Space", "frames 1");
        Assert.Null(g.Game.Scene.Input.Focused);
        // The text is exactly the preset's number, with no stray space from the switch key.
        Assert.Equal("5", g.Game.Object("InputText").GetComponent<InputField>()!.Text);
    }

    [Fact]
    public void A_held_press_anywhere_holds_the_ringed_gate_so_a_grown_up_still_reaches_the_panel()
    {
        using var g = new GrownUpsGame(stored: Stored(("scan", 1)));
        g.Game.Run("key Escape", "frames 1");
        WaitForRing(g, "ParentsCornerGate");
        g.Game.Trace.Clear();

        // Held for 3 s, two intervals: the ring waits on the gate, and the release after the 1.5 s hold opens the corner.
        var released = g.Game.Scene.Time.Time + 180 / 60.0;
        PressAnywhere(g, heldFrames: 180);
        Assert.True(g.Shown("Pn_Parents"), "the 1.5 s hold did not open the parents' corner");
        // The small tolerance absorbs rounding in the summed frame times; moves from the release
        // onwards are allowed.
        Assert.DoesNotContain(Moves(g), m => m.Time < released - 1e-6);

        // A quick press on the gate is no hold.
        using var quick = new GrownUpsGame(stored: Stored(("scan", 1)));
        quick.Game.Run("key Escape", "frames 1");
        WaitForRing(quick, "ParentsCornerGate");
        quick.Game.Run("key Space", "frames 1");
        Assert.False(quick.Shown("Pn_Parents"));
    }

    [Fact]
    public void The_panel_row_steps_off_then_1_to_4_s_then_off_and_the_ring_follows_at_once()
    {
        using var g = new GrownUpsGame();
        g.OpenPanel();
        Assert.Equal("One switch", g.Game.LabelText("Name:scan"));
        Assert.Equal("off", g.Game.LabelText("Value:scan"));
        Assert.Null(Ringed(g));

        // A tap works here because scanning is still off; once it is on, the test presses with
        // Space while the ring is on the row's button.
        g.Game.Run("tap NextSetting:scan", "frames 1");
        Assert.Equal("on, 1 s", g.Game.LabelText("Value:scan"));
        Assert.NotNull(Ringed(g));
        Assert.Equal(1.0, Focus(g).ScanSeconds, 3);
        // Scanning now, the ring comes round to the row's button; each press steps it half a second on.
        WaitForRing(g, "NextSetting:scan");
        var shown = new List<string>();
        // Six presses climb from 1 s to 4 s in half-second steps and the seventh wraps round to
        // off.
        for (var i = 0; i < 7; i++)
        {
            g.Game.Run("key Space", "frames 1");
            shown.Add(g.Game.LabelText("Value:scan"));
        }
        Assert.Equal(["on, 1.5 s", "on, 2 s", "on, 2.5 s", "on, 3 s", "on, 3.5 s", "on, 4 s", "off"], shown);
        // Eight presses leave nine records: switching on writes both scan and the interval, each
        // later step writes the interval alone, and switching off writes only scan=0.
        var stored = g.Game.Records("setting").Select(r => r.Get("key") + "=" + r.Get("value")).ToList();
        Assert.Equal(["scan=1", "scanMilliseconds=1000", "scanMilliseconds=1500", "scanMilliseconds=2000", "scanMilliseconds=2500",
            "scanMilliseconds=3000", "scanMilliseconds=3500", "scanMilliseconds=4000", "scan=0"], stored);
        g.Game.Trace.Clear();
        g.Game.Wait(3);
        Assert.Empty(Moves(g));
        // Pointer play is back: a tap presses what it lands on, and scanning starts again from 1 s.
        g.Game.Run("tap NextSetting:scan");
        Assert.Equal("on, 1 s", g.Game.LabelText("Value:scan"));
    }

    [Fact]
    public void A_hand_edited_interval_shows_as_stored_and_steps_to_the_next_half_second()
    {
        // 1200 ms is within range but between two steps, so it is shown unrounded and the next
        // press goes to 1.5 s, not to 1.7 s.
        using var g = new GrownUpsGame(stored: Stored(("scan", 1), ("scanMilliseconds", 1200)));
        // Taps go to the ring while it scans: the panel is opened as its opener would.
        g.Gm.GrownUps!.Open();
        g.Game.Frames(1);
        Assert.Equal("on, 1.2 s", g.Game.LabelText("Value:scan"));
        WaitForRing(g, "NextSetting:scan");
        g.Game.Run("key Space", "frames 1");
        Assert.Equal("on, 1.5 s", g.Game.LabelText("Value:scan"));
    }

    [Theory]
    [InlineData("ru", "Одна кнопка", "выключено", "включено, 1 с")]
    [InlineData("en", "One switch", "off", "on, 1 s")]
    [InlineData("de", "Ein Taster", "aus", "an, 1 s")]
    public void The_row_speaks_the_interface_language_and_writes_a_decimal_comma_where_it_does(string ui, string name, string off, string on)
    {
        var folder = Directory.CreateTempSubdirectory("bn-scan-ui-").FullName;
        File.WriteAllText(Path.Combine(folder, StoredSettings.FileName), $$"""{ "ui": "{{ui}}" }""");
        try
        {
            // Speaks disposes the game before it returns, so the folder is no longer in use by it
            // when the finally block deletes it.
            Speaks(new GrownUpsGame(settingsDirectory: folder), ui, name, off, on);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    static void Speaks(GrownUpsGame game, string ui, string name, string off, string on)
    {
        // Takes ownership of the caller's game, so it is disposed even when an assertion fails.
        using var g = game;
        g.OpenPanel();
        Assert.Equal(name, g.Game.LabelText("Name:scan"));
        Assert.Equal(off, g.Game.LabelText("Value:scan"));
        g.Game.Run("tap NextSetting:scan", "frames 1");
        Assert.Equal(on, g.Game.LabelText("Value:scan"));
        WaitForRing(g, "NextSetting:scan");
        g.Game.Run("key Space", "frames 1");
        // Derives the second step from the first: "on, 1 s" becomes "on, 1.5 s" and "an, 1 s"
        // becomes "an, 1,5 s". The space after the 1 is part of the match and is put back by the
        // replacement.
        Assert.Equal(on.Replace("1 ", ui == "en" ? "1.5 " : "1,5 "), g.Game.LabelText("Value:scan"));
    }
}
