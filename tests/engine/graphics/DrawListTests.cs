/*
 * Checks that a polygon cut into a strip covers the same area as one cut into a fan, with less
 * waste in the triangles' bounding boxes. The test builds a rounded rectangle, adds it to two
 * lists under one state, reads the triangles back through the indices and compares sums of their
 * areas.
 */
namespace Velmora.Engine.Tests;

public sealed class DrawListTests
{
    [Theory]
    [InlineData(330f, 472f)]
    [InlineData(720f, 160f)]
    [InlineData(100f, 100f)]
    public void A_strip_covers_its_polygon_as_a_fan_does_in_triangles_of_smaller_bounds(float width, float height)
    {
        var corners = RoundedRectangle(width, height, radius: 16f);
        var (strip, fan) = (new DrawList(), new DrawList());
        var state = new DrawState(Texture.White);
        strip.AddStrip(state, corners);
        fan.AddPolygon(state, corners);

        var (stripTriangles, fanTriangles) = (Triangles(strip), Triangles(fan));
        // The outline has 4 times 9 corners, so 36, and any cut into triangles gives 34.
        Assert.Equal(corners.Length - 2, stripTriangles.Count);
        Assert.All(stripTriangles, triangle => Assert.True(SignedArea(triangle) > 0f));
        // The tolerance is a hundredth of the surrounding rectangle, about 1558 for 330 by 472.
        Assert.Equal(fanTriangles.Sum(SignedArea), stripTriangles.Sum(SignedArea), 0.01f * width * height);
        Assert.True(stripTriangles.Sum(BoundsArea) < 0.7f * fanTriangles.Sum(BoundsArea));
        Assert.Equal(fan.Batches.ToArray(), strip.Batches.ToArray());
    }

    private static Vertex[] RoundedRectangle(float width, float height, float radius)
    {
        const int stepsPerCorner = 8;
        var corners = new List<Vertex>();
        for (var corner = 0; corner < 4; corner++)
        {
            // The corners go round from the one at positive X and Y, matching the quarter turn
            // that each arc starts at, so the outline never crosses itself and its signed area is
            // positive.
            var centre = new Vector2(width / 2f - radius, height / 2f - radius)
                * new Vector2(corner is 0 or 3 ? 1f : -1f, corner < 2 ? 1f : -1f);
            for (var step = 0; step <= stepsPerCorner; step++)
            {
                var (sin, cos) = float.SinCosPi((corner + (float)step / stepsPerCorner) / 2f);
                corners.Add(new Vertex(new Vector3(centre + new Vector2(cos, sin) * radius, 0f), Vector2.Zero, uint.MaxValue));
            }
        }

        return [.. corners];
    }

    private static List<Vector2[]> Triangles(DrawList list) =>
        [.. list.Indices.ToArray().Chunk(3).Select(triangle => triangle.Select(index => list.Vertices[index].Position.XY()).ToArray())];

    private static float SignedArea(Vector2[] triangle)
    {
        var (a, b, c) = (triangle[0], triangle[1], triangle[2]);
        // Half the cross product of two edges: (0,0), (1,0), (0,1) gives 0.5, and swapping two
        // corners gives -0.5.
        return ((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
    }

    private static float BoundsArea(Vector2[] triangle)
    {
        var size = triangle.Aggregate(Vector2.Max) - triangle.Aggregate(Vector2.Min);
        return size.X * size.Y;
    }
}
