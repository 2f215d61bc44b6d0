namespace PLENK.FSM;

/// <summary>The entry and exit notifications of one state of a <see cref="FiniteStateMachine{TState}"/>.</summary>
public sealed class StateController
{
    public event Action? OnEntered;

    public event Action? OnExited;

    public void Enter() => OnEntered?.Invoke();

    public void Exit() => OnExited?.Invoke();
}
