namespace PLENK.Tween;

/// <summary>Hands an interpolated number to a callback. It has no target, so its owner must abort it in time.</summary>
public class CustomAnimation(
    Action<float> customUpdate, float from = 0f, float to = 1f, float duration = 1f, Func<float, float>? easingFunction = null)
    : TimedAnimation(target: (SceneObject?)null, duration, easingFunction)
{
    private readonly Action<float> customUpdate = customUpdate ?? throw new ArgumentNullException(nameof(customUpdate));

    public float From { get; set; } = from;
    public float To { get; set; } = to;
    public float CurrentValue { get; set; }
    public override bool IsValid => true;

    protected override void Refresh(float progress)
    {
        CurrentValue = Interpolate(From, To, progress);
        customUpdate(CurrentValue);
    }
}

/// <summary>Hands a target and an interpolated number to a callback.</summary>
public sealed class CustomAnimation<T>(
    T target, Action<T, float> customUpdate, float from = 0f, float to = 1f, float duration = 1f,
    Func<float, float>? easingFunction = null)
    : CustomAnimation(Bind(target, customUpdate), from, to, duration, easingFunction)
{
    public T Target { get; } = target;

    private static Action<float> Bind(T target, Action<T, float> customUpdate)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(customUpdate);
        return value => customUpdate(target, value);
    }
}
