/*
 * Makes one change at a time to the first screen and reads the scene's change mark one frame
 * later. Change applies the kind named by the test data and returns an action that repeats the
 * same write, or null where a repeat would be a new event. The test expects the mark after the
 * first write and none after the repeat. This works only from a still scene with a clear mark,
 * which the constructor sets up and checks.
 */
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Redraw;

/// <summary>
/// Each kind of change to what is drawn asks for a redraw; writing a value an object already has
/// does not. Run on the first screen at rest, so any mark is the change's own.
/// </summary>
public sealed class ChangeMarkTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each has its own game and no change leaks into
    /// the next.
    /// </summary>
    readonly GameHarness _game = new(GameHarness.RealContent);

    public ChangeMarkTests()
    {
        // Past the greeting balloons' few bobs.
        _game.Wait(12);
        // FrameMarks clears the mark before its frame, so when this passes the mark is also clear
        // for the case that follows.
        Assert.False(RedrawWatch.FrameMarks(_game), "the first screen is at rest before each case");
        Assert.True(Card.ActiveInHierarchy);
    }

    /// <summary>The greeting's card on the first screen (other screens have cards of their own).</summary>
    GameObject Card => _game.Object("Text_Begin").Parent!;
    Label Greeting => _game.Object("Text_Begin").GetComponent<Label>()!;
    Image CardImage => Card.GetComponent<Image>()!;

    /// <summary>
    /// Builds a small yellow square when instantiated; the spawn case needs something visible to
    /// add.
    /// </summary>
    static readonly Template Spark = new("spark", scene =>
    {
        var o = scene.CreateObject("spark");
        o.AddComponent<Image>().Color = Color.Yellow;
        o.Size = new Vector2(40, 40);
        return o;
    });

    /// <summary>
    /// Each name must match a case in Change, where an unknown one throws. A new kind needs an
    /// entry in both places.
    /// </summary>
    public static TheoryData<string> Kinds =>
    [
        "hide", "show", "position", "scale", "size", "sibling order", "text", "text colour", "outline", "font", "font size",
        "alignment", "image colour", "picture", "shape", "border", "animator one-shot", "animator loop switched on",
        "animator switched off while posed", "spawn", "destroy", "timed destroy when due",
    ];

    /// <summary>Makes the change; returns a second action that writes the same values again (null where that means nothing).</summary>
    Action? Change(string kind)
    {
        var scene = _game.Scene;
        switch (kind)
        {
            case "hide": Card.SetActive(false); return () => Card.SetActive(false);
            case "show":
                // The hiding and its frame are cleared away first, so the mark read later comes
                // from the showing alone.
                Card.SetActive(false); _game.Frames(1); scene.ClearChanged();
                Card.SetActive(true); return () => Card.SetActive(true);
            case "position": Card.LocalPosition = new Vector3(10, 0, 0); return () => Card.LocalPosition = new Vector3(10, 0, 0);
            case "scale": Card.LocalScale = new Vector3(1.1f, 1.1f, 1); return () => Card.LocalScale = new Vector3(1.1f, 1.1f, 1);
            case "size": Card.Size = new Vector2(1000, 800); return () => Card.Size = new Vector2(1000, 800);
            // The highest index puts the card last among its siblings: with five children that is
            // 4.
            case "sibling order": Card.SiblingIndex = Card.Parent!.ChildCount - 1; return () => Card.SiblingIndex = Card.Parent!.ChildCount - 1;
            case "text": Greeting.Text = "Hello"; return () => Greeting.Text = "Hello";
            case "text colour": Greeting.Color = Color.Red; return () => Greeting.Color = Color.Red;
            case "outline": Greeting.Outline = Color.White; return () => Greeting.Outline = Color.White;
            case "font":
                // Loaded once and kept, so the repeat writes the very same font object. The
                // picture case does likewise with its sprite.
                var font = scene.Resources.LoadFont("Fonts/Roboto-Bold")!;
                Greeting.Font = font; return () => Greeting.Font = font;
            case "font size": Greeting.FontSize = 30; return () => Greeting.FontSize = 30;
            case "alignment": Greeting.Alignment = TextAlign.TopLeft; return () => Greeting.Alignment = TextAlign.TopLeft;
            case "image colour": CardImage.Color = Color.White; return () => CardImage.Color = Color.White;
            case "picture":
                var sprite = scene.Resources.LoadSprite("Sprites/ui/play")!;
                CardImage.Sprite = sprite; return () => CardImage.Sprite = sprite;
            case "shape": CardImage.Shape = ImageShape.Ellipse; return () => CardImage.Shape = ImageShape.Ellipse;
            case "border": CardImage.Border = Color.Black; return () => CardImage.Border = Color.Black;
            case "animator one-shot":
                var shaker = WithAnimator(Card);
                // Playing the shake again would be a fresh animation and rightly ask for a redraw,
                // so there is nothing to repeat.
                shaker.Play("shake"); return null;
            case "animator loop switched on":
                var pulser = WithAnimator(Card);
                pulser.SetBool("an", true); return null;
            case "animator switched off while posed":
                var posed = WithAnimator(Card);
                // Ten frames let the pulse pose the card. Clearing then leaves the switching off
                // as the one change to be noticed.
                posed.SetBool("an", true); _game.Frames(10); scene.ClearChanged();
                posed.Enabled = false; return () => posed.Enabled = false;
            case "spawn": scene.Instantiate(Spark, Card, Vector3.Zero); return null;
            case "destroy": scene.Destroy(_game.Object("Text_Begin")); return null;
            case "timed destroy when due":
                scene.Destroy(_game.Object("Text_Begin"), 0.5f);
                // These 28 frames, one in FrameMarks and one in the test make 30, and the destroy
                // must show on the last. At sixty frames a second that is the 0.5 s asked for.
                _game.Frames(28);
                Assert.False(RedrawWatch.FrameMarks(_game), "nothing shows before the destroy is due");
                return null;
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// Adds an animator with a one-shot "shake" and a pulse that runs while "an" is on. The frame
    /// and the clearing keep the adding itself out of the result.
    /// </summary>
    Animator WithAnimator(GameObject o)
    {
        var a = o.AddComponent<Animator>();
        a.AddState(Tweens.Shake("shake")).WhileOn("an", Tweens.Pulse("an"));
        _game.Frames(1);
        _game.Scene.ClearChanged();
        return a;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_change_to_what_is_drawn_marks_the_frame_and_the_same_value_again_does_not(string kind)
    {
        var again = Change(kind);
        _game.Frames(1);
        // Read without clearing after the change, because some kinds may set the mark in the write
        // itself, before the frame runs.
        Assert.True(_game.Scene.Changed, kind + " did not ask for a redraw");

        if (again == null) return;
        // Let any animation it started play out, then write the same values once more.
        _game.Frames(120);
        // The first change has left the mark set, so without this the repeat would seem to ask for
        // a redraw.
        _game.Scene.ClearChanged();
        again();
        _game.Frames(1);
        Assert.False(_game.Scene.Changed, kind + ": the same value again asked for a redraw");
    }

    public void Dispose() => _game.Dispose();
}
