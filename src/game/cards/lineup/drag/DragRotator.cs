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
    private Vector3 startRotation;

    /// <summary>The tilts in degrees: pitch from the moves along the world's z, roll from those along its x.</summary>
    public (float Pitch, float Roll) Degrees => (pitch.Degrees, roll.Degrees);

    /// <summary>Takes the card's present pose as its rest. The tilts are left as they are.</summary>
    public void Reset() => (previousPosition, startRotation) = (Transform.Position, Transform.LocalEulerAngles);

    protected override void OnCreated() => Reset();

    /// <summary>The tilts add to the rest's Euler angles: pitch to x, roll to y.</summary>
    protected override void OnUpdate()
    {
        var moved = Transform.Position - previousPosition;
        if (moved.LengthSquared() > LeastSquaredMove)
        {
            pitch.Push(moved.Z, pitchConfig);
            roll.Push(-moved.X, rollConfig);
        }

        pitch.Settle(pitchConfig);
        roll.Settle(rollConfig);
        Transform.LocalRotation =
            Rotations.Euler(startRotation.X + pitch.Degrees, startRotation.Y + roll.Degrees, startRotation.Z);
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
