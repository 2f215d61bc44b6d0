namespace Velmora.Engine;

/// <summary>Runs callbacks so that one that throws is logged and the frame goes on.</summary>
public static class Guard
{
    /// <summary>Calls every handler of the delegate in order, each guarded by itself.</summary>
    public static void Run(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            Run(handler, static action => action());
        }
    }

    public static void Run<TState>(TState state, Action<TState> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Lets a task run on unobserved; a failure is logged, a cancellation is not.</summary>
    public static void Forget(this Task task) => _ = ObserveAsync(task);

    // Not async void, which would make the caller's synchronisation context (a test runner's, say) wait for the task.
    private static async Task ObserveAsync(Task task)
    {
        try
        {
            await task.ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // Cancelled work was given up on purpose.
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
