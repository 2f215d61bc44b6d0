/*
 * Drives the collector with made-up readings instead of the real garbage collector: its delegates
 * read the allocated and collections fields, and its forced collections are tallied in a third.
 * Each test makes a collector, raises those fields between observed ticks, and checks when the
 * tally moves. A forced collection needs both Fill bytes allocated since the last one and
 * QuietTicks quiet ticks in a row.
 */
namespace Velmora.Engine.Tests;

public sealed class SpareTimeCollectorTests
{
    private static readonly TimeSpan Quick = TimeSpan.FromMilliseconds(0.5);
    /// <summary>
    /// Just over QuietTick, so a tick of this length breaks a quiet run.
    /// </summary>
    private static readonly TimeSpan Slow = SpareTimeCollector.QuietTick + TimeSpan.FromMilliseconds(0.1);

    private long allocated;
    private int collections;
    private int forced;

    private SpareTimeCollector Make()
    {
        // The collect delegate raises both counts, because a forced collection also shows up in
        // the number of collections that the collector reads.
        var collector = new SpareTimeCollector(
            () => allocated, () => collections, () => (forced, collections) = (forced + 1, collections + 1));
        collector.Observe(Quick, 0);
        return collector;
    }

    private void QuietTicks(SpareTimeCollector collector, int count)
    {
        for (var i = 0; i < count; i++)
        {
            collector.Observe(Quick, 0);
        }
    }

    [Fact]
    public void ItCollectsOnlyOnceTheYoungGenerationHasFilledAndTheTicksHaveBeenQuietForAWhile()
    {
        var collector = Make();
        QuietTicks(collector, 3 * SpareTimeCollector.QuietTicks);
        Assert.Equal(0, forced);

        // A screen's build: busy ticks that fill the young generation, the last quiet in time but not in what it allocated.
        allocated += SpareTimeCollector.Fill;
        collector.Observe(Slow, 0);
        collector.Observe(Quick, SpareTimeCollector.QuietBytes + 1);
        // One quiet tick short of a full run, twice: the slow tick between them starts the run
        // again, so the two runs do not add up.
        QuietTicks(collector, SpareTimeCollector.QuietTicks - 1);
        collector.Observe(Slow, 0);
        QuietTicks(collector, SpareTimeCollector.QuietTicks - 1);
        Assert.Equal(0, forced);

        QuietTicks(collector, 1);
        Assert.Equal(1, forced);

        // What it allocated before its collection no longer counts.
        QuietTicks(collector, 3 * SpareTimeCollector.QuietTicks);
        Assert.Equal(1, forced);
    }

    [Fact]
    public void TheCollectorsOwnCollectionStartsTheCountAfresh()
    {
        var collector = Make();
        // One byte short of Fill. The byte added after the collection makes Fill in all, but the
        // collection in between leaves too little to count.
        allocated += SpareTimeCollector.Fill - 1;
        QuietTicks(collector, SpareTimeCollector.QuietTicks - 1);
        collections++;
        allocated += 1;
        QuietTicks(collector, 3 * SpareTimeCollector.QuietTicks);
        Assert.Equal(0, forced);

        allocated += SpareTimeCollector.Fill;
        QuietTicks(collector, SpareTimeCollector.QuietTicks);
        Assert.Equal(1, forced);
    }
}
