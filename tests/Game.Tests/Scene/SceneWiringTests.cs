using System.Numerics;
using System.Reflection;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>
/// Every reference a behaviour holds is set once the scene is built (and once a template is
/// copied): a field the builder forgot would otherwise show up only as a crash deep in play.
/// </summary>
public class SceneWiringTests
{
    // Left empty on purpose, by type and field; everything else must be set.
    static readonly HashSet<string> DeliberatelyEmpty =
    [
        // The object a build step made last: nothing until the first build.
        "gamemanager.test",
        // The selected item's button: none until the first press.
        "gamemanager.Last",
        // The handle of the latest grid build: none until the first build.
        "gamemanager.buildcat",
        // The words last loaded for the words panel: none until it opens.
        "gamemanager.mydata",
        // The digit card made last: none until digit locking deals one.
        "gamemanager.GMShar2",
        // Only the picture bubble holds a picture; the spawner's bubbles are film alone.
        "PuzirDvig.picture",
        // A balloon finds its spawner when it pops.
        "ballon.gen",
        // Nothing in the game requests a first rewarded video.
        "AdHandler._rewardedAd",
        // Carried with the item button; no behaviour reads it.
        "ButMusic.MusicName",
    ];

    [Fact]
    public void Every_reference_field_of_every_behaviour_is_set_once_the_scene_and_each_template_copy_are_built()
    {
        using var game = new GameHarness(GameHarness.RealContent);
        // Start-up has run (the catalogue is read, behaviours have found the manager).
        game.Frames(1);
        var unset = new List<string>();
        var seen = new HashSet<string>();
        foreach (var behaviour in BehavioursUnder(game.Scene.Root)) Check(behaviour, unset, seen);

        // Each template a behaviour holds, copied once under a scratch parent and given its first
        // frame (a copy finds the manager and its spawner at Start).
        var scratch = game.Scene.CreateObject("wiring-scratch", null);
        // Templates that copies hold in turn (a balloon's burst) are copied too.
        var held = TemplatesHeldBy(BehavioursUnder(game.Scene.Root));
        var copies = new List<GameObject>();
        for (var i = 0; i < held.Count; i++)
        {
            var copy = game.Scene.Instantiate(held[i], scratch, Vector3.Zero);
            copies.Add(copy);
            foreach (var inner in TemplatesHeldBy(BehavioursUnder(copy)))
                if (!held.Contains(inner)) held.Add(inner);
        }
        game.Frames(1);
        foreach (var copy in copies)
            foreach (var behaviour in BehavioursUnder(copy)) Check(behaviour, unset, seen);

        Assert.True(unset.Count == 0, string.Join(", ", unset));
        // The walk did reach the manager, the item buttons, the balloons, the digit cards and the counting pictures.
        Assert.Contains("gamemanager", seen);
        Assert.Contains("ButMusic", seen);
        Assert.Contains("Generator", seen);
        Assert.Contains("ballon", seen);
        Assert.Contains("PuzirDvig", seen);
        Assert.Contains("Generator2", seen);
        Assert.Contains("utka", seen);
        Assert.Contains("zorfik", seen);
    }

    static void Check(Behaviour behaviour, List<string> unset, HashSet<string> seen)
    {
        var type = behaviour.GetType();
        seen.Add(type.Name);
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.FieldType.IsValueType || field.FieldType == typeof(string)) continue;
            var key = type.Name + "." + field.Name;
            if (DeliberatelyEmpty.Contains(key)) continue;
            var value = field.GetValue(behaviour);
            var empty = value switch
            {
                null => true,
                Array array => array.Length == 0,
                _ => false,
            };
            if (empty && !unset.Contains(key)) unset.Add(key);
        }
    }

    static List<Behaviour> BehavioursUnder(GameObject root)
    {
        var found = new List<Behaviour>();
        void Walk(GameObject o)
        {
            foreach (var c in o.Components)
                if (c is Behaviour b) found.Add(b);
            foreach (var child in o.Children) Walk(child);
        }
        Walk(root);
        return found;
    }

    static List<Template> TemplatesHeldBy(IEnumerable<Behaviour> behaviours)
    {
        var templates = new List<Template>();
        foreach (var b in behaviours)
            foreach (var field in b.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
                if (field.GetValue(b) is Template t && !templates.Contains(t)) templates.Add(t);
        return templates;
    }
}

/// <summary>The layers record lists the canvas's screens in the order they are drawn.</summary>
public class LayerOrderTests
{
    [Fact]
    public void The_layers_record_is_in_draw_order()
    {
        using var content = new ContentFixture().WithCatalogue(12);
        using var game = new GameHarness(content.Root);
        var listed = typeof(Layers).GetConstructors().Single().GetParameters().Select(p => p.Name!).ToList();
        var drawn = game.Scene.Root.Children.Select(c => c.Name).Where(listed.Contains).ToList();
        Assert.Equal(listed, drawn);
        // Pn_Help lies under the rate and exit panels: the back key works on the first screen.
        Assert.Equal(["Pn_Help", "PnRate", "Pn_Exit"], listed.TakeLast(3));
    }
}
