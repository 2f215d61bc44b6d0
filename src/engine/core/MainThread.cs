using System.Collections.Concurrent;

namespace Velmora.Engine;

/// <summary>
/// Hands work to the thread that runs the frames. Every <c>await</c> begun on that thread resumes through here.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State, CancellationToken Lifetime)> Posted = new();
    private static readonly Context SharedContext = new();
    private static int threadId;
    private static int due;

    /// <summary>
    /// The lifetime of the work that posts now. Work whose lifetime has ended by the frame it was due in is dropped, so a host
    /// that ends some work, such as one of several runs of the loop in a process, leaves none of it to run later.
    /// </summary>
    public static Func<CancellationToken> CurrentLifetime { get; set; } = static () => CancellationToken.None;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == threadId;

    /// <summary>Runs the action early in the next frame. Safe on any thread.</summary>
    public static void Post(Action action) => Posted.Enqueue((static state => ((Action)state!)(), action, CurrentLifetime()));

    /// <summary>Makes the calling thread the main thread.</summary>
    public static void Adopt()
    {
        threadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(SharedContext);
    }

    /// <summary>Fixes what this frame will run: anything posted from here on waits for the next.</summary>
    internal static void BeginFrame() => due = Posted.Count;

    internal static void RunDue()
    {
        while (due-- > 0 && Posted.TryDequeue(out var work))
        {
            if (!work.Lifetime.IsCancellationRequested)
            {
                Guard.Run(work, static item => item.Callback(item.State));
            }
        }
    }

    private sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => Posted.Enqueue((d, state, CurrentLifetime()));

        public override SynchronizationContext CreateCopy() => this;
    }
}
