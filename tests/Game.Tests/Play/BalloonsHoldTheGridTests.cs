using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>While balloons are up the child is counting: the grid under them stays quiet, the controls around it work.</summary>
public class BalloonsHoldTheGridTests
{
    /// <summary>The items of the page whose centre no balloon covers: a tap there misses every balloon.</summary>
    static List<int> UncoveredItems(BalloonTable table) =>
        table.Gm.level_roditel.Children.Select(c => c.GetComponent<ButMusic>()!.ID)
            .Where(id =>
            {
                var item = table.Game.Object("Level" + id);
                return table.Game.Scene.HitTest(table.Game.Scene.PlacementOf(item).Center)?.GameObject == item;
            }).ToList();

    [Fact]
    public void A_tap_between_the_balloons_says_nothing_and_the_count_goes_on_to_its_end()
    {
        using var table = new BalloonTable();
        table.PressTwice(7);
        table.PopNext();
        var missed = UncoveredItems(table);
        Assert.NotEmpty(missed);

        var mark = table.Mark;
        foreach (var id in missed.Take(3)) table.Game.Run("tap Level" + id, "wait 0.7");
        Assert.Empty(table.PlayedSince(mark, "audio_src"));
        Assert.Empty(table.PlayedSince(mark, "music_src"));
        Assert.Equal(1, table.Gm.xlopint);
        Assert.Equal(7, table.Gm.ID2);

        table.PopAllByCall();
        table.Game.Wait(1.1);
        // The count goes on from two, with no other number in between.
        Assert.Equal(["Music/2_en", "Music/3_en", "Music/4_en", "Music/5_en", "Music/6_en", "Music/7_en"], table.PlayedSince(mark, "audio_src"));
        Assert.False(table.Priemnik.ActiveSelf);

        // The game is over: the grid answers again.
        mark = table.Mark;
        table.Game.Run("tap Level" + missed[0]);
        Assert.Equal(["Music/" + missed[0] + "_en"], table.PlayedSince(mark, "audio_src"));
    }

    [Theory]
    [InlineData("Stop")]
    [InlineData("RightPesni")]
    [InlineData("LeftPesni")]
    [InlineData("Start_UgadaiZvuk")]
    [InlineData("Start_UgadaiKartinku")]
    public void The_player_bar_the_page_arrows_and_the_games_buttons_still_work_and_end_the_balloon_game(string control)
    {
        using var table = new BalloonTable();
        table.PressTwice(5);
        table.WaitForGate();
        Assert.True(table.Priemnik.ActiveSelf);

        table.Game.Run("tap " + control, "wait 1");
        Assert.False(table.Priemnik.ActiveSelf);
        Assert.Empty(table.Balloons);
        var gm = table.Gm;
        switch (control)
        {
            case "Stop": Assert.False(gm.bsound); break;
            case "RightPesni": Assert.Equal(2, gm.bc); break;
            case "LeftPesni": Assert.Equal(9, gm.bc); break;
            case "Start_UgadaiZvuk": Assert.InRange(gm.chey_i, 1, 12); Assert.True(gm.EarQuestionWaiting); break;
            default: Assert.InRange(gm.pictureAsked, 1, 12); Assert.Equal(gm.pictureAsked, gm.chey_i); break;
        }
    }
}
