/*
 * Feeds the game one bad or odd input at a time and judges it from outside, by exit code, error
 * output and trace file. Each table row carries a label for failure messages, the text to write
 * and the expected outcome, and its columns bind by position to the parameters of the theory that
 * names the table. The launching tests build their own LaunchFolder, put the text in place through
 * Write, start the game and then read what it left, so rows share no files. Game-settings rows are
 * the exception: they go straight to GameSettings.Parse with no launch.
 */
using System.Text;
using BalloonNumbers.Engine;
using BalloonNumbers.Game;

namespace BalloonNumbers.App.Tests.Robustness;

/// <summary>
/// Broken, odd and hostile files of every kind the game reads, each with what must come of it: a
/// catalogue or script the game cannot use is one line and exit 2 (never a stack trace); a damaged
/// settings file is kept aside and the game starts with empty settings; a bad game-settings value
/// leaves the shipped default. Texts starting "raw:" are written byte for byte (Latin-1), so
/// they can hold bytes that are not UTF-8.
/// </summary>
public class MalformedInputTests
{
    /// <summary>
    /// Marks a row whose input the game must accept. The theories compare the expected text with it
    /// to pick the exit 0 branch; any other text is searched for in the error line.
    /// </summary>
    const string Runs = "runs";

    /// <summary>
    /// Deep(3) gives [[[]]]. The brackets balance, so depth is the only thing wrong with the rows
    /// that use it.
    /// </summary>
    static string Deep(int depth) => new string('[', depth) + new string(']', depth);

    /// <summary>Catalogue text (null: no file) and what comes of it: "runs", or a piece of the one error line.</summary>
    public static TheoryData<string, string?, string> Catalogues => new()
    {
        { "no file", null, "music.json is missing" },
        { "empty", "", "not valid JSON at line 1, position 1" },
        { "an object", "{}", "the root is not an array" },
        { "null", "null", "the root is not an array" },
        { "a number", "5", "the root is not an array" },
        { "cut short", "[{\"string1\":\"a", "not valid JSON at line 1" },
        { "trailing comma", "[{},]", "not valid JSON at line 1, position 5" },
        { "a comment", "// items\n[]", "not valid JSON at line 1, position 1" },
        { "nested too deep", Deep(100), "not valid JSON at line 1" },
        { "lone high surrogate", "[{\"string1\":\"\\ud800\"}]", "line 1, position 13: a string holds half of a UTF-16 pair" },
        { "lone surrogate in a key it does not read", "[{\"x\":1},\n {\"\\ud800\":\"x\"}]", "line 2, position 3: a string holds half of a UTF-16 pair" },
        { "lone low surrogate", "[{\"string1_EN\":\"a\\udc00b\"}]", "half of a UTF-16 pair" },
        { "reversed pair", "[{\"string1\":\"\\udc00\\ud800\"}]", "half of a UTF-16 pair" },
        { "a whole pair", "[{\"string1\":\"\\ud83c\\udf88\"}]", Runs },
        { "empty array", "[]", Runs },
        { "entries that are not objects", "[1, \"two\", null, [], true]", Runs },
        { "values of other types", "[{\"skrit\":\"yes\",\"string1\":5,\"image1\":{},\"text1\":[1]}]", Runs },
        { "paths that climb out or hold NUL", "[{\"image1\":\"../../../etc/passwd\",\"text1\":\"/etc/passwd\"},{\"image1\":\"a\\u0000b\"}]", Runs },
        { "duplicate keys", "[{\"string1\":\"a\",\"string1\":\"b\"}]", Runs },
        { "a byte order mark", "\uFEFF[{\"string1\":\"a\"}]", Runs },
        { "raw: bytes that are not UTF-8", "raw:[{\"string1\":\"\xff\xc3\x28\"}]", Runs },
        { "a name of a megabyte", "[{\"string1_EN\":\"" + new string('9', 1 << 20) + "\"}]", Runs },
        { "every entry hidden", "[" + string.Join(",", Enumerable.Repeat("{\"skrit\":true}", 30)) + "]", Runs },
    };

    /// <summary>
    /// Positions in the expected texts count from 1. In [{},] the bracket after the comma is
    /// position 5, and in the lone high surrogate row position 13 is the opening quote of the
    /// string that holds the bad half, not the escape itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Catalogues))]
    public void A_catalogue_the_game_cannot_use_is_one_line_and_exit_2(string what, string? catalogue, string expected)
    {
        using var folder = new LaunchFolder();
        // A null row writes nothing, which is how the missing file case differs from the empty
        // one.
        if (catalogue != null) Write(Path.Combine(folder.Content, "music.json"), catalogue);
        var (code, output, err) = folder.Launch(folder.Headless("--script", folder.Script("wait 0.2", "tap StartButton", "wait 2"),
            "--trace", folder.TracePath));
        // .NET starts each stack frame line with this text, so finding it in either stream means
        // an exception reached the user. It is checked for rows that run as well as for rows that
        // fail.
        Assert.DoesNotContain("   at ", err + output);
        if (expected == Runs)
        {
            Assert.True(code == 0, what + ": " + err);
            // Exit 0 alone could hide a run that did nothing with the catalogue, so the trace must
            // also hold this message.
            Assert.Contains("Кол-во уровней", File.ReadAllText(folder.TracePath));
        }
        else
        {
            Assert.Equal(2, code);
            // Dropping empty entries removes the piece after the final line break; Single then
            // fails on no line or on a second one, and hands the one line to Contains.
            Assert.Contains(expected, Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
    }

    /// <summary>Settings text and what comes of it: kept aside (damaged), or read and left where it is.</summary>
    public static TheoryData<string, string, bool> SettingsFiles => new()
    {
        { "empty", "", true },
        { "cut short", "{\"rate\": ", true },
        { "an array", "[1]", true },
        { "null", "null", true },
        { "nested too deep", "{\"a\":" + Deep(100) + "}", true },
        { "lone surrogate as a key", "{\"\\ud800\": 1}", true },
        { "lone surrogate as a value", "{\"rate\": 1, \"x\": \"\\udfff\"}", true },
        { "raw: a UTF-16 byte order mark", "raw:\xff\xfe{}", true },
        { "values that are not whole 32-bit numbers", "{\"rate\": 1.5, \"NoAds\": 99999999999, \"x\": \"1\"}", false },
        { "a stored rating", "{\"rate\": 1}", false },
        { "duplicate keys", "{\"rate\": 1, \"rate\": 0}", false },
    };

    /// <summary>
    /// The damaged flag drives the four closing assertions together: the message, the file set
    /// aside, where the original bytes are, and whether settings.json is still there. Values of the
    /// wrong type and duplicate keys do not count as damage.
    /// </summary>
    [Theory]
    [MemberData(nameof(SettingsFiles))]
    public void A_damaged_settings_file_is_kept_aside_and_the_game_starts_with_empty_settings(string what, string text, bool damaged)
    {
        // A usable catalogue leaves the settings file as the only odd input.
        using var folder = new LaunchFolder().WithNumberedCatalogue(13);
        Directory.CreateDirectory(folder.Settings);
        var file = Path.Combine(folder.Settings, StoredSettings.FileName);
        Write(file, text);
        // Taken before the launch, since the game may move the file, and as bytes, because
        // decoding would blur the row that is not UTF-8.
        var before = File.ReadAllBytes(file);
        var (code, output, err) = folder.Launch(folder.Headless("--script", folder.Script("wait 0.2", "tap StartButton", "wait 1"),
            "--trace", folder.TracePath));
        Assert.True(code == 0, what + ": " + err);
        // Even a damaged file leaves both output streams empty; the notice is looked for in the
        // trace instead.
        Assert.Equal("", err + output);
        var aside = Path.Combine(folder.Settings, StoredSettings.DamagedFileName);
        var said = File.ReadAllText(folder.TracePath).Contains("settings file was damaged; kept as settings.damaged.json");
        Assert.Equal(damaged, said);
        Assert.Equal(damaged, File.Exists(aside));
        // Setting aside must keep the content byte for byte, and a file that was read must not be
        // rewritten. This and the next check hold only while the script does nothing that saves a
        // setting, as a save would change or recreate settings.json.
        Assert.Equal(before, damaged ? File.ReadAllBytes(aside) : File.ReadAllBytes(file));
        Assert.Equal(!damaged, File.Exists(file));
    }

    [Fact]
    public void A_settings_folder_that_is_a_file_or_a_settings_file_that_is_a_folder_still_runs()
    {
        using var folder = new LaunchFolder().WithNumberedCatalogue(13);
        // Creates a folder where the settings file belongs, so the path exists but cannot be
        // opened as a file.
        Directory.CreateDirectory(Path.Combine(folder.Settings, StoredSettings.FileName));
        var script = folder.Script("wait 0.2", "key Escape", "wait 0.2");
        var (code, output, err) = folder.Launch(folder.Headless("--script", script));
        Assert.True(code == 0, err);

        // Second case, the other way round: the settings folder itself is a plain file. The
        // arguments are spelled out so that --settings-dir can name it.
        var file = Path.Combine(folder.Root, "plain-file");
        File.WriteAllText(file, "x");
        (code, output, err) = folder.Launch("--headless", "--content", folder.Content, "--settings-dir", file, "--script", script);
        Assert.True(code == 0, err);
        Assert.DoesNotContain("   at ", err + output);
    }

    /// <summary>game-settings.json text and the store host the game then opens (the shipped one unless the file gives a plain host).</summary>
    public static TheoryData<string, string, string?> GameSettingsFiles => new()
    {
        { "lone surrogate as a value", "{\"storeHost\":\"\\ud800\"}", null },
        { "lone surrogate as a key", "{\"\\ud800\":\"store.example.org\",\"storeHost\":\"store.example.org\"}", "store.example.org" },
        { "not JSON", "{ storeHost", null },
        { "empty", "", null },
        { "an array", "[\"storeHost\"]", null },
        { "a number for a host", "{\"storeHost\":5}", null },
        { "a path in the host", "{\"storeHost\":\"evil.example/../x\"}", null },
        { "a query in the mail", "{\"feedbackMail\":\"a@b.org?bcc=c@d.org\"}", null },
        { "a shell in the package", "{\"packageId\":\"org.game;rm -rf ~\"}", null },
        { "a plain host", "{\"storeHost\":\"store.example.org\"}", "store.example.org" },
    };

    /// <summary>
    /// A null host means the shipped one must survive. For "evil.example/../x" the expected host is
    /// the one Parse(null) gives; for "store.example.org" it is that name.
    /// </summary>
    [Theory]
    [MemberData(nameof(GameSettingsFiles))]
    public void A_bad_game_settings_value_leaves_the_shipped_one(string what, string text, string? host)
    {
        // The host hands the file's text over as it stands; the game takes what is plain and text.
        var defaults = GameSettings.Parse(null).Links;
        var links = GameSettings.Parse(text).Links;
        Assert.True((host ?? defaults.StoreHost) == links.StoreHost, what);
        // Holds for every row, so the rows with a bad mail or package are really tested here, and
        // a good host must not disturb the other two links.
        Assert.Equal((defaults.PackageId, defaults.FeedbackLink), (links.PackageId, links.FeedbackLink));
    }

    /// <summary>Script lines and what comes of them: "runs", or a piece of the one error line.</summary>
    public static TheoryData<string, string[], string> Scripts => new()
    {
        { "wait NaN", ["wait 0.1", "wait NaN"], "line 2: wait takes a number of seconds" },
        { "wait Infinity", ["wait Infinity"], "line 1: wait takes a number of seconds" },
        { "wait -Infinity", ["wait -Infinity"], "line 1: wait takes a number of seconds" },
        { "a negative wait", ["wait -1"], "line 1: wait takes a number of seconds" },
        { "a wait of a year", ["wait 31536000"], "line 1: wait takes a number of seconds" },
        { "frames past a 32-bit count", ["frames 99999999999"], "line 1: frames takes a whole number" },
        { "a verb without its name", ["tap"], "line 1: tap takes one argument" },
        { "a key without its name", ["key"], "line 1: key takes one argument" },
        { "a NUL", ["\0"], "line 1: unknown verb" },
        { "raw: bytes that are not UTF-8", ["raw:\xc3\x28 Level1"], "line 1: unknown verb" },
        { "an error after a quit is still read first", ["quit", "wait x"], "line 2: wait takes" },
        { "a name with # is read whole", ["tap ButDown#2"], "cannot use 'ButDown#2': it is hidden" },
        { "a tag index past the end", ["tap-tag Respawn 99"], "cannot tap 'Respawn' #99" },
        { "a child index before the start", ["tap-child level_roditel -1"], "cannot use 'level_roditel': it is hidden" },
        { "a name of 100,000 letters", ["tap " + new string('A', 100_000)], "no object has that name" },
        { "only comments", ["# a comment", "   # another", ""], Runs },
        { "a comment after a tap", ["wait 0.2", "tap StartButton # the first screen", "wait 0.5"], Runs },
        { "Windows line ends", ["wait 0.1\r", "tap StartButton\r"], Runs },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_script_the_game_cannot_follow_is_one_line_and_exit_2(string what, string[] lines, string expected)
    {
        using var folder = new LaunchFolder().WithNumberedCatalogue(13);
        var script = Path.Combine(folder.Root, "script.txt");
        // Joined with a bare line feed, so the "\r" in a row makes the Windows ending. Write looks
        // for "raw:" at the start of the joined text, so the mark works only on a row's first
        // line.
        Write(script, string.Join("\n", lines));
        var (code, output, err) = folder.Launch(folder.Headless("--script", script));
        Assert.DoesNotContain("   at ", err + output);
        if (expected == Runs) Assert.True(code == 0, what + ": " + err);
        else
        {
            Assert.Equal(2, code);
            Assert.Contains(expected, Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
    }

    [Theory]
    [InlineData("--script", "a folder", "no such file")]
    [InlineData("--script", "unreadable", "cannot be read")]
    [InlineData("--trace", "a folder", "cannot write the trace")]
    [InlineData("--trace", "under a file", "cannot write the trace")]
    [InlineData("--log", "a folder", "cannot write the log")]
    [InlineData("--log", "under a file", "cannot write the log")]
    public void A_script_that_cannot_be_read_or_a_trace_that_cannot_be_written_is_one_line_and_exit_2(string option, string where, string expected)
    {
        using var folder = new LaunchFolder().WithNumberedCatalogue(3);
        var file = Path.Combine(folder.Root, "plain-file");
        // A valid script, so the unreadable case can fail only because the file cannot be opened.
        File.WriteAllText(file, "wait 0.1");
        // A folder cannot be opened as a file, and a path below a plain file cannot be created,
        // whatever rights the user has. The last arm serves "unreadable".
        var path = where switch
        {
            "a folder" => folder.Root,
            "under a file" => Path.Combine(file, "trace.jsonl"),
            // Reading a process's own memory from its start fails even for root, which reads any file.
            _ => OperatingSystem.IsLinux() ? "/proc/self/mem" : Unreadable(file),
        };
        var (code, output, err) = folder.Launch(folder.Headless(option, path));
        Assert.Equal(2, code);
        Assert.Contains(expected, Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.DoesNotContain("   at ", err + output);
    }

    /// <summary>
    /// Returns the same path after opening it with FileShare.None, which refuses other openers
    /// while the handle is open.
    /// </summary>
    static string Unreadable(string file)
    {
        File.SetAttributes(file, FileAttributes.Normal);
        File.Open(file, FileMode.Open, FileAccess.Read, FileShare.None); // held open for the test's life
        return file;
    }

    static void Write(string path, string text)
    {
        if (text.StartsWith("raw:", StringComparison.Ordinal)) File.WriteAllBytes(path, Encoding.Latin1.GetBytes(text[4..]));
        else File.WriteAllText(path, text);
    }
}
