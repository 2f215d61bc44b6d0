/*
 * Steps iterators from the frame loop, holding the started ones in Running. Start runs a body up
 * to its first yield before it returns; ResumeAll then passes over the list after update and again
 * at the end of the frame, resuming those whose wait is over. Stopping only sets IsDone, and
 * ResumeAll removes ended routines once its pass is done.
 */
using System.Collections;

namespace Velmora.Engine;

/// <summary>
/// An iterator resumed once a frame, after update. It yields null for one frame, a <see cref="WaitFor"/>, a task or
/// another routine to wait for, or an iterator to run in its place. It ends when its owner's object is deactivated.
/// </summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];

    private readonly Stack<IEnumerator> stack = new();
    private readonly Component owner;
    private object? awaited;
    private long yieldedOnFrame;

    private Routine(Component owner) => this.owner = owner;

    public bool IsDone { get; private set; }

    /// <summary>
    /// A failed or cancelled task counts as completed too, so the body itself must check how it
    /// ended.
    /// </summary>
    private bool IsWaitOver => awaited switch
    {
        WaitFor wait => wait.IsOver(),
        Routine other => other.IsDone,
        Task task => task.IsCompleted,
        _ => true,
    };

    public void Stop() => IsDone = true;

    internal static Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner) { IsDone = !owner.SceneObject.ActiveInHierarchy };
        routine.stack.Push(body);
        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var routine in Running)
        {
            routine.IsDone |= routine.owner == owner;
        }
    }

    internal static void ResumeAll(bool atEndOfFrame)
    {
        // The count is fixed first, as a resumed body may start routines, which are appended and
        // have already had their first run.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var routine = Running[i];
            var waitsForEnd = routine.awaited == WaitFor.EndOfFrame;
            // A routine that yielded in this frame, say one started during Update, is left for the
            // next, unless it waits for the end of the frame.
            if (atEndOfFrame ? waitsForEnd : !waitsForEnd && routine.yieldedOnFrame != Time.FrameCount)
            {
                routine.Resume();
            }
        }

        Running.RemoveAll(static routine => routine.IsDone);
    }

    private void Resume()
    {
        try
        {
            if (!IsDone && IsWaitOver)
            {
                RunToNextYield();
            }
        }
        catch (Exception exception)
        {
            IsDone = true;
            Log.Exception(exception);
        }
    }

    private void RunToNextYield()
    {
        while (!IsDone && stack.TryPeek(out var body))
        {
            if (!body.MoveNext())
            {
                stack.Pop();
            }
            else if (body.Current is IEnumerator nested)
            {
                // The nested iterator starts in this same frame, and when it ends the outer one
                // goes on without losing a frame.
                stack.Push(nested);
            }
            else
            {
                awaited = body.Current;
                yieldedOnFrame = Time.FrameCount;
                return;
            }
        }

        IsDone = true;
    }
}
