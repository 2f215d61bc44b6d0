/*
 * Wraps an animation that is created only when play starts, and presents it as if it were this
 * one. Play silences the previous inner animation, has CreateInner build and configure a new one,
 * and routes its completion and abort into this object's own callbacks. Abort, FastForward, Pause
 * and Resume travel the other way, from here to the inner animation. Since a repeat play calls
 * Play for each pass, each pass gets a fresh inner animation.
 */
namespace PLENK.Tween;

/// <summary>Builds its inner animation anew at every start, so that it can begin from wherever the target then is.</summary>
public abstract class DelegateAnimation : AbstractAnimation, IAnimationPlaybackControl
{
    private IAnimationDriver? animationDriver;
    /// <summary>
    /// ScaleTime and ChangeSpeed share this slot, so the later call wins: ChangeSpeed(2) and then
    /// ScaleTime(3) before the first start keeps only ScaleTime(3).
    /// </summary>
    private Action? speedChangeRequest;
    private Action? reverseChangeRequest;

    public event Action<AbstractAnimation>? OnAnimationCreated;

    /// <summary>Null until the first start.</summary>
    public AbstractAnimation? Animation { get; private set; }

    public abstract Type InnerAnimationType { get; }
    public override bool IsValid => Animation?.IsValid ?? true;

    public virtual IAnimationDriver AnimationDriver
    {
        get => animationDriver ??= TimedAnimation.FallbackDriver;
        set
        {
            animationDriver = value;
            InnerControl?.AnimationDriver = value;
        }
    }

    private IAnimationPlaybackControl? InnerControl => Animation as IAnimationPlaybackControl;

    public override void Play(Action? onComplete = null, Action? onAbort = null)
    {
        // A stale inner animation is reported, but the new one may well have a target.
        CheckValid();
        Animation?.StopSilently();
        // Must come before CreateInner, so that the two early exits below report to the callbacks
        // of this start and not of the last.
        Begin(onComplete, onAbort);
        if (CreateInner() is not { } inner)
        {
            // With nothing to animate, the play counts as completed. This also clears looping, so
            // a repeat play ends here and does not try another pass.
            base.FastForward();
            return;
        }

        if (!inner.IsValid)
        {
            // The base version is called because the override forwards to the inner animation,
            // which has not yet been given callbacks that lead back here.
            base.Abort();
            return;
        }

        // The inner animation gets base.Abort and not Abort, which would call the inner Abort
        // again and recurse without end.
        inner.Play(NotifyAnimationComplete, base.Abort);
        // A pause set before this start is still in force, and the new inner animation knows
        // nothing of it.
        if (IsPaused)
        {
            inner.Pause();
        }
    }

    /// <summary>
    /// The abort callback is reached through the inner animation, which was started with
    /// base.Abort. Before the first start this does nothing.
    /// </summary>
    public override void Abort() => Animation?.Abort();

    public override void FastForward()
    {
        if (Animation is null)
        {
            Log.Error("DelegateAnimation: You cannot fast forward because you haven't started your delegate animation yet!");
            base.FastForward();
            return;
        }

        // Cleared first, or the inner animation's completion would start the next pass.
        ClearState();
        Animation.FastForward();
    }

    public override void Pause()
    {
        base.Pause();
        Animation?.Pause();
    }

    public override void Resume()
    {
        base.Resume();
        if (Animation is null)
        {
            Log.Error(
                "DelegateAnimation: You cannot resume this animation because you haven't started your delegate animation yet!");
            return;
        }

        Animation.Resume();
    }

    public virtual void ScaleTime(float duration) => ApplyOrKeep(ref speedChangeRequest, () => InnerControl?.ScaleTime(duration));

    public virtual void ChangeSpeed(float multiplier) =>
        ApplyOrKeep(ref speedChangeRequest, () => InnerControl?.ChangeSpeed(multiplier));

    public virtual void Reverse() => ApplyOrKeep(ref reverseChangeRequest, () => InnerControl?.Reverse());

    internal override void StopSilently()
    {
        Animation?.StopSilently();
        base.StopSilently();
    }

    protected abstract AbstractAnimation CreateAnimation();

    // A change made before the first start is kept, and applies to every inner animation.
    private void ApplyOrKeep(ref Action? request, Action change)
    {
        if (Animation is null)
        {
            request = change;
        }
        else
        {
            // Reaches the present inner animation only; the next start builds a new one and
            // applies just the kept requests.
            change();
        }
    }

    /// <summary>Null when the target has been destroyed.</summary>
    private AbstractAnimation? CreateInner()
    {
        try
        {
            Animation = CreateAnimation();
            InnerControl?.AnimationDriver = AnimationDriver;
            // Applied before the creation event, so its handlers see the animation with the kept
            // changes already made.
            speedChangeRequest.SafeInvoke();
            reverseChangeRequest.SafeInvoke();
            OnAnimationCreated.SafeInvoke(Animation);
            return Animation;
        }
        catch (DestroyedObjectException exception)
        {
            Log.Warning("DelegateAnimation: The target's scene object may have been destroyed.");
            Log.Warning(exception.Message);
            return null;
        }
        catch
        {
            Log.Error("DelegateAnimation: Cannot create your animation!");
            throw;
        }
    }
}

/// <inheritdoc/>
public sealed class DelegateAnimation<T>(Func<T> animationCreationFunction) : DelegateAnimation where T : AbstractAnimation
{
    private readonly Func<T> animationCreationFunction =
        animationCreationFunction ?? throw new ArgumentNullException(nameof(animationCreationFunction));

    /// <summary>
    /// Hides the untyped property. The cast holds because CreateAnimation, the source of the base
    /// value, returns what the Func&lt;T&gt; made.
    /// </summary>
    public new T? Animation => (T?)base.Animation;
    public override Type InnerAnimationType => typeof(T);

    protected override AbstractAnimation CreateAnimation() => animationCreationFunction();
}
