namespace Velmora.Engine;

/// <summary>
/// What a camera sees, as six planes facing inwards. Perspective and orthographic views alike, for the projection gives them.
/// </summary>
internal readonly struct Frustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    /// <summary>From world space to clip space, where x and y run from -w to w and depth from 0 to w.</summary>
    public Frustum(in Matrix4x4 worldToClip)
    {
        var m = worldToClip;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        (left, right, bottom, top, near, far) = (w + x, w - x, w + y, w - y, z, w - z);
    }

    public static Frustum Of(Camera camera) => new(camera.View * camera.Projection);

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Touches(in Box box) =>
        Reaches(left, box) && Reaches(right, box) && Reaches(bottom, box) && Reaches(top, box)
        && Reaches(near, box) && Reaches(far, box);

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public bool Touches(Vector3 center, float radius) =>
        Reaches(left, center, radius) && Reaches(right, center, radius) && Reaches(bottom, center, radius)
        && Reaches(top, center, radius) && Reaches(near, center, radius) && Reaches(far, center, radius);

    // The corner that lies furthest along the plane's normal decides.
    private static bool Reaches(Vector4 plane, in Box box)
    {
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        var corner = new Vector3(
            plane.X >= 0f ? box.Max.X : box.Min.X, plane.Y >= 0f ? box.Max.Y : box.Min.Y, plane.Z >= 0f ? box.Max.Z : box.Min.Z);
        return Vector3.Dot(normal, corner) + plane.W >= 0f;
    }

    private static bool Reaches(Vector4 plane, Vector3 center, float radius)
    {
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        return Vector3.Dot(normal, center) + plane.W >= -radius * normal.Length();
    }
}
