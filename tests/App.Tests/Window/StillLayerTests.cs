using System.Numerics;
using BalloonNumbers.Desktop;
using BalloonNumbers.Engine;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>
/// What stands still under a moving picture is kept drawn apart once the picture has moved for ten
/// frames over enough of it: a backdrop, a row of tiles and a big balloon drifting over them.
/// </summary>
public sealed class StillLayerTests : IDisposable
{
    const uint Sky = 0x87C4F0FF;

    readonly PanelCanvas _canvas = new();
    readonly GameObject _backdrop, _balloon;
    readonly List<GameObject> _tiles;
    readonly DirtyRegions _dirty = new();
    readonly StillLayer _layer = new();

    public StillLayerTests()
    {
        _backdrop = _canvas.Panel("Backdrop", Vector2.Zero, new Vector2(1600, 900));
        _tiles = Enumerable.Range(0, 4).Select(i => _canvas.Panel("Tile" + i, new Vector2(-450 + i * 300, 0), new Vector2(250, 250))).ToList();
        _balloon = _canvas.Panel("Balloon", new Vector2(-300, 0), new Vector2(600, 600));
    }

    /// <summary>One painted frame as the window takes it: the items, where they paint, what changed, then the layer's step.</summary>
    StillLayer.Step Frame(uint clear = Sky)
    {
        _canvas.Collect();
        _dirty.Update(_canvas.Items, _canvas.Bounds, 0, whole: false);
        return _layer.Next(_canvas.Items, _canvas.Bounds, 0, clear, _dirty);
    }

    /// <summary>The balloon drifts right a little each frame, as a swaying one does.</summary>
    StillLayer.Step Drift(int frames, uint clear = Sky)
    {
        var step = StillLayer.Step.None;
        for (var i = 0; i < frames; i++)
        {
            _balloon.LocalPosition += new Vector3(4, 0, 0);
            step = Frame(clear);
        }
        return step;
    }

    int IndexOf(GameObject o) => _canvas.Items.FindIndex(i => i.Object == o);

    /// <summary>The first frame, drawn whole, then ten frames of the balloon drifting: the layer is made at the tenth.</summary>
    void MakeLayer()
    {
        Assert.Equal(StillLayer.Step.None, Frame());
        Assert.Equal(StillLayer.Step.None, Drift(StillLayer.Watch - 1));
        Assert.Equal(StillLayer.Step.Make, Drift(1));
        Assert.Equal(StillLayer.Step.Use, Drift(1));
    }

    [Fact]
    public void After_ten_frames_of_motion_the_items_under_the_moving_one_become_the_layer_and_stay_it()
    {
        MakeLayer();
        Assert.True(_layer.Held);
        Assert.Equal(IndexOf(_balloon), _layer.Split);
        Assert.Equal(StillLayer.Step.Use, Drift(3 * StillLayer.Watch));
        Assert.Empty(_layer.Patches);
    }

    public static TheoryData<string> WhatItIsNotWorthFor => ["two items under it", "a small balloon", "everything moves"];

    [Theory]
    [MemberData(nameof(WhatItIsNotWorthFor))]
    public void No_layer_is_made_where_it_would_save_little(string scene)
    {
        switch (scene)
        {
            // Only the backdrop and one tile under the balloon: cheaper drawn again than copied.
            case "two items under it":
                foreach (var t in _tiles.Skip(1)) t.SetActive(false);
                break;
            // A small balloon over the same tiles fills too little of the canvas a frame.
            case "a small balloon":
                _balloon.Size = new Vector2(120, 150);
                break;
        }
        Frame();
        for (var i = 0; i < 3 * StillLayer.Watch; i++)
        {
            _balloon.LocalPosition += new Vector3(4, 0, 0);
            if (scene == "everything moves") _backdrop.LocalPosition += new Vector3(0, 1, 0);
            Assert.Equal(StillLayer.Step.None, Frame());
        }
        Assert.False(_layer.Held);
    }

    [Fact]
    public void An_item_of_the_layer_that_changes_once_is_redrawn_into_it_where_it_was_and_is()
    {
        MakeLayer();
        var tile = _tiles[3];
        tile.LocalPosition += new Vector3(0, 100, 0);
        Assert.Equal(StillLayer.Step.Use, Drift(1));
        Assert.Contains(_layer.Patches, p => p.Left <= 960 + 450 - 125 && p.Right >= 960 + 450 + 125 && p.Top <= 540 - 125 && p.Bottom >= 540 + 125);
        Assert.Contains(_layer.Patches, p => p.Top <= 540 - 225 && p.Bottom >= 540 - 225 + 250);
        // Taken in: the next frame has nothing to redraw into the layer.
        Assert.Equal(StillLayer.Step.Use, Drift(1));
        Assert.Empty(_layer.Patches);
        Assert.Equal(StillLayer.Step.Use, Drift(2 * StillLayer.Watch));
    }

    [Fact]
    public void An_item_of_the_layer_that_keeps_changing_gives_the_layer_up()
    {
        MakeLayer();
        // The backdrop starts to breathe with the balloon, frame after frame.
        var step = StillLayer.Step.Use;
        for (var i = 0; i < 2 * StillLayer.Watch; i++)
        {
            _backdrop.Size += new Vector2(2, 2);
            step = Drift(1);
        }
        Assert.Equal(StillLayer.Step.None, step);
        Assert.False(_layer.Held);
    }

    public static TheoryData<string> WhatEndsTheLayer => ["an item of it goes", "an item comes under it", "a new background"];

    [Theory]
    [MemberData(nameof(WhatEndsTheLayer))]
    public void A_layer_whose_items_or_background_are_no_longer_the_same_is_given_up_at_once(string change)
    {
        MakeLayer();
        var clear = Sky;
        switch (change)
        {
            case "an item of it goes": _tiles[1].SetActive(false); break;
            case "an item comes under it": _canvas.Panel("Late", new Vector2(0, -300), new Vector2(100, 100)).SiblingIndex = 0; break;
            case "a new background": clear = 0x203060FF; break;
        }
        Assert.Equal(StillLayer.Step.None, Drift(1, clear));
        Assert.False(_layer.Held);
        // Made again once the motion has gone on over the new state for ten frames of their own.
        var steps = Enumerable.Range(0, 2 * StillLayer.Watch).Select(_ => Drift(1, clear)).ToList();
        Assert.Single(steps, StillLayer.Step.Make);
        Assert.Equal(IndexOf(_balloon), _layer.Split);
    }

    [Fact]
    public void A_layer_grows_when_what_came_over_it_has_stood_still_as_long()
    {
        // Three more tiles come up over the first ones (as balloons rising do) while the balloon
        // moves: the layer is made under the first of them, then taller once they stand still.
        Frame();
        var risen = Enumerable.Range(0, 3).Select(i => _canvas.Panel("Risen" + i, new Vector2(-450 + i * 300, -100), new Vector2(500, 500))).ToList();
        _balloon.SiblingIndex = int.MaxValue;
        for (var i = 0; i < StillLayer.Watch - 1; i++)
        {
            foreach (var r in risen) r.LocalPosition += new Vector3(0, 5, 0);
            Drift(1);
        }
        Assert.Equal(StillLayer.Step.Make, Drift(1));
        var before = _layer.Split;
        Assert.Equal(IndexOf(risen[0]), before);
        Assert.Equal(StillLayer.Step.Use, Drift(StillLayer.Watch - 1));
        Assert.Equal(StillLayer.Step.Make, Drift(1));
        Assert.Equal(IndexOf(_balloon), _layer.Split);
    }

    public void Dispose()
    {
        _canvas.Dispose();
    }
}
