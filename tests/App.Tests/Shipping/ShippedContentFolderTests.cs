using BalloonNumbers.App.Tests.Window;
using BalloonNumbers.Engine;
using BalloonNumbers.Game;

namespace BalloonNumbers.App.Tests.Shipping;

/// <summary>What a family gets: the build output and a published game carry every content file the game asks for.</summary>
[Collection(PublishedGameCollection.Name)]
public class ShippedContentFolderTests(PublishedGame published)
{
    [Fact]
    public void The_build_output_carries_every_content_file() =>
        AssertComplete(Path.Combine(Path.GetDirectoryName(BuiltGame.Executable)!, "content"));

    [Fact]
    public void A_published_game_carries_every_content_file() =>
        AssertComplete(Path.Combine(published.Folder, "content"));

    static void AssertComplete(string content)
    {
        var missing = ContentManifest.Files.Where(f => !File.Exists(Path.Combine(content, f))).ToArray();
        Assert.Empty(missing);

        // Found the way the game finds them: the two victory sounds are two files.
        var store = new ResourceStore(content);
        store.UseFileNames(ContentManifest.FileNames);
        var rising = store.LoadClip("Music/victory");
        var chord = store.LoadClip("Music/Victory");
        Assert.NotNull(rising);
        Assert.NotNull(chord);
        Assert.NotEqual(File.ReadAllBytes(rising.File), File.ReadAllBytes(chord.File));
    }
}
