namespace PLENK.Tween;

/// <summary>Something that plays, and then either completes or is aborted. It can be played any number of times.</summary>
public abstract class AbstractAnimation
{
    /// <summary>The repeat count of an animation that plays until it is stopped.</summary>
    public const int Endless = -1;

    private Action? onCompleteCallback;
    private Action? onAbortCallback;
    private Repetition? repetition;

    public bool IsPlaying { get; private protected set; }

    /// <summary>True while a repeat play has passes to go after the present one.</summary>
    public bool IsLooping { get; private protected set; }

    public bool IsPaused { get; private set; }

    /// <summary>False when there is nothing to animate, as when the target has been destroyed.</summary>
    public abstract bool IsValid { get; }

    /// <summary>Changes with every start and every stop from outside, so code can tell that a callback has interfered.</summary>
    private protected int Run { get; private set; }

    /// <summary>Starts from the beginning. The callbacks replace those of any earlier start, which never run.</summary>
    public virtual void Play(Action? onComplete = null, Action? onAbort = null)
    {
        if (CheckValid())
        {
            Begin(onComplete, onAbort);
        }
    }

    /// <summary>Plays once and then <paramref name="repeat"/> more times, or <see cref="Endless"/>ly.</summary>
    public void Play(int repeat, Action? onRepeat = null, Action? onAllComplete = null, Action? onAbort = null)
    {
        if (CheckValid())
        {
            repetition = new Repetition(this, repeat, onRepeat, onAllComplete, onAbort);
            repetition.PlayPass();
        }
    }

    /// <summary>Stops where it is and calls the abort callback of the last start, playing or not.</summary>
    public virtual void Abort()
    {
        ClearState();
        onAbortCallback.SafeInvoke();
    }

    /// <summary>Jumps to the end and calls the completion callback of the last start, playing or not.</summary>
    public virtual void FastForward()
    {
        ClearState();
        onCompleteCallback.SafeInvoke();
    }

    public virtual void Pause() => IsPaused = true;

    public virtual void Resume()
    {
        if (!IsPlaying)
        {
            Log.Error("You should not resume an animation which isn't playing!");
        }

        IsPaused = false;
    }

    /// <summary>Stops without a callback; for an owner that is starting afresh.</summary>
    internal virtual void StopSilently() => ClearState();

    protected void NotifyAnimationComplete()
    {
        IsPlaying = IsLooping;
        onCompleteCallback.SafeInvoke();
    }

    private protected bool CheckValid()
    {
        if (!IsValid)
        {
            Log.Error("Cannot play animation: Invalid!");
        }

        return IsValid;
    }

    private protected void Begin(Action? onComplete, Action? onAbort)
    {
        Run++;
        onCompleteCallback = onComplete;
        onAbortCallback = onAbort;
        IsPlaying = true;
        IsLooping = repetition is not null && ReferenceEquals(onComplete, repetition.PassEnded);
    }

    private protected void ClearState()
    {
        Run++;
        IsPlaying = false;
        IsLooping = false;
        IsPaused = false;
    }

    /// <summary>One repeat play: it starts each pass from the end of the one before.</summary>
    private sealed class Repetition
    {
        private readonly AbstractAnimation animation;
        private readonly Action? onRepeat;
        private readonly Action? onAllComplete;
        private readonly Action? onAbort;
        private readonly Action playDeferredPass;
        private int repeatsLeft;
        private int endedRun;
        private bool isStartingPass;

        public Repetition(AbstractAnimation animation, int repeat, Action? onRepeat, Action? onAllComplete, Action? onAbort)
        {
            this.animation = animation;
            this.onRepeat = onRepeat;
            this.onAllComplete = onAllComplete;
            this.onAbort = onAbort;
            repeatsLeft = repeat;
            PassEnded = HandlePassEnded;
            playDeferredPass = PlayDeferredPass;
        }

        public Action PassEnded { get; }

        public void PlayPass()
        {
            if (!animation.IsValid)
            {
                animation.Abort();
                return;
            }

            isStartingPass = true;
            animation.Play(repeatsLeft is > 0 or Endless ? PassEnded : onAllComplete, onAbort);
            isStartingPass = false;
        }

        private void HandlePassEnded()
        {
            var run = animation.Run;
            onRepeat.SafeInvoke();
            if (run != animation.Run)
            {
                return;
            }

            if (!animation.IsLooping)
            {
                onAllComplete.SafeInvoke();
            }
            else if (repeatsLeft != Endless)
            {
                repeatsLeft--;
                PlayPass();
            }
            else if (isStartingPass)
            {
                // The pass took no time, so starting the next from here would never return.
                endedRun = run;
                MainThread.Post(playDeferredPass);
            }
            else
            {
                PlayPass();
            }
        }

        private void PlayDeferredPass()
        {
            if (endedRun != animation.Run)
            {
                return;
            }

            if (animation.IsPaused)
            {
                MainThread.Post(playDeferredPass);
                return;
            }

            PlayPass();
        }
    }
}
