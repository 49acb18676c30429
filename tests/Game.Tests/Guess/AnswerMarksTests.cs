using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Guess;

/// <summary>A guess's answer is told by a shape beside the item's colours: a cross and a shake when wrong, a star when right.</summary>
public class AnswerMarksTests
{
    static bool Mark(GuessGame g, int item, string mark) => g.Catalogue.Item(item).FindChild(mark)!.ActiveSelf;

    [Fact]
    public void A_wrong_item_gets_the_cross_and_shakes_a_right_one_the_star_and_a_new_press_clears_them()
    {
        using var g = new GuessGame();
        g.GoToPage(2);
        g.Game.Run("tap Start_UgadaiZvuk", "wait 0.5");
        var asked = g.Gm.chey_i;
        var wrong = asked == 24 ? 23 : asked + 1;
        g.Tap("Level" + wrong);
        // Judged 1.2 s after the press: the cross comes with the refusal, and the item shakes.
        g.Game.Wait(1.25);
        Assert.Equal(["guess/sound/wrong/" + wrong], g.Judged());
        Assert.True(Mark(g, wrong, "WrongMark"));
        Assert.False(Mark(g, wrong, "RightMark"));
        Assert.Equal("wrong", g.Catalogue.Item(wrong).GetComponent<Animator>()!.Playing);
        g.Game.Wait(1);

        g.Game.Run("tap Start_UgadaiZvuk", "wait 0.5");
        g.Tap("Level" + asked);
        g.Game.Wait(1.5);
        Assert.Equal("guess/sound/right/" + asked, g.Judged()[^1]);
        Assert.True(Mark(g, asked, "RightMark"));
        Assert.False(Mark(g, asked, "WrongMark"));
        Assert.True(Mark(g, wrong, "WrongMark"), "another item's answer leaves this one's mark");

        // Pressed again, the wrong item starts afresh, its colours and its cross alike.
        g.Game.Wait(4);
        g.Tap("Level" + wrong);
        Assert.False(Mark(g, wrong, "WrongMark"));
        Assert.Equal([1, 1, 1], new[] { g.Game.Traced("show", "WrongMark"), g.Game.Traced("show", "RightMark"), g.Game.Traced("hide", "WrongMark") });
    }
}
