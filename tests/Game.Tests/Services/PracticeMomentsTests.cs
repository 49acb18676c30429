/*
 * Plays the number practice through PracticeGame and checks what it leaves outside itself:
 * level_up events in the play history, and ad lines in the trace when the practice closes. The
 * advert tests clear the trace just before closing, so only what closing causes is compared.
 */
using BalloonNumbers.Game.Platform;
using BalloonNumbers.Game.Tests.Practice;

namespace BalloonNumbers.Game.Tests.Services;

/// <summary>The number practice's part in adverts and the play history: answers kept by kind and range, the break card on closing.</summary>
public class PracticeMomentsTests
{
    [Fact]
    public void Each_answer_is_kept_with_its_kind_its_range_and_whether_it_was_right()
    {
        using var practice = new PracticeGame();
        practice.Choose(1, 0);
        practice.WaitForAnswers();
        // A wrong answer comes first, then the right one; both are kept, in that order, so the
        // right answer does not replace the wrong one.
        practice.Press(practice.WrongButton());
        practice.AnswerRight();
        var kept = EventHistory.Read(practice.Game.Events).Events
            .Where(e => e.Name == "level_up").Select(e => e.Parameter("level")).ToList();
        // The range's upper end is asked of PracticeRanges for the same kind and range as in
        // Choose, so the expected id follows the game's own limits.
        Assert.Equal(["exercise/addition/1-" + PracticeRanges.Largest(practice.Gm, 1, 0) + "/wrong",
            "exercise/addition/1-" + PracticeRanges.Largest(practice.Gm, 1, 0) + "/right"], kept);
    }

    [Fact]
    public void Closing_the_practice_shows_the_break_card_once_it_has_loaded_and_requests_the_next()
    {
        using var practice = new PracticeGame(adverts: true);
        // A function, not a list: it reads the trace at the moment it is called, after the
        // clearing and the tap.
        var ads = () => practice.Game.Records("ad").Select(r => r.Get("what")).ToList();
        practice.Game.Trace.Clear();
        practice.Game.Run("tap CloseProverka");
        Assert.Equal(["interstitial-show", "interstitial-load"], ads());
        Assert.True(practice.Shown("AdCard"));
    }

    [Fact]
    public void Closing_the_practice_before_the_first_break_card_has_loaded_shows_nothing_and_asks_for_nothing()
    {
        using var practice = new PracticeGame(adverts: true);
        // A fresh request is half a second from loading when the practice closes.
        BalloonNumbers.Game.Ad.AdHandler.InstanceIn(practice.Game.Scene)!.RequestInterstitialAd();
        practice.Game.Trace.Clear();
        practice.Game.Run("tap CloseProverka");
        // Neither a show nor a load may appear: the request already under way is left to finish.
        Assert.Empty(practice.Game.Records("ad"));
        Assert.False(practice.Shown("AdCard"));
    }
}
