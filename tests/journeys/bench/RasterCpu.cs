namespace Velmora.Journeys;

/// <summary>
/// The processor time taken by the software rasteriser's threads, read from the kernel's per-thread counters. With
/// hardware rendering there are none, and it reads zero.
/// </summary>
internal static class RasterCpu
{
    private const string ThreadPrefix = "llvmpipe";
    private const double TicksPerSecond = 100.0;

    // The fields after the command name, which is in brackets and may hold spaces: user and system time are the 12th and 13th.
    private const int UserTimeField = 11;
    private const int SystemTimeField = 12;

    /// <summary>Whether the figure is asked for, as it is only of use when looking into the swap's share of a frame.</summary>
    public static bool IsWanted => Environment.GetEnvironmentVariable("VELMORA_RASTER_CPU") == "1";

    /// <summary>The total so far, in milliseconds.</summary>
    public static double Milliseconds()
    {
        var ticks = 0L;
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                var nameEnd = stat.LastIndexOf(')');
                if (!stat.AsSpan(stat.IndexOf('(') + 1).StartsWith(ThreadPrefix))
                {
                    continue;
                }

                var fields = stat[(nameEnd + 2)..].Split(' ');
                ticks += long.Parse(fields[UserTimeField]) + long.Parse(fields[SystemTimeField]);
            }
            catch (IOException)
            {
                // The thread ended while it was being read.
            }
        }

        return ticks * 1000.0 / TicksPerSecond;
    }
}
