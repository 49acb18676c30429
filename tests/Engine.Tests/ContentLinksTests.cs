/*
 * Builds content folders holding symbolic links and checks which ones are followed. ResourceStore
 * shows what can be read through a link, and ContentLinks.Refused gives a message for each link
 * that is not used. A link is followed into a shared data folder listed in XDG_DATA_DIRS, and one
 * that stays inside the content folder is not reported.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Engine.Tests;

/// <summary>Content subfolders that are links, as packagers lay them out: followed into shared data, refused elsewhere, and named when refused.</summary>
public class ContentLinksTests
{
    [Fact]
    public void A_link_into_a_shared_data_folder_is_followed_and_one_elsewhere_is_refused_by_name()
    {
        var root = Directory.CreateTempSubdirectory("bn-links-").FullName;
        // The variable belongs to the whole process, so its old value is kept and put back in the
        // finally block.
        var before = Environment.GetEnvironmentVariable("XDG_DATA_DIRS");
        try
        {
            var content = Directory.CreateDirectory(Path.Combine(root, "content")).FullName;
            var shared = Directory.CreateDirectory(Path.Combine(root, "share", "balloon-numbers", "Sprites")).FullName;
            var home = Directory.CreateDirectory(Path.Combine(root, "home", "Sprites")).FullName;
            File.WriteAllText(Path.Combine(shared, "sun.txt"), "shared sun");
            File.WriteAllText(Path.Combine(home, "moon.txt"), "private moon");
            Directory.CreateSymbolicLink(Path.Combine(content, "Sprites"), shared);
            Directory.CreateSymbolicLink(Path.Combine(content, "Private"), home);
            Directory.CreateDirectory(Path.Combine(content, "Texts"));
            // A link to nothing, placed one level down, so the search has to go below the top
            // folder to find it.
            Directory.CreateSymbolicLink(Path.Combine(content, "Texts", "Gone"), Path.Combine(root, "nowhere"));
            // Set before the store is made, so that root/share counts as a shared data folder and
            // the Sprites link leads into it.
            Environment.SetEnvironmentVariable("XDG_DATA_DIRS", Path.Combine(root, "share"));

            var store = new ResourceStore(content);
            Assert.Equal("shared sun", store.LoadText("Sprites/sun")!.Text);
            // The file exists behind the link, so null here means refused and not missing.
            Assert.Null(store.LoadText("Private/moon"));

            // Sorted to give a fixed order: "content folder" comes before "content link".
            var refused = ContentLinks.Refused(content).Order().ToList();
            Assert.Equal(2, refused.Count);
            Assert.Equal("content folder Private is a link to " + home + ", outside the content folder: it is not used", refused[0]);
            // Only the start is compared; the message may go on after it.
            Assert.StartsWith("content link " + Path.Combine("Texts", "Gone") + " is a link to " + Path.Combine(root, "nowhere") + ", which is not there", refused[1]);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_DIRS", before);
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void A_content_folder_with_no_links_out_says_nothing()
    {
        var root = Directory.CreateTempSubdirectory("bn-links-").FullName;
        try
        {
            var content = Directory.CreateDirectory(Path.Combine(root, "content")).FullName;
            var texts = Directory.CreateDirectory(Path.Combine(content, "Texts")).FullName;
            Directory.CreateSymbolicLink(Path.Combine(content, "Words"), texts);
            Assert.Empty(ContentLinks.Refused(content));
        }
        finally { Directory.Delete(root, true); }
    }
}
