using BalloonNumbers.Desktop;
using BalloonNumbers.Engine;

namespace BalloonNumbers.App.Tests.Window;

/// <summary>The keyboard's focus ring lies over everything: where it was and where it is are redrawn when it moves, comes or goes.</summary>
public class FocusRingRedrawTests
{
    static readonly CanvasRect A = new(100, 100, 300, 300), B = new(900, 500, 1100, 700);

    [Fact]
    public void The_ring_marks_its_old_and_new_place_and_nothing_while_it_stays()
    {
        var dirty = new DirtyRegions();
        List<DrawItem> items = [];
        List<CanvasRect> bounds = [];
        dirty.Update(items, bounds, 0, whole: false);

        dirty.Update(items, bounds, 0, false, A);
        Assert.False(dirty.Whole);
        Assert.Contains(dirty.Rects, r => r.Left <= A.Left && r.Right >= A.Right && r.Top <= A.Top && r.Bottom >= A.Bottom);

        dirty.Update(items, bounds, 0, false, A);
        Assert.Empty(dirty.Rects);

        dirty.Update(items, bounds, 0, false, B);
        Assert.Equal(2, dirty.Rects.Count);

        dirty.Update(items, bounds, 0, false, null);
        var gone = Assert.Single(dirty.Rects);
        Assert.True(gone.Left <= B.Left && gone.Right >= B.Right);
    }
}
