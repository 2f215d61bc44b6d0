/*
 * Widens flat positions to Vector3 with depth 0, then builds the animation directly or through the
 * Vector3 overload.
 */
namespace PLENK.Tween.Extensions;

/// <summary>The forms of <see cref="RectTransformAnimationExtensions"/> that take flat positions, at depth 0.</summary>
public static class FlatAnchorAnimationExtensions
{
    public static MoveAnimation MoveAnchor(
        this RectTransform target, Vector2 from, Vector2 to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(target, new Vector3(from, 0f), new Vector3(to, 0f), duration, easingFunction);

    /// <summary>
    /// Only the end is set to depth 0, so an element now at depth 5 also travels from 5 to 0.
    /// </summary>
    public static DelegateAnimation<MoveAnimation> MoveAnchorTo(
        this RectTransform target, Vector2 to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        target.MoveAnchorTo(new Vector3(to, 0f), duration, easingFunction);
}
