/*
 * Draws a rotation for the progress that TimedAnimation passes to Refresh, and writes it to the
 * target's local or world rotation. The ends are held either as Euler angles or as quaternions,
 * depending on the constructor.
 */
namespace PLENK.Tween;

/// <summary>Turns an object. Euler angles are interpolated as numbers, so 0 to 360 is a full turn.</summary>
public sealed class RotateAnimation : TimedAnimation
{
    private readonly Vector3 fromAngles;
    private readonly Vector3 toAngles;
    private readonly Quaternion fromQuaternion;
    private readonly Quaternion toQuaternion;
    /// <summary>
    /// Tells which pair of ends was set; the other pair keeps its default value and must not be
    /// read.
    /// </summary>
    private readonly bool useEulerAngles;
    private readonly bool willUseLocalRotation;

    public RotateAnimation(
        SceneObject target, Vector3 from, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null,
        bool useLocalRotation = true)
        : base(target, duration, easingFunction) =>
        (fromAngles, toAngles, willUseLocalRotation, useEulerAngles) = (from, to, useLocalRotation, true);

    public RotateAnimation(
        SceneObject target, Quaternion from, Quaternion to, float duration = 1f, Func<float, float>? easingFunction = null,
        bool useLocalRotation = true)
        : base(target, duration, easingFunction) =>
        (fromQuaternion, toQuaternion, willUseLocalRotation) = (from, to, useLocalRotation);

    protected override void Refresh(float progress)
    {
        // Angles are mixed first and converted after: halfway from 0 to 360 is 180. As quaternions
        // those two ends are the same orientation, so the full turn would be lost.
        var rotation = useEulerAngles
            ? Rotations.Euler(Interpolate(fromAngles, toAngles, progress))
            : Interpolate(fromQuaternion, toQuaternion, progress);
        if (willUseLocalRotation)
        {
            TargetObject!.Transform.LocalRotation = rotation;
        }
        else
        {
            TargetObject!.Transform.Rotation = rotation;
        }
    }
}
