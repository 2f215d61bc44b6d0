using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>
/// The members of a <see cref="MeshVertex"/> as the shader's inputs. A plain <see cref="Vertex"/> is the first three.
/// </summary>
internal static class VertexLayout
{
    private static readonly (int Count, int Type, int Bytes)[] Members =
    [
        (3, Rlgl.FLOAT, 12),
        (2, Rlgl.FLOAT, 8),
        (4, Rlgl.UNSIGNED_BYTE, 4),
        (3, Rlgl.FLOAT, 12),
        (1, Rlgl.FLOAT, 4),
        (1, Rlgl.FLOAT, 4),
    ];

    /// <summary>Describes the bound buffer to the bound vertex array.</summary>
    public static void Describe(int vertexSize)
    {
        for (int location = 0, offset = 0; offset < vertexSize; location++)
        {
            var (count, type, bytes) = Members[location];
            Rlgl.SetVertexAttribute((uint)location, count, type, normalized: type != Rlgl.FLOAT, vertexSize, offset);
            Rlgl.EnableVertexAttribute((uint)location);
            offset += bytes;
        }
    }
}
