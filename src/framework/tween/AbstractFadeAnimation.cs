namespace PLENK.Tween;

/// <summary>Changes the alpha of something on a scene object.</summary>
public abstract class AbstractFadeAnimation(
    SceneObject target, float from, float to, float duration = 1f, Func<float, float>? easingFunction = null)
    : TimedAnimation(target, duration, easingFunction)
{
    protected override void Refresh(float progress) => SetAlpha(Interpolate(from, to, progress));

    protected abstract void SetAlpha(float alpha);
}
