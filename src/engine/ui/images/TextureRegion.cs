namespace Velmora.Engine.UI;

/// <summary>A part of a texture, from the uv of its top left corner to that of its bottom right.</summary>
public readonly record struct TextureRegion(Texture Texture, Vector2 UvMin, Vector2 UvMax)
{
    public TextureRegion(Texture texture)
        : this(texture, Vector2.Zero, Vector2.One)
    {
    }

    /// <summary>The uv of a point given as a share of the region, from its lower left corner.</summary>
    public Vector2 UvAt(Vector2 share) => UvMin + (UvMax - UvMin) * new Vector2(share.X, 1f - share.Y);

    public TextureRegion Part(Rect share) =>
        new(Texture, UvAt(new Vector2(share.X, share.Top)), UvAt(new Vector2(share.Right, share.Y)));
}
