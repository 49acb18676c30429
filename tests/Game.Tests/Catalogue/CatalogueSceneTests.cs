/*
 * Pins the object names and the child order that scripts and other tests rely on to find things on
 * the catalogue screen. The first test walks the whole scene tree and matches each listed name to
 * the object the game manager holds, or to a button where it holds none. The second opens one item
 * button and checks its seven children by position. Both start from a CatalogueGame whose first
 * page is already built, so the item buttons exist.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Catalogue;

/// <summary>The catalogue screen's objects go by the names scripts and docs/scene.md use.</summary>
public class CatalogueSceneTests
{
    // Each name, and the object the game manager holds for it (null: a button the manager holds no field for).
    static readonly (string Name, Func<gamemanager, object?> Held)[] Named =
    [
        ("Pn_Start", gm => gm.Pn_Start),
        ("mybg", gm => gm.mybg),
        ("NamePesnia", gm => gm.NamePesnia),
        ("level_roditel", gm => gm.level_roditel),
        ("LeftPesni", _ => null),
        ("RightPesni", _ => null),
        ("Random", _ => null),
        ("RndColor", _ => null),
        ("Stop", gm => gm.soundman),
        ("SndRandom", gm => gm.ButAnimRandom.GameObject),
        ("SndLoop", gm => gm.Bt4),
        ("Text_TImer1", gm => gm.Text_TImer1.GameObject),
        ("SndBad", gm => gm.Bt2),
        ("SndNormal", gm => gm.Bt3),
        ("SndFast", gm => gm.Bt1),
        ("ShowPesnia", _ => null),
        ("Pn_Pesni", gm => gm.Pn_Pesni),
        ("Img_Pesni", gm => gm.Img_Pesni.GameObject),
        ("Text_Pesni", gm => gm.Text_Pesni.GameObject),
        ("ClosePesni", _ => null),
        ("ClosePesni#2", _ => null),
        ("ShowTimer", _ => null),
        ("Pn_Timer", gm => gm.Pn_Timer),
        ("InputText", gm => gm.InputText.GameObject),
        ("Preset:5", _ => null),
        ("Preset:30", _ => null),
        ("TimerOn", _ => null),
        ("TimerOFF", _ => null),
        ("CloseTimer", _ => null),
        ("CloseTimer#2", _ => null),
        ("Text_TImer2", gm => gm.Text_TImer2.GameObject),
    ];

    /// <summary>
    /// Depth-first walk with the object itself ahead of its descendants; starting at the scene root
    /// it yields the whole tree, so a duplicate name is found at any depth.
    /// </summary>
    static IEnumerable<GameObject> All(GameObject o) => o.Children.SelectMany(All).Prepend(o);

    [Fact]
    public void Every_named_object_is_there_once_and_is_the_one_the_game_manager_holds()
    {
        using var c = new CatalogueGame();
        var everything = All(c.Game.Scene.Root).ToList();
        foreach (var (name, held) in Named)
        {
            // Counting comes before the lookup by name, because a lookup alone would not reveal a
            // second object with the same name. Names with #2 are compared literally, so
            // ClosePesni and ClosePesni#2 must each occur once.
            Assert.True(everything.Count(o => o.Name == name) == 1, $"exactly one object named {name}");
            var found = c.Game.Object(name);
            // A non-null result from the delegate must be the very object found; null switches to
            // the weaker check that the object carries a Button.
            if (held(c.Gm) is { } expected) Assert.Same(expected, found);
            else Assert.NotNull(found.GetComponent<Button>());
        }
        Assert.Same(c.Gm.soundman.GetComponent<Image>(), c.Game.Object("Stop").GetComponent<Image>());
        Assert.NotNull(c.Game.Object("InputText").GetComponent<InputField>());
    }

    [Fact]
    public void An_item_button_carries_background_marker_number_a_hidden_lock_a_hidden_review_mark_and_hidden_answer_marks_in_that_order()
    {
        using var c = new CatalogueGame();
        // Item 7 is on page one (records 1 to 12), which the constructor has already built.
        var item = c.Item(7);
        Assert.Same(c.Gm.level_roditel, item.Parent);
        Assert.Equal("Player", item.Tag);
        // Positions matter as much as the count: the grid and item tests read the background,
        // marker, number and lock as children 0 to 3, so a new child placed ahead of them would
        // shift those reads.
        Assert.Equal(7, item.ChildCount);
        Assert.NotNull(item.GetChild(0).GetComponent<Image>());
        Assert.NotNull(item.GetChild(1).GetComponent<Image>());
        Assert.Equal("7", item.GetChild(2).GetComponent<Label>()!.Text);
        Assert.False(item.GetChild(3).ActiveSelf);
        Assert.Equal("ReviewMark", item.GetChild(4).Name);
        Assert.False(item.GetChild(4).ActiveSelf);
        Assert.Equal(["RightMark", "WrongMark"], new[] { item.GetChild(5).Name, item.GetChild(6).Name });
        Assert.False(item.GetChild(5).ActiveSelf || item.GetChild(6).ActiveSelf);
        Assert.Same(item.GetComponent<Animator>(), item.GetComponent<ButMusic>()!.anim);
        Assert.NotNull(item.GetComponent<Button>());
    }
}
