namespace Velmora.CorePlatform.Input;

/// <summary>
/// A controller that takes the player's input. All of them are in one registry, through which overlays block input and a
/// match hands it to the local player. A new handler is left as it is until the next of those switches.
/// </summary>
public abstract class AbstractInputHandler : AbstractController
{
    private static readonly List<AbstractInputHandler> AllInputHandlers = [];
    private static readonly List<AbstractInputHandler> PausedLocalHandlers = [];
    private static readonly List<object> BlockingObjects = [];

    /// <summary>The last value passed to <see cref="SetInputEnabled"/>.</summary>
    public bool IsEnabled { get; private set; }

    public bool IsLocalInputHandler => this is ILocalInputHandler;

    /// <summary>Disables every handler until the same object, and every other blocker, has been removed.</summary>
    public static void AddBlockingObject(object? blockingObject)
    {
        DropDeadBlockers();
        if (blockingObject is null)
        {
            DebugLogger.LogWarning("AbstractInputHandler AddBlockingObject: attempted to add a null blocking object!");
            return;
        }

        var type = blockingObject.GetType().Name;
        if (BlockingObjects.Contains(blockingObject))
        {
            DebugLogger.LogWarning(
                $"AbstractInputHandler AddBlockingObject: attempted to add a blocking object already in the list! Type: {type}");
            return;
        }

        BlockingObjects.Add(blockingObject);
        DebugLogger.Log(
            $"AbstractInputHandler SetAllEnabled: added a blockingObject of type {type}, {BlockingObjects.Count} remaining");
        SetAllInputHandlersEnabled(enabled: false, localOnly: false);
    }

    /// <summary>With no blocker left this enables every handler, whoever's turn it is.</summary>
    public static void RemoveBlockingObject(object? blockingObject)
    {
        DropDeadBlockers();
        if (blockingObject is null)
        {
            DebugLogger.LogWarning("AbstractInputHandler RemoveBlockingObject: attempted to remove a null blocking object!");
            return;
        }

        var type = blockingObject.GetType().Name;
        if (BlockingObjects.Remove(blockingObject))
        {
            var left = BlockingObjects.Count;
            DebugLogger.Log(
                $"AbstractInputHandler RemoveBlockingObject: removed a blockingObject of type {type}, {left} remaining");
        }
        else
        {
            DebugLogger.LogWarning(
                $"AbstractInputHandler RemoveBlockingObject: attempted to remove an object not in the list! Type: {type}");
        }

        SetAllInputHandlersEnabled(enabled: BlockingObjects.Count == 0, localOnly: false);
    }

    public static void SetAllLocalEnabled(bool enabled) => SetAllInputHandlersEnabled(enabled, localOnly: true);

    /// <summary>Disables the enabled local-turn handlers and remembers them, until any other global switch.</summary>
    public static void PauseAllActiveLocal()
    {
        foreach (var handler in Living(AllInputHandlers).Where(handler => handler.IsEnabled && handler.IsLocalInputHandler))
        {
            PausedLocalHandlers.Add(handler);
            handler.SetInputEnabled(false);
        }
    }

    public static void UnpauseAllActiveLocal()
    {
        foreach (var handler in Living(PausedLocalHandlers))
        {
            handler.SetInputEnabled(true);
        }

        PausedLocalHandlers.Clear();
    }

    public static void SendLocalTurnEvent(LocalTurnEvent ev)
    {
        foreach (var handler in Living(AllInputHandlers).OfType<ILocalInputHandler>())
        {
            handler.HandleLocalTurnEvent(ev);
        }
    }

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        AllInputHandlers.Add(this);
    }

    public override void Destroy()
    {
        base.Destroy();
        AllInputHandlers.Remove(this);
        PausedLocalHandlers.Remove(this);
    }

    public virtual void SetInputEnabled(bool isEnabled) => IsEnabled = isEnabled;

    // Walks a copy, as a handler may create or destroy others while it is being told.
    private static IEnumerable<AbstractInputHandler> Living(List<AbstractInputHandler> handlers) =>
        handlers.ToArray().Where(handler => !handler.IsDestroyed);

    private static void SetAllInputHandlersEnabled(bool enabled, bool localOnly)
    {
        foreach (var handler in Living(AllInputHandlers).Where(handler => !localOnly || handler.IsLocalInputHandler))
        {
            handler.SetInputEnabled(enabled);
        }

        PausedLocalHandlers.Clear();
    }

    private static void DropDeadBlockers()
    {
        var removed = BlockingObjects.RemoveAll(blocker => blocker is EngineObject engineObject && !engineObject.IsAlive());
        if (removed > 0)
        {
            DebugLogger.LogWarning(
                $"AbstractInputHandler SetAllEnabled: removed {removed} null objects from the blockingObjects list!");
        }
    }
}
