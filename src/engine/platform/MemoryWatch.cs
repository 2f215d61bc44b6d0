namespace Velmora.Engine;

/// <summary>
/// Raises <see cref="Application.LowMemory"/> for a host that the system does not warn, as a phone's would: once when the
/// memory load passes the collector's high mark, and again only after it has fallen back below <see cref="EasedShare"/>
/// of that mark.
/// </summary>
public sealed class MemoryWatch(Func<(long Load, long Limit)> sample)
{
    public const float EasedShare = 0.9f;

    private int collections = -1;
    private bool isShort;

    /// <summary>Reads what the collector saw at its last collection.</summary>
    public MemoryWatch()
        : this(SampleCollector)
    {
    }

    /// <summary>For each frame. It samples only after a collection, so that a frame without one costs nothing.</summary>
    public void Check()
    {
        var count = GC.CollectionCount(0);
        if (count == collections)
        {
            return;
        }

        collections = count;
        var (load, limit) = sample();
        Observe(load, limit);
    }

    /// <summary>Takes one reading; a limit of zero or less means that there is none.</summary>
    public void Observe(long load, long limit)
    {
        if (limit <= 0)
        {
            return;
        }

        if (isShort)
        {
            isShort = load >= limit * (double)EasedShare;
            return;
        }

        if (load >= limit)
        {
            isShort = true;
            Application.NotifyLowMemory();
        }
    }

    private static (long Load, long Limit) SampleCollector()
    {
        var memory = GC.GetGCMemoryInfo();
        return (memory.MemoryLoadBytes, memory.HighMemoryLoadThresholdBytes);
    }
}
