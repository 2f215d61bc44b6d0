namespace Velmora.Engine;

/// <summary>Something that cameras see in the world. Opaque ones draw first, then the others from far to near.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Renderers = [];

    private protected Renderer()
    {
    }

    public Material Material { get; set; } = new();

    /// <summary>Overrides distance: a greater order draws later. What lies flat on the ground wants a negative one.</summary>
    public int SortingOrder { get; set; }

    internal static IReadOnlyList<Renderer> Active => Renderers;

    /// <summary>A sphere around it in the world, to sort and cull by; null while it has nothing to show.</summary>
    internal abstract (Vector3 Center, float Radius)? Bounds { get; }

    /// <summary>A box around it in the world, tighter than <see cref="Bounds"/>; null when it has none.</summary>
    internal virtual Box? WorldBox => null;

    internal abstract void Record(RenderPass pass);

    protected internal override void OnActivated() => Renderers.Add(this);

    protected internal override void OnDeactivated() => Renderers.Remove(this);

    private protected (Vector3 Center, float Radius) ToWorld(Vector3 center, float radius)
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        return (Transform.TransformPoint(center), radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
