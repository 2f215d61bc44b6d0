/*
 * Fades the glow between clear and white for as long as it is shown, and switches its root off
 * when hidden. An immediate showing starts the same loop, as immediate is not looked at here.
 */
namespace Velmora.CorePlatform.Cards.Effects;

/// <summary>A light that pulses behind a tile.</summary>
public sealed class CardUIGlow : CardUIEffectElement
{
    public const float GLOW_ANIMATION_DURATION = 2f;

    internal SceneObject glowRoot = null!;
    internal Image glowImage = null!;

    private AbstractAnimation? glowAnimation;

    protected override void HandleShown(bool immediate)
    {
        glowAnimation ??= glowImage.ColorFade(CrestColorUtils.ClearWhite, Color.White, GLOW_ANIMATION_DURATION, Ease.PingPong);
        glowRoot.SetActive(true);
        glowAnimation.SafeAbort();
        glowAnimation.Play(AbstractAnimation.Endless);
    }

    protected override void HandleHidden(bool immediate)
    {
        glowAnimation.SafeAbort();
        glowRoot.SetActive(false);
    }

    /// <summary>
    /// The loop has no end of its own, so it has to be stopped with the tile.
    /// </summary>
    protected override void OnDestroying() => glowAnimation.SafeAbort();
}
