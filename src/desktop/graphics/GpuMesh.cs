/*
 * Copies a mesh's vertices and 16-bit indices to the device once, in the constructor, and keeps
 * only the buffer ids and the index count. Draw relies on the caller having set the shader program
 * and its state.
 */
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>A mesh's buffers on the graphics card.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly int indexCount;

    public GpuMesh(Engine.Mesh mesh)
    {
        indexCount = mesh.Indices.Length;
        vertexArray = Rlgl.LoadVertexArray();
        // Bound before the buffers are loaded, so that it records the index buffer and the vertex
        // layout; Draw then has to bind nothing else.
        Rlgl.EnableVertexArray(vertexArray);
        fixed (MeshVertex* vertices = mesh.Vertices)
        fixed (ushort* indices = mesh.Indices)
        {
            vertexBuffer = Rlgl.LoadVertexBuffer(vertices, mesh.Vertices.Length * sizeof(MeshVertex), dynamic: false);
            indexBuffer = Rlgl.LoadVertexBufferElement(indices, indexCount * sizeof(ushort), dynamic: false);
        }

        VertexLayout.Describe(sizeof(MeshVertex));
    }

    public void Draw()
    {
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArrayElements(0, indexCount, null);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
