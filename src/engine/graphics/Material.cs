namespace Velmora.Engine;

public enum BlendMode
{
    Alpha,
    Additive,

    /// <summary>Ignores alpha and hides what is behind. The cheapest to draw.</summary>
    Opaque,
}

/// <summary>How a surface is shaded. Every renderer and image has its own, so changing one touches no other.</summary>
public sealed class Material
{
    public Texture? Texture { get; set; }
    public Color Color { get; set; } = Color.White;
    public BlendMode Blend { get; set; }

    /// <summary>1 is full colour, 0 is grey.</summary>
    public float Saturation { get; set; } = 1f;

    /// <summary>Light added to the surface, as strong as its alpha.</summary>
    public Color Emission { get; set; } = Color.Clear;

    public Vector2 UvScale { get; set; } = Vector2.One;
    public Vector2 UvOffset { get; set; }

    /// <summary>
    /// Whether a mesh is shaded by the <see cref="Light"/> on its layer. Unlit surfaces show their colours as they are.
    /// </summary>
    public bool IsLit { get; set; }

    /// <summary>The strength of a lit surface's highlight, 0..1.</summary>
    public float Gloss { get; set; }

    /// <summary>
    /// The strength of a band of foil light that sweeps across now and then and follows the surface's tilt, 0..1.
    /// </summary>
    public float Sheen { get; set; }

    /// <summary>Meshes are seen only from the front unless this is set.</summary>
    public bool IsDoubleSided { get; set; }

    /// <summary>
    /// Recolours art painted in two key colours: pure red becomes the primary, pure green the secondary. Greys stay.
    /// </summary>
    public (Color Primary, Color Secondary)? KeyColors { get; set; }

    public Material Copy() => (Material)MemberwiseClone();
}
