using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Catalogue;

/// <summary>The player bar shows what plays and at which speed.</summary>
public class PlayerMarksTests
{
    // Item 1 sings for three seconds; the other items for half a second.
    [Theory]
    [InlineData("", "play", "SndNormal")]
    [InlineData("tap Level1", "stop", "SndNormal")]
    [InlineData("tap Level1|wait 4", "play", "SndNormal")]
    [InlineData("tap Level1|wait 0.5|tap SndFast", "stop", "SndFast")]
    [InlineData("tap Level1|wait 0.5|tap SndBad", "stop", "SndBad")]
    [InlineData("tap Level1|wait 0.5|tap SndFast|tap SndFast", "stop", "SndNormal")]
    [InlineData("tap Level1|wait 0.5|tap SndFast|wait 4", "play", "SndNormal")]
    // A balloon game is playing even while no voice sounds.
    [InlineData("tap Level1|tap Level1|wait 1", "stop", "SndNormal")]
    // A pause shows the play mark; continuous play shows the stop mark while it builds its page.
    [InlineData("tap Stop|wait 1|tap Stop", "play", "SndNormal")]
    [InlineData("tap RightPesni|wait 1|tap Stop|frames 2", "stop", "SndNormal")]
    public void The_play_button_and_the_speed_buttons_show_the_state(string steps, string mark, string ringed)
    {
        using var c = new CatalogueGame(content: f => f.WithClips(3, "Music/1_en"));
        if (steps.Length > 0) c.Game.Run(steps.Split('|'));
        c.Game.Frames(1);
        Assert.Equal("Sprites/ui/" + mark, c.Gm.soundman.GetComponent<Image>()!.Sprite?.Path);
        foreach (var speed in new[] { "SndBad", "SndNormal", "SndFast" })
        {
            var edge = c.Game.Object(speed).GetComponent<Image>()!.BorderWidth;
            Assert.True(speed == ringed ? edge > 4 : edge == 4, $"{speed} ringed: {edge}");
        }
    }
}
