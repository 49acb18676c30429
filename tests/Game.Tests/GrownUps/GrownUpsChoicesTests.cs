/*
 * Runs the game with a grown-ups' choice set and reads the trace, labels and scene objects to see
 * what it changes. A choice is made by tapping its switch on the panel or by starting with a
 * stored value, and Restart shows whether it outlives the session. Where a test expects no records
 * after a change, the trace is often cleared first, so that earlier records cannot blur the
 * answer.
 */
using BalloonNumbers.Game.Ad;

namespace BalloonNumbers.Game.Tests.GrownUps;

/// <summary>What each choice, set on the panel, changes in the trace: adverts, history, kiosk, calm motion.</summary>
public class GrownUpsChoicesTests
{
    static List<string> AdLines(GrownUpsGame g) => g.Game.Records("ad").Select(r => r.Get("what")).ToList();

    /// <summary>
    /// Taps Level1 up to the given count with a short pause after each; the first advert test
    /// relies on six being enough to bring up the banner.
    /// </summary>
    static void Songs(GrownUpsGame g, int count)
    {
        for (var i = 1; i <= count; i++) g.Game.Run("tap Level" + i, "wait 0.2");
    }

    [Fact]
    public void Adverts_off_hide_the_banner_at_once_and_after_a_restart_neither_banner_nor_break_card_shows()
    {
        using var g = new GrownUpsGame();
        Songs(g, 6);
        Assert.True(g.Shown("AdBanner"));
        g.OpenPanel();
        // Cleared so that the banner-hide found below can only come from the switch.
        g.Game.Trace.Clear();
        g.Game.Run("tap SwitchSetting:NoAds", "frames 1");
        Assert.Contains("banner-hide", AdLines(g));
        Assert.False(g.Shown("AdBanner"));
        g.Gm.Play_ReklamaBig();
        Assert.DoesNotContain("interstitial-show", AdLines(g));

        using var again = g.Restart();
        // Eight songs, two more than brought up the banner before, so its absence is not for want
        // of play.
        Songs(again, 8);
        again.Gm.Play_ReklamaBig();
        again.Game.Frames(2);
        Assert.DoesNotContain(AdLines(again), a => a.StartsWith("banner") || a == "interstitial-show");
        Assert.False(again.Shown("AdCard"));

        // Back on: the adverts are asked for again and the next show works.
        again.OpenPanel();
        again.Game.Run("tap SwitchSetting:NoAds", "wait 1");
        again.ClosePanel();
        again.Gm.Play_ReklamaBig();
        Assert.Contains("interstitial-show", AdLines(again));
    }

    [Fact]
    public void History_off_keeps_no_events_from_the_start_on_and_hides_the_childs_sign()
    {
        using var g = new GrownUpsGame();
        Assert.True(g.Shown("HistorySign"));
        Assert.Single(g.Game.Records("show"), r => r.Get("object") == "HistorySign");
        Assert.Equal("A grown-up can see what was played", g.Game.LabelText("HistorySignText"));
        // Shows that events are recorded while history is on, which gives the empty lists further
        // down their meaning.
        Assert.Contains(g.Game.Records("analytics"), r => r.Get("event") == "session_start");
        g.OpenPanel();
        g.Game.Run("tap SwitchSetting:history", "frames 1");
        g.ClosePanel();
        Assert.False(g.Shown("HistorySign"));
        g.Game.Trace.Clear();
        Songs(g, 2);
        Assert.Empty(g.Game.Records("analytics"));

        using var again = g.Restart();
        Songs(again, 2);
        // 61 seconds complete one minute of play, enough for the minute counter checked at the end
        // to reach 1 although no event is kept.
        again.Game.Wait(61);
        Assert.Empty(again.Game.Records("analytics"));
        Assert.DoesNotContain(again.Game.Records("show"), r => r.Get("object") == "HistorySign");
        Assert.Empty(again.Game.Events.ReadLines());
        // The play minutes still count for the corner.
        Assert.Equal(1, again.Gm.MinutesPlayedToday());
    }

    [Fact]
    public void Game_settings_analytics_off_wins_over_the_panels_history_on()
    {
        var dir = Directory.CreateTempSubdirectory("bn-grownups-").FullName;
        // Stored before the game starts, so that the two sources disagree from the first frame:
        // the panel's choice says on, the game settings say off.
        new BalloonNumbers.Engine.StoredSettings(dir).SetString("history", "on");
        using var g = new GrownUpsGame(settingsDirectory: dir, settingsOverride: """{ "analytics": "off" }""");
        try
        {
            Songs(g, 2);
            Assert.Empty(g.Game.Records("analytics"));
            Assert.False(g.Shown("HistorySign"));
            g.OpenPanel();
            Assert.Equal("off (game-settings)", g.Game.LabelText("Value:history"));
            g.Game.Run("tap SwitchSetting:history");
            // The tap on the switch must be ignored, so no change of setting is recorded.
            Assert.Empty(g.Game.Records("setting"));
            Assert.False(g.Shown("HistorySign"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Kiosk_mode_makes_exit_and_the_windows_close_button_wait_for_the_hold()
    {
        using var g = new GrownUpsGame();
        // As always: a tap on Exit quits, and so does the close button.
        Assert.True(g.Game.Runtime.RequestClose());
        Assert.Single(g.Game.Records("quit"));

        using var k = new GrownUpsGame(stored: new Dictionary<string, int> { ["kiosk"] = 1 });
        k.Game.Run("key Escape", "frames 2", "tap Exit", "frames 1");
        Assert.Empty(k.Game.Records("quit"));
        Assert.Equal("For grown-ups: hold the button for 1.5 seconds", k.Game.LabelText("ExitHoldHint"));
        // 80 frames at 60 a second are about 1.33 s, short of the 1.5 s hold.
        k.Game.Run("down Exit", "frames 80", "up Exit");
        Assert.Empty(k.Game.Records("quit"));

        // The close button opens the exit panel instead of quitting.
        k.Game.Run("tap Hide:Pn_Exit");
        // False refuses the close, so the window has to stay open.
        Assert.False(k.Game.Runtime.RequestClose());
        Assert.Empty(k.Game.Records("quit"));
        Assert.True(k.Shown("Pn_Exit"));
        // Escape still opens and closes the exit panel.
        k.Game.Run("key Escape", "frames 1");
        Assert.False(k.Shown("Pn_Exit"));
        k.Game.Run("key Escape", "frames 1");
        Assert.True(k.Shown("Pn_Exit"));

        k.Game.Run("down Exit", "frames 89", "up Exit");
        Assert.Single(k.Game.Records("quit"));
    }

    [Fact]
    public void Calm_motion_halves_the_balloons_rise_keeps_risen_ones_still_and_shows_no_flash()
    {
        using var plain = new GrownUpsGame();
        using var calm = new GrownUpsGame(stored: new Dictionary<string, int> { ["calmMotion"] = 1 });
        // Measures how far the first balloon climbs in 20 frames. Both games go through identical
        // steps, so the two distances cover the same stretch of the rise and can be compared.
        float Risen(GrownUpsGame g)
        {
            g.Game.Run("tap Level3", "wait 0.3", "tap Level3", "wait 0.5");
            var balloon = g.Game.Object("Priemnik").Children[0];
            var from = balloon.LocalPosition.Y;
            g.Game.Frames(20);
            return balloon.LocalPosition.Y - from;
        }
        var plainRise = Risen(plain);
        var calmRise = Risen(calm);
        // Without this, two balloons that did not move would pass the next check, since half of
        // zero is zero.
        Assert.True(plainRise > 0);
        Assert.Equal(plainRise / 2, calmRise, 0.02f);

        // Risen: the plain balloon sways, the calm one stays where it is.
        plain.Game.Wait(6);
        calm.Game.Wait(6);
        Assert.True(plain.Game.Object("Priemnik").Children[0].GetComponent<BalloonNumbers.Engine.Animator>()!.Enabled);
        var still = calm.Game.Object("Priemnik").Children[0];
        Assert.False(still.GetComponent<BalloonNumbers.Engine.Animator>()!.Enabled);
        var at = still.LocalPosition;
        calm.Game.Wait(2);
        Assert.Equal(at, still.LocalPosition);

        // The pop leaves its bits but no flash.
        foreach (var g in new[] { plain, calm })
        {
            // Steps one frame at a time until xlop is set, for at most 120 frames, and only then
            // taps the balloon.
            for (var i = 0; i < 120 && !g.Gm.xlop; i++) g.Game.Frames(1);
            g.Game.Trace.Clear();
            g.Game.Run("tap-tag Respawn 0");
        }
        // The plain game is the control: it proves that a pop makes an object of this name, so
        // finding none active in the calm game means something. The bits checked last prove that
        // the calm balloon did pop.
        Assert.Contains(AllNamed(plain, "Flash"), o => o.ActiveInHierarchy);
        Assert.DoesNotContain(AllNamed(calm, "Flash"), o => o.ActiveInHierarchy);
        Assert.NotEmpty(AllNamed(calm, "Bit"));
    }

    /// <summary>
    /// Walks the whole scene from its root, inactive objects included, so callers that care must
    /// check ActiveInHierarchy themselves. Destroyed objects are left out of the result.
    /// </summary>
    static List<BalloonNumbers.Engine.GameObject> AllNamed(GrownUpsGame g, string name)
    {
        var found = new List<BalloonNumbers.Engine.GameObject>();
        void Walk(BalloonNumbers.Engine.GameObject o)
        {
            if (o.Name == name && !o.IsDestroyed) found.Add(o);
            foreach (var c in o.Children) Walk(c);
        }
        Walk(g.Game.Scene.Root);
        return found;
    }
}
