/*
 * Keeps the place on the track as one number, whose whole part names the corner last passed and
 * whose fraction says how far the element is towards the next.
 */
namespace Velmora.CorePlatform.Cards;

/// <summary>Runs an element round a closed track of corners, at <see cref="speed"/> corners a second.</summary>
public sealed class SpecialPackCardGlowEdgeRunner : Component
{
    internal Transform element = null!;
    internal Transform[] positions = null!;
    internal float speed = 1f;
    internal float trackValue;

    protected override void OnStarted() => PlaceElement();

    protected override void OnUpdate()
    {
        trackValue = (trackValue + Time.DeltaTime * speed) % positions.Length;
        PlaceElement();
    }

    private void PlaceElement()
    {
        var corner = (int)trackValue;
        // With four corners, 3.25 lies a quarter of the way from corner 3 to corner 0; at exactly
        // 2 both indices are 2, and the element sits on that corner.
        var next = (int)MathF.Ceiling(trackValue) % positions.Length;
        element.Position = Vector3.Lerp(positions[corner].Position, positions[next].Position, trackValue - corner);
    }
}
