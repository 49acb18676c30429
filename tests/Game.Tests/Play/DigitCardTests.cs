/*
 * Checks the digit cards that spaun2 puts on the game panel: what a card shows, its place among
 * the panel's children, its removal by a tap and how many stay at once. Two tests call spaun2
 * directly and read the newest card from GMShar2, while two others go through StartGame and find
 * the live cards by the object name "zorfik". A last test ties the panel's visibility to the
 * catalogue screen. Frames are run between an action and a check wherever the scene has to catch
 * up.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

public class DigitCardTests
{
    [Fact]
    public void A_card_shows_its_digit_in_one_of_the_first_twelve_colours()
    {
        using var table = new BalloonTable();
        var gm = table.Gm;
        // Twelve card colours and a thirteenth that must never be drawn.
        gm.colorar = Enumerable.Range(0, 13).Select(i => new Color(i / 20f, 0.5f, 0.5f, 1)).ToArray();

        var used = new HashSet<Color>();
        // Forty rounds make the count below dependable: an even draw from twelve colours would
        // hardly ever give three or fewer different ones.
        for (var round = 0; round < 40; round++)
        {
            gm.spaun2(System.Numerics.Vector2.Zero, 12);
            var card = gm.GMShar2!;
            Assert.Equal("12", card.GetComponent<zorfik>()!.zorfa_text.Text);
            Assert.Same(gm.Pn_game, card.Parent);
            Assert.Equal(System.Numerics.Vector3.Zero, card.LocalPosition);
            used.Add(card.GetComponent<Image>()!.Color);
            // The card is removed before the next round, so cards do not pile up on the panel
            // while colours are collected.
            table.Game.Scene.Destroy(card);
            table.Game.Frames(1);
        }
        // Entry 12 has red 12 / 20 = 0.6, which no other entry shares, so meeting it in the set
        // could only mean that index 12 was drawn.
        Assert.DoesNotContain(gm.colorar[12], used);
        Assert.True(used.Count > 3, "the card colour is drawn, not fixed");
    }

    [Fact]
    public void A_card_lies_at_place_5_of_the_game_panel_and_above_the_cards_of_earlier_games()
    {
        using var table = new BalloonTable();
        var gm = table.Gm;
        // Seven fillers put children beyond index 5, so place 5 lies inside the list and differs
        // from simply adding at the end.
        for (var i = 0; i < 7; i++) table.Game.Scene.CreateObject("Filler" + i, gm.Pn_game);
        // The panel's own children (the bubble spawner and its field) come first, then the fillers.
        var before = gm.Pn_game.Children.ToList();

        gm.spaun2(System.Numerics.Vector2.Zero, 3);
        var first = gm.GMShar2!;
        Assert.Equal(5, first.SiblingIndex);
        // The second card does not take place 5 again. It goes to 6, behind the first, and so is
        // drawn over it.
        gm.spaun2(System.Numerics.Vector2.Zero, 5);
        var second = gm.GMShar2!;

        // Drawn in child order: the five first children, the 3, the 5 on top of it, then the rest.
        var order = gm.Pn_game.Children.ToList();
        Assert.Equal(before.Take(5), order.Take(5));
        Assert.Equal([first, second], order.Skip(5).Take(2));
        Assert.Equal(before.Skip(5), order.Skip(7));
    }

    [Fact]
    public void Pressing_a_card_laughs_and_removes_it_and_two_games_leave_two_cards()
    {
        using var table = new BalloonTable();
        table.Game.Frames(2);
        table.StartGame(2);
        table.StartGame(3);
        table.Game.Frames(1);
        var cards = table.Gm.Pn_game.Children.Where(c => c.Name == "zorfik" && !c.IsDestroyed).ToList();
        Assert.Equal(["2", "3"], cards.Select(c => c.GetComponent<zorfik>()!.zorfa_text.Text));
        Assert.Same(cards[1], table.Gm.GMShar2);
        Assert.True(table.Gm.Pn_game.ActiveInHierarchy, "the game panel shows with the catalogue");

        var mark = table.Mark;
        // tap-child addresses a child by its place, so the index is read from the card at the
        // moment of the tap.
        table.Game.Run($"tap-child Pn_game {cards[1].SiblingIndex}");
        Assert.Equal(["Music/smex3"], table.PlayedSince(mark, "music_src"));
        Assert.True(cards[1].IsDestroyed);
        Assert.False(cards[0].IsDestroyed);
    }

    [Fact]
    public void Cards_stay_until_tapped_but_a_thirteenth_sends_the_oldest_away()
    {
        using var table = new BalloonTable();
        table.Game.Frames(2);
        List<string> Cards() => table.Gm.Pn_game.Children.Where(c => c.Name == "zorfik" && !c.IsDestroyed)
            .Select(c => c.GetComponent<zorfik>()!.zorfa_text.Text).ToList();
        for (var n = 1; n <= 12; n++) table.StartGame(n);
        table.Game.Frames(1);
        Assert.Equal(Enumerable.Range(1, 12).Select(n => n.ToString()), Cards());

        table.StartGame(7);
        table.StartGame(4);
        table.Game.Frames(1);
        // The card for 7 is the thirteenth and pushes out 1; the card for 4 then pushes out 2.
        // That leaves 3 to 12 followed by 7 and 4, in order of arrival, with repeated digits
        // allowed.
        Assert.Equal(Enumerable.Range(3, 10).Select(n => n.ToString()).Concat(["7", "4"]), Cards());
        Assert.Equal("4", table.Gm.GMShar2!.GetComponent<zorfik>()!.zorfa_text.Text);
    }

    [Fact]
    public void The_game_panel_shows_and_hides_with_the_catalogue_screen()
    {
        using var table = new BalloonTable();
        Assert.True(table.Gm.Pn_game.ActiveSelf);
        // Only the catalogue screen is switched off here. The game panel follows it during the
        // next frame, so the check needs that frame.
        table.Gm.Pn_Start.SetActive(false);
        table.Game.Frames(1);
        Assert.False(table.Gm.Pn_game.ActiveSelf);
    }
}
