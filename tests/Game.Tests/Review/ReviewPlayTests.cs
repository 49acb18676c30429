using System.Text.Json;
using BalloonNumbers.Game.Platform;
using BalloonNumbers.Game.Tests.Children;

namespace BalloonNumbers.Game.Tests.Review;

/// <summary>A number missed comes back: not the same day, first the next day, and up a step when it is right.</summary>
public sealed class ReviewPlayTests
{
    /// <summary>Where <paramref name="number"/> stands in a review file: "step due".</summary>
    static string Entry(string? file, int number)
    {
        Assert.NotNull(file);
        using var doc = JsonDocument.Parse(file);
        var e = doc.RootElement.GetProperty(number.ToString());
        return e.GetProperty("step").GetInt32() + " " + e.GetProperty("due").GetString();
    }

    static bool Marked(FamilyGame g, int number) => g.Game.Object("Level" + number).FindChild("ReviewMark")!.ActiveSelf;

    /// <summary>The number clips the ear asked in the voice language (not the item songs), in order.</summary>
    static List<string> AskedClips(FamilyGame g) =>
        g.Game.Played("music_src").Where(c => c.EndsWith("_en") && int.TryParse(c["Music/".Length..^3], out _)).ToList();

    [Fact]
    public void A_number_missed_today_is_due_tomorrow_asked_first_by_the_ear_and_a_right_answer_moves_it_to_the_three_day_step()
    {
        var family = new MemoryFamilyFiles();
        int missed;
        using (var today = new FamilyGame(family))
        {
            today.Start();
            // The first question answered right, the second wrong: the number missed is not the one asked first today.
            today.Ear(asked => asked);
            missed = today.Ear(asked => asked == 1 ? 2 : 1);
            Assert.Contains("guess/sound/wrong/" + (missed == 1 ? 2 : 1), today.Game.Moments);
            Assert.Equal("0 2026-12-25", Entry(family.Review(null), missed));
            Assert.False(today.Gm.DueToday(missed));
            Assert.False(Marked(today, missed));
            // Asked again today, it comes in the list's own order: the same question waits.
            today.Game.Run("tap Start_UgadaiZvuk", "wait 0.5");
            Assert.Equal(missed, today.Gm.chey_i);
        }

        // Without the schedule the next day's ear would start elsewhere.
        using (var control = new FamilyGame(new MemoryFamilyFiles(), day: 2))
        {
            control.Start();
            control.Game.Run("tap Start_UgadaiZvuk", "wait 0.5");
            Assert.NotEqual(missed, control.Gm.chey_i);
        }

        using var tomorrow = new FamilyGame(family, day: 2);
        tomorrow.Start();
        Assert.True(Marked(tomorrow, missed));
        Assert.Equal(1, Enumerable.Range(1, 12).Count(n => Marked(tomorrow, n)));
        var asked = tomorrow.Ear(n => n);
        Assert.Equal(missed, asked);
        Assert.Equal($"Music/{missed}_en", AskedClips(tomorrow)[0]);
        Assert.Contains("guess/sound/right/" + missed, tomorrow.Game.Moments);
        Assert.Equal("1 2026-12-28", Entry(family.Review(null), missed));
        Assert.False(Marked(tomorrow, missed));
    }

    [Fact]
    public void A_wrong_picture_answer_puts_the_item_shown_on_the_schedule_not_the_one_pressed()
    {
        using var g = new Guess.GuessGame();
        g.GoToPage(2);
        g.Game.Run("tap Start_UgadaiKartinku", "wait 0.6");
        var drawn = g.Gm.chey_i;
        var pressed = drawn == 23 ? 22 : drawn + 1;
        g.Game.Run("tap Level" + pressed, "wait 5");
        Assert.Contains($"guess/picture/wrong/{pressed}", g.Game.Moments);
        Assert.Equal([drawn], ReviewSchedule.Parse(((MemoryFamilyFiles)g.Game.Platform.Family).Review(null)).Entries.Keys);
    }

    [Fact]
    public void A_wrong_practice_answer_enters_the_schedule_and_the_next_day_the_counting_run_asks_due_numbers_first()
    {
        var family = new MemoryFamilyFiles();
        int first;
        using (var today = new FamilyGame(family))
        {
            today.Start();
            OpenCounting(today);
            first = today.Gm.zorfaz;
            // A wrong count: the right answer goes on the schedule, a day away.
            today.Gm.Click_Proverka(first + 1, today.Game.Object("but1"));
            today.Game.Wait(3);
            Assert.Equal("0 2026-12-25", Entry(family.Review(null), first));
        }

        // The run of the next day asks 7 and the number missed before anything else, in rising order.
        var schedule = ReviewSchedule.Parse(family.Review(null));
        schedule.Missed(7, new DateOnly(2026, 12, 24));
        family.WriteReview(null, schedule.Format());
        using var tomorrow = new FamilyGame(family, day: 2);
        tomorrow.Start();
        OpenCounting(tomorrow);
        var askedFirst = tomorrow.Gm.zorfaz;
        tomorrow.Gm.Click_Proverka(askedFirst, tomorrow.Game.Object("but1"));
        tomorrow.Game.Wait(4);
        var askedSecond = tomorrow.Gm.zorfaz;
        Assert.Equal(new[] { first, 7 }.Distinct().Order(), first == 7 ? [askedFirst] : [askedFirst, askedSecond]);
        Assert.Equal("1 2026-12-28", Entry(family.Review(null), askedFirst));
    }

    static void OpenCounting(FamilyGame g)
    {
        g.Game.Run("down ButDown", "frames 89", "up ButDown", "frames 1", "tap SelectGame:0", "tap SelectZorfi:1", "wait 2");
        Assert.True(g.Shown("Pn_Proverka"));
    }
}
