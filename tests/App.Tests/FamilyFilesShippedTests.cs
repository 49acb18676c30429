/*
 * Drives the launcher with tap scripts in a throw-away folder and judges it by what it leaves
 * behind: the trace, the event files, the review files and whatever was set aside. Each test
 * plants its files first, calls Run, and only then reads the results through Trace, Showed and
 * Events. A second Run in the same folder acts as a restart with the earlier files still there,
 * while the trace is expected to hold the latest run only.
 */
using System.Text.Json;
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.App.Tests;

/// <summary>The family's files through the shipped launcher: children.json, each child's history and review file, and damaged ones.</summary>
public class FamilyFilesShippedTests
{
    static List<JsonElement> Trace(LaunchFolder folder) =>
        File.ReadAllLines(folder.TracePath).Select(l => JsonDocument.Parse(l).RootElement).ToList();

    /// <summary>
    /// The kind is tested first because GetProperty throws on a missing name, so the object is
    /// asked for on show records alone.
    /// </summary>
    static bool Showed(LaunchFolder folder, string name) =>
        Trace(folder).Any(r => r.GetProperty("kind").GetString() == "show" && r.GetProperty("object").GetString() == name);

    /// <summary>
    /// A missing file counts as no events. A line that does not parse becomes "damaged", so it
    /// fails a comparison instead of vanishing.
    /// </summary>
    static List<string> Events(string file) =>
        File.Exists(file) ? File.ReadAllLines(file).Select(l => AnalyticsEventLine.TryParse(l, out var e) ? e!.Name : "damaged").ToList() : [];

    static void Run(LaunchFolder folder, params string[] script)
    {
        // The script file is written while the arguments are built, so it exists before the
        // launcher starts.
        var (code, _, err) = folder.Launch(folder.Headless("--seed", "3", "--script", folder.Script(script), "--trace", folder.TracePath));
        Assert.True(code == 0, err);
    }

    [Fact]
    public void Two_children_each_write_their_own_history_and_review_file_under_the_data_folder()
    {
        using var folder = new LaunchFolder().WithNumberedCatalogue(30);
        Directory.CreateDirectory(folder.Settings);
        File.WriteAllText(Path.Combine(folder.Settings, "children.json"),
            """[{"id": "1", "picture": 0, "name": "Anna"}, {"id": "b7", "picture": 4, "name": "Bo"}]""");
        // The child with id "1" writes straight into analytics; the other has a subfolder named by
        // its id, b7.
        var first = Path.Combine(folder.Settings, "analytics", "events.jsonl");
        var bo = Path.Combine(folder.Settings, "analytics", "b7", "events.jsonl");

        // Bo plays item 3 and answers the ear wrong at least once.
        Run(folder, "tap StartButton", "tap Child:1", "tap StartGame", "wait 1", "tap Level3", "wait 2",
            "tap Start_UgadaiZvuk", "wait 0.5", "tap Level1", "wait 3", "tap Start_UgadaiZvuk", "wait 0.5", "tap Level2", "wait 3");
        Assert.True(Showed(folder, "Pn_Children"));
        // Child:1 is the second entry, Bo, yet the session start lands in the first child's file.
        // His song must not.
        Assert.Equal(["session_start"], Events(first));
        Assert.Contains("song_3", Events(bo));
        Assert.False(File.Exists(Path.Combine(folder.Settings, "analytics", "review.json")));
        using (var review = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Settings, "analytics", "b7", "review.json"))))
        {
            // A new entry sits at step 0 and falls due the next day by the local clock.
            var tomorrow = DateOnly.FromDateTime(DateTime.Now).AddDays(1).ToString("yyyy-MM-dd");
            var entries = review.RootElement.EnumerateObject().ToList();
            // Assert.All passes on an empty list, so the entries must be shown to exist first.
            Assert.NotEmpty(entries);
            Assert.All(entries, e => Assert.Equal((0, tomorrow), (e.Value.GetProperty("step").GetInt32(), e.Value.GetProperty("due").GetString())));
        }

        // Anna, the first child, keeps today's file.
        Run(folder, "tap StartButton", "tap Child:0", "tap StartGame", "wait 1", "tap Level4", "wait 2");
        // Two runs leave two session starts, and only Anna's own song follows. play_minute events
        // are left out of the comparison.
        Assert.Equal(["session_start", "session_start", "song_4"], Events(first).Where(n => n != "play_minute"));
        Assert.DoesNotContain("song_4", Events(bo));
    }

    public static TheoryData<string> DamagedLists => ["not JSON", "an object", "a link", "a folder"];

    [Theory]
    [MemberData(nameof(DamagedLists))]
    public void A_damaged_list_is_set_aside_once_and_the_game_starts_with_one_child(string what)
    {
        using var folder = new LaunchFolder().WithNumberedCatalogue(30);
        Directory.CreateDirectory(folder.Settings);
        var list = Path.Combine(folder.Settings, "children.json");
        var outside = Path.Combine(folder.Root, "outside.json");
        var two = """[{"id": "1", "picture": 0}, {"id": "2", "picture": 1}]""";
        switch (what)
        {
            case "not JSON": File.WriteAllText(list, "[{\"id\": \"1\", \"pic"); break;
            case "an object": File.WriteAllText(list, """{"id": "1", "picture": 0}"""); break;
            case "a link":
                // The target is a valid list of two children, so reading through the link would
                // bring up Pn_Children. The link itself has to be moved and its target left
                // unchanged.
                File.WriteAllText(outside, two);
                File.CreateSymbolicLink(list, outside);
                break;
            case "a folder": Directory.CreateDirectory(list); break;
        }

        Run(folder, "tap StartButton", "tap StartGame", "wait 1");
        Assert.False(Showed(folder, "Pn_Children"));
        // Path.Exists also accepts a folder, which File.Exists would not.
        Assert.True(Path.Exists(Path.Combine(folder.Settings, "children.damaged.json")));
        Assert.False(Path.Exists(list));
        if (what == "a link") Assert.Equal(two, File.ReadAllText(outside));
        Assert.Contains(Trace(folder), r => r.GetProperty("kind").GetString() == "log"
            && r.GetProperty("text").GetString()!.StartsWith("children.json was damaged"));

        // Set aside once: the next start finds nothing to move.
        Run(folder, "tap StartButton", "wait 1");
        Assert.DoesNotContain(Trace(folder), r => r.GetProperty("kind").GetString() == "log"
            && r.GetProperty("text").GetString()!.Contains("damaged"));
    }

    [Fact]
    public void A_damaged_review_file_is_set_aside_and_the_child_starts_with_an_empty_schedule()
    {
        using var folder = new LaunchFolder().WithNumberedCatalogue(30);
        var analytics = Directory.CreateDirectory(Path.Combine(folder.Settings, "analytics")).FullName;
        File.WriteAllText(Path.Combine(analytics, "review.json"), "{\"3\": {\"step\": 0, \"due\": \"20");

        Run(folder, "tap StartButton", "tap StartGame", "wait 1");
        // The cut-off text must survive unchanged under the new name.
        Assert.Equal("{\"3\": {\"step\": 0, \"due\": \"20", File.ReadAllText(Path.Combine(analytics, "review.damaged.json")));
        Assert.False(File.Exists(Path.Combine(analytics, "review.json")));
        Assert.False(Showed(folder, "ReviewMark"));
    }
}
