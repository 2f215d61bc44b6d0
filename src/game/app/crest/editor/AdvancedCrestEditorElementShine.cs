/*
 * Moves a band from yOffset above the centre to yOffset below it, clipped by a mask that takes the
 * shape of the art. The sequence is built once on creation and replayed by PlayShineAnimation.
 */
namespace Velmora.CorePlatform.Crest;

/// <summary>A band of light that sweeps down a shield or icon, inside its outline.</summary>
public sealed class AdvancedCrestEditorElementShine : Component
{
    internal Image shineMask = null!;
    internal RectTransform shineRoot = null!;
    internal float yOffset = 200f;
    internal float delay;
    internal float duration = 0.5f;

    private AbstractAnimation shineAnimation = null!;

    /// <summary>
    /// A null sprite keeps the current mask.
    /// </summary>
    public void SetMask(Sprite? sprite) => shineMask.Sprite = sprite ?? shineMask.Sprite;

    public void PlayShineAnimation(bool repeat)
    {
        // Restarts a sweep that is still running and hides the band until the delay has passed.
        AbortShineAnimation();
        if (repeat)
        {
            shineAnimation.Play(AbstractAnimation.Endless);
        }
        else
        {
            shineAnimation.Play();
        }
    }

    /// <summary>Harmless once the shine is gone.</summary>
    public void AbortShineAnimation()
    {
        shineAnimation.SafeAbort();
        if (shineRoot.IsAlive())
        {
            shineRoot.SetActive(false);
        }
    }

    protected override void OnCreated()
    {
        shineRoot.SetActive(false);
        // The offset, delay and duration are read here, so later changes to them have no effect.
        // The wait stays above zero even without a delay.
        shineAnimation = new SequencedAnimation()
            .Wait(delay + MathF.Max(Time.UnscaledDeltaTime, float.Epsilon))
            .Invoke(() => shineRoot.SetActive(true))
            .MoveLocal(shineRoot, Vector3.UnitY * yOffset, Vector3.UnitY * -yOffset, duration)
            .Invoke(() => shineRoot.SetActive(false));
    }

    protected override void OnDestroying() => shineAnimation.SafeAbort();
}
