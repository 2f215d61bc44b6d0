/*
 * Scales a tile from bounceScale back to 1 over two seconds, then marks itself hidden through
 * SetShown. The animation is built at the first showing and reused, so a later change to
 * bounceScale has no effect.
 */
namespace Velmora.CorePlatform.Cards.Effects;

/// <summary>Swells a tile and lets it settle, once.</summary>
public sealed class CardUIBounce : CardUIEffectElement
{
    public const float BOUNCE_ANIMATION_DURATION = 2f;

    internal RectTransform scaleRoot = null!;
    internal float bounceScale = 1f;

    private AbstractAnimation? bounceAnimation;

    protected override void HandleShown(bool immediate)
    {
        // A bounce has no lasting look to jump to, so there is nothing to do.
        if (immediate)
        {
            return;
        }

        bounceAnimation ??= scaleRoot.Scale(bounceScale, 1f, BOUNCE_ANIMATION_DURATION, Ease.Circ.Out);
        bounceAnimation.SafeAbort();
        bounceAnimation.Play(() => SetShown(false));
    }

    protected override void HandleHidden(bool immediate)
    {
        bounceAnimation.SafeAbort();
        scaleRoot.LocalScale = Vector3.One;
    }

    protected override void OnDestroying() => bounceAnimation.SafeAbort();
}
