namespace Velmora.CorePlatform.Cards.Drag;

/// <summary>How a dragged card tilts about one axis.</summary>
/// <param name="ForceMultiplier">Degrees for each world unit moved.</param>
/// <param name="RestSeconds">About how long the tilt takes to die away.</param>
public sealed record AxisConfig(
    float ForceMultiplier = 5f, float MinDegrees = -40f, float MaxDegrees = 40f, float RestSeconds = 0.2f);
