using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>A corner of a triangle; its colour is <see cref="Engine.Color.ToPremultiplied"/>.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector2 Uv, uint Color);

/// <summary>Multiplies what is drawn by a texture's alpha; the matrix takes a vertex's x and y to the texture's uv.</summary>
public readonly record struct DrawMask(Texture Texture, Matrix3x2 PositionToUv);

/// <summary>What triangles share to be drawn together.</summary>
public readonly record struct DrawState(Texture Texture, Material? Material = null, DrawMask? Mask = null);

public readonly record struct DrawBatch(DrawState State, int FirstIndex, int IndexCount);

/// <summary>Triangles in draw order, refilled every frame without allocating. Neighbours of equal state form one batch.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<DrawBatch> batches = [];

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        batches.Clear();
    }

    /// <summary>Adds a convex polygon, its corners given in order around it.</summary>
    public void AddPolygon(in DrawState state, params ReadOnlySpan<Vertex> corners)
    {
        var (firstVertex, firstIndex) = (vertices.Count, indices.Count);
        vertices.AddRange(corners);
        for (var i = 2; i < corners.Length; i++)
        {
            indices.Add(firstVertex);
            indices.Add(firstVertex + i - 1);
            indices.Add(firstVertex + i);
        }

        AddBatch(state, firstIndex, indices.Count - firstIndex);
    }

    /// <summary>
    /// Adds a convex polygon as <see cref="AddPolygon"/> does, but in triangles that zigzag across its shorter side from one
    /// end to the other. A fan's triangles each reach across much of a large polygon, and a software renderer's cost follows
    /// the area that each triangle's bounds cover. Colours and uv must vary evenly across the polygon, as any cut then gives
    /// the same picture.
    /// </summary>
    public void AddStrip(in DrawState state, params ReadOnlySpan<Vertex> corners)
    {
        if (corners.Length <= 4)
        {
            AddPolygon(state, corners);
            return;
        }

        var (firstVertex, firstIndex) = (vertices.Count, indices.Count);
        vertices.AddRange(corners);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            (min, max) = (Vector2.Min(min, corner.Position.XY()), Vector2.Max(max, corner.Position.XY()));
        }

        // From the highest corner of a tall polygon the strip runs down it; from the rightmost of a wide one, across it.
        var isTall = max.Y - min.Y > max.X - min.X;
        var start = 0;
        for (var i = 1; i < corners.Length; i++)
        {
            var (position, best) = (corners[i].Position, corners[start].Position);
            if (isTall ? position.Y > best.Y : position.X > best.X)
            {
                start = i;
            }
        }

        // Each triangle takes the next corner on one side or the other, in turn, keeping the polygon's winding.
        var count = corners.Length;
        int CornerIndex(int step) => firstVertex + (start + step) % count;
        for (int a = 0, b = count - 1, turn = 0; b - a > 1; turn++)
        {
            var (first, second, third) = turn % 2 == 0 ? (a, a + 1, b) : (a, b - 1, b);
            indices.Add(CornerIndex(first));
            indices.Add(CornerIndex(second));
            indices.Add(CornerIndex(third));
            (a, b) = turn % 2 == 0 ? (a + 1, b) : (a, b - 1);
        }

        AddBatch(state, firstIndex, indices.Count - firstIndex);
    }

    /// <summary>Adds all of another list's triangles, exactly as though its polygons were added here one by one.</summary>
    public void AddList(DrawList other)
    {
        var (firstVertex, firstIndex) = (vertices.Count, indices.Count);
        vertices.AddRange(other.Vertices);
        indices.AddRange(other.Indices);
        foreach (ref var index in CollectionsMarshal.AsSpan(indices)[firstIndex..])
        {
            index += firstVertex;
        }

        foreach (var batch in other.Batches)
        {
            AddBatch(batch.State, firstIndex + batch.FirstIndex, batch.IndexCount);
        }
    }

    /// <summary>Becomes a copy of what was added to the source after it held that many vertices and indices.</summary>
    public void CopyTail(DrawList source, int firstVertex, int firstIndex)
    {
        Clear();
        vertices.AddRange(source.Vertices[firstVertex..]);
        indices.AddRange(source.Indices[firstIndex..]);
        foreach (ref var index in CollectionsMarshal.AsSpan(indices))
        {
            index -= firstVertex;
        }

        foreach (var batch in source.Batches)
        {
            var start = Math.Max(batch.FirstIndex, firstIndex);
            var end = batch.FirstIndex + batch.IndexCount;
            if (end > start)
            {
                batches.Add(new DrawBatch(batch.State, start - firstIndex, end - start));
            }
        }
    }

    private void AddBatch(in DrawState state, int firstIndex, int count)
    {
        if (batches is [.., var last] && last.State == state)
        {
            batches[^1] = last with { IndexCount = last.IndexCount + count };
        }
        else
        {
            batches.Add(new DrawBatch(state, firstIndex, count));
        }
    }
}
