/*
 * Feeds a memory watch with chosen loads and limits and counts its low-memory warnings, then
 * checks that it takes a new sample only after a garbage collection.
 */
namespace Velmora.Engine.Tests;

public sealed class MemoryWatchTests
{
    [Fact]
    public void TheWarningComesOnceForEachShortageAndNotForNoLimit()
    {
        var warnings = 0;
        void Count() => warnings++;
        // The event is static, so the handler is removed in the finally block to keep it out of
        // other tests.
        Application.LowMemory += Count;
        try
        {
            var watch = new MemoryWatch(() => (0, 0));
            (long Load, long Limit, int Warnings)[] readings =
            [
                (50, 100, 0), (100, 100, 1), (120, 100, 1), (91, 100, 1), (101, 100, 1),
                (89, 100, 1), (99, 100, 1), (100, 100, 2), (500, 0, 2), (500, -1, 2),
            ];
            // A second warning needs the load to fall far enough first: 91 of 100 does not re-arm
            // it, 89 does.
            foreach (var (load, limit, expected) in readings)
            {
                watch.Observe(load, limit);
                Assert.Equal((load, limit, expected), (load, limit, warnings));
            }
        }
        finally
        {
            Application.LowMemory -= Count;
        }
    }

    [Fact]
    public void AFrameWithoutACollectionReadsNothing()
    {
        var samples = 0;
        var watch = new MemoryWatch(() => (samples++, 100));

        watch.Check();
        watch.Check();
        Assert.Equal(1, samples);

        GC.Collect();
        watch.Check();
        Assert.Equal(2, samples);
    }
}
