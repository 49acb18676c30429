/*
 * Drives the catalogue grid through CatalogueGame and checks which records, fonts, colours,
 * backgrounds and sounds a build leaves behind. A build adds its buttons over many frames, so a
 * test starts one by a tap or StartBuildCat and calls FinishBuild before reading the grid; several
 * tests interrupt it on purpose. Unshuffled, page p from 1 to 9 starts at record 12p - 11, and
 * with 101 records page 9 holds just 97 to 100. Unless open is false, the constructor has already
 * run the first build, so ticks and styles count from there.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Catalogue;

public class GridTests
{
    [Fact]
    public void The_first_build_pops_in_twelve_buttons_with_a_tick_after_each_in_the_first_style()
    {
        // Opening is left to the test, so that nothing but the first build can have produced the
        // records read below.
        using var c = new CatalogueGame(open: false);
        c.OpenCatalogue();
        var g = c.Game;

        Assert.Contains("создаем каталог музыки: 1", g.Logs);
        var spawns = g.Records("spawn").Where(r => r.Get("tag") == "Player").ToList();
        Assert.Equal(Enumerable.Range(1, 12).Select(n => "Level" + n), spawns.Select(r => r.Get("object")));
        var ticks = g.Records("sound").Where(r => r.Get("clip") == "Music/PLAY" && r.Get("op") == "play").ToList();
        Assert.Equal(12, ticks.Count);
        var made = g.Records("log").Where(r => r.Get("text").StartsWith("создаем кнопку №")).ToList();
        Assert.Equal(Enumerable.Range(1, 12).Select(n => "создаем кнопку №" + n), made.Select(r => r.Get("text")));
        for (var i = 0; i < 12; i++)
        {
            // Buttons are 0.07 s apart, but a wait can only end on a frame, so up to one 60 Hz
            // frame is added: with 1 ms of tolerance the gap lies between 0.069 and about 0.088 s.
            if (i > 0) Assert.InRange(made[i].Time - made[i - 1].Time, 0.07 - 1e-3, 0.07 + 1 / 60.0 + 1e-3);
            Assert.True(ticks[i].Time > spawns[i].Time, "each tick follows its button");
            // The twelfth tick has no following button, hence the bound of 11.
            if (i < 11) Assert.True(ticks[i].Time <= spawns[i + 1].Time, "and comes before the next");
        }

        Assert.Equal(Enumerable.Range(1, 12), c.GridIds());
        foreach (var child in c.Gm.level_roditel.Children)
        {
            var label = child.GetChild(2).GetComponent<Label>()!;
            Assert.Equal(c.Gm.colorar[0], label.Color);
            Assert.Same(c.Gm.fontsar[0], label.Font);
            Assert.Equal(child.GetComponent<ButMusic>()!.ID.ToString(), label.Text);
        }
        Assert.Equal("Sprites/ui/background3", c.Gm.mybg.GetComponent<Image>()!.Sprite?.Path);
        Assert.False(c.Gm.startnew);
        Assert.False(c.Gm.brnd);
        Assert.Equal(101, c.Gm.chey_i);
        Assert.Equal(1, c.Gm.bc);
    }

    /// <summary>
    /// Page 9 starts at 12 * 9 - 11 = 97 and stops at the last record, 100, so it has four buttons.
    /// Pages 0 and 10 both fall back to records 0 to 11, while bc and page still keep the number
    /// that was asked for.
    /// </summary>
    [Theory]
    [InlineData(9, 97, 100, 9)]
    [InlineData(2, 13, 24, 2)]
    [InlineData(0, 0, 11, 0)]
    [InlineData(10, 0, 11, 10)]
    public void A_page_shows_its_twelve_records_and_pages_outside_one_to_nine_show_0_to_11(int page, int first, int last, int bc)
    {
        using var c = new CatalogueGame();
        c.Gm.StartBuildCat(page, false);
        c.FinishBuild();
        Assert.Equal(Enumerable.Range(first, last - first + 1), c.GridIds());
        Assert.Equal(bc, c.Gm.bc);
        Assert.Equal(page, c.Gm.page);
    }

    /// <summary>
    /// The number is the index into colorar expected for that voice language.
    /// </summary>
    [Theory]
    [InlineData("ru", 0)]
    [InlineData("en", 2)]
    [InlineData("de", 7)]
    [InlineData("fr", 6)]
    [InlineData("es", 8)]
    public void A_later_build_colours_by_the_voice_language_keeps_the_font_and_ticks_nothing(string voice, int colour)
    {
        using var c = new CatalogueGame(voice: voice);
        // The first build has already played its twelve ticks on this channel, so the check
        // compares counts before and after instead of expecting none.
        var ticksBefore = c.Game.Played("music_src").Count;
        // A font other than the first build's 0 shows that a later build keeps fid rather than
        // resetting it.
        c.Gm.fid = 4;
        c.Gm.StartBuildCat(3, false);
        c.FinishBuild();
        foreach (var child in c.Gm.level_roditel.Children)
        {
            var label = child.GetChild(2).GetComponent<Label>()!;
            Assert.Equal(c.Gm.colorar[colour], label.Color);
            Assert.Same(c.Gm.fontsar[4], label.Font);
        }
        Assert.Equal(ticksBefore, c.Game.Played("music_src").Count);
    }

    // A restyle moves to the next of the six fonts, from the last back to the first.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    [InlineData(5, 0)]
    public void A_restyle_moves_to_the_next_font_and_wraps_after_the_sixth(int before, int after)
    {
        using var c = new CatalogueGame();
        c.Gm.fid = before;
        c.Game.Run("tap RndColor");
        c.FinishBuild();
        Assert.Equal(after, c.Gm.fid);
        Assert.All(c.Gm.level_roditel.Children, b => Assert.Same(c.Gm.fontsar[after], b.GetChild(2).GetComponent<Label>()!.Font));
    }

    [Fact]
    public void Later_builds_show_each_of_the_six_backgrounds_and_no_other_picture()
    {
        // The seed is fixed, so the run repeats exactly. If the six pictures are equally likely,
        // 40 builds miss at least one with a chance of about 0.4 percent, so a change in how
        // random numbers are drawn could in rare cases upset this test.
        using var c = new CatalogueGame();
        var seen = new HashSet<string>();
        for (var i = 0; i < 40; i++)
        {
            c.Game.Run("tap RightPesni");
            // Each build must end before the next tap, since a tap during a build does not turn
            // the page.
            c.FinishBuild();
            // A missing picture is recorded as "none", which makes the set comparison fail.
            seen.Add(c.Gm.mybg.GetComponent<Image>()!.Sprite?.Path ?? "none");
        }
        Assert.Equal(Enumerable.Range(0, 6).Select(i => "Sprites/ui/background" + i).ToHashSet(), seen);
    }

    [Fact]
    public void Restyling_moves_to_the_next_font_colours_at_random_ticks_and_stops_the_song()
    {
        using var c = new CatalogueGame();
        c.Press(5);
        c.Game.Frames(2);
        c.Gm.RndColor();
        // The build must already be running when RndColor returns, before another frame has
        // passed.
        Assert.True(c.Gm.BuildRunning);
        c.FinishBuild();
        Assert.Equal(1, c.Gm.fid);
        Assert.False(c.Gm.IsSequenceRunning("PlaySndPesnia"));
        var ticks = c.Game.Played("music_src").Count(p => p == "Music/PLAY");
        // Twelve ticks come from the constructor's first build and twelve from the restyle.
        Assert.Equal(24, ticks);
        // The random colour comes from indices 0 to 10 of colorar; the range end 11 is exclusive.
        Assert.All(c.Gm.level_roditel.Children, b =>
            Assert.Contains(b.GetChild(2).GetComponent<Label>()!.Color, c.Gm.colorar[..11]));
    }

    [Theory]
    [InlineData("RightPesni", 9, 1)]
    [InlineData("LeftPesni", 1, 9)]
    [InlineData("RightPesni", 4, 5)]
    [InlineData("LeftPesni", 4, 3)]
    public void Pages_turn_and_wrap_around(string button, int from, int to)
    {
        using var c = new CatalogueGame();
        c.Gm.StartBuildCat(from, false);
        c.FinishBuild();
        c.Game.Run("tap " + button);
        c.FinishBuild();
        Assert.Equal(to, c.Gm.bc);
        var first = 12 * to - 11;
        // For page 9, first is 97 and Min(12, 101 - 97) gives 4 buttons; for page 1, first is 1
        // and the full 12 remain.
        Assert.Equal(Enumerable.Range(first, Math.Min(12, 101 - first)), c.GridIds());
        // The click is still the last sound on this channel after the build, because a page turn
        // adds no ticks.
        Assert.Equal("Music/DM-CGS-21", c.Game.Played("music_src").Last());
    }

    [Fact]
    public void A_page_turn_during_a_build_only_clicks_and_the_page_stays()
    {
        using var c = new CatalogueGame();
        // After 0.3 s the build of page 2 is still under way. The second tap clicks and logs the
        // page it would go to, 3, yet bc stays at 2.
        c.Game.Run("tap RightPesni", "wait 0.3", "tap RightPesni");
        Assert.Contains("категория вправо 3", c.Game.Logs);
        Assert.Equal(2, c.Game.Played("music_src").Count(p => p == "Music/DM-CGS-21"));
        c.FinishBuild();
        Assert.Equal(2, c.Gm.bc);
        Assert.Equal(Enumerable.Range(13, 12), c.GridIds());
    }

    [Fact]
    public void A_build_started_during_another_replaces_it_and_the_grid_holds_one_page()
    {
        using var c = new CatalogueGame();
        c.Gm.StartBuildCat(2, false);
        c.Game.Wait(0.3);
        c.Gm.StartBuildCat(5, false);
        c.Game.Wait(0.2);
        c.Gm.StartBuildCat(7, false);
        c.FinishBuild();
        // The extra second gives a replaced build that was still alive the time to add buttons,
        // which would then show up in the grid.
        c.Game.Wait(1);
        // Page 7 starts at 12 * 7 - 11 = 73.
        Assert.Equal(Enumerable.Range(73, 12), c.GridIds());
        Assert.Equal(7, c.Gm.bc);
    }

    /// <summary>
    /// The number is the page left at the end: SndRandom goes back to page 1, while the two
    /// restyles rebuild page 2, the one being turned to.
    /// </summary>
    [Theory]
    [InlineData("SndRandom", 1)]
    [InlineData("RndColor", 2)]
    [InlineData("RndFonts", 2)]
    public void Stopping_everything_during_a_page_build_ends_with_one_whole_page_built_anew(string operation, int page)
    {
        using var c = new CatalogueGame();
        c.Game.Run("tap RightPesni", "wait 0.3");
        // Without this check a build that ended early would let the test pass without any
        // interruption.
        Assert.True(c.Gm.BuildRunning);
        Action stopEverything = operation switch
        {
            "SndRandom" => c.Gm.SndRandom,
            "RndColor" => c.Gm.RndColor,
            _ => c.Gm.RndFonts,
        };
        stopEverything();
        c.FinishBuild();
        c.Game.Wait(1);
        Assert.Equal(Enumerable.Range(12 * page - 11, 12), c.GridIds());
        Assert.Equal(page, c.Gm.bc);
        Assert.False(c.Gm.BuildRunning);
    }

    [Fact]
    public void A_build_cut_off_by_stopping_everything_keeps_its_buttons_and_holds_up_nothing()
    {
        using var c = new CatalogueGame();
        c.Game.Run("tap RightPesni", "wait 0.3");
        c.Gm.StopAllSequences();
        c.Game.Wait(1);
        // The cut leaves a partial page: at least one button but fewer than twelve, and none from
        // outside page 2's records 13 to 24.
        Assert.InRange(c.GridIds().Count, 1, 11);
        Assert.All(c.GridIds(), id => Assert.InRange(id, 13, 24));
        // A flag left set by the cut build would make later page turns click without turning, as
        // they do during a real build.
        Assert.False(c.Gm.BuildRunning);

        c.Press(c.GridIds()[0]);
        Assert.Equal("Music/13_en", c.Game.Played("audio_src").Single());
        c.Game.Run("tap RightPesni");
        c.FinishBuild();
        // The turn goes from page 2 to page 3, so the cut build still counts as the current page.
        Assert.Equal(Enumerable.Range(25, 12), c.GridIds());
    }

    [Fact]
    public void A_language_change_during_a_page_turn_leaves_that_page_once_in_the_new_language_colour()
    {
        using var c = new CatalogueGame();
        // With the counter at 1, the next language tap selects German, whose later builds use
        // colour 7.
        c.Gm.lngchetchik = 1;
        c.Game.Run("tap RightPesni", "wait 0.3", "tap NewChangeLng");
        c.FinishBuild();
        c.Game.Wait(1);
        Assert.Equal("de", c.Gm.lng);
        Assert.Equal(Enumerable.Range(13, 12), c.GridIds());
        Assert.All(c.Gm.level_roditel.Children, b => Assert.Equal(c.Gm.colorar[7], b.GetChild(2).GetComponent<Label>()!.Color));
    }

    [Fact]
    public void Under_digit_locking_any_page_shows_page_one_with_items_3_to_12_locked()
    {
        using var c = new CatalogueGame();
        c.Gm.zorfiblocking = true;
        c.Gm.zorfiopen = 4;
        c.Gm.StartBuildCat(5, false);
        c.FinishBuild();
        Assert.Equal(Enumerable.Range(1, 12), c.GridIds());
        var locked = c.Gm.level_roditel.Children.Where(b => b.GetChild(3).ActiveSelf).Select(b => b.GetComponent<ButMusic>()!.ID);
        // Range takes a start and a count, so this is 3 to 12; child 3 of a button is its lock.
        Assert.Equal(Enumerable.Range(3, 10), locked);
        // page keeps the request, 5, while bc holds the page actually shown, 1. The build also
        // sets zorfiopen back from 4 to 1.
        Assert.Equal(5, c.Gm.page);
        Assert.Equal(1, c.Gm.bc);
        Assert.Equal(1, c.Gm.zorfiopen);
        Assert.Contains("открываем замок2", c.Game.Logs);
    }

    [Fact]
    public void A_hidden_record_keeps_its_place_among_the_buttons_and_goes_with_the_next_build()
    {
        // The content callback runs after the default catalogue is written, so this text takes its
        // place before the game starts.
        using var c = new CatalogueGame(content: f => f.WithCatalogueText(HiddenThird()));
        c.Gm.StartBuildCat(1, false);
        c.FinishBuild();
        var children = c.Gm.level_roditel.Children;
        Assert.Equal("Level3", children[2].Name);
        Assert.False(children[2].ActiveSelf);
        Assert.Equal("Level4", children[3].Name);
        // The constructor's build had made a hidden Level3 too; if clearing the grid passed over
        // inactive buttons, there would be 13 children here.
        Assert.Equal(12, children.Count);
    }

    [Fact]
    public void The_selected_record_survives_a_rebuild_as_Last_with_its_flag_cleared()
    {
        using var c = new CatalogueGame();
        c.Press(5);
        // The old button is kept so that Last can be shown to point at a new object, not at the
        // one the rebuild removed.
        var old = c.Gm.Last;
        c.Gm.StartBuildCat(1, false);
        c.FinishBuild();
        Assert.NotSame(old, c.Gm.Last);
        Assert.Same(c.Item(5), c.Gm.Last);
        Assert.False(c.Gm.questions[5].Down);
    }

    [Fact]
    public void The_shuffle_moves_whole_items_so_each_button_says_shows_and_names_the_same_number()
    {
        using var c = new CatalogueGame();
        var records = c.Gm.questions.ToArray();
        c.Game.Run("tap Random");
        c.FinishBuild();
        // RecordAt maps a place in the grid order to a record index. The sorted list must equal 0
        // to 100, so no record is lost or doubled, and no record may stay in its own place.
        var places = Enumerable.Range(0, 101).Select(c.Gm.RecordAt).ToList();
        Assert.Equal(Enumerable.Range(0, 101), places.Order());
        Assert.All(Enumerable.Range(0, 101), p => Assert.NotEqual(p, places[p]));
        // The shuffle changes only the mapping; the questions array keeps its order, so a record
        // index means the same item before and after.
        Assert.Equal(records, c.Gm.questions);
        // Page one covers places 1 to 12, now filled with whatever records the mapping puts there.
        Assert.Equal(places.GetRange(1, 12), c.GridIds());

        // The fifth button: its number, its voice, its title and its words belong to one item.
        var shown = c.Gm.level_roditel.GetChild(4);
        var n = shown.GetComponent<ButMusic>()!.ID;
        Assert.NotEqual(5, n);
        Assert.Equal(n.ToString(), shown.GetChild(2).GetComponent<Label>()!.Text);
        Assert.Equal("Level" + n, shown.Name);
        c.Press(n);
        Assert.Equal("Music/" + n + "_en", c.Game.Played("audio_src").Last());
        Assert.Equal("Name" + n, c.Game.LabelText("NamePesnia"));
        c.Game.Run("tap ShowPesnia");
        Assert.Equal("Sprites/img" + n.ToString("000"), c.Gm.Img_Pesni.Sprite?.Path);
    }

    static string HiddenThird()
    {
        // Twenty records are enough for page one. The flag is written out as lower-case text
        // because a C# bool would print as True or False, which JSON does not accept.
        var items = Enumerable.Range(0, 20).Select(n =>
            $"{{\"string1\":\"Имя{n}\",\"string1_EN\":\"Name{n}\",\"skrit\":{(n == 3 ? "true" : "false")}}}");
        return "[" + string.Join(",", items) + "]";
    }

    [Theory]
    [InlineData("en", "tap RightPesni", "Choose a number")]
    [InlineData("de", "tap LeftPesni", "Nummer auswählen")]
    [InlineData("ru", "tap RightPesni", "Выберите цифру")]
    public void A_page_turn_shows_the_pages_own_title_not_the_item_heard_last(string voice, string turn, string title)
    {
        using var c = new CatalogueGame(voice: voice);
        c.Press(4);
        // Makes sure the press really replaced the page title, as otherwise the last check would
        // hold without the page turn doing anything.
        Assert.NotEqual(title, c.Game.LabelText("NamePesnia"));
        c.Game.Run(turn);
        c.FinishBuild();
        Assert.Equal(title, c.Game.LabelText("NamePesnia"));
    }
}
