namespace PLENK.Tween;

/// <summary>Plays its children one after another. Steps that take no time follow each other within one call.</summary>
public sealed class SequencedAnimation : AnimationCollection
{
    private readonly Action onChildComplete;
    private readonly Action onChildAbort;

    public SequencedAnimation()
    {
        onChildComplete = HandleChildComplete;
        onChildAbort = HandleChildAbort;
    }

    public AbstractAnimation? GetCurrentAnimation() =>
        IsValid ? Animations[Math.Clamp(NumberOfAnimationsCompleted, 0, Animations.Count - 1)] : null;

    /// <summary>The running child turns round, and those before it then play backwards.</summary>
    public override void Reverse()
    {
        base.Reverse();
        NumberOfAnimationsCompleted = Animations.Count - 1 - NumberOfAnimationsCompleted;
    }

    protected override void PlayQueuedAnimations()
    {
        while (NumberOfAnimationsCompleted < Animations.Count && !Animations[NumberOfAnimationsCompleted].IsValid)
        {
            Log.Error("Removed an invalid animation from the Sequenced Queue!");
            Animations.RemoveAt(NumberOfAnimationsCompleted);
        }

        if (!IsValid)
        {
            Log.Error("Aborting Sequenced Animation -- all animations are invalid!");
            Abort();
        }
        else if (NumberOfAnimationsCompleted < Animations.Count)
        {
            PlayChild(Animations[NumberOfAnimationsCompleted], onChildComplete, onChildAbort);
        }
        else
        {
            CompletePass();
        }
    }

    // Each completion starts the next child, which the loop then catches up with.
    protected override void FastForwardUnfinished()
    {
        var run = Run;
        for (var left = Animations.Count; left > 0 && IsPlaying && run == Run; left--)
        {
            GetCurrentAnimation()?.FastForward();
        }
    }

    private void HandleChildComplete()
    {
        if (IsPlaying)
        {
            NumberOfAnimationsCompleted++;
            PlayQueuedAnimations();
        }
    }

    private void HandleChildAbort()
    {
        if (IsPlaying && GetCurrentAnimation() is { IsValid: false })
        {
            PlayQueuedAnimations();
        }
    }
}
