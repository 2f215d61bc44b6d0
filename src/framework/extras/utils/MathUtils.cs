namespace PLENK.Utils;

/// <summary>Helpers for numbers and for angles in degrees.</summary>
public static class MathUtils
{
    private const float FullTurn = 360f;
    private const float HalfTurn = 180f;

    public static bool IsOdd(int value) => int.IsOddInteger(value);

    public static bool IsEven(int value) => int.IsEvenInteger(value);

    /// <summary>The bounds may come in either order.</summary>
    public static bool IsBetween(int value, int a, int b, bool inclusive) => IsBetween((float)value, a, b, inclusive);

    /// <summary>The bounds may come in either order.</summary>
    public static bool IsBetween(float value, float a, float b, bool inclusive)
    {
        var (min, max) = (MathF.Min(a, b), MathF.Max(a, b));
        return inclusive ? min <= value && value <= max : min < value && value < max;
    }

    public static float InverseLerpUnclamped(float a, float b, float value) => a == b ? 0f : (value - a) / (b - a);

    /// <summary>In [0, 360).</summary>
    public static float NormalizeAngle360(float angleInDegrees)
    {
        // A tiny negative angle rounds up to a full turn.
        var angle = Maths.Repeat(angleInDegrees, FullTurn);
        return angle == FullTurn ? 0f : angle;
    }

    public static Vector3 NormalizeAngle360(Vector3 angles) =>
        new(NormalizeAngle360(angles.X), NormalizeAngle360(angles.Y), NormalizeAngle360(angles.Z));

    /// <summary>In (-180, 180].</summary>
    public static float NormalizeAngle180(float angleInDegrees)
    {
        var angle = NormalizeAngle360(angleInDegrees);
        return angle > HalfTurn ? angle - FullTurn : angle;
    }

    public static Vector3 NormalizeAngle180(Vector3 angles) =>
        new(NormalizeAngle180(angles.X), NormalizeAngle180(angles.Y), NormalizeAngle180(angles.Z));

    /// <summary>A gyroscope is right-handed and the engine is left-handed.</summary>
    public static Quaternion GyroToEngineRotation(Quaternion attitude) => new(attitude.X, attitude.Y, -attitude.Z, -attitude.W);
}
