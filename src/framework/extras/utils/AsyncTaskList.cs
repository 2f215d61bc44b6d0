namespace PLENK.Utils;

/// <summary>Runs callback-style tasks strictly one after another, including those added on the way.</summary>
public sealed class AsyncTaskList
{
    private readonly Queue<Action<Action>> tasks = new();
    private bool hasRunBeenCalled;

    /// <summary>Adds a task that must call the action it is given, once, when it is done.</summary>
    public void Add(Action<Action> taskFunction) => tasks.Enqueue(taskFunction);

    /// <summary>Adds a task that is done when it returns.</summary>
    public void Add(Action taskFunction) => Add(next =>
    {
        taskFunction();
        next();
    });

    public void Run(Action? onComplete = null)
    {
        if (hasRunBeenCalled)
        {
            throw new InvalidOperationException("Cannot run more than once on an instance of AsyncTaskList");
        }

        hasRunBeenCalled = true;
        RunNext(onComplete);
    }

    private void RunNext(Action? onComplete)
    {
        if (tasks.TryDequeue(out var task))
        {
            task(() => RunNext(onComplete));
        }
        else
        {
            onComplete?.Invoke();
        }
    }
}
