/*
 * Plays child animations as one unit and leaves their order to derived classes. Play silences
 * children that still run, opens a pass and hands over to PlayQueuedAnimations; PlayChild starts a
 * child, and CompletePass closes the pass and runs the group's completion callback, which in a
 * repeat play starts the next one. Driver, speed and direction changes reach only children that
 * implement IAnimationPlaybackControl.
 */
namespace PLENK.Tween;

/// <summary>A group of animations that plays as one. A child that has become invalid is dropped for good.</summary>
public abstract class AnimationCollection : AbstractAnimation, IAnimationPlaybackControl
{
    private IAnimationDriver? animationDriver;
    private bool hasPlayed;
    /// <summary>
    /// Set by Play and cleared by CompletePass. Abort leaves it set, so a later FastForward still
    /// takes the remaining children to their ends.
    /// </summary>
    private bool isPassUnfinished;

    public List<AbstractAnimation> Animations { get; set; } = [];
    public int NumberOfAnimationsCompleted { get; set; }
    public override bool IsValid => Animations.Count > 0;

    public virtual IAnimationDriver AnimationDriver
    {
        get => animationDriver ??= TimedAnimation.FallbackDriver;
        set
        {
            animationDriver = value;
            Controls.ForEach(child => child.AnimationDriver = value);
        }
    }

    private IEnumerable<IAnimationPlaybackControl> Controls => Animations.OfType<IAnimationPlaybackControl>();

    public AnimationCollection Add(params ReadOnlySpan<AbstractAnimation> animations)
    {
        foreach (var animation in animations)
        {
            (animation as IAnimationPlaybackControl)?.AnimationDriver = AnimationDriver;
            Animations.Add(animation);
        }

        return this;
    }

    public override void Play(Action? onComplete = null, Action? onAbort = null)
    {
        if (!IsValid)
        {
            Log.Error("Invalid Animation Collection -- It's Empty!");
            return;
        }

        // Done silently, because aborting would run callbacks from the earlier pass while the new
        // one is being set up.
        StopChildren();
        Begin(onComplete, onAbort);
        hasPlayed = true;
        isPassUnfinished = true;
        NumberOfAnimationsCompleted = 0;
        PlayQueuedAnimations();
    }

    public override void Abort()
    {
        // The group reports first; its children then find it stopped and report nothing to it.
        base.Abort();
        Animations.ForEach(static child => child.Abort());
    }

    public override void FastForward()
    {
        if (isPassUnfinished)
        {
            // With looping cleared, the last child's completion ends the whole play.
            ClearState();
            IsPlaying = true;
            FastForwardUnfinished();
            return;
        }

        // A group that was never started has no pass to finish, so its children jump to their ends
        // directly. After a finished pass only the completion callback runs again.
        if (!hasPlayed)
        {
            Animations.ForEach(static child => child.FastForward());
        }

        base.FastForward();
    }

    public override void Pause()
    {
        base.Pause();
        Animations.Where(child => child.IsPlaying).ForEach(child => child.Pause());
    }

    public override void Resume()
    {
        base.Resume();
        Animations.Where(child => child.IsPlaying).ForEach(child => child.Resume());
    }

    /// <summary>Gives every child that duration.</summary>
    public virtual void ScaleTime(float duration) => Controls.ForEach(child => child.ScaleTime(duration));

    public virtual void ChangeSpeed(float multiplier) => Controls.ForEach(child => child.ChangeSpeed(multiplier));

    public virtual void Reverse()
    {
        // Order and children are both turned round: A then B becomes B reversed, then A reversed.
        Animations.Reverse();
        Controls.ForEach(child => child.Reverse());
    }

    internal override void StopSilently()
    {
        StopChildren();
        base.StopSilently();
    }

    protected abstract void PlayQueuedAnimations();

    /// <summary>Fast-forwards, in order, the children that have not completed in this pass.</summary>
    protected abstract void FastForwardUnfinished();

    protected void PlayChild(AbstractAnimation child, Action onComplete, Action onAbort)
    {
        child.Play(onComplete, onAbort);
        // Play does not lift a pause, so a child started in a paused group has to be paused as
        // well. One that already ended within Play is skipped.
        if (IsPaused && child.IsPlaying)
        {
            child.Pause();
        }
    }

    protected void CompletePass()
    {
        // Cleared before notifying, because the callback may start the next pass, which sets it
        // again.
        isPassUnfinished = false;
        NotifyAnimationComplete();
    }

    private void StopChildren()
    {
        foreach (var child in Animations)
        {
            if (child.IsPlaying)
            {
                child.StopSilently();
            }
        }
    }
}
