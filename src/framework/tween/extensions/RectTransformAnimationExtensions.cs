/*
 * Builds moves of an anchored position: MoveAnchor takes both ends as given, while the other two
 * wrap it in a delegate that reads the current position when it runs.
 */
namespace PLENK.Tween.Extensions;

/// <summary>Animations of an interface element's offset from its anchor.</summary>
public static class RectTransformAnimationExtensions
{
    public static MoveAnimation MoveAnchor(
        this RectTransform target, Vector3 from, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(target, from, to, duration, easingFunction);

    public static DelegateAnimation<MoveAnimation> MoveAnchorTo(
        this RectTransform target, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(() => target.MoveAnchor(target.AnchoredPosition3D, to, duration, easingFunction));

    /// <summary>
    /// The offset counts from where the element is at that moment: at x 10, an offset of 5 runs
    /// from 10 to 15.
    /// </summary>
    public static DelegateAnimation<MoveAnimation> MoveAnchorRelative(
        this RectTransform target, Vector3 offset, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(() => target.MoveAnchor(target.AnchoredPosition3D, target.AnchoredPosition3D + offset, duration, easingFunction));
}
