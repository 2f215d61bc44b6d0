namespace PLENK.FSM;

/// <summary>A way from one state to another. It may take time, and reports its end by calling <see cref="Complete"/>.</summary>
public abstract class Transition<TState>(TState from, TState to, Func<bool>? testConditionFunction = null)
{
    private readonly Func<bool>? testConditionFunc = testConditionFunction;

    public event Action? OnComplete;

    public TState FromState { get; set; } = from;
    public TState ToState { get; set; } = to;

    public bool TestCondition() => testConditionFunc?.Invoke() ?? true;

    public abstract void Begin();

    public void Complete() => OnComplete?.Invoke();
}
