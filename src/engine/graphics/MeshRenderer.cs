namespace Velmora.Engine;

/// <summary>Draws a mesh with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    // The world box is worked out again only when the mesh or its place in the world has changed.
    private (Mesh Mesh, Matrix4x4 LocalToWorld, Box Box)? worldBox;

    public Mesh Mesh { get; set; } = Meshes.Quad;

    internal override (Vector3 Center, float Radius)? Bounds => ToWorld(Mesh.Center, Mesh.Radius);

    internal override Box? WorldBox
    {
        get
        {
            var localToWorld = Transform.LocalToWorld;
            if (worldBox is not { } cached || cached.Mesh != Mesh || cached.LocalToWorld != localToWorld)
            {
                worldBox = cached = (Mesh, localToWorld, Mesh.Box.Transformed(localToWorld));
            }

            return cached.Box;
        }
    }

    internal override void Record(RenderPass pass) => pass.AddMesh(Mesh, Material, Transform, SceneObject.Layer);
}
