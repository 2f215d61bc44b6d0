/*
 * Turns a transform into move, rotate and scale animations that act on its scene object. Forms
 * given both ends build the animation at once, while those that start from a current pose call a
 * fixed form inside a DelegateAnimation's lambda. Moves and rotations exist in world and local
 * space, and a start must be read in the same space as its end, so the deferred forms choose the
 * reading and the fixed form together. ScaleX, ScaleY and ScaleZ are not deferred: they read the
 * scale during the call.
 */
namespace PLENK.Tween.Extensions;

/// <summary>Animations of a pose. The "To", "Relative" and "Between" forms read their start when they play.</summary>
public static class TransformAnimationExtensions
{
    public static MoveAnimation Move(
        this Transform target, Vector3 from, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(target.SceneObject, from, to, duration, easingFunction, useLocalPosition: false);

    /// <summary>
    /// Both ends are world positions, taken from the two transforms when the delegate runs. They
    /// are handed on as plain values, so moving either transform after that does not redirect the
    /// animation.
    /// </summary>
    public static DelegateAnimation<MoveAnimation> MoveBetween(
        this Transform target, Transform from, Transform to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(() => target.Move(from.Position, to.Position, duration, easingFunction));

    /// <summary>
    /// Both ends are relative to the parent: values from LocalPosition belong here, and values from
    /// Position belong in Move.
    /// </summary>
    public static MoveAnimation MoveLocal(
        this Transform target, Vector3 from, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(target.SceneObject, from, to, duration, easingFunction, useLocalPosition: true);

    /// <summary>
    /// The flag also decides how the end is understood, as a point relative to the parent or as a
    /// world point. Mixing the spaces would make a parented object jump when the move starts.
    /// </summary>
    public static DelegateAnimation<MoveAnimation> MoveTo(
        this Transform target, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null,
        bool useLocalPosition = false) =>
        new(() => useLocalPosition
            ? target.MoveLocal(target.LocalPosition, to, duration, easingFunction)
            : target.Move(target.Position, to, duration, easingFunction));

    /// <summary>
    /// The offset is added in local space, so its direction follows the parent's axes. At local x
    /// 2, an offset of 3 moves from 2 to 5.
    /// </summary>
    public static DelegateAnimation<MoveAnimation> MoveRelative(
        this Transform target, Vector3 offset, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(() => target.MoveLocal(target.LocalPosition, target.LocalPosition + offset, duration, easingFunction));

    /// <summary>
    /// Angles keep the turn that the caller asks for: 0 and 360 are different ends here, although
    /// they are the same orientation.
    /// </summary>
    public static RotateAnimation Rotate(
        this Transform target, Vector3 from, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(target.SceneObject, from, to, duration, easingFunction, useLocalRotation: false);

    public static RotateAnimation Rotate(
        this Transform target, Quaternion from, Quaternion to, float duration = 1f,
        Func<float, float>? easingFunction = null) =>
        new(target.SceneObject, from, to, duration, easingFunction, useLocalRotation: false);

    public static RotateAnimation RotateLocal(
        this Transform target, Vector3 from, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(target.SceneObject, from, to, duration, easingFunction, useLocalRotation: true);

    public static RotateAnimation RotateLocal(
        this Transform target, Quaternion from, Quaternion to, float duration = 1f,
        Func<float, float>? easingFunction = null) =>
        new(target.SceneObject, from, to, duration, easingFunction, useLocalRotation: true);

    /// <summary>The start angles read back in 0..360, so this is not always the short way round.</summary>
    public static DelegateAnimation<RotateAnimation> RotateTo(
        this Transform target, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null,
        bool useLocalRotation = false) =>
        new(() => useLocalRotation
            ? target.RotateLocal(target.LocalEulerAngles, to, duration, easingFunction)
            : target.Rotate(target.EulerAngles, to, duration, easingFunction));

    /// <summary>
    /// Starts from the rotation itself and not from angles read back, so the 0..360 range of the
    /// Vector3 overload plays no part.
    /// </summary>
    public static DelegateAnimation<RotateAnimation> RotateTo(
        this Transform target, Quaternion to, float duration = 1f, Func<float, float>? easingFunction = null,
        bool useLocalRotation = false) =>
        new(() => useLocalRotation
            ? target.RotateLocal(target.LocalRotation, to, duration, easingFunction)
            : target.Rotate(target.Rotation, to, duration, easingFunction));

    /// <summary>
    /// The sum is not wrapped: a local angle of 350 with an offset of 20 ends at 370, so the angle
    /// goes on by 20 instead of back to 10.
    /// </summary>
    public static DelegateAnimation<RotateAnimation> RotateRelative(
        this Transform target, Vector3 offset, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(() => target.RotateLocal(target.LocalEulerAngles, target.LocalEulerAngles + offset, duration, easingFunction));

    public static ScaleAnimation Scale(
        this Transform target, float from, float to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(target.SceneObject, from, to, duration, easingFunction);

    public static ScaleAnimation Scale(
        this Transform target, Vector3 from, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(target.SceneObject, from, to, duration, easingFunction);

    public static DelegateAnimation<ScaleAnimation> ScaleTo(
        this Transform target, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(() => target.Scale(target.LocalScale, to, duration, easingFunction));

    /// <summary>
    /// Only the end is uniform, because the number fills all three axes while the start keeps the
    /// current scale of each. From (1, 2, 1), scaling to 2 changes X and Z and leaves Y at 2.
    /// </summary>
    public static DelegateAnimation<ScaleAnimation> ScaleTo(
        this Transform target, float to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        target.ScaleTo(new Vector3(to), duration, easingFunction);

    /// <summary>The other two axes hold the scale that they have now.</summary>
    public static ScaleAnimation ScaleX(
        this Transform target, float from, float to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        target.Scale(target.LocalScale with { X = from }, target.LocalScale with { X = to }, duration, easingFunction);

    /// <summary>The other two axes hold the scale that they have now.</summary>
    public static ScaleAnimation ScaleY(
        this Transform target, float from, float to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        target.Scale(target.LocalScale with { Y = from }, target.LocalScale with { Y = to }, duration, easingFunction);

    /// <summary>The other two axes hold the scale that they have now.</summary>
    public static ScaleAnimation ScaleZ(
        this Transform target, float from, float to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        target.Scale(target.LocalScale with { Z = from }, target.LocalScale with { Z = to }, duration, easingFunction);
}
