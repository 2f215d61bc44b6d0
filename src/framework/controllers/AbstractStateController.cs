namespace PLENK.Controllers;

/// <summary>One state of a <see cref="Controllers.StateMachine"/>. It owns the screens that it opens.</summary>
public abstract class AbstractStateController : AbstractController
{
    public StateMachine StateMachine { get; private set; } = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        StateMachine = parent as StateMachine
            ?? throw new InvalidOperationException($"State controller: {Name} should be instantiated by a state machine!");
    }
}
