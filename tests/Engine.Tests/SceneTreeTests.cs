/*
 * Checks the scene tree: when objects leave it, what hiding takes them out of, which button a
 * press reaches and how positions combine. Frames run only when a test asks for them, through
 * w.Frames or through RunFrame with input events, so a test can act between frames or, with a
 * Watcher, in the middle of one. Destroy is a request that takes effect at the end of a frame,
 * which is why many checks come in pairs before and after that point.
 */
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Engine.Tests;

public class SceneTreeTests
{
    [Fact]
    public void A_destroyed_object_stays_in_the_tree_and_is_found_until_the_end_of_its_frame()
    {
        using var w = new EngineWorld();
        var target = w.Scene.CreateObject("Balloon");
        target.Tag = "Respawn";
        var seen = new List<bool>();
        var watcher = w.Add<Watcher>("watcher");
        watcher.Look = () => seen.Add(w.Scene.Find("Balloon") != null);
        w.Frames(1);

        watcher.Look = () =>
        {
            // This runs inside Update, so the two lookups below happen in the same frame as the
            // request and must still find the object. Together with the frame before they make the
            // three true entries.
            w.Scene.Destroy(target);
            seen.Add(w.Scene.Find("Balloon") != null);
            seen.Add(w.Scene.FindAllWithTag("Respawn").Count == 1);
        };
        w.Frames(1);
        Assert.True(target.IsDestroyed);
        Assert.False(target.Exists());
        Assert.Null(w.Scene.Find("Balloon"));
        Assert.Equal([true, true, true], seen);
        Assert.Contains(w.Trace.Records, r => r.Kind == "destroy" && r.Get("object") == "Balloon" && r.Get("tag") == "Respawn");
    }

    [Theory]
    [InlineData("copy")]        // the copy itself goes in the frame it was made
    [InlineData("child")]       // a part of it goes; the copy stays
    [InlineData("next frame")]  // the ordinary case: spawned at the end of one frame, destroyed later
    public void The_trace_spawns_every_copy_before_it_destroys_it_or_a_part_of_it(string what)
    {
        using var w = new EngineWorld();
        var template = new Template("Card", scene =>
        {
            var card = scene.CreateObject("Card");
            card.Tag = "Finish";
            scene.CreateObject("Digit", card);
            return card;
        });
        var probe = w.Add<Probe>("probe");
        var copy = w.Scene.Instantiate(template, probe.GameObject, default);
        // Without this frame the copy is made and destroyed with no frame end in between, which is
        // where the two trace lines could change places.
        if (what == "next frame") w.Frames(1);
        w.Scene.Destroy(what == "child" ? copy.GetChild(0) : copy);
        w.Frames(1);

        var lines = w.Trace.Records.Where(r => r.Kind is "spawn" or "destroy").Select(r => r.Kind + " " + r.Get("object")).ToList();
        // A copy is traced by its top object alone: Digit gets no spawn line, and no destroy line
        // when it goes together with its Card.
        Assert.Equal(what == "child" ? ["spawn Card", "destroy Digit"] : ["spawn Card", "destroy Card"], lines);
    }

    [Fact]
    public void A_timed_destroy_leaves_on_the_first_frame_its_delay_has_passed()
    {
        using var w = new EngineWorld();
        var target = w.Scene.CreateObject("Pop");
        w.Scene.Destroy(target, 1f); // asked for at 0 s, after frame 0
        // A frame lasts 1/60 s, so 59 of them fall just short of the delay. The 60th reaches 1 s
        // exactly, and that already counts as passed.
        w.Frames(59);
        Assert.False(target.IsDestroyed);
        w.Frames(1);
        Assert.True(target.IsDestroyed);
    }

    [Theory]
    [InlineData(true)]   // hidden itself
    [InlineData(false)]  // hidden through its parent
    public void Hidden_objects_are_not_found_updated_drawn_or_pressed(bool hideItself)
    {
        using var w = new EngineWorld();
        var panel = w.Scene.CreateObject("Panel", w.Scene.Root);
        panel.Size = new Vector2(400, 400);
        var probe = w.Add<Probe>("Item", panel);
        probe.GameObject.Tag = "Player";
        probe.GameObject.Size = new Vector2(200, 200);
        probe.GameObject.AddComponent<Image>();
        var button = probe.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        w.Frames(1);
        var updatesWhileShown = probe.Updates;
        Assert.Equal(1, updatesWhileShown);

        (hideItself ? probe.GameObject : panel).SetActive(false);
        // Objects without a position are centred on Vector2.Zero, so this press would land on the
        // button if it were shown.
        w.Runtime.RunFrame([InputEvent.Down(Vector2.Zero), InputEvent.Up(Vector2.Zero)]);
        w.Frames(2);

        Assert.Null(w.Scene.Find("Item"));
        Assert.Empty(w.Scene.FindAllWithTag("Player"));
        // Three frames have run since the count was taken, none of which may update the hidden
        // probe.
        Assert.Equal(updatesWhileShown, probe.Updates);
        // When only the item is hidden the panel still covers this point, but with neither Image
        // nor Button it is no target.
        Assert.Null(w.Scene.HitTest(Vector2.Zero));
        Assert.Equal(0, clicks);
        var drawn = new List<DrawItem>();
        w.Scene.CollectDrawItems(drawn);
        Assert.DoesNotContain(drawn, d => d.Object == probe.GameObject);
        // Child positions still count the hidden one.
        Assert.Equal(probe.GameObject, panel.GetChild(0));

        (hideItself ? probe.GameObject : panel).SetActive(true);
        w.Runtime.RunFrame([InputEvent.Down(Vector2.Zero), InputEvent.Up(Vector2.Zero)]);
        // One click and not two: the press made while the button was hidden is not delivered
        // later.
        Assert.Equal(1, clicks);
        Assert.NotNull(w.Scene.Find("Item"));
    }

    [Fact]
    public void A_press_goes_to_the_topmost_shown_button_and_fires_on_release_over_it()
    {
        using var w = new EngineWorld();
        var hits = new List<string>();
        // Both buttons get the same size and place, so only the order of creation decides which is
        // on top: the later one.
        Button Make(string name)
        {
            var o = w.Scene.CreateObject(name);
            o.Size = new Vector2(300, 300);
            o.AddComponent<Image>();
            var b = o.AddComponent<Button>();
            b.OnClick.AddListener(() => hits.Add(name));
            return b;
        }
        Make("Under");
        Make("Over");
        w.Runtime.RunFrame([InputEvent.Down(Vector2.Zero), InputEvent.Up(Vector2.Zero)]);
        Assert.Equal(["Over"], hits);

        // Sliding off before the release cancels the click.
        w.Runtime.RunFrame([InputEvent.Down(Vector2.Zero)]);
        // The button reaches 150 units to each side, so 800 is well outside. The press came in an
        // earlier frame, so it has to be remembered until the release.
        w.Runtime.RunFrame([InputEvent.Move(new Vector2(800, 0)), InputEvent.Up(new Vector2(800, 0))]);
        Assert.Equal(["Over"], hits);
    }

    [Fact]
    public void Positions_are_y_up_from_the_parents_centre_and_scale_down_the_tree()
    {
        using var w = new EngineWorld();
        var parent = w.Scene.CreateObject("P");
        parent.LocalPosition = new Vector3(100, 50, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = w.Scene.CreateObject("C", parent);
        child.LocalPosition = new Vector3(10, 10, 0);
        child.Size = new Vector2(20, 30);
        // The parent's scale applies to the child's offset and size: 100 + 10 × 2 = 120, 50 + 10 ×
        // 2 = 70, and 20 by 30 becomes 40 by 60.
        var placed = w.Scene.PlacementOf(child);
        Assert.Equal(new Vector2(120, 70), placed.Center);
        Assert.Equal(new Vector2(40, 60), placed.Size);
    }

    public sealed class Watcher : Behaviour
    {
        /// <summary>
        /// Called in each Update; tests swap it between frames, and null does nothing.
        /// </summary>
        public Action? Look;
        protected override void Update() => Look?.Invoke();
    }
}
