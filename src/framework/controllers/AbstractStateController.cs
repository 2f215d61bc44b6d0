namespace PLENK.Controllers;

/// <summary>One state of a <see cref="Controllers.StateMachine"/>. It owns the screens that it opens.</summary>
public abstract class AbstractStateController : AbstractController
{
    public StateMachine StateMachine { get; private set; } = null!;

    /// <summary>
    /// A kept state is built once: when another takes its place it is hidden and suspended rather than destroyed, and
    /// switching to its class again resumes it, so that a screen the player returns to often is not rebuilt each time.
    /// </summary>
    public virtual bool IsKept => false;

    /// <summary>True while a kept state is hidden behind another.</summary>
    public bool IsSuspended { get; private set; }

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        StateMachine = parent as StateMachine
            ?? throw new InvalidOperationException($"State controller: {Name} should be instantiated by a state machine!");
    }

    internal void Suspend()
    {
        IsSuspended = true;
        OnSuspended();
        SceneObject.SetActive(false);
    }

    internal void Resume(object? args)
    {
        IsSuspended = false;
        SceneObject.SetActive(true);
        OnResumed(args);
    }

    /// <summary>Ends what the state had open on top of itself: nothing of it may outlast the switch but the state.</summary>
    protected virtual void OnSuspended()
    {
    }

    /// <summary>Shown again, with the arguments of the switch, as <see cref="AbstractController.Initialize"/> had them.</summary>
    protected virtual void OnResumed(object? args)
    {
    }
}
