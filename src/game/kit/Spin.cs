namespace Velmora.Kit;

/// <summary>Turns its element for as long as it is shown; positive is clockwise.</summary>
public sealed class Spin(float degreesPerSecond) : Component
{
    public float DegreesPerSecond { get; set; } = degreesPerSecond;

    protected override void OnUpdate() => Transform.Rotate(new Vector3(0f, 0f, -DegreesPerSecond * Time.UnscaledDeltaTime));
}
