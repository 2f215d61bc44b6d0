namespace Velmora.Engine;

/// <summary>
/// Where everything that the game sends over the network waits while a host holds it back. A host on a fast clock holds
/// it for the length of each frame, so that no answer can come back during the frame that asked for it: every answer and
/// every pushed message is then seen first in a later frame, however quick the other side is. The game never holds it.
/// </summary>
public static class SendGate
{
    private static TaskCompletionSource? held;

    /// <summary>Complete unless the gate is held; otherwise it completes on a worker thread once the gate is let go.</summary>
    public static Task Passage => Volatile.Read(ref held)?.Task ?? Task.CompletedTask;

    /// <summary>
    /// Until <see cref="Release"/>, sends wait. Only the host's main thread may hold and release. Holding a held gate keeps
    /// it as it is: a fresh one would leave the sends that wait on the first stranded.
    /// </summary>
    public static void Hold() =>
        Interlocked.CompareExchange(ref held, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously), null);

    public static void Release() => Interlocked.Exchange(ref held, null)?.SetResult();
}
