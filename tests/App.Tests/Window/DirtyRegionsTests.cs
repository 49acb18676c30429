using System.Numerics;
using BalloonNumbers.Desktop;
using BalloonNumbers.Engine;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>
/// The window redraws only the rectangles that changed: what moved, changed, came, went or changed
/// place in the drawing order since the frame drawn last. Two panels and a picture on a canvas.
/// </summary>
public sealed class DirtyRegionsTests : IDisposable
{
    readonly PanelCanvas _canvas = new();
    readonly GameObject _left, _right, _small;
    readonly DirtyRegions _dirty = new();

    public DirtyRegionsTests()
    {
        _left = _canvas.Panel("Left", new Vector2(-500, 0), new Vector2(200, 200));
        _right = _canvas.Panel("Right", new Vector2(500, 0), new Vector2(200, 200));
        _small = _canvas.Panel("Small", new Vector2(-500, 0), new Vector2(50, 50));
        Update();
    }

    /// <summary>Where an item paints, as the renderer says it (y down from the top-left), without the label's letters.</summary>
    void Update(bool whole = false)
    {
        _canvas.Collect();
        _dirty.Update(_canvas.Items, _canvas.Bounds, 0, whole);
    }

    static CanvasRect Box(float x, float y, float w, float h) => new(x + 960 - w / 2, 540 - y - h / 2, x + 960 + w / 2, 540 - y + h / 2);

    static bool Covers(CanvasRect outer, CanvasRect inner) =>
        outer.Left <= inner.Left && outer.Top <= inner.Top && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;

    public static TheoryData<string> Changes => ["move", "recolour", "hide", "show", "reorder"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_marks_what_the_object_covered_and_covers_and_nothing_on_the_far_side(string change)
    {
        var left = Box(-500, 0, 200, 200);
        var marked = new List<CanvasRect> { left };
        switch (change)
        {
            case "move":
                _left.LocalPosition = new Vector3(-400, 50, 0);
                marked.Add(Box(-400, 50, 200, 200));
                break;
            case "recolour": _left.GetComponent<Image>()!.Color = Engine.Color.FromHex("#FF0000"); break;
            case "hide": _left.SetActive(false); break;
            case "show":
                _left.SetActive(false);
                Update();
                _left.SetActive(true);
                break;
            // The small panel now lies under the left one: what changes is where the two overlap.
            case "reorder":
                _small.SiblingIndex = 0;
                marked[0] = Box(-500, 0, 50, 50);
                break;
        }
        Update();

        Assert.False(_dirty.Whole);
        foreach (var m in marked)
            Assert.Contains(_dirty.Rects, r => Covers(r, m));
        // The right panel did not change and lies far away: it is not redrawn.
        Assert.DoesNotContain(_dirty.Rects, r => r.Intersects(Box(500, 0, 200, 200)));
    }

    [Fact]
    public void Nothing_changed_marks_nothing_and_a_fresh_start_redraws_the_whole_canvas()
    {
        Update();
        Assert.False(_dirty.Whole);
        Assert.Empty(_dirty.Rects);

        _dirty.Forget();
        Update();
        Assert.True(_dirty.Whole);
        Update(whole: true);
        Assert.True(_dirty.Whole);
    }

    [Fact]
    public void Marks_that_touch_merge_and_a_change_over_most_of_the_canvas_redraws_it_whole()
    {
        _left.LocalPosition = new Vector3(-480, 0, 0);
        _small.LocalPosition = new Vector3(-470, 10, 0);
        Update();
        var merged = Assert.Single(_dirty.Rects);
        Assert.True(Covers(merged, Box(-500, 0, 200, 200)) && Covers(merged, Box(-480, 0, 200, 200)));

        _right.Size = new Vector2(1700, 1000);
        Update();
        Assert.True(_dirty.Whole);
        Assert.Empty(_dirty.Rects);
    }

    [Fact]
    public void Many_small_moves_far_apart_stay_small_marks_not_one_box_around_them_all()
    {
        // Sixteen balloon-sized pictures in two rows across the canvas, more than the marks kept
        // apart, every one moving a little.
        var balloons = Enumerable.Range(0, 16).Select(i => _canvas.Panel("Balloon" + i, new Vector2(-770 + i % 8 * 220, 250 - i / 8 * 500), new Vector2(130, 210))).ToList();
        Update();
        foreach (var b in balloons) b.LocalPosition += new Vector3(6, 4, 0);
        Update();

        Assert.False(_dirty.Whole);
        foreach (var b in balloons)
            Assert.Contains(_dirty.Rects, r => Covers(r, Box(b.LocalPosition.X, b.LocalPosition.Y, 130, 210)));
        var area = _dirty.Rects.Sum(r => r.Area);
        Assert.True(area < 0.3f * 1920 * 1080, $"the marks cover {area / (1920 * 1080):P0} of the canvas");
        for (var i = 0; i < _dirty.Rects.Count; i++)
            for (var j = i + 1; j < _dirty.Rects.Count; j++)
                Assert.False(_dirty.Rects[i].Intersects(_dirty.Rects[j]), "two marks overlap: their pixels would be drawn twice");
    }

    public void Dispose()
    {
        _canvas.Dispose();
    }
}
