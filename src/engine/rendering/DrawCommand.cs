namespace Velmora.Engine;

/// <summary>Which triangles are left out, by their winding as the viewer sees it.</summary>
public enum Culling
{
    None,
    Anticlockwise,
    Clockwise,
}

/// <summary>A light as a mesh meets it; both directions are in the mesh's own space and point away from its surface.</summary>
public readonly record struct Lighting(Vector3 ToLight, Vector3 ToHighlight, Vector3 Color, float Gloss);

/// <summary>One thing for the graphics device to draw, with all of its state settled. Colours are premultiplied.</summary>
public readonly record struct DrawCommand()
{
    /// <summary>Without a mesh, the command draws a range of the loose triangles that come with it.</summary>
    public Mesh? Mesh { get; init; }

    public int FirstVertex { get; init; }
    public int VertexCount { get; init; }

    /// <summary>From the vertices to clip space: x right, y up, depth from 0 to 1.</summary>
    public Matrix4x4 ToClipSpace { get; init; } = Matrix4x4.Identity;

    public Texture Texture { get; init; } = Texture.White;
    public Vector2 UvScale { get; init; } = Vector2.One;
    public Vector2 UvOffset { get; init; }
    public Vector4 Tint { get; init; } = Vector4.One;
    public Vector3 Emission { get; init; }
    public float Saturation { get; init; } = 1f;
    public (Vector3 Primary, Vector3 Secondary)? KeyColors { get; init; }
    public (float Strength, float Position)? Sheen { get; init; }
    public Lighting? Lighting { get; init; }
    public DrawMask? Mask { get; init; }

    /// <summary>Blurs the texture along this step in uv.</summary>
    public Vector2? BlurStep { get; init; }

    public BlendMode Blend { get; init; }
    public Culling Culling { get; init; }
    public bool TestsDepth { get; init; }
    public bool WritesDepth { get; init; }

    /// <summary>Covers the whole target with the texture.</summary>
    public static DrawCommand Copy(Texture source) => new()
    {
        Mesh = Meshes.Quad,
        ToClipSpace = Matrix4x4.CreateScale(2f, 2f, 1f) * Matrix4x4.CreateTranslation(0f, 0f, 0.5f),
        Blend = BlendMode.Opaque,
        Texture = source,
    };
}
