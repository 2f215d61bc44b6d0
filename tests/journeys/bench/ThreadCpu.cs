using System.Runtime.InteropServices;

namespace Velmora.Journeys;

/// <summary>
/// The processor time of the calling thread, from the kernel's per-thread clock. Unlike a frame's wall time, it leaves out
/// the waits for the rasteriser and for other programs, so it tells one build's drawing cost from another's on a busy machine.
/// </summary>
internal static class ThreadCpu
{
    private const int ThreadClock = 3;
    private const long NanosecondsPerTick = 100;

    /// <summary>Whether the figure is asked for, as it is only of use when comparing builds.</summary>
    public static bool IsWanted { get; } = Environment.GetEnvironmentVariable("VELMORA_MAIN_CPU") == "1";

    /// <summary>The calling thread's time so far; zero where the clock cannot be read.</summary>
    public static TimeSpan Now()
    {
        try
        {
            return ClockGetTime(ThreadClock, out var time) == 0
                ? new TimeSpan((time.Seconds * 1_000_000_000 + time.Nanoseconds) / NanosecondsPerTick)
                : TimeSpan.Zero;
        }
        catch (DllNotFoundException)
        {
            return TimeSpan.Zero;
        }
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeValue time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeValue
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
