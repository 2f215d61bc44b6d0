/*
 * Fades interface elements by alpha or by colour. A Graphic can start from a given value or,
 * through a delegate that calls the fixed form, from its current Color. A CanvasGroup has only the
 * form with both ends given.
 */
using Velmora.Engine.UI;

namespace PLENK.Tween.Extensions;

/// <summary>Fades of interface elements. The "To" forms read their start when they play.</summary>
public static class UIComponentAnimationExtensions
{
    public static UIFadeAnimation Fade(
        this Graphic target, float from, float to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(target, from, to, duration, easingFunction);

    /// <summary>
    /// The start is the alpha alone, so a graphic at 0.25 faded to 1 runs from 0.25 to 1, and its
    /// red, green and blue are not passed on.
    /// </summary>
    public static DelegateAnimation<UIFadeAnimation> FadeTo(
        this Graphic target, float to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(() => target.Fade(target.Color.A, to, duration, easingFunction));

    public static UIFadeAnimation Fade(
        this CanvasGroup target, float from, float to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(target, from, to, duration, easingFunction);

    public static UIColorFadeAnimation ColorFade(
        this Graphic target, Color from, Color to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(target, from, to, duration, easingFunction);

    public static DelegateAnimation<UIColorFadeAnimation> ColorFadeTo(
        this Graphic target, Color to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(() => target.ColorFade(target.Color, to, duration, easingFunction));
}
