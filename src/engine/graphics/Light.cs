namespace Velmora.Engine;

/// <summary>
/// A distant light that shines along its +z axis on lit materials. Of those on a layer, the latest activated counts.
/// </summary>
public sealed class Light : Component
{
    private static readonly List<Light> Lights = [];

    public Color Color { get; set; } = Color.White;

    /// <summary>At 1, a surface that faces the light shows its colours as they are; one in shade keeps half.</summary>
    public float Intensity { get; set; } = 1f;

    public Layer LayerMask { get; set; } = ~Layer.None;

    internal static Light? On(Layer layer)
    {
        for (var i = Lights.Count - 1; i >= 0; i--)
        {
            if ((Lights[i].LayerMask & layer) != 0)
            {
                return Lights[i];
            }
        }

        return null;
    }

    protected internal override void OnActivated() => Lights.Add(this);

    protected internal override void OnDeactivated() => Lights.Remove(this);
}
