namespace Velmora.Journeys;

internal static class IdleCost
{
    private const int Frames = 60;

    /// <summary>What a frame allocates on the main thread, drawing included. Call it between frames.</summary>
    public static long BytesPerFrame(JourneyRun run)
    {
        var bytes = new long[Frames];
        for (var i = 0; i < Frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Tick();
            run.Window?.Draw(capped: false);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The median leaves out what the runtime allocates now and then for its own ends.
        return bytes.Order().ElementAt(Frames / 2);
    }
}
