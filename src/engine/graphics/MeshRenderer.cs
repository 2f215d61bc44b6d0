namespace Velmora.Engine;

/// <summary>Draws a mesh with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh Mesh { get; set; } = Meshes.Quad;

    internal override (Vector3 Center, float Radius)? Bounds => ToWorld(Mesh.Center, Mesh.Radius);

    internal override void Record(RenderPass pass) => pass.AddMesh(Mesh, Material, Transform, SceneObject.Layer);
}
