/*
 * Follows the adverts of a running game from their requests to their closing. A test acts through
 * the game manager, the advert manager or scripted taps, then reads the ad lines in the trace and
 * which advert objects are shown. Clearing the trace first limits the later check to what the test
 * itself caused. Loading takes half a second of game time, so the waits between steps decide
 * whether an advert is ready to show.
 */
using BalloonNumbers.Engine;
using BalloonNumbers.Game.Ad;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game.Tests.Services;

/// <summary>The advert manager over the house adverts, seen through the trace's ad lines and the screens.</summary>
public class AdvertTests
{
    /// <summary>
    /// Given as stored settings, so it is in place before the advert manager starts.
    /// </summary>
    static readonly Dictionary<string, int> NoAds = new() { ["NoAds"] = 1 };

    [Fact]
    public void Start_up_loads_an_interstitial_and_a_hidden_banner_which_complete_half_a_second_later()
    {
        using var g = new ServicesGame();
        Assert.Equal(["interstitial-load", "banner-load", "banner-hide", "interstitial-loaded", "banner-loaded"], g.AdLines);
        // Single also demands that both adverts finish loading on the same frame.
        var loaded = g.Game.Records("ad").Where(r => r.Get("what").EndsWith("-loaded")).Select(r => r.Frame).Distinct().Single();
        // Counted from the first ad line, the interstitial's request: 30 frames at 60 a second
        // make the half second.
        Assert.Equal(30, loaded - g.Game.Records("ad").First().Frame);
        // The ending "-load" does not match "-loaded", so only the two requests are compared.
        Assert.Equal(["house-interstitial", "house-banner"],
            g.Game.Records("ad").Where(r => r.Get("what").EndsWith("-load")).Select(r => r.Get("unit")));
        Assert.False(g.Shown("AdBanner"));
    }

    [Fact]
    public void With_NoAds_stored_before_start_up_nothing_is_requested_and_nothing_appears()
    {
        using var g = new ServicesGame(stored: NoAds);
        // Seven starts go past the sixth, the one that brings up the banner when adverts are
        // allowed.
        g.StartSongs(7);
        g.Gm.Play_ReklamaBig();
        g.Gm.Play_ReklamaMini();
        g.Game.Wait(2);
        Assert.Empty(g.AdLines);
        Assert.Null(g.Ads._banner);
        Assert.Null(g.Ads._interstitialAd);
        Assert.False(g.Shown("AdBanner") || g.Shown("AdCard"));
        Assert.True(g.Ads._noAds);
    }

    [Fact]
    public void The_fifth_song_start_shows_no_banner_the_sixth_does_the_seventh_changes_nothing()
    {
        using var g = new ServicesGame();
        g.StartSongs(5);
        Assert.DoesNotContain("banner-show", g.AdLines);
        Assert.False(g.Shown("AdBanner"));

        g.StartSongs(1, first: 6);
        Assert.Equal(1, g.AdLines.Count(a => a == "banner-show"));
        Assert.True(g.Shown("BannerStrip"));
        Assert.Equal("Tap a number!", g.Game.LabelText("BannerText"));

        // Drops the earlier lines, banner-show among them, so that the empty list below speaks
        // only of starts seven to ten.
        g.Game.Trace.Clear();
        g.StartSongs(4, first: 7);
        Assert.Empty(g.AdLines);
        Assert.True(g.Shown("BannerStrip"));
    }

    [Fact]
    public void On_a_Russian_computer_the_house_adverts_speak_Russian()
    {
        using var g = new ServicesGame(system: "ru");
        g.StartSongs(6);
        g.Gm.Play_ReklamaBig();
        Assert.Equal(("Нажми на цифру!", "Пора отдохнуть?", "Сегодня сыграно минут: 0"),
            (g.Game.LabelText("BannerText"), g.Game.LabelText("AdTitle"), g.Game.LabelText("AdToday")));
    }

    [Fact]
    public void NoAds_stored_while_running_stops_the_next_show_and_leaves_a_shown_banner_up()
    {
        using var g = new ServicesGame();
        g.StartSongs(6);
        Assert.True(g.Shown("AdBanner"));
        // Written straight to the settings while the game runs, so the advert manager has to
        // respect it without a restart.
        g.Game.Scene.Settings.SetInt("NoAds", 1);
        g.Game.Trace.Clear();

        g.Gm.Play_ReklamaBig();
        g.Ads.ShowBanner(false);
        g.Game.Wait(1);
        Assert.Empty(g.AdLines);
        Assert.False(g.Shown("AdCard"));
        Assert.True(g.Shown("AdBanner"));
    }

    [Fact]
    public void An_interstitial_not_loaded_yet_is_neither_shown_nor_replaced()
    {
        using var g = new ServicesGame();
        // A fresh request is half a second from loading: this show comes before it has.
        g.Ads.RequestInterstitialAd();
        // Removes the request's own load line. No frame is run between the request and the show,
        // so the advert cannot have loaded yet.
        g.Game.Trace.Clear();
        g.Gm.Play_ReklamaBig();
        Assert.Empty(g.AdLines);
        Assert.False(g.Shown("AdCard"));
        // The log line proves that the call got as far as trying to show an advert, so the empty
        // trace is not due to a call that never arrived.
        Assert.Contains("выводим рекламу", g.Game.Logs);
    }

    [Fact]
    public void A_shown_interstitial_is_replaced_and_its_card_closes_at_once_by_its_close_control_or_the_back_key()
    {
        using var g = new ServicesGame();
        g.Game.Trace.Clear();
        g.Gm.Play_ReklamaBig();
        // The next advert is requested as part of the show, without waiting for the card to close.
        Assert.Equal(["interstitial-show", "interstitial-load"], g.AdLines);
        Assert.True(g.Shown("AdCard"));
        Assert.Equal("Time for a break?", g.Game.LabelText("AdTitle"));
        Assert.StartsWith("Stretch, have a drink of water", g.Game.LabelText("AdNote"));
        // No forced wait: the close control is there from the card's first frame.
        Assert.True(g.Shown("CloseAd"));
        // The card covers the whole window: nothing under it takes a tap.
        var covered = Assert.Throws<BalloonNumbers.Engine.Hosting.ScriptException>(() => g.Game.Run("tap Level1"));
        Assert.Contains("covered", covered.Message);

        // The back key closes it at once (and opens no exit panel under the card).
        g.Game.Run("key Escape");
        Assert.False(g.Shown("AdCard"));
        Assert.False(g.Shown("Pn_Exit"));
        // The replacement has been requested but not loaded, because less than half a second has
        // passed since the show.
        Assert.Equal(["interstitial-show", "interstitial-load", "interstitial-close"], g.AdLines);

        // Once the next one has loaded it shows, and the close control closes it at once.
        g.Game.Wait(1);
        Assert.Equal("interstitial-loaded", g.AdLines[^1]);
        g.Gm.Play_ReklamaBig();
        g.Game.Run("tap CloseAd");
        Assert.False(g.Shown("AdCard"));
        Assert.Equal(2, g.AdLines.Count(a => a == "interstitial-close"));
    }

    [Fact]
    public void A_second_break_card_while_one_is_up_closes_the_first_and_shows_its_own_close_control()
    {
        using var g = new ServicesGame();
        g.Gm.Play_ReklamaBig();
        // Gives the replacement requested by the first show time to load; without it the second
        // call would have nothing to show.
        g.Game.Wait(2);
        g.Game.Trace.Clear();
        g.Gm.Play_ReklamaBig();
        // The first card's close is written before the second show, so shows and closes stay
        // paired in the trace.
        Assert.Equal(["interstitial-close", "interstitial-show", "interstitial-load"], g.AdLines);
        Assert.True(g.Shown("AdCard"));
        Assert.True(g.Shown("CloseAd"));
    }

    [Fact]
    public void Subscribing_to_the_reward_from_many_threads_at_once_loses_no_subscriber()
    {
        using var g = new ServicesGame();
        var ads = g.Ads;
        var count = 0;
        var handlers = Enumerable.Range(0, 8 * 500).Select(_ => (Action)(() => Interlocked.Increment(ref count))).ToArray();
        // Each of the eight bodies adds its own 500 handlers and removes the first 250 of them;
        // body 3 uses slots 1500 to 1999. That leaves 2000 of 4000, and an addition or removal
        // lost between threads would change the count.
        Parallel.For(0, 8, t =>
        {
            for (var i = 0; i < 500; i++) ads.GetReward += handlers[t * 500 + i];
            for (var i = 0; i < 250; i++) ads.GetReward -= handlers[t * 500 + i];
        });
        // Raises the reward directly, with no video loaded or shown, so only the subscriber list
        // is tested.
        ads.HandleRewardBasedVideoRewarded(null, new AdReward("house", 1));
        Assert.Equal(8 * 250, count);
    }

    [Fact]
    public void A_used_up_guess_list_shows_the_interstitial_and_requests_the_next()
    {
        using var g = new ServicesGame();
        // Leaves 3 as the only number in the list and as the one asked for, so a single correct
        // press uses the list up.
        g.Gm.azbuka2.Clear();
        g.Gm.azbuka2.Add(3);
        g.Gm.chey_i = 3;
        g.Game.Trace.Clear();
        g.Press(3);
        g.Game.Wait(6);
        Assert.Equal(["interstitial-show", "interstitial-load", "interstitial-loaded"], g.AdLines);
        Assert.True(g.Shown("AdCard"));
    }

    [Fact]
    public void An_empty_id_fails_the_load_for_good()
    {
        using var g = new ServicesGame(settingsOverride: """{ "interstitialId": "" }""");
        // The failure follows its request at once, ahead of the banner's lines, while the banner
        // still takes its half second and completes.
        Assert.Equal(["interstitial-load", "interstitial-failed", "banner-load", "banner-hide", "banner-loaded"], g.AdLines);
        g.Game.Trace.Clear();
        g.Gm.Play_ReklamaBig();
        g.Game.Wait(2);
        // Asks again after two seconds to show that the failed load is not retried, neither by
        // time passing nor by a show.
        g.Gm.Play_ReklamaBig();
        Assert.Empty(g.AdLines);
        Assert.False(g.Shown("AdCard"));
    }

    [Fact]
    public void The_rewarded_video_does_nothing_unrequested_and_pays_its_reward_when_closed()
    {
        using var g = new ServicesGame();
        g.Game.Trace.Clear();
        // Nothing has been requested so far, so there is no video to show.
        g.Ads.ShowRewardAd();
        Assert.Empty(g.AdLines);

        var rewards = 0;
        Action reward = () => rewards++;
        g.Ads.GetReward += reward;
        g.Ads.RequestFirstRewardedVideo();
        // The built-in rewarded id is empty, so its load fails and showing does nothing.
        g.Game.Wait(1);
        g.Ads.ShowRewardAd();
        Assert.Equal(["rewarded-load", "rewarded-failed"], g.AdLines);

        // The new id is used by the next request, so the video has to be requested again before it
        // can show.
        g.Ads.rewardedId = "house-rewarded";
        g.Ads.RequestFirstRewardedVideo();
        g.Game.Wait(1);
        g.Ads.ShowRewardAd();
        g.Game.Run("tap CloseAd");
        Assert.Equal(1, rewards);
        // Skips load and failed from the first try and load and loaded from the second. The reward
        // comes before the close, and closing requests the next video.
        Assert.Equal(["rewarded-show", "rewarded-reward", "rewarded-close", "rewarded-load"], g.AdLines.Skip(4).Take(4));

        g.Ads.GetReward -= reward;
        // Lets the video requested on closing load, so the tap on CloseAd has a card to close and
        // the count stays at 1 because the handler was removed.
        g.Game.Wait(1);
        g.Ads.ShowRewardAd();
        g.Game.Run("tap CloseAd");
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void A_second_advert_manager_destroys_itself()
    {
        using var g = new ServicesGame();
        var first = g.Ads;
        var second = Ui.Node(g.Game.Scene, g.Game.Scene.Root, "AdHandler2");
        // The service is set before the next frame runs, so the second manager has one when it
        // starts.
        second.AddComponent<AdHandler>().Service = new HouseAdverts();
        g.Game.Frames(1);
        Assert.True(second.IsDestroyed);
        // The manager that was there first stays the scene's instance.
        Assert.Same(first, AdHandler.InstanceIn(g.Game.Scene));
    }

    // The screens above make room for the banner: no shown control reaches into its strip.
    [Theory]
    [InlineData("catalogue", "ButDown")]
    [InlineData("exit panel", "ParentsCornerGate")]
    [InlineData("parents' corner", "AskClearHistory")]
    [InlineData("words panel", "ClosePesni")]
    public void The_banner_never_covers_a_control(string screen, string lowest)
    {
        using var g = new ServicesGame();
        g.StartSongs(6);
        // The catalogue has no case because it is already on screen after the songs.
        switch (screen)
        {
            case "exit panel": g.Game.Run("key Escape"); break;
            case "parents' corner": g.Gm.OpenParentsCorner(); break;
            case "words panel": g.Gm.Pn_Pesni.SetActive(true); break;
        }
        g.Game.Frames(1);
        var strip = g.Game.Scene.PlacementOf(g.Game.Object("BannerStrip"));
        var top = strip.Center.Y + strip.Size.Y / 2;
        var controls = g.Game.ShownButtons().Where(b => !b.Name.StartsWith("CloseAd")).ToList();
        // Assert.All passes on an empty list, so there must be at least one control to measure.
        Assert.NotEmpty(controls);
        Assert.All(controls, b =>
        {
            var p = g.Game.Scene.PlacementOf(b);
            // The absolute value keeps a negative height from turning the bottom edge into the top
            // one. A control may touch the strip, with 0.01 allowed for rounding.
            Assert.True(p.Center.Y - MathF.Abs(p.Size.Y) / 2 >= top - 0.01f, $"{b.Name} reaches into the banner");
        });
        // The screen's lowest control still takes its tap through the real hit test.
        var control = g.Game.Object(lowest);
        // Anything lying over the control's centre and taking the tap would make the hit test
        // return a different button or none.
        Assert.Same(control.GetComponent<Button>(), g.Game.Scene.HitTest(g.Game.Scene.PlacementOf(control).Center));
    }
}
