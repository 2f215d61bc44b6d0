/*
 * Writes each colour it is given to the renderer's material, and ties the animation's target to
 * the renderer's scene object.
 */
namespace PLENK.Tween;

/// <summary>Changes the colour of a renderer's material.</summary>
public sealed class RendererColorFadeAnimation(
    Renderer renderer, Color from, Color to, float duration = 1f, Func<float, float>? easingFunction = null)
    : AbstractColorFadeAnimation(renderer.SceneObject, from, to, duration, easingFunction)
{
    protected override void SetColor(Color color) => renderer.Material.Color = color;
}
