using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>Draws into textures with Skia, in pixels from the top left corner. For drawing once, never for every frame.</summary>
public static class Raster
{
    public static Texture Draw(int width, int height, Action<SKCanvas> draw, bool mipmaps = false, bool repeats = false)
    {
        var texture = new Texture(width, height) { HasMipmaps = mipmaps, Repeats = repeats };
        DrawInto(texture, SKRectI.Create(width, height), draw);
        texture.BuildMipmaps();
        return texture;
    }

    public static void DrawInto(Texture texture, SKRectI area, Action<SKCanvas> draw)
    {
        Paint(texture, area, draw);
        texture.Apply();
    }

    /// <summary>Only writes the pixels; the caller tells the texture.</summary>
    internal static unsafe void Paint(Texture texture, SKRectI area, Action<SKCanvas> draw)
    {
        var stride = texture.Width * Texture.BytesPerPixel;
        fixed (byte* pixels = &texture.Pixels[area.Top * stride + area.Left * Texture.BytesPerPixel])
        {
            using var surface = SKSurface.Create(FormatOf(area.Width, area.Height), (nint)pixels, stride);
            draw(surface.Canvas);
        }
    }

    /// <summary>Into bytes of a picture of that size, top row first.</summary>
    internal static unsafe void Paint(Span<byte> bytes, int width, int height, Action<SKCanvas> draw)
    {
        fixed (byte* pixels = bytes)
        {
            using var surface = SKSurface.Create(FormatOf(width, height), (nint)pixels, width * Texture.BytesPerPixel);
            draw(surface.Canvas);
        }
    }

    /// <summary>A copy of the texture's pixels that Skia can draw.</summary>
    public static SKImage ToSkia(this Texture texture) =>
        SKImage.FromPixelCopy(FormatOf(texture.Width, texture.Height), texture.Pixels);

    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    internal static SKImageInfo FormatOf(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
