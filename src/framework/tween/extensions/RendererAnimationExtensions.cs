/*
 * Builds colour and alpha fades for a renderer: the fixed forms hand both ends to the animation,
 * and the "To" forms call them from a delegate that looks up the material's colour.
 */
namespace PLENK.Tween.Extensions;

/// <summary>Fades of a renderer's material. The "To" forms read their start when they play.</summary>
public static class RendererAnimationExtensions
{
    public static RendererColorFadeAnimation ColorFade(
        this Renderer target, Color from, Color to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(target, from, to, duration, easingFunction);

    public static DelegateAnimation<RendererColorFadeAnimation> ColorFadeTo(
        this Renderer target, Color to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(() => target.ColorFade(target.Material.Color, to, duration, easingFunction));

    public static RendererFadeAnimation Fade(
        this Renderer target, float from, float to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(target, from, to, duration, easingFunction);

    /// <summary>
    /// Takes only the alpha of the current colour as its start: at alpha 0.4, a fade to 1 runs from
    /// 0.4 to 1.
    /// </summary>
    public static DelegateAnimation<RendererFadeAnimation> FadeTo(
        this Renderer target, float to, float duration = 1f, Func<float, float>? easingFunction = null) =>
        new(() => target.Fade(target.Material.Color.A, to, duration, easingFunction));
}
