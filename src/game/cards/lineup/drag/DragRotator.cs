namespace Velmora.CorePlatform.Cards.Drag;

/// <summary>Tilts a card with its motion over the ground, and lets it settle again.</summary>
public sealed class DragRotator : Component
{
    private const float LeastSquaredMove = 0.0001f;

    internal AxisConfig pitchConfig = new();
    internal AxisConfig rollConfig = new();

    private Tilt pitch;
    private Tilt roll;
    private Vector3 previousPosition;
    private Quaternion startRotation;

    /// <summary>Takes the card's present pose as its rest.</summary>
    public void Reset() => (previousPosition, startRotation) = (Transform.Position, Transform.LocalRotation);

    protected override void OnCreated() => Reset();

    protected override void OnUpdate()
    {
        // In the card's own plane, so that it also leans the right way when the camera is turned to the bench.
        var moved = Vector3.Transform(Transform.Position - previousPosition, Quaternion.Inverse(startRotation));
        if (moved.LengthSquared() > LeastSquaredMove)
        {
            pitch.Push(moved.Y, pitchConfig);
            roll.Push(-moved.X, rollConfig);
        }

        pitch.Settle(pitchConfig);
        roll.Settle(rollConfig);
        Transform.LocalRotation = startRotation * Rotations.Euler(pitch.Degrees, roll.Degrees, 0f);
        previousPosition = Transform.Position;
    }

    private struct Tilt
    {
        private float velocity;

        public float Degrees { get; private set; }

        public void Push(float distance, AxisConfig config) =>
            Degrees = Math.Clamp(Degrees + distance * config.ForceMultiplier, config.MinDegrees, config.MaxDegrees);

        /// <summary>One frame of a critically damped spring.</summary>
        public void Settle(AxisConfig config)
        {
            var rate = 2f / config.RestSeconds;
            var decay = MathF.Exp(-rate * Time.DeltaTime);
            var drift = (velocity + rate * Degrees) * Time.DeltaTime;
            (Degrees, velocity) = ((Degrees + drift) * decay, (velocity - rate * drift) * decay);
            if (Maths.Approximately(Degrees, 0f))
            {
                Degrees = velocity = 0f;
            }
        }
    }
}
