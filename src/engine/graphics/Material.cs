namespace Velmora.Engine;

public enum BlendMode
{
    Alpha,
    Additive,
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

    public Material Copy() => (Material)MemberwiseClone();
}
