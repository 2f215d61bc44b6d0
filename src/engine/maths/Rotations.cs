namespace Velmora.Engine;

/// <summary>
/// Rotations in the engine's space: left-handed, y up, forward along +z. Euler angles are in degrees and apply
/// z first, then x, then y.
/// </summary>
public static class Rotations
{
    private const float GimbalLockThreshold = 0.999999f;

    public static Quaternion Euler(float x, float y, float z) => Euler(new Vector3(x, y, z));

    public static Quaternion Euler(Vector3 degrees)
    {
        var radians = degrees * Maths.DegreesToRadians;
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The rotation that turns +z towards <paramref name="forward"/>, keeping y as near to up as it can.</summary>
    public static Quaternion Look(Vector3 forward)
    {
        var pitch = MathF.Atan2(-forward.Y, MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z));
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(forward.X, forward.Z), pitch, 0f);
    }

    /// <summary>The Euler angles of a rotation, each in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var sinPitch = -m.M32;
        var radians = MathF.Abs(sinPitch) > GimbalLockThreshold
            ? new Vector3(MathF.CopySign(MathF.PI / 2f, sinPitch), MathF.Atan2(-m.M13, m.M11), 0f)
            : new Vector3(MathF.Asin(sinPitch), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return new Vector3(Wrap(radians.X), Wrap(radians.Y), Wrap(radians.Z));
    }

    // Rounding noise just below zero must read as 0, not as 360.
    private static float Wrap(float radians)
    {
        var degrees = radians * Maths.RadiansToDegrees;
        return degrees < -1e-3f ? degrees + 360f : MathF.Max(degrees, 0f);
    }
}
