/*
 * Plays one long session in the built game and checks it from three sides: screen grabs, the trace
 * and the recorded sound. A headless twin first walks the same route to yield canvas positions,
 * which Click turns into screen pixels for xdotool. The steps build on each other's game state and
 * on the previous grab, so their order matters. During play the live trace tells when a clip or
 * object has appeared; after the game exits, the frame marks from its stderr place the trace's
 * clips on the recording's time line.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using BalloonNumbers.App.Tests.Window;
using Xunit.Abstractions;

namespace BalloonNumbers.App.Tests.EndToEnd;

/// <summary>
/// What a family gets: the built game in a real window on an X server of its own, with a window
/// manager, driven by real X clicks and keys, its sound recorded from the sound server. After each
/// step the screen is grabbed and compared with the one before; at the end the recording is laid
/// against the trace. Everything it saw goes to the test's output.
/// </summary>
[Collection(AloneCollection.Name)]
public sealed class RealWindowJourneyTests : IDisposable
{
    const string Title = "Balloon Numbers";
    /// <summary>
    /// Bounds only the wait for the first frame; the waits inside the journey have shorter limits
    /// of their own.
    /// </summary>
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(90);

    readonly ITestOutputHelper _output;
    /// <summary>
    /// Holds the trace, the game's settings and the screen grabs until Dispose deletes it.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("bn-journey-").FullName;
    /// <summary>
    /// The one time base of the test: the recorder receives it and the frame marks are stamped with
    /// it. With two clocks, clips could not be matched to positions in the recording.
    /// </summary>
    readonly Stopwatch _clock = Stopwatch.StartNew();

    public RealWindowJourneyTests(ITestOutputHelper output) => _output = output;

    /// <summary>What a step must do to the window: show something, change it, leave it as it was, or take it off the screen.</summary>
    enum Screen { NotBlank, Changed, Unchanged, Gone }

    /// <summary>
    /// Entries are added in step order, so the position of an entry here is also the index of its
    /// grab in _grabs.
    /// </summary>
    sealed record Seen(string Step, (int W, int H) Size);

    [SkippableFact]
    public void A_child_plays_through_the_real_window_with_real_clicks_keys_and_sound()
    {
        if (DesktopTools.Missing() is { } missing)
        {
            // Assert.Fail throws, so the skip below is reached only where the journey is not
            // required.
            if (DesktopTools.Required) Assert.Fail("the end-to-end journey cannot run: " + missing);
            Skip.If(true, missing + $"; set {DesktopTools.RequiredVariable}=1 to make this a failure");
        }
        // What ships: the content folder the build puts beside the executable.
        var content = Path.Combine(Path.GetDirectoryName(BuiltGame.Executable)!, "content");
        Assert.True(File.Exists(Path.Combine(content, "music.json")), "no content beside the built game: " + content);
        // Language "en" and the stored settings match what StartGame gives the window, so that
        // both show the same buttons in the same places.
        using var twin = new HeadlessTwin(content, "en");
        // Where throws for an object that is not shown, so each position has to be read after the
        // script line that brings its object up.
        var startButton = twin.Where("StartButton");
        twin.Run("tap StartButton", "wait 1");
        var kidsGame = twin.Where("StartGame");
        twin.Run("tap StartGame", "wait 2");
        var item7 = twin.Where("Level7");
        // Digit cards lie at the centre of the play area above the grid.
        var digitCard = twin.Where("Pn_game");
        var items = Enumerable.Range(1, 12).ToDictionary(n => n, n => twin.Where("Level" + n));
        // Has also counts hidden objects, so a build with the button present but hidden fails in
        // Where, while a build without it leaves null and the step is only reported as pending.
        Vector2? askSound = twin.Has("Start_UgadaiZvuk") ? twin.Where("Start_UgadaiZvuk") : null;
        // All four are set together in the block below, so a practice that is not null vouches for
        // the other three where they are unwrapped later.
        Vector2? practice = null, counting = null, firstRange = null, closePractice = null;
        if (twin.Has("OpenPanelTypeGame"))
        {
            practice = twin.Where("ButDown");
            // The corner button has to be held, not tapped: 1.6 s of game time here, 2 s of real
            // time in the window.
            twin.Run("down ButDown", "wait 1.6", "up ButDown", "wait 0.5");
            counting = twin.Where("SelectGame:0");
            twin.Run("tap SelectGame:0", "wait 0.5");
            firstRange = twin.Where("SelectZorfi:0");
            twin.Run("tap SelectZorfi:0", "wait 1");
            closePractice = twin.Where("CloseProverka");
            twin.Run("tap CloseProverka", "wait 1");
        }
        var showLanguages = twin.Where("ShowLng");
        twin.Run("tap ShowLng", "wait 0.5");
        var german = twin.Where("ChangeLng:de");
        // Every language choice offers the game choice again.
        twin.Run("tap ChangeLng:de", "wait 0.5", "tap StartGame", "wait 1", "key Escape", "wait 0.3");
        // Escape has just opened the exit panel in the twin, so this button can be located only
        // now.
        var exit = twin.Where("Exit");

        // These using variables are disposed in reverse order, so the recorder goes before the
        // sound server it listens to, and the display goes last.
        using var desktop = VirtualDesktop.Start();
        // A sound server of its own, whatever else runs here: the recording holds the game alone.
        using var sound = SoundServer.Start();
        using var recorder = new SinkRecorder(_clock, sound);
        // Half a second must already be recorded before the game starts, otherwise its opening
        // sounds could be missed.
        Assert.True(DesktopTools.WaitUntil(() => recorder.Seconds > 0.5, TimeSpan.FromSeconds(20)), "the sound server's monitor records nothing");

        var trace = Path.Combine(_folder, "trace.jsonl");
        using var game = StartGame(desktop, sound, trace, out var marks, out var errors, out var firstFrame);
        try
        {
            Assert.True(firstFrame.Wait(StartLimit), "no first frame within " + StartLimit + "; stderr: " + string.Join(" | ", errors));
            var window = FindWindow(desktop);
            var seen = new List<Seen>();
            ScreenArea? before = null;

            // Acts, waits settle seconds of real time, then grabs and judges the window. The grab
            // index is taken before the entry is added, so the output's "screen 1" is the file
            // screen-00.xwd.
            void Step(string name, Action act, double settle, Screen expect)
            {
                act();
                Thread.Sleep(TimeSpan.FromSeconds(settle));
                var area = Grab(desktop, window, seen.Count);
                // A fraction from 0 to 1; the first step has nothing to compare with and counts as
                // wholly changed.
                var changed = before is { } b ? area.ChangedFrom(b) : 1;
                var (colours, _) = area.Variety();
                seen.Add(new Seen(name, (area.Width, area.Height)));
                _output.WriteLine($"screen {seen.Count,2}: {name,-34} {area.Width}x{area.Height}, {colours} colours, " +
                                  $"{100 * changed:F1}% changed{(area.Blank ? ", BLANK" : "")}");
                if (expect == Screen.Gone) Assert.True(area.Blank, $"'{name}': the window still shows");
                else Assert.False(area.Blank, $"'{name}': the window is blank");
                // Changed needs more than 1.5% and Unchanged less than 1%, so a difference between
                // the two satisfies neither.
                if (expect == Screen.Changed) Assert.True(changed > 0.015, $"'{name}': the screen did not change ({100 * changed:F2}% of it)");
                if (expect == Screen.Unchanged) Assert.True(changed < 0.01, $"'{name}': the screen changed ({100 * changed:F2}% of it) where it should not");
                before = area;
            }

            (string X, string Y) ScreenPoint(Vector2 canvas)
            {
                // Asked anew for each point, because the journey resizes the window and the
                // position may change with it.
                var (x, y, w, h) = Geometry(desktop, window);
                // The canvas is 1920x1080 with its origin in the centre and y pointing up, scaled
                // to fit and centred with bars. At 1280x720 the scale is 2/3, so canvas (300,
                // -150) lies 840 across and 460 down in the window. At 1024x768 the width decides,
                // the picture is 576 high, and 96 pixels stay free above and below.
                var scale = MathF.Min(w / 1920f, h / 1080f);
                var px = x + (w - 1920 * scale) / 2 + (canvas.X + 960) * scale;
                var py = y + (h - 1080 * scale) / 2 + (540 - canvas.Y) * scale;
                return (((int)px).ToString(), ((int)py).ToString());
            }

            void Click(Vector2 canvas)
            {
                var (px, py) = ScreenPoint(canvas);
                // With --sync xdotool returns only after the pointer has moved, so the press does
                // not land at the old position.
                Xdo(desktop, "mousemove", "--sync", px, py);
                // Press and release with no time between them, as some mice and quick taps on a
                // touch screen do: both land between two of the window's frames, and still press.
                Xdo(desktop, "mousedown", "1", "mouseup", "1");
            }

            // No window is named, so the key goes to whichever window has the focus.
            void Key(string key) => Xdo(desktop, "key", "--clearmodifiers", key);

            Step("the first screen", () => { }, 1.0, Screen.NotBlank);
            Step("a tap on the first screen", () => Click(startButton), 1.0, Screen.Changed);
            Step("the kids' game: the catalogue", () => Click(kidsGame), 2.5, Screen.Changed);
            Step("the language panel", () => Click(showLanguages), 1.0, Screen.Changed);
            Step("German", () => Click(german), 2.5, Screen.Changed);
            Step("the kids' game again", () => Click(kidsGame), 1.5, Screen.Changed);
            // The 7 chosen here fixes the number of balloons, and with it the seven pops the
            // keyboard step waits for.
            Step("item 7", () => Click(item7), 2.0, Screen.Changed);
            Step("item 7 again: seven balloons", () => Click(item7), 4.5, Screen.Changed);
            var live = new LiveTrace(trace);
            Step("every balloon popped by keyboard", () =>
            {
                // Clips played before this step are skipped by count, so a number voiced earlier
                // cannot pass for a pop.
                var earlier = live.Played("audio_src").Count;
                Key("Tab");
                // Each pop is waited for in the trace: a slow software-rendered frame rate stretches
                // the 0.6 s of game time a popped balloon keeps the gate shut, and a key pressed
                // while it is shut pops nothing; then the key is pressed again.
                for (var n = 1; n <= 7; n++)
                {
                    var clip = $"Music/{n}_de";
                    var popped = false;
                    // Each attempt takes up to about 1.9 s, so a balloon that never pops fails the
                    // step after roughly 11 s.
                    for (var attempt = 0; attempt < 6 && !popped; attempt++)
                    {
                        Thread.Sleep(400);
                        Key("Return");
                        popped = DesktopTools.WaitUntil(() => live.Played("audio_src").Skip(earlier).Contains(clip), TimeSpan.FromSeconds(1.5));
                    }
                    Assert.True(popped, $"the pop that says {clip} never came");
                    Thread.Sleep(600);
                }
            }, 2.5, Screen.Changed);
            // The balloon game's digit card stays on the grid until tapped: a child taps it away.
            Step("the digit card tapped away", () => Click(digitCard), 1.5, Screen.Changed);
            if (askSound is { } ear)
            {
                // Shared by the next two steps: clips up to this count are old, and anything after
                // it answers the latest click.
                var prompts = live.Played("music_src").Count;
                // Set inside the wait's condition and still 0 until a number is heard; the answer
                // step then uses it to pick the item to click.
                int asked = 0;
                Step("guess the sound: the question", () =>
                {
                    Click(ear);
                    // The question is drawn from the clock: the trace says which number the voice asked for.
                    Assert.True(DesktopTools.WaitUntil(() => (asked = AskedNumber(live.Played("music_src").Skip(prompts))) > 0, TimeSpan.FromSeconds(6)),
                        "the voice asked for no number");
                    _output.WriteLine($"guess the sound: the voice asks for {asked}");
                    // Only the ear's own button breathes while the question waits: too small a change to ask for.
                }, 0.5, Screen.NotBlank);
                Step("guess the sound: the right answer", () =>
                {
                    // Counted again just before the answer, so that only clips started after the
                    // click can count as praise.
                    prompts = live.Played("music_src").Count;
                    // AskedNumber yields only 1 to 12 once it is above 0, the same keys that items
                    // holds, so the lookup cannot miss.
                    Click(items[asked]);
                    Assert.True(DesktopTools.WaitUntil(() => live.Played("music_src").Skip(prompts).Any(c => c.StartsWith("Music/good")), TimeSpan.FromSeconds(6)),
                        $"no praise after pressing {asked}");
                }, 2.5, Screen.Changed);
            }
            else _output.WriteLine("PENDING: guess the sound: no Start_UgadaiZvuk in this build");
            if (practice is { } corner)
            {
                var spawnedBefore = 0;
                Step("the practice: held open by the gate", () =>
                {
                    var (x, y) = ScreenPoint(corner);
                    Xdo(desktop, "mousemove", "--sync", x, y);
                    // Press, pause and release go to xdotool as one chain, which keeps the button
                    // down for the full 2 s.
                    Xdo(desktop, "mousedown", "1", "sleep", "2", "mouseup", "1");
                }, 1.0, Screen.Changed);
                Step("the practice: counting", () => Click(counting!.Value), 1.0, Screen.Changed);
                Step("the practice: the first range", () =>
                {
                    // Taken right before the click, so "Finish" objects already in the trace are
                    // not counted as pictures of this round.
                    spawnedBefore = Spawned(live, "Finish");
                    Click(firstRange!.Value);
                }, 3.0, Screen.Changed);
                var pictures = Spawned(live, "Finish") - spawnedBefore;
                _output.WriteLine($"the practice: {pictures} pictures to count");
                // The answer is typed as a single digit key, so the count must be between 1 and 9.
                Assert.InRange(pictures, 1, 9);
                Step("the practice: the answer by its digit key", () =>
                {
                    var prompts = live.Played("music_src").Count;
                    Key(pictures.ToString());
                    // Praise or reproach comes on the prompt channel; the reproach is the buzzer (or "плохо2").
                    Assert.True(DesktopTools.WaitUntil(() => live.Played("music_src").Count > prompts, TimeSpan.FromSeconds(6)),
                        "no praise or reproach after the answer");
                    // The first clip after the old ones: with 12 clips before the key press, index
                    // 12 is the thirteenth, the verdict.
                    var verdict = live.Played("music_src")[prompts];
                    _output.WriteLine("the practice: the answer " + pictures + " brought " + verdict);
                    Assert.True(verdict is not ("Music/DM-CGS-02" or "Music/плохо2"), $"the answer {pictures} was judged wrong");
                }, 2.5, Screen.Changed);
                Step("the practice: closed", () => Click(closePractice!.Value), 1.5, Screen.Changed);
            }
            else _output.WriteLine("PENDING: the practice: no OpenPanelTypeGame in this build");
            // Shows that an idle screen stays within 1%, the same limit the before-and-after
            // comparisons below rely on.
            Step("nothing pressed", () => { }, 2.0, Screen.Unchanged);
            Step("minimised", () => Xdo(desktop, "windowminimize", "--sync", window), 1.0, Screen.Gone);
            Step("restored", () => Xdo(desktop, "windowactivate", "--sync", window), 1.5, Screen.Changed);
            // Counting back from the newest grab: -1 is the restored window, -2 the minimised one,
            // -3 the one before. Step compares only neighbours, and here the neighbour is a blank
            // grab, so the older one has to be fetched.
            Assert.True(Grabbed(seen.Count - 1).ChangedFrom(Grabbed(seen.Count - 3)) < 0.01,
                "the restored window does not show what it showed before it was minimised");
            Step("resized to 1024x768", () => Xdo(desktop, "windowsize", "--sync", window, "1024", "768"), 1.5, Screen.Changed);
            Assert.Equal((1024, 768), seen[^1].Size);
            // Remembers position as well as size, since leaving fullscreen has to bring back both.
            var windowed = Geometry(desktop, window);
            Step("fullscreen (F11)", () => Key("F11"), 2.0, Screen.Changed);
            Assert.Equal((VirtualDesktop.Width, VirtualDesktop.Height), seen[^1].Size);
            Step("back from fullscreen (F11)", () => Key("F11"), 2.0, Screen.Changed);
            Assert.Equal((1024, 768), seen[^1].Size);
            Assert.Equal(windowed, Geometry(desktop, window));
            Assert.True(Grabbed(seen.Count - 1).ChangedFrom(Grabbed(seen.Count - 3)) < 0.01,
                "the window back from fullscreen does not show what it showed before");
            Step("the back key: the exit panel", () => Key("Escape"), 1.0, Screen.Changed);

            // Clicked outside Step, because a grab would need the geometry of a window that is
            // about to close.
            Click(exit);
            Assert.True(game.WaitForExit(20_000), "the game did not quit after Exit");
            // The overload without a limit also waits until the redirected output has been handled
            // to its end, so the marks and error lines are complete afterwards.
            game.WaitForExit();
            Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}; stderr: {string.Join(" | ", errors)}");
        }
        catch
        {
            // What the game did up to the failing step, to tell a slow step from a wrong one.
            _output.WriteLine("the trace's last sounds and log lines:");
            // Records returns an empty list when no trace exists yet, so an early failure is not
            // hidden by a second one from here.
            foreach (var r in new LiveTrace(trace).Records().Where(r => r.GetProperty("kind").GetString() is "sound" or "log").TakeLast(40))
                _output.WriteLine("  " + r.GetRawText());
            throw;
        }
        finally
        {
            // Ends a game that is still running after a failed step; one that has already exited
            // is only disposed.
            DesktopTools.Stop(game);
        }
        // Stopped after the game has gone, so the recording reaches past its last sound.
        var recording = recorder.Stop();
        var records = File.ReadAllLines(trace).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        // The quit record shows that the game closed down by its own route and that the trace was
        // written to its end.
        Assert.Contains(records, r => r.GetProperty("kind").GetString() == "quit");

        // Each mark pairs a frame number with the second its line arrived, which turns the trace's
        // frames into times on the recording.
        var clock = new FrameClock(marks);
        Assert.True(clock.Count > 100, $"only {clock.Count} frame marks");
        var spans = SoundCheck.Spans(records, clock);
        var clips = spans.Select(s => s.Clip).ToList();
        _output.WriteLine($"sound: {recording.Samples.Length / (double)recording.Rate:F1} s recorded, {spans.Count} clips in the trace");
        var (heard, faults) = SoundCheck.Check(spans, recording);
        foreach (var line in heard) _output.WriteLine(line);

        Assert.True(faults.Count == 0, "the recording does not match the trace:\n" + string.Join("\n", faults));
        // The steps' own sounds: the item in German, and the count to seven as the balloons pop.
        Assert.Contains("Music/7_de", clips);
        // Keeps only numbers and other voiced clips after the first "Music/shar", so what was said
        // when item 7 was chosen drops out. First throws if that clip never played.
        var counted = spans.Where(s => s.Channel == "audio_src" && s.Clip.StartsWith("Music/") && s.Frame > spans.First(x => x.Clip == "Music/shar").Frame)
            .Select(s => s.Clip).ToList();
        // (the guessing and the practice voice numbers of their own afterwards)
        Assert.Equal(Enumerable.Range(1, 7).Select(n => $"Music/{n}_de"), counted.Take(7));
    }

    /// <summary>The number a guess-the-sound question voiced ("Music/7_de"), or 0 before it has.</summary>
    static int AskedNumber(IEnumerable<string> clips)
    {
        foreach (var clip in clips)
        {
            // "Music/7_de" becomes "7_de", is cut at the underscore and gives 7; "Music/12" has no
            // underscore and is parsed whole. Words such as "good" do not parse and are passed
            // over. The slice takes it that clip names start with "Music/".
            var name = clip["Music/".Length..];
            var cut = name.IndexOf('_');
            if (int.TryParse(cut < 0 ? name : name[..cut], out var n) && n is >= 1 and <= 12) return n;
        }
        return 0;
    }

    /// <summary>How many objects with <paramref name="tag"/> came into the scene so far.</summary>
    static int Spawned(LiveTrace live, string tag) =>
        live.Records().Count(r => r.GetProperty("kind").GetString() == "spawn" && r.TryGetProperty("tag", out var t) && t.GetString() == tag);

    /// <summary>
    /// Keeps the grabs in memory by step index, so that a later step can be compared with one
    /// further back than its neighbour.
    /// </summary>
    readonly Dictionary<int, ScreenArea> _grabs = new();

    ScreenArea Grabbed(int index) => _grabs[index];

    /// <summary>
    /// Grabs the whole screen, then pairs it with the window's current rectangle. Index 3 is stored
    /// as screen-03.xwd, in the folder from which Dispose copies grabs worth keeping.
    /// </summary>
    ScreenArea Grab(VirtualDesktop desktop, string window, int index)
    {
        var grab = ScreenGrab.Take(desktop, Path.Combine(_folder, $"screen-{index:00}.xwd"));
        var (x, y, w, h) = Geometry(desktop, window);
        return _grabs[index] = new ScreenArea(grab, x, y, w, h);
    }

    /// <summary>
    /// With --shell xdotool prints lines such as WIDTH=1280, which are split into name and number.
    /// If the window is gone the names are missing and the lookup throws.
    /// </summary>
    static (int X, int Y, int W, int H) Geometry(VirtualDesktop desktop, string window)
    {
        var (_, text, _) = desktop.Tool("xdotool", "getwindowgeometry", "--shell", window);
        var values = text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => int.Parse(p[1]));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    static void Xdo(VirtualDesktop desktop, params string[] args)
    {
        var (code, _, err) = desktop.Tool("xdotool", args);
        Assert.True(code == 0, $"xdotool {string.Join(' ', args)}: {err}");
    }

    /// <summary>
    /// The title is a regular expression for xdotool, so the anchors keep out windows that merely
    /// contain it. A search without a match leaves id null and is repeated for up to 20 s; of
    /// several matches the first is taken.
    /// </summary>
    static string FindWindow(VirtualDesktop desktop)
    {
        string? id = null;
        DesktopTools.WaitUntil(() =>
        {
            var (code, text, _) = desktop.Tool("xdotool", "search", "--onlyvisible", "--name", "^" + Title + "$");
            id = code == 0 ? text.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() : null;
            return id != null;
        }, TimeSpan.FromSeconds(20));
        return id ?? throw new InvalidOperationException("no window titled " + Title);
    }

    /// <summary>
    /// The lists handed out go on filling from the stderr reader after this returns; the marks are
    /// complete only once the game has exited and its output has been drained.
    /// </summary>
    Process StartGame(VirtualDesktop desktop, SoundServer sound, string trace,
        out List<(long Frame, double At)> marks, out List<string> errors, out ManualResetEventSlim firstFrame)
    {
        var start = new ProcessStartInfo(BuiltGame.DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // Written before the start, into the folder passed as --settings-dir, so the game finds
        // adverts switched off from its first frame.
        JourneySettings.WriteNoAds(Path.Combine(_folder, "settings"));
        foreach (var a in new[]
                 {
                     BuiltGame.Executable, "--settings-dir", Path.Combine(_folder, "settings"),
                     "--trace", trace, "--system-language", "en", "--window", "1280x720", "--seed", "7",
                 })
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = desktop.Display;
        // Sends the game's sound to the server the recorder listens to.
        start.Environment[SoundServer.Variable] = sound.Address;
        start.Environment[Desktop.DesktopHost.FrameMarkVariable] = "1";
        start.Environment[Desktop.DesktopHost.ClockMarkVariable] = "1";
        var gotMarks = new List<(long, double)>();
        var gotErrors = new List<string>();
        var first = new ManualResetEventSlim();
        var process = new Process { StartInfo = start };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            // Taken before the lock, so that waiting for it does not make a frame look later than
            // it was.
            var at = _clock.Elapsed.TotalSeconds;
            lock (gotMarks)
            {
                // "frame 120" is stored as frame 120 with its arrival time. "first frame" does not
                // start with "frame " and so reaches the next test; other text, including a frame
                // number that does not parse, is kept as an error line.
                if (e.Data.StartsWith("frame ") && long.TryParse(e.Data.AsSpan(6), out var f)) gotMarks.Add((f, at));
                else if (e.Data == "first frame") first.Set();
                else gotErrors.Add(e.Data);
            }
        };
        // Standard output is read and dropped, because a full pipe would otherwise block the game.
        process.OutputDataReceived += (_, _) => { };
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        marks = gotMarks;
        errors = gotErrors;
        firstFrame = first;
        return process;
    }

    /// <summary>Set to a folder, the journey's screen grabs (xwd dumps) are kept there to look at.</summary>
    const string KeepVariable = "BALLOON_NUMBERS_E2E_KEEP";

    public void Dispose()
    {
        // An empty variable counts as not set. The copying has to come before the folder is
        // deleted below.
        if (Environment.GetEnvironmentVariable(KeepVariable) is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            foreach (var f in Directory.GetFiles(_folder, "*.xwd")) File.Copy(f, Path.Combine(keep, Path.GetFileName(f)), true);
        }
        // A file still in use may leave the folder behind, which should not fail the journey.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
