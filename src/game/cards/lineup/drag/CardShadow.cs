namespace Velmora.CorePlatform.Cards;

/// <summary>A flat shadow on the ground under a lifted card, fainter the higher that is.</summary>
public sealed class CardShadow : Component
{
    internal SpriteRenderer shadow = null!;
    internal Transform shadowContainer = null!;
    internal Transform anchor = null!;

    /// <summary>The height at which the shadow has faded out.</summary>
    internal float fadeOffset = 1.5f;

    private Vector3 previousPosition;
    private Quaternion previousRotation;

    protected override void OnLateUpdate()
    {
        var (position, rotation) = (anchor.Position, anchor.Rotation);
        if (position == previousPosition && rotation == previousRotation)
        {
            return;
        }

        // Euler angles cannot tell yaw from roll for a card that lies flat.
        var yaw = MathF.Atan2(anchor.Up.X, anchor.Up.Z) * Maths.RadiansToDegrees;
        shadowContainer.Rotation = Rotations.Euler(0f, yaw, 0f);
        shadowContainer.Position = position with { Y = 0f };
        shadow.Material.Color = shadow.Material.Color.WithAlpha(1f - Maths.Clamp01(position.Y / fadeOffset));
        (previousPosition, previousRotation) = (position, rotation);
    }
}
