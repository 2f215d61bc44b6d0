using System.Diagnostics;

namespace Velmora.Engine;

/// <summary>
/// Has the collector's young collections come in frames with time to spare, rather than in the frames that allocate most,
/// such as a screen's build, where the pause lands on a frame that is slow already: once the young generation holds
/// <see cref="Fill"/> of new objects, the last of <see cref="QuietTicks"/> ticks in a row that each took and allocated
/// little ends with a young collection. The collector picks a larger fill for its own, which then seldom falls inside a
/// screen opened after a quiet spell; where it picks a smaller one, nothing changes. One quiet tick is not enough: the ticks
/// of a screen's first frames are often light while their drawing is not.
/// </summary>
public sealed class SpareTimeCollector(Func<long> allocated, Func<int> collections, Action collect)
{
    public const long Fill = 6L << 20;

    /// <summary>A tick that takes longer than this, or allocates more than <see cref="QuietBytes"/>, is a busy one.</summary>
    public static readonly TimeSpan QuietTick = TimeSpan.FromMilliseconds(2);

    public const long QuietBytes = 64L << 10;

    public const int QuietTicks = 20;

    private long allocatedSince;
    private int collectionsSeen = -1;
    private int quietTicks;
    private long tickStart;
    private long tickAllocatedStart;

    /// <summary>Reads what the whole process has allocated and the collector's young collections.</summary>
    public SpareTimeCollector()
        : this(() => GC.GetTotalAllocatedBytes(), () => GC.CollectionCount(0), CollectYoung)
    {
    }

    public void BeginTick()
    {
        tickStart = Stopwatch.GetTimestamp();
        tickAllocatedStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void EndTick() =>
        Observe(Stopwatch.GetElapsedTime(tickStart), GC.GetAllocatedBytesForCurrentThread() - tickAllocatedStart);

    /// <summary>Takes the end of one tick: how long it took and what it allocated on the main thread.</summary>
    public void Observe(TimeSpan took, long tickBytes)
    {
        var total = allocated();
        var count = collections();
        if (count != collectionsSeen)
        {
            // The collector has emptied the young generation since the last tick: count afresh from here.
            (collectionsSeen, allocatedSince, quietTicks) = (count, total, 0);
            return;
        }

        quietTicks = took <= QuietTick && tickBytes <= QuietBytes ? quietTicks + 1 : 0;
        if (total - allocatedSince < Fill || quietTicks < QuietTicks)
        {
            return;
        }

        collect();
        (collectionsSeen, allocatedSince) = (collections(), allocated());
    }

    private static void CollectYoung()
    {
        using var _ = FrameProfile.Measure("spare collection");
        GC.Collect(0);
    }
}
