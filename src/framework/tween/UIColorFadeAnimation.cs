/*
 * Writes each colour it is given to the graphic, and ties the animation's target to the graphic's
 * scene object.
 */
using Velmora.Engine.UI;

namespace PLENK.Tween;

/// <summary>Changes a graphic's colour.</summary>
public sealed class UIColorFadeAnimation(
    Graphic graphic, Color from, Color to, float duration = 1f, Func<float, float>? easingFunction = null)
    : AbstractColorFadeAnimation(graphic.SceneObject, from, to, duration, easingFunction)
{
    protected override void SetColor(Color color) => graphic.Color = color;
}
