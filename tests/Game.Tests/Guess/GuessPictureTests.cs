/*
 * Drives the picture-guessing game by tapping Start_UgadaiKartinku and reads the outcome from the
 * prompt clips, the floating bubble and the manager's fields. After a tap the tests wait about 0.6
 * s, because the drawn item and its bubble are not there at once. Pressing an item answers the
 * question, and the clips that follow are timed from that press. Every test builds its own
 * GuessGame, so no state passes between them.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Guess;

public class GuessPictureTests
{
    [Fact]
    public void Page_five_floats_the_picture_of_49_in_a_bubble_tagged_Finish_that_any_item_press_removes()
    {
        using var g = new GuessGame();
        g.GoToPage(5);
        var drawn = new HashSet<int>();
        // Page 5 holds items 49 to 60, so repeated draws give a wrong item the chance to turn up
        // in the set.
        for (var round = 0; round < 12; round++)
        {
            var since = g.Tap("Start_UgadaiKartinku");
            g.Game.Wait(0.6);
            Assert.Equal(["Music/why_photo_en"], g.Prompted(since).Select(p => p.Clip));
            drawn.Add(g.Gm.chey_i);
            var bubble = g.PictureBubble!;
            Assert.Equal("Finish", bubble.Tag);
            Assert.Equal($"Sprites/img{g.Gm.chey_i:000}1", bubble.GetComponent<PuzirDvig>()!.picture!.Sprite!.Path);
            Assert.Contains($"Старт корутинаimg{g.Gm.chey_i:000}", g.Game.Logs);

            g.Catalogue.Press(55);
            g.Game.Frames(1);
            Assert.Null(g.PictureBubble);
            // The refusal of the wrong press comes 1.2 s after it; the wait lets it pass before
            // the next round reads its prompts.
            g.Game.Wait(5);
        }
        // 48 is shown on page 4, 50 and later have no picture without their numeral.
        Assert.Equal([49], drawn);
    }

    [Theory]
    [InlineData("en", true, "Music/good")]
    [InlineData("en", false, "Music/DM-CGS-02")]
    [InlineData("ru", false, "Music/DM-CGS-02")]
    public void A_picture_answer_is_judged_against_the_drawn_item_and_leaves_the_ear_list_alone(string voice, bool right, string verdict)
    {
        using var g = new GuessGame(voice: voice);
        g.GoToPage(2);
        g.Game.Run("tap Start_UgadaiZvuk", "wait 0.5");
        // ToList takes a copy; comparing azbuka2 with itself at the end would prove nothing.
        var earList = g.Gm.azbuka2.ToList();
        g.Game.Run("tap Start_UgadaiKartinku", "wait 0.6");
        var drawn = g.Gm.chey_i;
        Assert.InRange(drawn, 12, 23);
        g.Game.Frames(1);
        Assert.False(g.Game.Object("Start_UgadaiZvuk").GetComponent<Animator>()!.GetBool(QuestionIndicator.Waiting));
        // A wrong press is the neighbour of the drawn item: 15 gives 16, while 23 gives 22.
        var pressed = right ? drawn : drawn == 23 ? 22 : drawn + 1;
        // Item 12 lies on page 1: the child answers there.
        if (pressed == 12) { g.Game.Run("tap LeftPesni"); g.Catalogue.FinishBuild(); g.Gm.chey_i = drawn; g.Gm.pictureAsked = drawn; }

        var since = g.Tap("Level" + pressed);
        g.Game.Wait(5);
        var prompts = g.Prompted(since);
        Assert.StartsWith(verdict, prompts[0].Clip);
        Assert.Equal(1.2, prompts[0].At, 2);
        Assert.Equal(right, prompts.Any(p => p.Clip == "Music/victory"));
        Assert.Equal(voice == "ru" && !right, prompts.Any(p => p.Clip == "Music/плохо2"));
        Assert.Equal(earList, g.Gm.azbuka2);
        Assert.Equal(101, g.Gm.chey_i);
        Assert.Equal(gamemanager.NoPicture, g.Gm.pictureAsked);
    }

    [Fact]
    public void A_question_with_no_target_left_is_refused_without_failing()
    {
        using var g = new GuessGame();
        g.Gm.bfirststart = false;
        // Setting chey_i by hand leaves azbuka2 without a target, so even the press that matches
        // chey_i must end in the refusal clip and a reset to 101.
        g.Gm.chey_i = 5;
        var since = g.Tap("Level5");
        g.Game.Wait(2);
        Assert.Equal("Music/DM-CGS-02", g.Prompted(since).Single().Clip);
        Assert.Equal(101, g.Gm.chey_i);
    }

    [Fact]
    public void The_picture_bubble_bursts_once_saying_the_drawn_number_in_the_voice_language()
    {
        using var g = new GuessGame(voice: "de");
        g.Gm.lng = "de";
        g.Catalogue.Content.WithClips(0.2, "Music/7_de");
        g.Game.Run("tap Start_UgadaiKartinku", "wait 0.6");
        var drawn = g.Gm.chey_i;
        var bubble = g.PictureBubble!;
        var since = g.Tap("sharik");
        // The tap has already burst the bubble; this second call must not make the number sound
        // twice.
        bubble.GetComponent<PuzirDvig>()!.death();
        g.Game.Frames(1);
        Assert.Equal([$"Music/{drawn}_de"], g.Prompted(since).Select(p => p.Clip));
        Assert.True(bubble.GetComponent<PuzirDvig>()!.Death);
        // The burst bubble stays in the scene for a while: still there after 2.4 s, gone by 2.6 s.
        g.Game.Wait(2.4);
        Assert.False(bubble.IsDestroyed);
        g.Game.Wait(0.2);
        Assert.True(bubble.IsDestroyed);
    }

    /// <summary>
    /// Page 6 stands for the group: its items start at 61, past the last picture, 49.
    /// </summary>
    [Fact]
    public void Pages_six_to_nine_draw_nothing_and_without_a_question_only_the_prompt_is_heard()
    {
        using var g = new GuessGame();
        g.GoToPage(6);
        var since = g.Tap("Start_UgadaiKartinku");
        g.Game.Wait(1);
        Assert.Equal(["Music/why_photo_en"], g.Prompted(since).Select(p => p.Clip));
        Assert.Equal(101, g.Gm.chey_i);
        Assert.Null(g.PictureBubble);
    }
}
