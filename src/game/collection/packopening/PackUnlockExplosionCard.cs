using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.PackUnlock;

/// <summary>A flat card that spins up out of the burst, shows itself at the peak and drops into the row.</summary>
public sealed class PackUnlockExplosionCard : Component
{
    // The spin ends edge-on, which hides the change of picture; a last quarter turn then presents the card.
    private const float QuarterTurn = 90f;
    private const float SpinDegrees = 360f + QuarterTurn;
    private const float PresentShare = 0.35f;

    internal ParticleSystem landingParticleSystem = null!;
    internal MeshRenderer cardRenderer = null!;

    private AbstractCardDefinition? cardDefinition;
    private bool showsBack;
    private Texture? unlockedCardTexture;

    /// <summary>The card's textures are read at the launch, as they may still be loading now.</summary>
    public void SetCardDefinition(AbstractCardDefinition definition, bool isFlipped) =>
        (cardDefinition, showsBack) = (definition, isFlipped);

    /// <param name="peakPosition">The card rises by this vector, so it peaks there only if it starts at the origin.</param>
    public AbstractAnimation CreateLaunchAnimation(
        Vector3 peakPosition, Transform landingTransform, float flyUpDuration, float falldownDuration, bool isFlipped)
    {
        // A face-down card carries its back on its front, so it must not turn round as the real one has.
        var landingRotation = landingTransform.Rotation * Rotations.Euler(0f, isFlipped ? 180f : 0f, 0f);
        return new SequencedAnimation()
            .Invoke(() => HandleLaunching(peakPosition))
            .Parallel(rise => rise
                .MoveRelative(Transform, peakPosition, flyUpDuration, Ease.Quart.Out)
                .Custom(Twirl, 0f, SpinDegrees, flyUpDuration))
            .Invoke(HandlePeakPositionReached)
            .Parallel(fall => fall
                .MoveTo(Transform, landingTransform.Position, falldownDuration, Ease.Quart.In)
                .Custom(Twirl, -QuarterTurn, 0f, falldownDuration * PresentShare, Ease.Back.Out))
            .RotateTo(Transform, landingRotation, falldownDuration, Ease.Quart.In)
            .Invoke(HandleLanded);
    }

    private void HandleLaunching(Vector3 peakPosition)
    {
        var heading = peakPosition - Transform.Position;
        Transform.Rotation = Rotations.Euler(0f, 0f, -MathF.Atan2(heading.X, heading.Y) * Maths.RadiansToDegrees);
        unlockedCardTexture = showsBack ? cardDefinition?.CardBackTexture : cardDefinition?.CardFrontTexture;
        cardRenderer.Material.Texture = cardDefinition?.CardBackTexture ?? CardLook.Blank;
        SetActive(true);
    }

    private void HandlePeakPositionReached()
    {
        cardRenderer.Material.Texture = unlockedCardTexture ?? cardRenderer.Material.Texture;
        Transform.Rotation = Quaternion.Identity;
    }

    private void HandleLanded()
    {
        cardRenderer.SetActive(false);
        landingParticleSystem.SetActive(true);
    }

    // One sheet serves as both sides, so it stays within a quarter turn: from behind, its picture would be mirrored.
    private void Twirl(float degrees) =>
        cardRenderer.Transform.LocalRotation = Rotations.Euler(0f, MathF.IEEERemainder(degrees, 2f * QuarterTurn), 0f);
}
