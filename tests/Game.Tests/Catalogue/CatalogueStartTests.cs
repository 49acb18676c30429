namespace BalloonNumbers.Game.Tests.Catalogue;

/// <summary>The road from the first screen to the first song, on the game's own content.</summary>
public class CatalogueStartTests
{
    [Fact]
    public void On_an_English_device_the_first_tap_pops_in_page_one_and_item_five_sings_its_English_song()
    {
        using var g = new GameHarness(GameHarness.RealContent, "en-US");
        g.Frames(1);
        g.Run("tap StartButton", "wait 1.5");

        Assert.Equal("Music/victory", g.Played("music_src").First());
        Assert.True(g.Object("Pn_Start").ActiveInHierarchy);
        Assert.Contains("создаем каталог музыки: 1", g.Logs);

        var spawns = g.Records("spawn").Where(r => r.Get("tag") == "Player").ToList();
        Assert.Equal(Enumerable.Range(1, 12).Select(n => "Level" + n), spawns.Select(r => r.Get("object")));
        var ticks = g.Records("sound").Where(r => r.Get("op") == "play" && r.Get("clip") == "Music/PLAY").ToList();
        Assert.Equal(12, ticks.Count);
        Assert.All(ticks, t => Assert.Equal("music_src", t.Get("channel")));
        for (var i = 0; i < 12; i++)
        {
            if (i > 0) Assert.InRange(spawns[i].Time - spawns[i - 1].Time, 0.07 - 1e-3, 0.07 + 1 / 60.0 + 1e-3);
            Assert.InRange(ticks[i].Time - spawns[i].Time, 0.07 - 1e-3, 0.07 + 1 / 60.0 + 1e-3);
        }

        // The game choice lies over the grid on an English device too: the kids' game first.
        g.Run("tap StartGame", "wait 1.5", "tap Level5");
        Assert.Equal("Five", g.LabelText("NamePesnia"));
        Assert.Equal(["Music/5_en"], g.Played("audio_src"));
        Assert.True(g.Gm.audio_src.IsPlaying);
    }
}
