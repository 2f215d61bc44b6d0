/*
 * Wraps a texture in a sprite through the engine's factory; the pivot overload builds on the plain
 * one, then replaces the pivot.
 */
using Velmora.Engine.UI;

namespace PLENK.Utils;

/// <summary>Makes sprites that cover a whole texture.</summary>
public static class TextureExtensions
{
    public static Sprite ToSprite(this Texture texture) => Sprite.FromTexture(texture);

    public static Sprite ToSprite(this Texture texture, Vector2 pivot)
    {
        var sprite = texture.ToSprite();
        sprite.Pivot = pivot;
        return sprite;
    }
}
