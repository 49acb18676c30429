/*
 * Checks the state the game reaches by the end of its first frame: panels, language, log lines,
 * the rate button and the analytics check. Most tests build a content folder, start a
 * `GameHarness` on it, run one frame and then read fields, labels or the trace. Whatever start-up
 * should react to, such as stored settings, the device language or panel states, has to be in
 * place before that frame. The exercise tables are read from a bare `gamemanager` with no scene.
 */
using BalloonNumbers.Engine;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game.Tests;

public class StartUpTests
{
    // What a family meets first: the catalogue on page 1 (items 1 to 12), songs at their normal
    // speed, and no guessing question waiting, so a press is only a song: no praise, no reproach.
    [Fact]
    public void A_fresh_game_opens_on_page_one_at_normal_speed_with_nothing_asked()
    {
        using var c = new Catalogue.CatalogueGame();
        Assert.Equal(Enumerable.Range(1, 12), c.GridIds());
        c.Press(5);
        // Three seconds are 180 frames, so a praise or reproach that came after the song would
        // also be in the trace by now.
        c.Game.Wait(3);
        Assert.Equal(["Music/5_en"], c.Game.Played("audio_src"));
        Assert.Equal(1f, c.Gm.audio_src.Pitch);
        // Only the four praise and reproach clips are ruled out; another clip on the prompt
        // channel would not fail the test.
        Assert.DoesNotContain(c.Game.Played("music_src"), p => p is "Music/good1" or "Music/good2" or "Music/плохо2" or "Music/aplodis");
    }

    /// <summary>
    /// Rows are counted from 0, so row 25 of the 26 in nums3 is its last. Inserting, removing or
    /// reordering rows before a sampled one can shift its pair and fail the case.
    /// </summary>
    [Theory]
    [InlineData("nums1", 10, 4, 1, 3)]
    [InlineData("nums2", 26, 19, 2, 7)]
    [InlineData("nums3", 26, 25, 4, 6)]
    [InlineData("nums1minus", 10, 9, 1, 1)]
    [InlineData("nums2minus", 19, 18, 8, 7)]
    [InlineData("nums3minus", 25, 23, 18, 9)]
    [InlineData("numssrav1", 7, 0, 1, 3)]
    [InlineData("numssrav2", 10, 4, 6, 6)]
    [InlineData("numssrav3", 12, 11, 9, 7)]
    public void The_exercise_tables_hold_their_rows_in_order(string table, int rows, int row, int first, int second)
    {
        var gm = new gamemanager();
        // The table is found by its field name, and GetField without flags sees only public
        // fields: renaming one or making it private breaks this at run time, not at compile time.
        var t = (int[,])typeof(gamemanager).GetField(table)!.GetValue(gm)!;
        Assert.Equal(rows, t.GetLength(0));
        Assert.Equal(2, t.GetLength(1));
        Assert.Equal((first, second), (t[row, 0], t[row, 1]));
    }

    [Fact]
    public void Start_up_logs_its_steps_in_order_and_greets_an_English_device()
    {
        using var content = new ContentFixture().WithCatalogue(3);
        // A German device shows that the detected language and the interface language differ:
        // "German" is logged, yet the texts and both language codes come out English.
        using var game = new GameHarness(content.Root, systemLanguage: "de-DE");
        game.Frames(1);

        var logs = game.Logs;
        var expected = new[] { "массив1,1", "Загружаем уровни", "Кол-во уровней3", ",Имя0,Имя1,Имя2", "German", "Язык - Английскийen" };
        // In this order; the host may add lines of its own between them (keeping the screen awake).
        Assert.Equal(expected, logs.Where(expected.Contains));
        Assert.Equal(Words.GreetingEn, game.LabelText("Text_Begin"));
        // The label's text alone would not show that the change was reported, so the trace must
        // hold a text record for it too.
        Assert.Contains(game.Records("text"), r => r.Get("object") == "Text_Begin" && r.Get("text") == Words.GreetingEn);
        Assert.Equal(Words.RateMessageEn, game.Gm.TextRateText.Text);
        Assert.Equal("Block language change", game.Gm.TextGame4.Text);
        Assert.Equal(("en", "en"), (game.Gm.lng, game.Gm.lng2));
        Assert.Equal((4, false, true, false), (game.Gm.chey_i, game.Gm.bfirststart, game.Gm.startnew, game.Gm.bsound));
    }

    /// <summary>
    /// Russian is chosen for ru, uk, be and lv, with or without a region after the code; the other
    /// languages tried here, German, French and Spanish among them, get English.
    /// </summary>
    [Theory]
    [InlineData("ru", true)]
    [InlineData("ru-RU", true)]
    [InlineData("uk-UA", true)]
    [InlineData("be", true)]
    [InlineData("lv-LV", true)]
    [InlineData("de", false)]
    [InlineData("fr-FR", false)]
    [InlineData("es", false)]
    [InlineData("en-US", false)]
    public void The_device_language_picks_the_greeting_and_the_interface_language(string device, bool russian)
    {
        using var content = new ContentFixture().WithCatalogue(1);
        using var game = new GameHarness(content.Root, systemLanguage: device);
        game.Frames(1);
        // The greeting carries markup and may span several lines. Its tags are stripped and only
        // the last line is compared.
        Assert.Equal(russian ? "НАЖМИТЕ НА ЭКРАН" : "CLICK TO START",
            RichText.Strip(game.LabelText("Text_Begin")).Split('\n')[^1]);
        Assert.Equal(russian ? "ru" : "en", game.Gm.lng2);
        Assert.Equal("en", game.Gm.lng); // the voice language waits for the player's choice
        // The log line about English is written only when the device is not given Russian.
        Assert.Equal(!russian, game.Logs.Contains("Язык - Английскийen"));
        // The back key may open the exit and rate panels before any choice: their words follow the device.
        Assert.Equal(russian ? ("ВЫЙТИ", "ВЫЙТИ", "ПОСТАВИТЬ 5 ЗВЕЗД") : ("EXIT", "EXIT", "PLEASE RATE 5"),
            (game.LabelText("TextExit1"), game.LabelText("TextExit2"), game.LabelText("TextRate")));
    }

    [Fact]
    public void Start_up_shows_the_first_screen_whatever_the_scene_stored()
    {
        using var content = new ContentFixture().WithCatalogue(1);
        using var game = new GameHarness(content.Root);
        // The three panels are set to the opposite of what start-up should leave, so the asserts
        // pass only if the first frame sets them itself.
        game.Gm.Pn_Start.SetActive(true);
        game.Gm.Pn_game.SetActive(true);
        game.Gm.Pn_Help.SetActive(false);
        game.Frames(1);
        Assert.True(game.Gm.Pn_Help.ActiveSelf);
        Assert.False(game.Gm.Pn_Start.ActiveSelf);
        Assert.False(game.Gm.Pn_game.ActiveSelf);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_stored_rate_of_one_hides_the_rate_button(int? stored, bool shown)
    {
        using var content = new ContentFixture().WithCatalogue(1);
        // Null means the harness writes no setting at all, which is the case of a player who has
        // never stored a rate. Values are written before the runtime is created, so start-up finds
        // them.
        var settings = stored is { } v ? new Dictionary<string, int> { ["rate"] = v } : null;
        using var game = new GameHarness(content.Root, storedSettings: settings);
        game.Frames(1);
        // Only the value 1 hides the button; both a missing value and 2 leave it shown.
        Assert.Equal(shown, game.Gm.buttonrate.ActiveSelf);
    }

    [Fact]
    public void The_first_screens_button_hides_it()
    {
        using var content = new ContentFixture().WithCatalogue(1);
        using var game = new GameHarness(content.Root);
        game.Frames(1);
        // The tap runs as a script line through the host's input, so the button must really be
        // reachable on screen, which a direct method call would not prove.
        game.Run("tap StartButton");
        Assert.False(game.Gm.Pn_Help.ActiveSelf);
    }

    [Theory]
    [InlineData(DependencyStatus.Available, false)]
    [InlineData(DependencyStatus.UnavailableMissing, true)]
    public async Task The_analytics_check_readies_the_service_or_logs_why_not(DependencyStatus status, bool logged)
    {
        using var content = new ContentFixture().WithCatalogue(1);
        var service = new FakeAnalytics(status);
        using var game = new GameHarness(content.Root, analytics: service);
        game.Frames(1);
        // The check ends on the service's thread: wait for that, not for time to pass.
        await game.Gm.AnalyticsCheck!.WaitAsync(TimeSpan.FromMinutes(1));
        game.Frames(1); // a line posted from the service's thread is written at the next frame
        // The two outcomes exclude each other: Available readies the service and logs no failure,
        // while another status logs the line ending in its name and leaves the service untouched.
        Assert.Equal(!logged, service.Readied);
        Assert.Equal(logged, game.Logs.Contains("Could not resolve all analytics dependencies: " + status));
    }

    /// <summary>
    /// Stands in for the analytics service with a status fixed by the test. It records only whether
    /// `GetDefaultInstance` was called; logged events are dropped.
    /// </summary>
    sealed class FakeAnalytics(DependencyStatus status) : IAnalyticsService
    {
        /// <summary>
        /// Volatile because the flag may be set on the service's thread and is read on the test's.
        /// </summary>
        public volatile bool Readied;

        // Completed on another thread, as a real service would.
        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => status);

        public void GetDefaultInstance() => Readied = true;
        public string EventAdImpression => "ad_impression";
        public string EventLevelUp => "level_up";
        public string EventPurchase => "purchase";
        public string ParameterLevel => "level";
        public void LogEvent(string name) { }
        public void LogEvent(string name, params EventParameter[] parameters) { }
    }
}
