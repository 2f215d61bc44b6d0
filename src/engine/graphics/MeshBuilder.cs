namespace Velmora.Engine;

/// <summary>Puts a <see cref="Mesh"/> together from faces and lines.</summary>
public sealed class MeshBuilder
{
    // A line's triangles are this many times its width, so that it still covers a pixel when it is far away.
    private const float LineMargin = 5f;

    private readonly List<MeshVertex> vertices = [];
    private readonly List<ushort> indices = [];

    /// <summary>Adds a flat convex face, its corners clockwise from the front. Its normal is worked out.</summary>
    public MeshBuilder AddFace(params ReadOnlySpan<MeshVertex> corners)
    {
        var first = vertices.Count;
        var normal = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
        foreach (var corner in corners)
        {
            vertices.Add(corner with { Normal = Vector3.Normalize(normal) });
        }

        for (var i = 2; i < corners.Length; i++)
        {
            AddTriangle(first, first + i - 1, first + i);
        }

        return this;
    }

    /// <summary>
    /// Adds a rectangle that shows the whole texture; <paramref name="right"/> and <paramref name="up"/> are its sides.
    /// </summary>
    public MeshBuilder AddQuad(Vector3 center, Vector3 right, Vector3 up, Color color)
    {
        var tint = color.ToPremultiplied();
        return AddFace(
            new MeshVertex(center - right / 2f - up / 2f, new Vector2(0f, 1f), tint),
            new MeshVertex(center - right / 2f + up / 2f, new Vector2(0f, 0f), tint),
            new MeshVertex(center + right / 2f + up / 2f, new Vector2(1f, 0f), tint),
            new MeshVertex(center + right / 2f - up / 2f, new Vector2(1f, 1f), tint));
    }

    /// <summary>
    /// Adds a round picture's sheet, such as a glow's, that shows it as <see cref="AddQuad"/> does but holds nothing outside
    /// the circle, or the ellipse, that touches its sides: the corners, which a quad would blend in vain, are left out, and
    /// the inside of <paramref name="hole"/>, as a share of its width, too, for a ring.
    /// </summary>
    public MeshBuilder AddRound(Vector3 center, Vector3 right, Vector3 up, Color color, int sides, float hole = 0f)
    {
        var (tint, normal) = (color.ToPremultiplied(), Vector3.Normalize(Vector3.Cross(up, right)));
        return AddGrid(sides + 1, 2, (column, row) =>
        {
            // Columns run clockwise, rows outwards, which faces as the quad does. The outer sides touch the circle, and the
            // inner corners lie on the hole's, so that neither cuts into what shows.
            var angle = MathF.PI / sides * (1 - 2 * column);
            var radius = row == 0 ? hole / 2f : 0.5f / MathF.Cos(MathF.PI / sides);
            var (sin, cos) = MathF.SinCos(angle);
            var point = new Vector2(cos, sin) * radius;
            return new MeshVertex(
                center + right * point.X + up * point.Y, new Vector2(0.5f + point.X, 0.5f - point.Y), tint, normal);
        });
    }

    public MeshBuilder AddBox(Vector3 center, Vector3 size, Color color)
    {
        var (x, y, z) = (Vector3.UnitX * size, Vector3.UnitY * size, Vector3.UnitZ * size);
        return AddQuad(center - z / 2f, x, y, color)
            .AddQuad(center + z / 2f, -x, y, color)
            .AddQuad(center + x / 2f, z, y, color)
            .AddQuad(center - x / 2f, -z, y, color)
            .AddQuad(center + y / 2f, x, z, color)
            .AddQuad(center - y / 2f, x, -z, color);
    }

    /// <summary>Adds a sheet of joined vertices. From its front, columns run to the right and rows upwards.</summary>
    public MeshBuilder AddGrid(int columns, int rows, Func<int, int, MeshVertex> vertexAt)
    {
        var first = vertices.Count;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                vertices.Add(vertexAt(column, row));
                if (row > 0 && column > 0)
                {
                    var corner = first + row * columns + column;
                    AddTriangle(corner - columns - 1, corner - 1, corner);
                    AddTriangle(corner - columns - 1, corner, corner - columns);
                }
            }
        }

        return this;
    }

    /// <summary>Adds a smooth-edged ribbon through the points that faces along <paramref name="normal"/>.</summary>
    public MeshBuilder AddLine(IReadOnlyList<Vector3> points, float width, Vector3 normal, Color color) =>
        AddGrid(points.Count, 2, (column, row) =>
        {
            var along = points[Math.Min(column + 1, points.Count - 1)] - points[Math.Max(column - 1, 0)];
            var edge = row == 0 ? -LineMargin : LineMargin;
            var across = Vector3.Normalize(Vector3.Cross(along, normal)) * (edge * width / 2f);
            return new MeshVertex(points[column] + across, default, color.ToPremultiplied(), normal, edge);
        });

    /// <summary>The indices added so far: three to a triangle.</summary>
    public int IndexCount => indices.Count;

    /// <summary>
    /// Only the triangles from the index <paramref name="facingStart"/> on decide whether the mesh faces away from the viewer;
    /// those before it are left out with them.
    /// </summary>
    public Mesh Build(bool isSolid = false, int facingStart = 0) =>
        new([.. vertices], [.. indices], facingStart) { IsSolid = isSolid };

    private void AddTriangle(int a, int b, int c) =>
        indices.AddRange([checked((ushort)a), checked((ushort)b), checked((ushort)c)]);
}
