/*
 * Keeps one vertex array and one dynamic vertex buffer on the graphics card. Fill overwrites the
 * buffer from its start, and Draw then draws a range of what the last Fill left there.
 */
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>The buffer for triangles that change every frame. It grows to the largest load it has had.</summary>
internal sealed unsafe class TriangleBuffer : IDisposable
{
    private readonly uint vertexArray = Rlgl.LoadVertexArray();
    private uint buffer;
    private int capacity;

    public void Fill(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.IsEmpty)
        {
            return;
        }

        if (vertices.Length > capacity)
        {
            // Doubling spares later reallocations: 100 vertices make room for 200.
            capacity = 2 * vertices.Length;
            Rlgl.UnloadVertexBuffer(buffer);
            // The vertex array must be bound before the layout is described, and described again
            // for each new buffer, as it remembers the buffer along with the attributes.
            Rlgl.EnableVertexArray(vertexArray);
            buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), dynamic: true);
            VertexLayout.Describe(sizeof(Vertex));
        }

        fixed (Vertex* first = vertices)
        {
            Rlgl.UpdateVertexBuffer(buffer, first, vertices.Length * sizeof(Vertex), 0);
        }
    }

    public void Draw(int firstVertex, int count)
    {
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArray(firstVertex, count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(buffer);
    }
}
