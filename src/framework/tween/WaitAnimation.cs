namespace PLENK.Tween;

/// <summary>Lets time pass. A wait of no time is invalid.</summary>
public sealed class WaitAnimation(float duration = 1f) : TimedAnimation(target: (SceneObject?)null, duration)
{
    public override bool IsValid => Duration > 0f;

    protected override void Refresh(float progress)
    {
        // A wait draws nothing.
    }
}
