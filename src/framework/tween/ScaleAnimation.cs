/*
 * Draws a scale between two ends for the progress that TimedAnimation passes to Refresh, and
 * writes it to the target's local scale.
 */
namespace PLENK.Tween;

/// <summary>Changes an object's local scale.</summary>
public sealed class ScaleAnimation(
    SceneObject target, Vector3 from, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null)
    : TimedAnimation(target, duration, easingFunction)
{
    /// <summary>
    /// Uses one number for the three axes, so 0.5 becomes (0.5, 0.5, 0.5).
    /// </summary>
    public ScaleAnimation(
        SceneObject target, float from, float to, float duration = 1f, Func<float, float>? easingFunction = null)
        : this(target, new Vector3(from), new Vector3(to), duration, easingFunction)
    {
    }

    protected override void Refresh(float progress) => TargetObject!.Transform.LocalScale = Interpolate(from, to, progress);
}
