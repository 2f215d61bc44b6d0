/*
 * Trims a polygon against the clip rectangle one side at a time, in the caller's buffer, so that
 * shapes need no clipping on the device. Clip picks the sides that the polygon's bounds cross, and
 * each Cut works on the corners that the one before it left. Painter.Submit drops a result of
 * fewer than three corners.
 */
namespace Velmora.Engine.UI;

/// <summary>Cuts convex polygons to a rectangle, in place.</summary>
internal static class PolygonClipper
{
    /// <summary>The room that the buffer needs beyond the polygon: each edge of the rectangle can add a corner.</summary>
    public const int ExtraCorners = 4;

    /// <summary>Returns how many corners are left.</summary>
    public static int Clip(Span<Vertex> buffer, int count, Rect clip)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in buffer[..count])
        {
            min = Vector2.Min(min, vertex.Position.XY());
            max = Vector2.Max(max, vertex.Position.XY());
        }

        if (!clip.Overlaps(new Rect(min, max - min)))
        {
            return 0;
        }

        count = min.X < clip.X ? Cut(buffer, count, Vector2.UnitX, clip.X) : count;
        count = min.Y < clip.Y ? Cut(buffer, count, Vector2.UnitY, clip.Y) : count;
        // Negating both axis and offset turns the test round: with Right at 100, a corner at x 130
        // has depth -130 + 100 = -30, outside.
        count = max.X > clip.Right ? Cut(buffer, count, -Vector2.UnitX, -clip.Right) : count;
        return max.Y > clip.Top ? Cut(buffer, count, -Vector2.UnitY, -clip.Top) : count;
    }

    private static int Cut(Span<Vertex> buffer, int count, Vector2 inward, float offset)
    {
        // The copy is needed because a crossing can be written over a corner not yet read.
        Span<Vertex> source = stackalloc Vertex[count];
        buffer[..count].CopyTo(source);
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var (from, to) = (source[i], source[(i + 1) % count]);
            var fromDepth = Vector2.Dot(from.Position.XY(), inward) - offset;
            var toDepth = Vector2.Dot(to.Position.XY(), inward) - offset;
            if (fromDepth >= 0f)
            {
                buffer[kept++] = from;
            }

            // A corner exactly on the line gives a product of zero, so it is kept once, without a
            // duplicate crossing. Depths 3 and -1 cross at t = 0.75.
            if (fromDepth * toDepth < 0f)
            {
                buffer[kept++] = Lerp(from, to, fromDepth / (fromDepth - toDepth));
            }
        }

        return kept;
    }

    private static Vertex Lerp(Vertex from, Vertex to, float t)
    {
        var color = 0u;
        for (var shift = 0; shift < 32; shift += 8)
        {
            // Each byte is blended on its own, and the half rounds to nearest.
            color |= (uint)(float.Lerp((from.Color >> shift) & 0xFF, (to.Color >> shift) & 0xFF, t) + 0.5f) << shift;
        }

        return new Vertex(Vector3.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t), color);
    }
}
