namespace Velmora.Engine;

/// <summary>A half-line. Its direction has unit length, so distances along it are in world units.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    private const float ParallelThreshold = 1e-7f;

    public Vector3 Origin { get; } = origin;
    public Vector3 Direction { get; } = Vector3.Normalize(direction);

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Whether the ray meets the plane through <paramref name="point"/>, from either side, and how far along.</summary>
    public bool HitsPlane(Vector3 point, Vector3 normal, out float distance)
    {
        var approach = Vector3.Dot(Direction, normal);
        if (MathF.Abs(approach) < ParallelThreshold)
        {
            distance = 0f;
            return false;
        }

        distance = Vector3.Dot(point - Origin, normal) / approach;
        return distance >= 0f;
    }
}
