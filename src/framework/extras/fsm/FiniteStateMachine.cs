/*
 * Moves between a fixed set of states when a named command matches a transition of the current
 * state. Transitions and listeners are registered first, then Begin sets the starting state, and
 * only then may IssueCommand be called. A command raises the exit event and begins the transition,
 * whose completion, at once or later, calls back to change the state and raise the change and
 * enter events. Two guards keep commands from nesting: the current transition while one runs, and
 * a flag while the change and enter handlers run.
 */
using System.Runtime.CompilerServices;

namespace PLENK.FSM;

/// <summary>A state machine for plain logic objects: states are values, and named commands move between them.</summary>
public sealed class FiniteStateMachine<TState> where TState : notnull
{
    private readonly Dictionary<TState, StateController> states = [];
    /// <summary>
    /// Keyed by source state, then by command. The constructor gives each state an inner table, so
    /// lookups by a known state cannot miss.
    /// </summary>
    private readonly Dictionary<TState, Dictionary<string, Transition<TState>>> transitions = [];
    private Transition<TState>? currentTransition;
    private bool isInitialisingState;
    private bool hasBegun;

    public FiniteStateMachine(params TState[] states)
    {
        if (states is not { Length: > 0 })
        {
            throw new ArgumentException("A FiniteStateMachine needs at least 1 state", nameof(states));
        }

        foreach (var state in states)
        {
            // Add throws on a repeated state, so the values passed in must be distinct.
            this.states.Add(state, new StateController());
            transitions.Add(state, []);
        }
    }

    public event Action<TState>? OnStateExit;

    /// <summary>Raised with the previous and the new state, after the exit and before the entry.</summary>
    public event Action<TState, TState>? OnStateChange;

    public event Action<TState>? OnStateEnter;

    public string Name { get; set; } = "";

    /// <summary>Has no meaning before <see cref="Begin"/>.</summary>
    public TState CurrentState { get; private set; } = default!;

    public bool IsTransitioning => currentTransition is not null;

    /// <summary>A machine over all the values of an enumeration.</summary>
    public static FiniteStateMachine<TState> FromEnum() => typeof(TState).IsEnum
        ? new FiniteStateMachine<TState>((TState[])Enum.GetValues(typeof(TState)))
        : throw new InvalidOperationException("Cannot create finite");

    /// <summary>Replaces any transition that <paramref name="from"/> already has for the command.</summary>
    public FiniteStateMachine<TState> AddTransition(TState from, TState to, string command, Transition<TState>? transition = null)
    {
        RequireStates(from, to);
        transitions[from][command] = transition ?? new DefaultStateTransition<TState>(from, to);
        return this;
    }

    public FiniteStateMachine<TState> AddTransition(TState from, TState to, string command, Func<bool>? condition)
    {
        RequireStates(from, to);
        if (string.IsNullOrEmpty(command))
        {
            throw new ArgumentException("command cannot be null or empty", nameof(command));
        }

        return AddTransition(from, to, command, new DefaultStateTransition<TState>(from, to, condition));
    }

    public FiniteStateMachine<TState> OnEnter(TState state, Action handler)
    {
        // The listener is wrapped in a new delegate that is not handed back, so the caller cannot
        // unsubscribe it through the event.
        OnStateEnter += ListenerFor(state, handler);
        return this;
    }

    public FiniteStateMachine<TState> OnExit(TState state, Action handler)
    {
        OnStateExit += ListenerFor(state, handler);
        return this;
    }

    public FiniteStateMachine<TState> OnChange(Action<TState, TState> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        OnStateChange += handler;
        return this;
    }

    public FiniteStateMachine<TState> OnChange(TState from, TState to, Action handler)
    {
        RequireStates(from, to);
        ArgumentNullException.ThrowIfNull(handler);
        // The event is raised for all changes, so the wrapper filters: a handler for A to B stays
        // silent on A to C.
        return OnChange((previous, current) =>
        {
            if (previous.Equals(from) && current.Equals(to))
            {
                handler();
            }
        });
    }

    /// <summary>Sets the first state, without raising any event.</summary>
    public void Begin(TState firstState)
    {
        ArgumentNullException.ThrowIfNull(firstState);
        RequireKnown(firstState);
        CurrentState = firstState;
        hasBegun = true;
    }

    /// <summary>Ignored during a transition, and when the current state has none for it whose condition holds.</summary>
    public void IssueCommand(string command)
    {
        if (!hasBegun)
        {
            throw new InvalidOperationException("Call Begin before issuing a command.");
        }

        // This comes before the handler check below, so a command with no transition from the new
        // state is dropped without a warning.
        if (IsTransitioning || !transitions[CurrentState].TryGetValue(command, out var transition))
        {
            return;
        }

        if (isInitialisingState)
        {
            Log.Warning("Do not call IssueCommand from OnStateChange and OnStateEnter handlers");
            return;
        }

        // The condition is tested before anything changes, so a refusal raises no exit event and
        // leaves the machine ready for another command.
        if (!transition.TestCondition())
        {
            return;
        }

        // Subscribing must precede Begin: a DefaultStateTransition completes inside that call, and
        // its completion would otherwise be missed. The field is set before the exit event, so
        // commands from exit handlers are ignored.
        transition.OnComplete += HandleTransitionComplete;
        currentTransition = transition;
        OnStateExit?.Invoke(CurrentState);
        transition.Begin();
    }

    private void HandleTransitionComplete()
    {
        var transition = currentTransition!;
        // Transition objects are kept and reused, so a subscription left in place would run this
        // handler twice on the next use.
        transition.OnComplete -= HandleTransitionComplete;
        currentTransition = null;
        // ToState can be set after registration, so it is checked again here; an unknown state
        // throws while CurrentState still holds the old one.
        RequireKnown(transition.ToState);

        var previous = CurrentState;
        CurrentState = transition.ToState;
        // The transition field is already cleared, so this flag now holds back commands from the
        // handlers below.
        isInitialisingState = true;
        try
        {
            OnStateChange?.Invoke(previous, CurrentState);
            states[CurrentState].Enter();
            OnStateEnter?.Invoke(CurrentState);
        }
        finally
        {
            // Reset even when a handler throws; otherwise later commands with a matching
            // transition would be refused. The new state stays in force.
            isInitialisingState = false;
        }
    }

    private Action<TState> ListenerFor(TState state, Action handler)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(handler);
        RequireKnown(state);
        return raisedFor =>
        {
            if (raisedFor.Equals(state))
            {
                handler();
            }
        };
    }

    private void RequireStates(TState from, TState to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        RequireKnown(from);
        RequireKnown(to);
    }

    /// <summary>
    /// The compiler fills in the name from the argument's text, so a failed RequireKnown(from)
    /// reports "from" as the parameter.
    /// </summary>
    private void RequireKnown(TState state, [CallerArgumentExpression(nameof(state))] string name = "")
    {
        if (!states.ContainsKey(state))
        {
            throw new ArgumentException("unknown state", name);
        }
    }
}
