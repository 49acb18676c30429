/*
 * Plays a parsed script back as per-frame input arrays, working lazily: a command runs only when
 * the caller asks for the next item. Waits yield empty arrays, pointer commands find a shown
 * object and send events at its centre, and screenshot and window act at once without yielding a
 * frame. The helpers chain from name, tag or child index to an object, then to a point, and for
 * taps to a hit test. A target that cannot be used throws a ScriptException carrying the script
 * line, which reaches the caller while it is enumerating.
 */
using System.Globalization;
using System.Numerics;

namespace BalloonNumbers.Engine.Hosting;

/// <summary>
/// Turns a script into frames: each item is the input for one frame. Taps go through the real hit
/// test; a tap on an object that is missing, hidden or covered stops the script with an error.
/// </summary>
public sealed class ScriptRunner
{
    readonly Script _script;
    readonly Action<string> _screenshot;
    readonly Action<int, int>? _resize;

    /// <param name="screenshot">Takes a screenshot of the latest frame (windows only).</param>
    /// <param name="resize">Makes the window this size (a window host); without one, the canvas takes that window's shape at once.</param>
    public ScriptRunner(Script script, Action<string> screenshot, Action<int, int>? resize = null)
    {
        _script = script;
        _screenshot = screenshot;
        _resize = resize;
    }

    public IEnumerable<InputEvent[]> Frames(GameRuntime runtime)
    {
        var scene = runtime.Scene;
        foreach (var command in _script.Commands)
        {
            // Checked between commands only, so a long wait already under way still yields its
            // remaining frames after the game asks to quit.
            if (runtime.QuitRequested) yield break;
            var args = command.Args;
            switch (command.Verb)
            {
                case "wait":
                    // Seconds become frames at 60 a second, rounded to the nearest whole: 0.5
                    // gives 30 empty frames, while 0.005 gives 0.3 and so none.
                    var frames = (int)Math.Round(double.Parse(args[0], CultureInfo.InvariantCulture) * 60);
                    for (var i = 0; i < frames; i++) yield return [];
                    break;
                case "frames":
                    for (var i = 0; i < int.Parse(args[0]); i++) yield return [];
                    break;
                case "tap":
                    yield return Tap(scene, Named(scene, command, args[0]), command);
                    break;
                case "tap-tag":
                    yield return Tap(scene, Tagged(scene, command, args[0], args.Count > 1 ? int.Parse(args[1]) : 0), command);
                    break;
                case "tap-child":
                    yield return Tap(scene, Child(scene, command, args[0], int.Parse(args[1])), command);
                    break;
                case "down":
                    // Unlike a tap, down and up skip the hit test: the object need only be found
                    // and shown. As separate commands they land in separate frames, so a wait
                    // between them makes a long press.
                    yield return [InputEvent.Down(PointOf(scene, Named(scene, command, args[0]), command))];
                    break;
                case "up":
                    yield return [InputEvent.Up(PointOf(scene, Named(scene, command, args[0]), command))];
                    break;
                case "key":
                    yield return [InputEvent.KeyPress(args[0])];
                    break;
                case "type":
                    var target = Named(scene, command, args[0]);
                    var field = target.GetComponent<InputField>()
                                ?? throw Fail(command, $"'{args[0]}' is not an input field");
                    // The text is set whole, with no Character events, and the empty item then
                    // gives the game one frame with the new value.
                    field.Text = args[1];
                    yield return [];
                    break;
                case "screenshot":
                    // No frame is yielded here, so the picture is of the frame made from the last
                    // item handed out.
                    _screenshot(args[0]);
                    break;
                case "window":
                    WindowSize.TryParse(args[0], out var width, out var height);
                    if (_resize != null) _resize(width, height);
                    else scene.ChangeLayout(CanvasLayout.ForWindow(width, height));
                    break;
                case "quit":
                    runtime.RequestQuit();
                    yield break;
            }
        }
    }

    static ScriptException Fail(ScriptCommand c, string why) => new($"script line {c.Line}: {why}");

    static GameObject Named(Scene scene, ScriptCommand c, string name)
    {
        var shown = scene.Find(name);
        if (shown != null) return shown;
        // This second lookup only chooses the message, telling a hidden object from a name that
        // does not exist.
        if (scene.FindIncludingHidden(name) != null) throw Fail(c, $"cannot use '{name}': it is hidden");
        throw Fail(c, $"cannot use '{name}': no object has that name");
    }

    static GameObject Tagged(Scene scene, ScriptCommand c, string tag, int index)
    {
        var all = scene.FindAllWithTag(tag);
        // The index counts from 0, so three shown objects accept 0 to 2.
        if (index < 0 || index >= all.Count)
            throw Fail(c, $"cannot tap '{tag}' #{index}: {all.Count} shown object(s) have that tag");
        return all[index];
    }

    static GameObject Child(Scene scene, ScriptCommand c, string name, int k)
    {
        var parent = Named(scene, c, name);
        if (k < 0 || k >= parent.ChildCount) throw Fail(c, $"cannot tap child {k} of '{name}': it has {parent.ChildCount}");
        var child = parent.GetChild(k);
        // Hidden children still count towards k, so the one picked has to be checked for being
        // shown.
        if (!child.ActiveInHierarchy) throw Fail(c, $"cannot tap child {k} of '{name}' ('{child.Name}'): it is hidden");
        return child;
    }

    static Vector2 PointOf(Scene scene, GameObject o, ScriptCommand c)
    {
        var placement = scene.PlacementOf(o);
        return placement.Center;
    }

    static InputEvent[] Tap(Scene scene, GameObject target, ScriptCommand c)
    {
        var point = PointOf(scene, target, c);
        var button = scene.HitTest(point);
        // Contains is tried both ways, so the target may be a label inside the button that was hit
        // or a panel that holds it.
        if (button == null || !(button.GameObject.Contains(target) || target.Contains(button.GameObject)))
        {
            var cover = scene.TopmostAt(point);
            var why = cover == null ? "nothing there takes a press" : $"it is covered by '{cover.Name}'";
            throw Fail(c, $"cannot tap '{target.Name}': {why}");
        }
        // Both events go in one frame, press first, because a release only counts when something
        // is already held.
        return [InputEvent.Down(point), InputEvent.Up(point)];
    }
}
