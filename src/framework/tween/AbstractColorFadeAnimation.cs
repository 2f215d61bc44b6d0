namespace PLENK.Tween;

/// <summary>Changes the colour of something on a scene object.</summary>
public abstract class AbstractColorFadeAnimation(
    SceneObject target, Color from, Color to, float duration = 1f, Func<float, float>? easingFunction = null)
    : TimedAnimation(target, duration, easingFunction)
{
    protected override void Refresh(float progress) => SetColor(Interpolate(from, to, progress));

    protected abstract void SetColor(Color color);
}
