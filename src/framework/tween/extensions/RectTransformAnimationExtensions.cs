namespace PLENK.Tween.Extensions;

/// <summary>Animations of an interface element's offset from its anchor. The flat forms end at depth 0.</summary>
public static class RectTransformAnimationExtensions
{
    public static MoveAnimation MoveAnchor(
        this RectTransform target, Vector3 from, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(target, from, to, duration, easingFunction);

    public static MoveAnimation MoveAnchor(
        this RectTransform target, Vector2 from, Vector2 to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(target, new Vector3(from, 0f), new Vector3(to, 0f), duration, easingFunction);

    public static DelegateAnimation<MoveAnimation> MoveAnchorTo(
        this RectTransform target, Vector3 to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(() => target.MoveAnchor(target.AnchoredPosition3D, to, duration, easingFunction));

    public static DelegateAnimation<MoveAnimation> MoveAnchorTo(
        this RectTransform target, Vector2 to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        target.MoveAnchorTo(new Vector3(to, 0f), duration, easingFunction);

    public static DelegateAnimation<MoveAnimation> MoveAnchorRelative(
        this RectTransform target, Vector3 offset, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(() => target.MoveAnchor(target.AnchoredPosition3D, target.AnchoredPosition3D + offset, duration, easingFunction));
}
