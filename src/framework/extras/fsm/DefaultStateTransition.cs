namespace PLENK.FSM;

/// <summary>A transition that completes as soon as it begins.</summary>
public sealed class DefaultStateTransition<TState>(TState from, TState to, Func<bool>? testConditionFunction = null)
    : Transition<TState>(from, to, testConditionFunction)
{
    public override void Begin() => Complete();
}
