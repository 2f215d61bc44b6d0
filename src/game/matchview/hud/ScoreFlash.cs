/*
 * Compares the two texts with the last pair seen on each update, and restarts a fading glow and
 * swelling when they differ.
 */
namespace Velmora.CorePlatform.Match.Views;

/// <summary>Makes its plate jump and shine whenever one of the two scores on it changes.</summary>
public sealed class ScoreFlash(Plate plate, Text left, Text right) : Component
{
    private const float Duration = 0.9f;
    private const float Growth = 0.3f;

    private (string Left, string Right) shown;
    private float remaining;

    /// <summary>
    /// Takes the present scores as seen, so that activation alone causes no flash.
    /// </summary>
    protected override void OnActivated() => shown = (left.Value, right.Value);

    protected override void OnUpdate()
    {
        if (shown != (left.Value, right.Value))
        {
            (shown, remaining) = ((left.Value, right.Value), Duration);
        }

        if (remaining > 0f)
        {
            // Stopping at exactly 0 lets the last step clear the glow and restore scale 1.
            remaining = MathF.Max(remaining - Time.UnscaledDeltaTime, 0f);
            var strength = remaining / Duration;
            plate.Glow = Theme.Lime.WithAlpha(strength);
            // The cube makes the size settle before the glow: at half strength the scale is only
            // 1.0375.
            Transform.LocalScale = new Vector3(1f + Growth * MathF.Pow(strength, 3f));
        }
    }
}
