/*
 * Checks `PlaySnd`, which takes a bare clip name, looks it up under "Music/" and plays it on
 * `music_src`. The fixture supplies silent clips of 0.3 seconds, and results are read from the
 * channel itself and from the sound trace.
 */
namespace BalloonNumbers.Game.Tests;

public class PlaySndTests
{
    [Fact]
    public void PlaySnd_plays_the_named_clip_on_the_prompt_channel()
    {
        using var content = new ContentFixture().WithCatalogue(1).WithClips(0.3, "Music/victory", "Music/PLAY");
        using var game = new GameHarness(content.Root);
        game.Frames(1);
        game.Gm.PlaySnd("victory");
        Assert.True(game.Gm.music_src.IsPlaying);
        Assert.Equal("Music/victory", game.Gm.music_src.Clip!.Path);
        Assert.Equal(["Music/victory"], game.Played("music_src"));
    }

    [Fact]
    public void Two_calls_in_one_frame_leave_only_the_second_and_a_missing_clip_silences_the_channel()
    {
        using var content = new ContentFixture().WithCatalogue(1).WithClips(0.3, "Music/victory", "Music/PLAY");
        using var game = new GameHarness(content.Root);
        game.Frames(1);
        game.Gm.PlaySnd("victory");
        game.Gm.PlaySnd("PLAY");
        Assert.Equal("Music/PLAY", game.Gm.music_src.Clip!.Path);
        // One frame is a sixtieth of a second, far less than the clip's 0.3, so the sound must
        // still be running.
        game.Frames(1);
        Assert.True(game.Gm.music_src.IsPlaying);

        // "PLAY" is still sounding here, so a failed lookup must also stop the current clip.
        game.Gm.PlaySnd("no such clip");
        Assert.Null(game.Gm.music_src.Clip);
        Assert.False(game.Gm.music_src.IsPlaying);
    }
}
