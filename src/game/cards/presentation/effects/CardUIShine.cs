/*
 * Moves a band of light across a tile in half a second and, if replayDelay is above 0, repeats it
 * by timer. Each finished sweep hides the effect and then arms the timer, which calls HandleShown
 * directly, so IsShown stays false during the repeats. Starting, hiding and destroying all go
 * through StopShine, which ends both the sweep and a waiting timer.
 */
namespace Velmora.CorePlatform.Cards.Effects;

/// <summary>A band of light that sweeps down a tile, once or at intervals.</summary>
public sealed class CardUIShine : CardUIEffectElement
{
    public const float SHINE_OFFSET_SIZE = 700f;
    public const float SHINE_DURATION = 0.5f;

    internal RectTransform shineRoot = null!;
    internal Image shineImage = null!;

    /// <summary>Seconds between sweeps; at 0 there is only one.</summary>
    internal float replayDelay;

    private SequencedAnimation? shineAnimation;
    private Timer? replayTimer;

    protected override void HandleShown(bool immediate)
    {
        if (immediate)
        {
            return;
        }

        StopShine();
        shineAnimation ??= CreateShine();
        shineAnimation.Play(() =>
        {
            // Hiding has to come first, as it stops replayTimer; a timer armed before it would be
            // stopped at once.
            SetShown(false);
            replayTimer = replayDelay > 0f ? Timer.SetTimeout(replayDelay, () => HandleShown(immediate: false)) : null;
        });
    }

    protected override void HandleHidden(bool immediate)
    {
        StopShine();
        // A finished sweep leaves the image clear, so its colour is put back.
        shineImage.Color = Color.White;
        shineRoot.SetActive(false);
    }

    protected override void OnDestroying() => StopShine();

    private SequencedAnimation CreateShine()
    {
        const float Half = SHINE_DURATION / 2f;
        // The band fades in from 700 above to the centre in 0.25 seconds, then fades out to 700
        // below in another 0.25.
        var above = Vector3.UnitY * SHINE_OFFSET_SIZE;
        return new SequencedAnimation()
            .Activate(shineRoot.SceneObject)
            .Parallel(arrival => arrival
                .ColorFade(shineImage, CrestColorUtils.ClearWhite, Color.White, Half)
                .MoveLocal(shineRoot, above, Vector3.Zero, Half))
            .Parallel(departure => departure
                .ColorFade(shineImage, Color.White, CrestColorUtils.ClearWhite, Half)
                .MoveLocal(shineRoot, Vector3.Zero, -above, Half))
            .Activate(shineRoot.SceneObject, false);
    }

    private void StopShine()
    {
        shineAnimation.SafeAbort();
        replayTimer.SafeStop();
    }
}
