using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game.Tests;

/// <summary>The in-memory event store keeps under its cap as the event file does: a long run holds no more.</summary>
public class MemoryEventStoreTests
{
    [Fact]
    public void Past_its_cap_it_keeps_the_newer_half_of_its_lines_in_order()
    {
        // Lines of 9 characters and a line break: 100 fill a cap of 1,000 bytes.
        var store = new MemoryEventStore(cap: 1000);
        for (var i = 0; i < 100; i++) store.Append($"event {i:000}");
        Assert.Equal(100, store.ReadLines().Count);

        store.Append("event 100");
        Assert.Equal(Enumerable.Range(50, 51).Select(i => $"event {i:000}"), store.ReadLines());

        // Never more than the cap, however long the run.
        for (var i = 101; i < 5000; i++)
        {
            store.Append($"event {i % 1000:000}");
            Assert.InRange(store.ReadLines().Count, 51, 100);
        }
        store.Clear();
        Assert.Empty(store.ReadLines());
        for (var i = 0; i < 100; i++) store.Append("event 000");
        Assert.Equal(100, store.ReadLines().Count);
    }
}
