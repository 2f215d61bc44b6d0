namespace PLENK.Utils;

/// <summary>Composes textures in memory.</summary>
public static class TextureUtils
{
    /// <summary>A copy of the base with another texture on it, placed by its offset from the lower left corner.</summary>
    public static Texture AddTexture(Texture baseTexture, Texture addedTexture, int xOffset, int yOffset, bool additive)
    {
        var result = new Texture(baseTexture.Width, baseTexture.Height, baseTexture.Pixels);
        for (var y = Math.Max(0, yOffset); y < Math.Min(result.Height, yOffset + addedTexture.Height); y++)
        {
            for (var x = Math.Max(0, xOffset); x < Math.Min(result.Width, xOffset + addedTexture.Width); x++)
            {
                var added = Read(PixelAt(addedTexture, x - xOffset, y - yOffset));
                added *= added.W;
                var pixel = PixelAt(result, x, y);
                Write(pixel, Read(pixel) * (additive ? 1f : 1f - added.W) + added);
            }
        }

        return result;
    }

    // Positions count rows from the bottom, and a texture stores its top row first.
    private static Span<byte> PixelAt(Texture texture, int x, int y) =>
        texture.Pixels.Slice(((texture.Height - 1 - y) * texture.Width + x) * Texture.BytesPerPixel, Texture.BytesPerPixel);

    // Blending works on straight colours, and a texture stores premultiplied ones.
    private static Vector4 Read(ReadOnlySpan<byte> pixel) => pixel[3] == 0
        ? Vector4.Zero
        : new Vector4(new Vector3(pixel[0], pixel[1], pixel[2]) / pixel[3], pixel[3] / (float)byte.MaxValue);

    private static void Write(Span<byte> pixel, Vector4 colour)
    {
        colour = Vector4.Clamp(colour, Vector4.Zero, Vector4.One);
        var stored = (colour with { W = 1f }) * colour.W * byte.MaxValue;
        for (var channel = 0; channel < pixel.Length; channel++)
        {
            pixel[channel] = (byte)MathF.Round(stored[channel]);
        }
    }
}
