/*
 * Checks how ResourceStore turns resource names into files under its content folder and refuses to
 * reach beyond it. Names are tried as relative paths, through a table of file names and through
 * symbolic links. The escape targets really exist outside the folder, so a null shows a refusal
 * and not merely a missing file. Misses are remembered until UseFileNames is called, so the order
 * of writes and loads matters in these tests.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Engine.Tests;

public class ResourceStoreTests
{
    [Fact]
    public void Paths_are_relative_to_content_with_the_extension_optional_and_never_leave_it()
    {
        var root = Directory.CreateTempSubdirectory("bn-res-").FullName;
        try
        {
            var content = Directory.CreateDirectory(Path.Combine(root, "content")).FullName;
            Directory.CreateDirectory(Path.Combine(content, "Texts"));
            File.WriteAllText(Path.Combine(content, "Texts", "7.txt"), "Seven");
            File.WriteAllText(Path.Combine(root, "secret.txt"), "outside");
            var store = new ResourceStore(content);

            Assert.Equal("Seven", store.LoadText("Texts/7")!.Text);
            Assert.Equal("Seven", store.LoadText("Texts/7.txt")!.Text);
            Assert.Null(store.LoadText("../secret"));
            // This name starts inside a real folder and climbs out later, so checking only how a
            // name begins would not catch it. The absolute path below needs its own check, because
            // Path.Combine drops the content folder when the second part is rooted.
            Assert.Null(store.LoadText("Texts/../../secret"));
            Assert.Null(store.LoadText(Path.Combine(root, "secret.txt")));
            Assert.Null(store.LoadClip("Music/none"));

            // A miss is remembered: a file that appears later is not looked for again.
            Assert.Null(store.LoadText("Texts/9"));
            File.WriteAllText(Path.Combine(content, "Texts", "9.txt"), "Nine");
            Assert.Null(store.LoadText("Texts/9"));
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void A_renamed_resource_is_read_from_its_own_file_and_keeps_the_name_it_was_asked_by()
    {
        var root = Directory.CreateTempSubdirectory("bn-res-").FullName;
        try
        {
            // CreateDirectory makes both levels and returns the inner one, so Parent is the
            // content folder.
            var content = Directory.CreateDirectory(Path.Combine(root, "content", "Texts")).Parent!.FullName;
            File.WriteAllText(Path.Combine(content, "Texts", "cheer.txt"), "lower");
            File.WriteAllText(Path.Combine(content, "Texts", "cheer-loud.txt"), "upper");
            File.WriteAllText(Path.Combine(root, "secret.txt"), "outside");
            var store = new ResourceStore(content);
            // Looked up before the table is given: that answer is forgotten.
            store.LoadText("Texts/Cheer");

            // Keys are the names callers ask by, values are paths without extension. A mapped path
            // is confined to the content folder too: Away points at an existing file and still
            // loads as null.
            store.UseFileNames(new Dictionary<string, string> { ["Texts/Cheer"] = "Texts/cheer-loud", ["Texts/Away"] = "../secret" });

            var upper = store.LoadText("Texts/Cheer")!;
            Assert.Equal(("Texts/Cheer", "upper"), (upper.Path, upper.Text));
            // The table tells upper from lower case, so this name misses it and reads cheer.txt.
            Assert.Equal("lower", store.LoadText("Texts/cheer")!.Text);
            Assert.Null(store.LoadText("Texts/Away"));
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void A_link_inside_the_content_folder_is_followed_only_while_it_stays_inside()
    {
        var root = Directory.CreateTempSubdirectory("bn-res-").FullName;
        try
        {
            var content = Directory.CreateDirectory(Path.Combine(root, "content")).FullName;
            var texts = Directory.CreateDirectory(Path.Combine(content, "Texts")).FullName;
            var outside = Directory.CreateDirectory(Path.Combine(root, "private")).FullName;
            File.WriteAllText(Path.Combine(outside, "diary.txt"), "outside");
            File.WriteAllText(Path.Combine(texts, "7.txt"), "Seven");
            File.CreateSymbolicLink(Path.Combine(texts, "leak.txt"), Path.Combine(outside, "diary.txt"));
            // A relative target counts from the folder holding the link: from content/Texts up
            // twice to the root, then into private.
            File.CreateSymbolicLink(Path.Combine(texts, "relative.txt"), "../../private/diary.txt");
            Directory.CreateSymbolicLink(Path.Combine(content, "Away"), outside);
            File.CreateSymbolicLink(Path.Combine(texts, "seven.txt"), "7.txt");
            Directory.CreateSymbolicLink(Path.Combine(content, "Words"), texts);
            // The content folder itself may be a link: what counts is where it really is.
            var linkedRoot = Path.Combine(root, "linked-content");
            Directory.CreateSymbolicLink(linkedRoot, content);

            // The second store is opened through a link. Comparing a file's resolved path with the
            // unresolved root would refuse even the links that stay inside.
            foreach (var store in new[] { new ResourceStore(content), new ResourceStore(linkedRoot) })
            {
                Assert.Null(store.LoadText("Texts/leak"));
                Assert.Null(store.LoadText("Texts/relative"));
                Assert.Null(store.LoadText("Away/diary"));
                Assert.Equal("Seven", store.LoadText("Texts/seven")!.Text);
                Assert.Equal("Seven", store.LoadText("Words/7")!.Text);
            }
        }
        finally { Directory.Delete(root, true); }
    }
}
