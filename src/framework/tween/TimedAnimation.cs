/*
 * Keeps the clock of an animation and leaves the drawing to a subclass's Refresh. Play registers
 * Update with a driver, which then calls it with the time step; Update moves CurrentTime, draws,
 * and reports completion once the end for the present direction is reached. Subclasses pass their
 * two ends to Interpolate, which applies the easing, so Progress itself stays linear. Registration
 * is held in registeredWith, and every way of stopping goes through Unregister.
 */
namespace PLENK.Tween;

/// <summary>An animation that draws its progress through an easing function for a duration. With none it ends at once.</summary>
public abstract class TimedAnimation : AbstractAnimation, IAnimationPlaybackControl
{
    private readonly Func<float, float> easingFunction;
    /// <summary>
    /// Kept in a field so that the driver gets the same delegate to add and to remove.
    /// </summary>
    private readonly Action<float> update;
    private IAnimationDriver? animationDriver;
    /// <summary>
    /// The driver that now holds update, or null. It is kept apart from animationDriver, which may
    /// be changed during a run, so that removal goes to the driver that was added to.
    /// </summary>
    private IAnimationDriver? registeredWith;

    protected TimedAnimation(SceneObject? target, float duration = 1f, Func<float, float>? easingFunction = null)
    {
        TargetObject = target;
        Duration = duration;
        this.easingFunction = easingFunction ?? Ease.Linear.None;
        update = Update;
    }

    protected TimedAnimation(RectTransform target, float duration = 1f, Func<float, float>? easingFunction = null)
        : this(target.SceneObject, duration, easingFunction) => TargetRectTransform = target;

    /// <summary>Drives every animation that has no driver of its own; null means <see cref="DefaultAnimationDriver"/>.</summary>
    public static IAnimationDriver? DefaultDriver { get; set; }

    public virtual IAnimationDriver AnimationDriver
    {
        // The fallback is stored on first use, so a later change of DefaultDriver does not reach
        // this animation.
        get => animationDriver ??= FallbackDriver;
        set => animationDriver = value;
    }

    public SceneObject? TargetObject { get; }
    public RectTransform? TargetRectTransform { get; }

    public float Duration
    {
        get;
        set => field = MathF.Max(value, 0f);
    }

    public float CurrentTime { get; private set; }
    public bool IsReversed { get; private set; }
    /// <summary>
    /// A duration of zero counts as already at the end for its direction, which also avoids
    /// dividing by zero. At 0.5 s of 2 s the progress is 0.25.
    /// </summary>
    public float Progress => Duration > 0f ? Maths.Clamp01(CurrentTime / Duration) : IsReversed ? 0f : 1f;
    public bool IsComplete => IsReversed ? Progress <= 0f : Progress >= 1f;
    public override bool IsValid => TargetObject.IsAlive();

    internal static IAnimationDriver FallbackDriver => DefaultDriver ?? DefaultAnimationDriver.Instance;

    public override void Play(Action? onComplete = null, Action? onAbort = null)
    {
        // Neither callback is called in this case, so a caller that waits for one must check
        // IsValid first.
        if (!IsValid)
        {
            Log.Error("Cannot play TimedAnimation: Invalid target! (Its scene object may have been destroyed.)");
            return;
        }

        Begin(onComplete, onAbort);
        if (Duration > 0f)
        {
            // Does nothing on the next pass of a loop, because Update leaves a looping animation
            // registered.
            Register();
            CurrentTime = IsReversed ? Duration : 0f;
            Refresh(Progress);
            return;
        }

        // An earlier run with a longer duration may still be registered.
        Unregister();
        Refresh(1f);
        NotifyAnimationComplete();
    }

    public override void Abort()
    {
        Unregister();
        base.Abort();
    }

    /// <summary>Draws progress 1, also when reversed.</summary>
    public override void FastForward()
    {
        CurrentTime = Duration;
        if (IsValid)
        {
            Refresh(1f);
        }

        Unregister();
        base.FastForward();
    }

    public virtual void ScaleTime(float duration)
    {
        // Must be read before Duration changes, as it depends on it. At 0.5 s of 2 s, scaling to 4
        // s moves CurrentTime to 1 s.
        var progress = Progress;
        Duration = duration;
        CurrentTime = progress * Duration;
    }

    public virtual void ChangeSpeed(float multiplier) => ScaleTime(Duration / multiplier);

    /// <summary>
    /// CurrentTime stays, so a running animation turns where it is: at 0.5 s of 2 s it has 0.5 s
    /// left to run back.
    /// </summary>
    public virtual void Reverse() => IsReversed = !IsReversed;

    internal override void StopSilently()
    {
        Unregister();
        base.StopSilently();
    }

    /// <summary>Draws the state at a progress of 0..1, before easing.</summary>
    protected abstract void Refresh(float progress);

    // None of these clamps, so an easing that overshoots carries the target past its ends.
    protected float Interpolate(float from, float to, float progress) => float.Lerp(from, to, easingFunction(progress));

    protected Vector3 Interpolate(Vector3 from, Vector3 to, float progress) => Vector3.Lerp(from, to, easingFunction(progress));

    protected Quaternion Interpolate(Quaternion from, Quaternion to, float progress) =>
        Quaternion.Lerp(from, to, easingFunction(progress));

    protected Color Interpolate(Color from, Color to, float progress)
    {
        var mix = Vector4.Lerp(new(from.R, from.G, from.B, from.A), new(to.R, to.G, to.B, to.A), easingFunction(progress));
        return new Color(mix.X, mix.Y, mix.Z, mix.W);
    }

    private void Register()
    {
        // A second registration would advance the time twice a frame.
        if (registeredWith is null)
        {
            registeredWith = AnimationDriver;
            registeredWith.Add(update);
        }
    }

    private void Unregister()
    {
        registeredWith?.Remove(update);
        registeredWith = null;
    }

    private void Update(float dt)
    {
        // A paused animation stays registered and just lets the frames go by.
        if (!IsPlaying || IsPaused)
        {
            return;
        }

        // The target can be destroyed between frames, so it is checked before each draw.
        if (!IsValid)
        {
            CurrentTime = Duration;
            Abort();
            return;
        }

        CurrentTime += IsReversed ? -dt : dt;
        RefreshOrAbort();
        // Drawing may have aborted the animation, in which case completion must not be reported.
        if (!IsPlaying || !IsComplete)
        {
            return;
        }

        if (!IsLooping)
        {
            // Comes before the completion callback, which may call Play again; removing afterwards
            // would cancel that new registration.
            Unregister();
        }

        NotifyAnimationComplete();
    }

    // An animation that cannot draw would otherwise fail again on every frame, for ever.
    private void RefreshOrAbort()
    {
        try
        {
            Refresh(Progress);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Abort();
        }
    }
}
