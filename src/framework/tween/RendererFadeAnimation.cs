/*
 * Changes the alpha on the material's present colour, so that colour changes made by other code
 * during the fade are kept.
 */
namespace PLENK.Tween;

/// <summary>Fades a renderer's material.</summary>
public sealed class RendererFadeAnimation(
    Renderer renderer, float from, float to, float duration = 1f, Func<float, float>? easingFunction = null)
    : AbstractFadeAnimation(renderer.SceneObject, from, to, duration, easingFunction)
{
    protected override void SetAlpha(float alpha) => renderer.Material.Color = renderer.Material.Color.WithAlpha(alpha);
}
