/*
 * Checks when behaviours hear OnShown, OnHidden and OnDestroyed as objects are hidden, moved or
 * destroyed. Tree sets up a small scene whose listeners write into one shared list, so the order
 * across objects can be compared as well. Destroy only asks for the removal: its hooks come during
 * the next frame, so the tests run a frame before they look. The last tests check that hooks leave
 * the trace unchanged and show a behaviour that relies on OnHidden to drop a half-finished press.
 */
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Engine.Tests;

/// <summary>Behaviours hear when their object stops or starts being shown in the tree, and when it is destroyed.</summary>
public class LifecycleHookTests
{
    /// <summary>Writes every hook it hears, with its object's name.</summary>
    public sealed class Listener : Behaviour
    {
        /// <summary>
        /// Nothing is written while this is null, which lets a test silence a listener.
        /// </summary>
        public List<string>? Heard;
        protected override void OnShown() => Heard?.Add("shown " + GameObject.Name);
        protected override void OnHidden() => Heard?.Add("hidden " + GameObject.Name);
        protected override void OnDestroyed() => Heard?.Add("destroyed " + GameObject.Name);
    }

    /// <summary>
    /// A panel holding a shown item and an item hidden by itself, each with a listener, and a hidden
    /// shelf beside it to move things under.
    /// </summary>
    sealed class Tree
    {
        public readonly List<string> Heard = new();
        public readonly GameObject Panel, Item, Closed, Shelf;

        /// <summary>
        /// Runs one frame and clears the list, so that a test sees only what its own action causes.
        /// Closed's own hiding is checked here first, which proves that the listeners are
        /// connected.
        /// </summary>
        public Tree(EngineWorld w)
        {
            Panel = w.Scene.CreateObject("Panel");
            Shelf = w.Scene.CreateObject("Shelf");
            // Hidden without a listener, so the shelf itself never adds a line to the list.
            Shelf.SetActive(false);
            Item = Listen(w, "Item", Panel);
            Closed = Listen(w, "Closed", Panel);
            Closed.SetActive(false);
            w.Frames(1);
            Assert.Equal(["hidden Closed"], Heard);
            Heard.Clear();
        }

        GameObject Listen(EngineWorld w, string name, GameObject parent)
        {
            var listener = w.Add<Listener>(name, parent);
            listener.Heard = Heard;
            return listener.GameObject;
        }
    }

    [Theory]
    [InlineData("hide the item", new[] { "hidden Item" })]
    [InlineData("hide the panel", new[] { "hidden Item" })]                       // the hidden one stays hidden: nothing to tell
    [InlineData("hide and show the panel", new[] { "hidden Item", "shown Item" })]
    [InlineData("show the closed item", new[] { "shown Closed" })]
    [InlineData("hide the panel, show the closed item", new[] { "hidden Item" })] // shown by itself, hidden by its parent
    [InlineData("hide the item twice", new[] { "hidden Item" })]
    [InlineData("move the item onto the hidden shelf", new[] { "hidden Item" })]
    [InlineData("move the item onto the shelf and show the shelf", new[] { "hidden Item", "shown Item" })]
    [InlineData("destroy the item", new[] { "hidden Item", "destroyed Item" })]
    [InlineData("destroy the panel", new[] { "hidden Item", "destroyed Item", "destroyed Closed" })]
    [InlineData("destroy the hidden panel", new[] { "hidden Item", "destroyed Item", "destroyed Closed" })]
    public void Hooks_follow_the_objects_shown_state_in_the_tree(string what, string[] heard)
    {
        using var w = new EngineWorld();
        var t = new Tree(w);
        // There is no default arm: a new case text needs its own arm here, or nothing is done and
        // the heard list stays empty.
        switch (what)
        {
            case "hide the item": t.Item.SetActive(false); break;
            case "hide the panel": t.Panel.SetActive(false); break;
            case "hide and show the panel": t.Panel.SetActive(false); t.Panel.SetActive(true); break;
            case "show the closed item": t.Closed.SetActive(true); break;
            // Closed becomes active itself, but its panel is hidden, so it is still not shown in
            // the tree and hears nothing.
            case "hide the panel, show the closed item": t.Panel.SetActive(false); t.Closed.SetActive(true); break;
            case "hide the item twice": t.Item.SetActive(false); t.Item.SetActive(false); break;
            // Item stays active itself; the hidden parent alone makes it count as hidden.
            case "move the item onto the hidden shelf": t.Item.SetParent(t.Shelf); break;
            case "move the item onto the shelf and show the shelf": t.Item.SetParent(t.Shelf); t.Shelf.SetActive(true); break;
            case "destroy the item": w.Scene.Destroy(t.Item); break;
            case "destroy the panel": w.Scene.Destroy(t.Panel); break;
            // Item hears "hidden" when the panel hides and not again when it is destroyed, so the
            // list equals that of destroying a shown panel.
            case "destroy the hidden panel": t.Panel.SetActive(false); w.Scene.Destroy(t.Panel); break;
        }
        w.Frames(1);
        Assert.Equal(heard, t.Heard);
    }

    [Fact]
    public void A_destroyed_objects_hooks_come_at_the_end_of_its_frame_before_it_leaves_the_tree()
    {
        using var w = new EngineWorld();
        var t = new Tree(w);
        var stillInTree = new List<bool>();
        // Silences the listener that Tree put on the item, leaving the watcher below to record.
        t.Item.GetComponent<Listener>()!.Heard = null;
        var watcher = t.Item.AddComponent<Watcher2>();
        watcher.Seen = () => stillInTree.Add(w.Scene.IsInTree(t.Item));
        w.Scene.Destroy(t.Item);
        // Destroy alone has called no hook yet.
        Assert.Empty(stillInTree);
        w.Frames(1);
        // One entry from OnHidden and one from OnDestroyed, both while the item was still in the
        // tree.
        Assert.Equal([true, true], stillInTree);
        Assert.True(t.Item.IsDestroyed);
    }

    /// <summary>
    /// Calls the same action for both hooks, so a test can look at the state of the scene at the
    /// moment each one comes.
    /// </summary>
    public sealed class Watcher2 : Behaviour
    {
        public Action? Seen;
        protected override void OnHidden() => Seen?.Invoke();
        protected override void OnDestroyed() => Seen?.Invoke();
    }

    [Fact]
    public void The_hooks_write_nothing_to_the_trace()
    {
        // Runs the same steps with a Listener or a Probe on an object of the same name and returns
        // the trace as text, so that a difference can come only from the behaviour used.
        string Run(bool listen)
        {
            using var w = new EngineWorld();
            var panel = w.Scene.CreateObject("Panel");
            var item = listen ? w.Add<Listener>("Item", panel).GameObject : w.Add<Probe>("Item", panel).GameObject;
            if (listen) item.GetComponent<Listener>()!.Heard = new List<string>();
            w.Frames(1);
            panel.SetActive(false);
            panel.SetActive(true);
            w.Scene.Destroy(item);
            w.Frames(2);
            // The four are hidden and shown with the panel, then hidden and destroyed with the
            // item. The count proves that the hooks did run in the trace being compared.
            if (listen) Assert.Equal(4, item.GetComponent<Listener>()!.Heard!.Count);
            return string.Join("\n", w.Trace.Records.Select(r => r.ToString()));
        }
        Assert.Equal(Run(listen: false), Run(listen: true));
    }

    /// <summary>A grown-up's hold, as a game would build one: it fires on a release after the hold, unless its object hid meanwhile.</summary>
    public sealed class Hold : Behaviour
    {
        public int Fired;
        bool _held;
        public void Down() => _held = true;
        public void Up()
        {
            // Fires only if a press is still remembered, and the press is then forgotten, so a
            // second release without a new press does nothing.
            if (_held) Fired++;
            _held = false;
        }
        /// <summary>
        /// Without this a press begun before the object hid would still fire on a release after it
        /// came back.
        /// </summary>
        protected override void OnHidden() => _held = false;
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_hold_whose_object_hides_mid_hold_fires_nothing(bool hideMidHold, int fired)
    {
        using var w = new EngineWorld();
        var panel = w.Scene.CreateObject("Panel");
        panel.Size = new Vector2(400, 400);
        var hold = w.Add<Hold>("Gate", panel);
        hold.GameObject.Size = new Vector2(200, 200);
        hold.GameObject.AddComponent<Image>();
        var button = hold.GameObject.AddComponent<Button>();
        button.OnDown.AddListener(hold.Down);
        button.OnUp.AddListener(hold.Up);
        w.Frames(1);

        w.Runtime.RunFrame([InputEvent.Down(Vector2.Zero)]);
        w.Frames(30);
        // Hidden for 30 frames in the middle of the press and shown again before the release, so
        // the gate is visible when Up arrives and its being hidden at that moment cannot explain
        // the 0.
        if (hideMidHold) panel.SetActive(false);
        w.Frames(30);
        if (hideMidHold) panel.SetActive(true);
        w.Runtime.RunFrame([InputEvent.Up(Vector2.Zero)]);
        Assert.Equal(fired, hold.Fired);
    }
}
