/*
 * Checks the small script language that plays the game by command, first its parser and then its
 * runner. Script.Parse turns lines into commands with a verb, arguments and a line number, or
 * throws a ScriptException that names the source and the line. ScriptRunner turns the commands
 * into input, one set per frame, which the Run helper passes to RunFrame. A command can therefore
 * be well formed and still fail later, when its object is missing, hidden or covered.
 */
using System.Numerics;
using BalloonNumbers.Engine;
using BalloonNumbers.Engine.Hosting;

namespace BalloonNumbers.Engine.Tests;

public class ScriptTests
{
    /// <summary>
    /// Values are checked as well as their form: NaN, Infinity, -0.5 and 1e300 all parse as doubles
    /// and are still refused, and 100x100 has the right shape but not an accepted size.
    /// </summary>
    [Theory]
    [InlineData("wait soon", "line 2: wait takes a number")]
    [InlineData("wait NaN", "line 2: wait takes a number")]
    [InlineData("wait Infinity", "line 2: wait takes a number")]
    [InlineData("wait -0.5", "line 2: wait takes a number")]
    [InlineData("wait 1e300", "line 2: wait takes a number")]
    [InlineData("frames -3", "line 2: frames takes a whole number")]
    [InlineData("tap-child level_roditel x", "line 2: tap-child takes a name and a child index")]
    [InlineData("jump Level1", "line 2: unknown verb 'jump'")]
    [InlineData("quit now", "line 2: quit takes no arguments")]
    [InlineData("window 1080", "line 2: window takes WxH")]
    [InlineData("window 100x100", "line 2: window takes WxH")]
    [InlineData("window -1080x1920", "line 2: window takes WxH")]
    public void A_line_it_cannot_read_names_its_number(string badLine, string expected)
    {
        var e = Assert.Throws<ScriptException>(() => Script.Parse(["# a comment", badLine, "wait 1"], "s.txt"));
        Assert.StartsWith("s.txt " + expected, e.Message);
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_type_keeps_its_spaces()
    {
        var script = Script.Parse(["", "wait 0.5 # half a second", "type InputText 1 5", "tap-tag Respawn 2"]);
        Assert.Equal(["wait", "type", "tap-tag"], script.Commands.Select(c => c.Verb));
        // The first word after type is the object's name and the rest stays one argument, so the
        // space in "1 5" survives. The line number is 3 because the blank first line is counted,
        // though it yields no command.
        Assert.Equal(["InputText", "1 5"], script.Commands[1].Args);
        Assert.Equal(3, script.Commands[1].Line);
    }

    /// <summary>
    /// In ButDown#2 nothing separates the hash from the name, so it belongs to the name. In "Level1
    /// #2" the space turns the rest into a comment and the tap goes to Level1.
    /// </summary>
    [Theory]
    [InlineData("tap ButDown#2", "ButDown#2")]
    [InlineData("tap ButDown#2 # the hold gate", "ButDown#2")]
    [InlineData("tap ButDown#2\t# after a tab", "ButDown#2")]
    [InlineData("  tap Level1 #2", "Level1")]
    [InlineData("tap A#b#c", "A#b#c")]
    public void A_comment_starts_only_at_the_start_of_a_line_or_after_a_space(string line, string name)
    {
        var script = Script.Parse(["# tap Nobody", "   # tap Nobody", line, "#tap Nobody"]);
        var only = Assert.Single(script.Commands);
        Assert.Equal(["tap", name], [only.Verb, .. only.Args]);
    }

    /// <summary>
    /// The caller owns the returned world and has to dispose of it.
    /// </summary>
    static (EngineWorld, GameObject) WorldWithButton()
    {
        var w = new EngineWorld();
        var o = w.Scene.CreateObject("Play");
        o.Size = new Vector2(200, 200);
        o.AddComponent<Image>();
        o.AddComponent<Button>();
        return (w, o);
    }

    static void Run(EngineWorld w, params string[] lines)
    {
        foreach (var input in new ScriptRunner(Script.Parse(lines), _ => { }).Frames(w.Runtime)) w.Runtime.RunFrame(input);
    }

    [Fact]
    public void A_tap_presses_and_releases_through_the_real_hit_test()
    {
        var (w, o) = WorldWithButton();
        using var _ = w;
        var clicks = 0;
        o.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        Run(w, "tap Play", "wait 0.1", "tap Play");
        Assert.Equal(2, clicks);
    }

    [Theory]
    [InlineData("missing", "script line 1: cannot use 'Nobody': no object has that name")]
    [InlineData("hidden", "script line 1: cannot use 'Play': it is hidden")]
    [InlineData("covered", "script line 1: cannot tap 'Play': it is covered by 'Cover'")]
    public void A_tap_that_cannot_land_names_the_object(string situation, string expected)
    {
        var (w, o) = WorldWithButton();
        using var _ = w;
        var target = "Play";
        switch (situation)
        {
            case "missing": target = "Nobody"; break;
            case "hidden": o.SetActive(false); break;
            case "covered":
                // The cover has an Image but no Button and still blocks the tap. It is created
                // after Play, so it lies on top.
                var cover = w.Scene.CreateObject("Cover");
                cover.Size = new Vector2(1920, 1080);
                cover.AddComponent<Image>();
                break;
        }
        var e = Assert.Throws<ScriptException>(() => Run(w, "tap " + target));
        Assert.Equal(expected, e.Message);
    }

    [Fact]
    public void Quit_ends_the_run()
    {
        using var w = new EngineWorld();
        Run(w, "quit", "wait 10");
        Assert.True(w.Runtime.QuitRequested);
        Assert.Contains(w.Trace.Records, r => r.Kind == "quit");
    }
}
