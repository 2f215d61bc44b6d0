/*
 * Drives the alpha of one material as a pulse curve times a level that climbs to a limit.
 * OnCreated makes the material transparent and builds the animation, each activation restarts it
 * through FadeIn, and deactivation stops it. On destruction the alpha that the material first had
 * is written back.
 */
namespace Velmora.CorePlatform.Cards;

/// <summary>Pulses a glow's material while its overall level rises. It starts afresh each time it is shown.</summary>
public sealed class SpecialCardGlowFader : Component
{
    internal float globalFadeLimit = 1.25f;
    internal float globalFadeRate = 0.2f;
    /// <summary>
    /// Length of one whole pulse, as the animation repeats without end.
    /// </summary>
    internal float fadeInTime = 1f;
    internal float startDelay;
    internal Material sharedGlowMaterial = null!;
    internal Curve glowAlphaCycle = null!;

    private float? initialCardGlowAlpha;
    private CustomAnimation? fadeInAnimation;
    private Timer? delayTimer;
    private float globalFadeValue;

    public void FadeIn()
    {
        StopActiveAnimations();
        if (startDelay > 0f)
        {
            delayTimer = Timer.SetTimeout(startDelay, Pulse);
            return;
        }

        Pulse();

        void Pulse() => fadeInAnimation?.Play(AbstractAnimation.Endless);
    }

    public void SetAlpha(float alpha)
    {
        // Only the first call finds the material's untouched alpha, so it is kept then for
        // OnDestroying.
        initialCardGlowAlpha ??= sharedGlowMaterial.Color.A;
        sharedGlowMaterial.Color = sharedGlowMaterial.Color.WithAlpha(alpha);
    }

    protected override void OnCreated()
    {
        SetAlpha(0f);
        fadeInAnimation = new CustomAnimation(IncrementFadeAnimation, 0f, 1f, fadeInTime, Ease.Quad.In);
    }

    protected override void OnActivated() => FadeIn();

    protected override void OnDeactivated() => StopActiveAnimations();

    protected override void OnDestroying()
    {
        StopActiveAnimations();
        SetAlpha(initialCardGlowAlpha ?? 0f);
    }

    private void IncrementFadeAnimation(float cycleAlpha)
    {
        // With a rate of 3 and a limit of 1.25 the level is full after about 0.42 seconds; a curve
        // value of 0.6 then gives an alpha of 0.75.
        globalFadeValue = MathF.Min(globalFadeLimit, globalFadeValue + globalFadeRate * Time.DeltaTime);
        SetAlpha(glowAlphaCycle.Evaluate(cycleAlpha) * globalFadeValue);
    }

    private void StopActiveAnimations()
    {
        fadeInAnimation.SafeAbort();
        delayTimer.SafeStop();
        globalFadeValue = 0f;
    }
}
