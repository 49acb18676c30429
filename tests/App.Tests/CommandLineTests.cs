/*
 * Launches the game with many different command lines and judges it by exit code, stdout, stderr
 * and, for runs that succeed, the trace it writes. Each test creates its own LaunchFolder, adds a
 * catalogue or script if the case needs one, and passes the arguments to Launch. Exit code 0 is
 * expected of completed runs, help and version; 2 is expected of unusable content, scripts and
 * options, where the error text is checked as well. Trace checks go through ReadTrace, which
 * expects one JSON object per line.
 */
using System.Text.Json;

namespace BalloonNumbers.App.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Clone detaches each root element from the JsonDocument that parsed it, so the list does not
    /// depend on those documents. A blank or half-written line makes Parse throw and so fails the
    /// test.
    /// </summary>
    static List<JsonElement> ReadTrace(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    /// <summary>
    /// "de" expects the English greeting and "uk" the Russian one, so the pair covers both outcomes
    /// of the start-up language choice.
    /// </summary>
    [Theory]
    [InlineData("de", false)]
    [InlineData("uk", true)]
    public void A_headless_run_traces_start_up_in_order_and_exits_0(string language, bool russian)
    {
        using var folder = new LaunchFolder().WithNumberedCatalogue(101);
        var script = folder.Script("wait 0.5");
        var (code, _, err) = folder.Launch(folder.Headless("--system-language", language, "--seed", "3", "--script", script, "--trace", folder.TracePath));
        Assert.True(code == 0, err);

        var trace = ReadTrace(folder.TracePath);
        Assert.All(trace, r => { Assert.True(r.TryGetProperty("t", out _)); Assert.True(r.TryGetProperty("f", out _)); });
        var logs = trace.Where(r => r.GetProperty("kind").GetString() == "log").Select(r => r.GetProperty("text").GetString()!).ToList();
        // The leading comma is part of the logged text: 101 entries give ",0,1,2" and so on up to
        // ",100".
        var names = "," + string.Join(",", Enumerable.Range(0, 101));
        var steps = new[] { "массив1,1", "Загружаем уровни", "Кол-во уровней101", names };
        // Filtering keeps unrelated log lines from mattering, while a step that is missing,
        // repeated or out of order still breaks the equality.
        Assert.Equal(steps, logs.Where(steps.Contains));
        var greeting = trace.Single(r => r.GetProperty("kind").GetString() == "text" && r.GetProperty("object").GetString() == "Text_Begin");
        // The greeting is wrapped in colour markup, so only its end is compared, closing tag
        // included.
        Assert.EndsWith(russian ? "НАЖМИТЕ НА ЭКРАН</color>" : "CLICK TO START</color>", greeting.GetProperty("text").GetString());
        // FindIndex would give -1 if nothing matched, which would let the next check pass too
        // easily; the step comparison above has already proved that this line is in the trace.
        var namesAt = trace.FindIndex(r => r.TryGetProperty("text", out var t) && t.GetString() == names);
        Assert.True(trace.IndexOf(greeting) > namesAt, "the greeting comes after the catalogue is read");
    }

    /// <summary>
    /// Null writes no catalogue at all. In the second case the comma after the first value is
    /// missing, so the parser stops at the next property name: second line, after two spaces, hence
    /// position 3 counted from 1.
    /// </summary>
    [Theory]
    [InlineData(null, "music.json is missing")]
    [InlineData("[{\"string1\": \"Ноль\"\n  \"string1_EN\": 1}]", "music.json: not valid JSON at line 2, position 3")]
    [InlineData("", "music.json: not valid JSON at line 1, position 1")]
    public void A_missing_or_broken_catalogue_exits_2_with_one_line_naming_it(string? catalogue, string expected)
    {
        using var folder = new LaunchFolder();
        if (catalogue != null) folder.WithCatalogue(catalogue);
        var (code, output, err) = folder.Launch(folder.Headless());
        Assert.Equal(2, code);
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line);
        // .NET starts each stack frame with "   at ", so its absence from both streams shows that
        // no exception dump reached the user.
        Assert.DoesNotContain("   at ", err + output);
    }

    [Fact]
    public void A_content_folder_that_does_not_exist_exits_2()
    {
        using var folder = new LaunchFolder();
        var missing = Path.Combine(folder.Root, "nowhere");
        // The arguments are spelled out here instead of coming from Headless, so that --content
        // names the missing folder.
        var (code, _, err) = folder.Launch("--headless", "--content", missing);
        Assert.Equal(2, code);
        Assert.Contains($"content folder {missing} does not exist", err);
    }

    /// <summary>
    /// Line numbers count from 1, and the valid wait before the bad line shows that the number
    /// follows the script. The last two cases tell a name that does not exist from an object that
    /// exists but is hidden.
    /// </summary>
    [Theory]
    [InlineData(new[] { "wait 0.1", "hop StartButton" }, "line 2: unknown verb 'hop'")]
    [InlineData(new[] { "wait 0.1", "tap Nobody" }, "script line 2: cannot use 'Nobody': no object has that name")]
    [InlineData(new[] { "tap Pn_Exit" }, "script line 1: cannot use 'Pn_Exit': it is hidden")]
    public void A_script_it_cannot_follow_exits_2_naming_the_line(string[] lines, string expected)
    {
        using var folder = new LaunchFolder().WithNumberedCatalogue(3);
        var (code, _, err) = folder.Launch(folder.Headless("--script", folder.Script(lines)));
        Assert.Equal(2, code);
        Assert.Contains(expected, err);
        Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("--script", "no such file")]
    [InlineData("--window", "--window takes WxH")]
    [InlineData("--seed", "")]
    public void Bad_options_exit_2_without_a_stack_trace(string option, string expected)
    {
        using var folder = new LaunchFolder().WithNumberedCatalogue(3);
        // Each option gets a value of the wrong kind: a path where no file was written, a word
        // instead of a size, a word instead of a number.
        var value = option switch { "--script" => Path.Combine(folder.Root, "missing.txt"), "--window" => "big", _ => "many" };
        var (code, output, err) = folder.Launch(folder.Headless(option, value));
        Assert.Equal(2, code);
        Assert.Contains(expected, err);
        Assert.DoesNotContain("   at ", err + output);
    }

    /// <summary>
    /// An option cannot serve as another option's value, so "--script --mute" counts as a missing
    /// value, and so does nothing after the equals sign in "--content=".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frobnicate" }, "unknown option '--frobnicate'")]
    [InlineData(new[] { "extra" }, "unexpected argument 'extra'")]
    [InlineData(new[] { "--script" }, "--script needs a value (FILE)")]
    [InlineData(new[] { "--script", "--mute" }, "--script needs a value (FILE)")]
    [InlineData(new[] { "--content=" }, "--content needs a value (DIR)")]
    [InlineData(new[] { "--mute=yes" }, "--mute takes no value")]
    [InlineData(new[] { "--seed=many" }, "--seed takes a whole number (got 'many')")]
    public void A_command_line_it_cannot_read_exits_2_with_one_line_pointing_to_help(string[] args, string expected)
    {
        using var folder = new LaunchFolder().WithNumberedCatalogue(3);
        var (code, output, err) = folder.Launch(args);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        // Equality over the whole of stderr, with only the final newline trimmed, also rules out
        // any second line.
        Assert.Equal($"balloon-numbers: {expected} (see --help)", err.TrimEnd('\n'));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("-?")]
    public void Help_lists_every_option_with_its_value_and_exits_0(string asked)
    {
        using var folder = new LaunchFolder();
        // The folder has no catalogue, which makes a normal headless run exit with 2, so help must
        // be answered before content is needed.
        var (code, output, err) = folder.Launch("--headless", asked);
        Assert.Equal(0, code);
        Assert.Equal("", err);
        // The two spaces before and the one after pin the whole entry, so an option whose name or
        // value merely begins the same way does not count.
        foreach (var option in new[] { "--headless", "--script FILE", "--trace FILE", "--content DIR", "--settings-dir DIR",
                     "--system-language CODE", "--seed N", "--log FILE", "--fullscreen", "--window WxH", "--mute", "--version", "--help" })
            Assert.Contains("  " + option + " ", output);
    }

    [Fact]
    public void Version_prints_the_version_alone()
    {
        using var folder = new LaunchFolder();
        var (code, output, _) = folder.Launch("--version");
        Assert.Equal(0, code);
        Assert.Matches(@"^\d+\.\d+\.\d+\n$", output.Replace("\r", ""));
    }

    [Fact]
    public void Values_may_follow_an_equals_sign_and_a_repeated_option_takes_the_last()
    {
        using var folder = new LaunchFolder().WithNumberedCatalogue(3);
        var script = folder.Script("wait 0.2");
        // "de" alone would give the English greeting, so the Russian one below appears only if the
        // later "uk" wins. The --trace value is still passed as a separate argument, mixing both
        // forms in one command line.
        var (code, _, err) = folder.Launch(folder.Headless("--system-language=de", "--system-language=uk", "--script=" + script, "--trace", folder.TracePath));
        Assert.True(code == 0, err);
        var greeting = ReadTrace(folder.TracePath).Single(r => r.GetProperty("kind").GetString() == "text" && r.GetProperty("object").GetString() == "Text_Begin");
        Assert.EndsWith("НАЖМИТЕ НА ЭКРАН</color>", greeting.GetProperty("text").GetString());
    }

    [Fact]
    public void The_same_seed_gives_the_same_trace()
    {
        using var folder = new LaunchFolder().WithNumberedCatalogue(20);
        var script = folder.Script("wait 0.2", "tap StartButton", "wait 2");
        string Run()
        {
            var (code, _, err) = folder.Launch(folder.Headless("--seed", "9", "--script", script, "--trace", folder.TracePath));
            Assert.True(code == 0, err);
            return File.ReadAllText(folder.TracePath);
        }
        // Both runs write to the same trace path, so Run returns the text before the next launch
        // replaces it. The comparison covers the whole file, including the t and f values of each
        // record.
        Assert.Equal(Run(), Run());
    }
}
