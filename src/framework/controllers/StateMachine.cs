namespace PLENK.Controllers;

/// <summary>
/// A controller with exactly one live state. The old state's whole tree goes before the new one is made, unless the old
/// one is kept (<see cref="AbstractStateController.IsKept"/>): that is suspended, and switching to its class again resumes it.
/// </summary>
public class StateMachine : AbstractController
{
    private readonly Dictionary<Type, Action?> triggers = [];
    private readonly Dictionary<Type, AbstractStateController> kept = [];
    private int switchCount;

    public event Action<AbstractStateController>? OnStateChanged;

    /// <summary>While a new state is being initialised, this is still the old, destroyed one.</summary>
    public AbstractStateController? CurrentStateController { get; private set; }

    /// <summary>If the new state switches on from its own initialisation, the later switch wins.</summary>
    public T SwitchState<T>(object? args = null) where T : AbstractStateController =>
        SwitchTo(() => Resume<T>(args) ?? AddChildController<T>(args, worldPositionStays: true));

    public T SwitchState<T>(string resourcePath, object? args, bool worldPositionStays = false)
        where T : AbstractStateController =>
        SwitchTo(() => Resume<T>(args) ?? AddResourceChildController<T>(resourcePath, args, worldPositionStays));

    /// <summary>Registers the one callback that runs whenever <typeparamref name="T"/> becomes the current state.</summary>
    public void AddStateChangeTrigger<T>(Action? trigger) where T : AbstractStateController
    {
        if (!triggers.TryAdd(typeof(T), trigger))
        {
            throw new InvalidOperationException("StateMachine - Trigger for state already added");
        }
    }

    public void RemoveStateChangedTrigger<T>() where T : AbstractStateController
    {
        if (!triggers.Remove(typeof(T)))
        {
            throw new InvalidOperationException("StateMachine - Trigger for state does not exist");
        }
    }

    private T SwitchTo<T>(Func<T> createState) where T : AbstractStateController
    {
        // A state's destruction may itself switch, which leaves another state to destroy.
        while (CurrentStateController is { IsDestroyed: false, IsSuspended: false } current)
        {
            Leave(current);
        }

        var thisSwitch = ++switchCount;
        var state = createState();
        if (thisSwitch != switchCount)
        {
            if (state is { IsDestroyed: false, IsSuspended: false })
            {
                Leave(state);
            }

            return state;
        }

        CurrentStateController = state;
        OnStateChanged.SafeInvoke(state);
        triggers.GetValueOrDefault(typeof(T)).SafeInvoke();
        return state;
    }

    private void Leave(AbstractStateController state)
    {
        if (!state.IsKept)
        {
            state.Destroy();
            return;
        }

        kept[state.GetType()] = state;
        state.Suspend();
    }

    private T? Resume<T>(object? args) where T : AbstractStateController
    {
        if (!kept.Remove(typeof(T), out var state) || state.IsDestroyed)
        {
            return null;
        }

        state.Resume(args);
        return (T)state;
    }
}
