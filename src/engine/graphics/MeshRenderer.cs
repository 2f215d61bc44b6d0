namespace Velmora.Engine;

/// <summary>Draws a mesh with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    // The sphere and the box are worked out again only when the mesh or its place in the world has changed.
    private Placement? placement;

    public Mesh Mesh { get; set; } = Meshes.Quad;

    internal override (Vector3 Center, float Radius)? Bounds => Placed.Sphere;

    internal override Box? WorldBox => Placed.Box;

    private Placement Placed
    {
        get
        {
            var localToWorld = Transform.LocalToWorld;
            if (placement is not { } placed || placed.Mesh != Mesh || placed.LocalToWorld != localToWorld)
            {
                placement = placed = new Placement(
                    Mesh, localToWorld, ToWorld(Mesh.Center, Mesh.Radius), Mesh.Box.Transformed(localToWorld));
            }

            return placed;
        }
    }

    internal override void Record(RenderPass pass) => pass.AddMesh(Mesh, Material, Transform, SceneObject.Layer);

    private readonly record struct Placement(Mesh Mesh, Matrix4x4 LocalToWorld, (Vector3, float) Sphere, Box Box);
}
