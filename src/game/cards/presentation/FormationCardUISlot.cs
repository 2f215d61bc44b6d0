namespace Velmora.CorePlatform.Cards;

/// <summary>A tile of the formation overview.</summary>
public sealed class FormationCardUISlot : CardUISlot
{
    private const float PulseScale = 1.1f;
    private const float PulseSeconds = 0.5f;

    private AbstractAnimation? pulseAnimation;

    /// <summary>Swells and settles once. A pulse under way is left alone.</summary>
    public void PlayShakeAnimation()
    {
        if (pulseAnimation is not { IsPlaying: true })
        {
            pulseAnimation = Transform.ScaleTo(PulseScale, PulseSeconds, Ease.Parabola);
            pulseAnimation.Play();
        }
    }

    public override void Destroy()
    {
        base.Destroy();
        pulseAnimation.SafeAbort();
    }
}
