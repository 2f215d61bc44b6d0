/*
 * Sets the opacity of a graphic or a canvas group, whichever the constructor was given.
 */
using Velmora.Engine.UI;

namespace PLENK.Tween;

/// <summary>Fades one graphic, or a whole group.</summary>
public sealed class UIFadeAnimation : AbstractFadeAnimation
{
    private readonly Graphic? graphic;
    private readonly CanvasGroup? canvasGroup;

    public UIFadeAnimation(
        CanvasGroup canvasGroup, float from, float to, float duration = 1f, Func<float, float>? easingFunction = null)
        : base(canvasGroup.SceneObject, from, to, duration, easingFunction) => this.canvasGroup = canvasGroup;

    public UIFadeAnimation(Graphic graphic, float from, float to, float duration = 1f, Func<float, float>? easingFunction = null)
        : base(graphic.SceneObject, from, to, duration, easingFunction) => this.graphic = graphic;

    protected override void SetAlpha(float alpha)
    {
        // One of the two fields is null and its assignment is skipped, right-hand side included,
        // so graphic.Color is not read for a group. A graphic keeps its present red, green and
        // blue.
        canvasGroup?.Alpha = alpha;
        graphic?.Color = graphic.Color.WithAlpha(alpha);
    }
}
