using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>
/// A corner of a mesh. <paramref name="Edge"/> outlines a shape inside its triangles: the surface shows where it lies
/// between -1 and 1, and that outline is drawn smooth at any size and slant. A <paramref name="Plain"/> corner, at 1, shows
/// the material's colour alone, without its texture, foil or light: so a card's rim goes into one draw with its face.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct MeshVertex(
    Vector3 Position,
    Vector2 Uv = default,
    uint Color = uint.MaxValue,
    Vector3 Normal = default,
    float Edge = 0f,
    float Plain = 0f);

/// <summary>Unchanging triangles, each clockwise from its front. Any number of renderers can share one.</summary>
public sealed class Mesh
{
    private readonly MeshVertex[] vertices;
    private readonly ushort[] indices;

    internal Mesh(MeshVertex[] vertices, ushort[] indices, int facingStart)
    {
        this.vertices = vertices;
        this.indices = indices;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var vertex in vertices)
        {
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
            HasOutline |= vertex.Edge != 0f;
            HasPlainParts |= vertex.Plain != 0f;
        }

        Box = new Box(min, max);
        Center = Box.Center;
        Radius = Vector3.Distance(Center, max);
        Facing = FindFacing(vertices, indices.AsSpan(facingStart), Radius);
    }

    public ReadOnlySpan<MeshVertex> Vertices => vertices;
    public ReadOnlySpan<ushort> Indices => indices;

    /// <summary>Whether its vertices use <see cref="MeshVertex.Edge"/>.</summary>
    public bool HasOutline { get; }

    /// <summary>Whether some of its vertices are <see cref="MeshVertex.Plain"/>.</summary>
    public bool HasPlainParts { get; }

    /// <summary>
    /// Whether it hides what is behind it even when it is blended, as a card does. A glow or a painted line does not.
    /// </summary>
    public bool IsSolid { get; internal init; }

    /// <summary>The centre of a sphere around it.</summary>
    public Vector3 Center { get; }

    public float Radius { get; }

    /// <summary>The box around its vertices, in its own space.</summary>
    public Box Box { get; }

    /// <summary>
    /// For a flat mesh whose triangles all face one way, the corners of one of them: where it faces away, so do all. A mesh
    /// built with a flat last part, such as a card's face over its rim, is seen or left out as that part is.
    /// </summary>
    internal (Vector3 A, Vector3 B, Vector3 C)? Facing { get; }

    private static (Vector3, Vector3, Vector3)? FindFacing(MeshVertex[] vertices, ReadOnlySpan<ushort> indices, float radius)
    {
        const float flatness = 1e-4f;
        (Vector3 A, Vector3 B, Vector3 C)? facing = null;
        var normal = Vector3.Zero;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            var cross = Vector3.Cross(b - a, c - a);
            if (cross.Length() <= flatness * radius * radius)
            {
                continue;
            }

            if (facing is null)
            {
                (facing, normal) = ((a, b, c), Vector3.Normalize(cross));
            }
            else if (Vector3.Dot(cross, normal) <= 0f)
            {
                return null;
            }
        }

        if (facing is not { A: var corner })
        {
            return null;
        }

        foreach (var index in indices)
        {
            if (MathF.Abs(Vector3.Dot(vertices[index].Position - corner, normal)) > flatness * radius)
            {
                return null;
            }
        }

        return facing;
    }
}
