using System.Diagnostics;

namespace Velmora.Journeys;

internal static class FrameCost
{
    private const int Frames = 180;

    /// <summary>The median uncapped frame in milliseconds. Call it between frames.</summary>
    public static double MedianMilliseconds(JourneyRun run)
    {
        var times = new double[Frames];
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            run.Tick();
            run.Window!.Draw(capped: false);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return times.Order().ElementAt(Frames / 2);
    }
}
