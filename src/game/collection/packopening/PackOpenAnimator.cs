/*
 * Shows a pack by scaling it between zero and its built size, and opens it on a tap. Explode
 * switches on the ripping animation, announces the delay through OnExplodingStarted and starts a
 * timer whose end raises OnExploded. SetVisible and AbortAnimations act on both the scale
 * animation and the timer, so hiding the pack also stops a pending burst.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;

namespace Velmora.CorePlatform.PackUnlock;

/// <summary>The pack itself: it grows into view, and a tap rips it open and bursts it.</summary>
public sealed class PackOpenAnimator : Component, IColliderHandler
{
    internal float scaleAnimationDuration = 0.5f;
    internal float explosionDelay = 1.1f;
    internal SceneObject rippingAnimation = null!;

    private Timer? explosionTimer;
    private bool isExploding;
    private Vector3 originalScale;
    private AbstractAnimation? scaleAnimation;

    /// <summary>Carries the seconds until the burst.</summary>
    public event Action<float>? OnExplodingStarted;

    public event Action? OnExploded;

    public void SetVisible(bool isVisible)
    {
        AbortAnimations();
        scaleAnimation = Transform.ScaleTo(isVisible ? originalScale : Vector3.Zero, scaleAnimationDuration, Ease.Elastic.Out);
        scaleAnimation.Play();
    }

    public void AbortAnimations()
    {
        scaleAnimation.SafeAbort();
        explosionTimer.SafeStop();
    }

    /// <summary>Only the first call counts.</summary>
    public void Explode()
    {
        if (isExploding)
        {
            return;
        }

        isExploding = true;
        rippingAnimation.SetActive(true);
        OnExplodingStarted.SafeInvoke(explosionDelay);
        explosionTimer = Timer.SetTimeout(explosionDelay, () =>
        {
            Sounds.PackTear.Play();
            OnExploded.SafeInvoke();
        });
    }

    void IColliderHandler.OnMouseUpAsButton()
    {
        if (!Pointer.IsOverInterface)
        {
            Explode();
        }
    }

    /// <summary>
    /// The right-hand tuple is read first, so the built scale is saved before the pack shrinks to
    /// zero; SetVisible(true) grows back to it.
    /// </summary>
    protected override void OnCreated() => (originalScale, Transform.LocalScale) = (Transform.LocalScale, Vector3.Zero);

    /// <summary>
    /// Without this a running timer could raise OnExploded for a destroyed pack.
    /// </summary>
    protected override void OnDestroying() => AbortAnimations();
}
