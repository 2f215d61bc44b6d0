namespace PLENK.Utils;

/// <summary>
/// A countdown ticked once a frame. At most one period ends in a frame, and a period of zero seconds counts as
/// already over: it never calls back.
/// </summary>
public sealed class Timer
{
    /// <summary>The loop count of a timer that repeats until it is stopped.</summary>
    public const int Endless = -1;

    private readonly LifecycleService lifecycleService = LifecycleService.Instance;
    private bool isUpdating;
    private Action? onLoopComplete;
    private Action? onComplete;

    public Timer(float duration = 0f)
    {
        Duration = duration;
        TimeLeft = duration;
    }

    /// <summary>The periods still to run: 0 for a single one without the loop callback, or <see cref="Endless"/>.</summary>
    public int LoopCount
    {
        get;
        set => field = Math.Max(value, Endless);
    }

    /// <summary>One period, in seconds.</summary>
    public float Duration
    {
        get;
        set
        {
            if (value < 0f)
            {
                Log.Warning("Time duration should not be negative.");
            }

            field = value;
        }
    }

    /// <summary>Counts scaled time in place of unscaled time.</summary>
    public bool Scaleable { get; set; }

    public float TimeLeft { get; private set; }
    public bool IsPaused { get; private set; }
    public float ElapsedTime => Duration - TimeLeft;
    public bool IsLooping => LoopCount != 0;

    /// <summary>Also true for a timer that was given a duration and has not been started yet.</summary>
    public bool IsRunning => TimeLeft > 0f && !IsPaused;

    public static Timer SetTimeout(float duration, Action? onComplete)
    {
        var timer = new Timer(duration);
        timer.Start(onComplete);
        return timer;
    }

    /// <summary>Starts a full period, also when one is under way.</summary>
    public void Start(Action? onComplete = null)
    {
        this.onComplete = onComplete;
        Reset();
        Unpause();
    }

    public void Start(float duration, Action? onComplete)
    {
        Duration = duration;
        Start(onComplete);
    }

    public void Start(int loopCount, Action? onLoopComplete, Action? onComplete)
    {
        LoopCount = loopCount;
        this.onLoopComplete = onLoopComplete;
        Start(onComplete);
    }

    public void Start(float duration, int loopCount, Action? onLoopComplete, Action? onComplete = null)
    {
        Duration = duration;
        Start(loopCount, onLoopComplete, onComplete);
    }

    /// <summary>Ends the countdown without calling back.</summary>
    public void Stop()
    {
        TimeLeft = 0f;
        LoopCount = 0;
        RemoveFromUpdateQueue();
    }

    public void Pause()
    {
        IsPaused = true;
        RemoveFromUpdateQueue();
    }

    public void Unpause()
    {
        IsPaused = false;
        AddToUpdateQueue();
    }

    /// <summary>Refills the period without starting or resuming.</summary>
    public void Reset() => TimeLeft = Duration;

    private void AddToUpdateQueue()
    {
        if (!isUpdating)
        {
            isUpdating = true;
            lifecycleService.OnUpdate += Tick;
        }
    }

    private void RemoveFromUpdateQueue()
    {
        isUpdating = false;
        lifecycleService.OnUpdate -= Tick;
    }

    private void Tick()
    {
        // A timer that was paused or stopped earlier in this frame is still on this frame's list of handlers.
        if (!isUpdating)
        {
            return;
        }

        if (TimeLeft <= 0f)
        {
            Stop();
            return;
        }

        TimeLeft = MathF.Max(TimeLeft - (Scaleable ? Time.DeltaTime : Time.UnscaledDeltaTime), 0f);
        if (TimeLeft <= 0f)
        {
            EndPeriod();
        }
    }

    private void EndPeriod()
    {
        if (IsLooping)
        {
            LoopCount--;
            onLoopComplete.SafeInvoke();
        }

        if (IsLooping)
        {
            Reset();
            return;
        }

        Stop();
        onComplete.SafeInvoke();
    }
}
