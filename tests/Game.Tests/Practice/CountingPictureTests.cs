using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Practice;

/// <summary>The counting picture: a first tap fades it and says the next number of its group.</summary>
public class CountingPictureTests
{
    /// <summary>The number on a picture's counted badge, or null while it is not shown.</summary>
    static string? CountMark(GameObject picture) =>
        picture.FindChild("CountMark") is { ActiveSelf: true } badge ? badge.FindChild("CountMarkText")!.GetComponent<Label>()!.Text : null;

    [Theory]
    [InlineData("ru", "")]
    [InlineData("en", "_en")]
    [InlineData("de", "_de")]
    [InlineData("fr", "_fr")]
    [InlineData("es", "_es")]
    public void Tapping_the_pictures_counts_them_aloud_in_the_voice_language_and_a_second_tap_counts_nothing(string voice, string suffix)
    {
        using var practice = new PracticeGame(voice: voice);
        practice.Exercise(0, 4);
        var mark = practice.Mark;
        practice.Game.Run("tap-tag Finish 2", "tap-tag Finish 0", "tap-tag Finish 2", "tap-tag Finish 3", "tap-tag Finish 1");

        Assert.Equal(["Music/1" + suffix, "Music/2" + suffix, "Music/3" + suffix, "Music/4" + suffix],
            practice.PlayedSince(mark, "audio_src").Select(p => p.Clip));
        Assert.Equal(4, practice.Gm.clickutka);
        Assert.Equal(0, practice.Gm.clickutka2);
        Assert.Equal(["нажимаем1 " + voice, "нажимаем2 " + voice, "нажимаем3 " + voice, "нажимаем4 " + voice],
            practice.LogsSince(mark).Where(l => l.StartsWith("нажимаем", StringComparison.Ordinal)));
        // Beside the pale tint each counted picture shows the number it was counted as, once.
        Assert.Equal(["1", "2", "3", "4"], practice.TextsSince(mark, "CountMarkText"));
        Assert.Equal(["2", "4", "1", "3"], practice.Pictures(practice.Gm.level_roditel2).Select(CountMark));
        Assert.All(practice.Pictures(practice.Gm.level_roditel2), p =>
        {
            Assert.True(p.GetComponent<utka>()!.najata);
            // Red 255, green 255, blue 225, alpha 100 of 255: pale and mostly see-through.
            Assert.Equal(new Color(255 / 255f, 255 / 255f, 225 / 255f, 100 / 255f), p.GetComponent<Image>()!.Color);
        });
        // Counting shows the example label but leaves its text to the exercise.
        Assert.True(practice.Shown("sumtext"));
        Assert.Equal("", practice.Gm.sumtext.Text);
    }

    [Fact]
    public void In_a_comparison_each_side_counts_on_its_own_and_the_label_shows_left_then_right()
    {
        using var practice = new PracticeGame();
        practice.Exercise(3, 3, 4);
        var mark = practice.Mark;
        // The left group (tap group 1) comes first in the tree.
        practice.Game.Run("tap-child level_roditel4 0", "tap-child level_roditel4 1", "tap-child level_roditel3 2");
        Assert.Equal(2, practice.Gm.clickutka2);
        Assert.Equal(1, practice.Gm.clickutka);
        Assert.Equal("2   1", practice.Gm.sumtext.Text);
        Assert.Equal(["1", "2"], practice.Pictures(practice.Gm.level_roditel4).Take(2).Select(CountMark));
        Assert.Equal("1", CountMark(practice.Pictures(practice.Gm.level_roditel3)[2]));
        Assert.Equal(["Music/1_en", "Music/2_en", "Music/1_en"], practice.PlayedSince(mark, "audio_src").Select(p => p.Clip));
    }

    [Fact]
    public void A_new_exercise_starts_both_counts_again()
    {
        using var practice = new PracticeGame();
        practice.Choose(0, 1);
        practice.WaitForAnswers();
        practice.Game.Run("tap-tag Finish 0");
        Assert.Equal(1, practice.Gm.clickutka);
        practice.AnswerRight();
        Assert.Equal(0, practice.Gm.clickutka);
        practice.Game.Run("tap-tag Finish 0");
        Assert.Equal("Music/1_en", practice.Game.Played("audio_src")[^1]);
    }
}
