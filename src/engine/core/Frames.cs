using System.Runtime.CompilerServices;

namespace Velmora.Engine;

/// <summary>Points in the frame loop that a task can await. All of them resume on the main thread.</summary>
public static class Frames
{
    private static readonly Queue<Action> AtEnd = new();

    /// <summary>Resumes early in the next frame. Can be awaited from any thread.</summary>
    public static Awaiter Next() => new(MainThread.Post);

    /// <summary>Resumes after this frame's layout.</summary>
    public static Awaiter End() => new(static continuation => AtEnd.Enqueue(continuation));

    /// <summary>Resumes on the first frame by which that much unscaled time has passed.</summary>
    public static Task Seconds(float seconds)
    {
        var end = Time.UnscaledElapsed + seconds;
        return Until(() => Time.UnscaledElapsed >= end);
    }

    public static async Task Until(Func<bool> condition)
    {
        while (!condition())
        {
            await Next();
        }
    }

    internal static void ResumeAtEnd()
    {
        for (var count = AtEnd.Count; count > 0; count--)
        {
            Guard.Run(AtEnd.Dequeue());
        }
    }

    public readonly struct Awaiter(Action<Action> schedule) : INotifyCompletion
    {
        public bool IsCompleted => false;

        public Awaiter GetAwaiter() => this;

        public void OnCompleted(Action continuation) => schedule(continuation);

        public void GetResult()
        {
            // A frame has no result; the awaiter pattern asks for the method.
        }
    }
}
