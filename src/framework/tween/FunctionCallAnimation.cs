namespace PLENK.Tween;

/// <summary>A step that calls an action and completes at once.</summary>
public sealed class FunctionCallAnimation(Action action) : AbstractAnimation
{
    private readonly Action action = action ?? throw new ArgumentNullException(nameof(action));

    public override bool IsValid => true;

    public override void Play(Action? onComplete = null, Action? onAbort = null)
    {
        Begin(onComplete, onAbort);
        action();
        if (IsPlaying)
        {
            NotifyAnimationComplete();
        }
    }
}
